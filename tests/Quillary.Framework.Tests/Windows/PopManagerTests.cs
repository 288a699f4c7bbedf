/*
 * Drives the pop-up queues through a live UIStage: entries are added, frames are stepped, and the
 * windows shown are read back from the stage's manager. A queue moves once SetActive has opened
 * it, so the tests call that first or check what happens without it. Each test has its own stage,
 * since xUnit builds a new instance of the class for each test and disposes it.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;

namespace Quillary.Tests.Windows;

public sealed class PopManagerTests : IDisposable
{
    const PopWindowScene Menu = PopWindowScene.Menu;

    readonly UIStage stage = new();

    static PopManager Pops => PopManager.Instance;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Pop_ups_wait_for_their_queue_then_follow_each_other_at_once_by_priority_and_arrival()
    {
        Pops.AddWindow<Offer>();
        Pops.AddWindow<Reward>(windowPriority: (int)WindowPriority.Hight);
        Pops.AddWindow<Notice>();
        stage.Host.Step();
        Assert.Equal(0, stage.Manager.GetShownWindowCount());
        Assert.Equal(0, Pops.PopWindowCount(Menu));

        Pops.SetActive(Menu, true);
        stage.Host.Step(3);
        // Three were added and one is on the screen, so two still wait.
        Assert.Equal(2, Pops.PopWindowCount(Menu));
        foreach (var expected in new[] { typeof(Reward), typeof(Offer), typeof(Notice) })
        {
            var shown = Assert.Single(stage.Manager.GetAllShownWindows()!);
            Assert.IsType(expected, shown);
            // No frame is stepped between the windows: hiding one must bring up the next inside
            // the call.
            shown.Hide();
        }
        Assert.False(Pops.IsExistWindow());
    }

    [Fact]
    public void The_check_in_each_frame_allocates_nothing_with_the_queues_empty_or_an_entry_held_at_the_gate()
    {
        Pops.SetActive(Menu, true);
        // Frames run before the measurement keep one-time allocations out of it; the counter
        // covers this thread only.
        stage.Host.Step(3);
        Assert.Equal(0, AllocatedOverFrames());

        Pops.SetGate(Menu, _ => false);
        Pops.AddWindow<Offer>();
        stage.Host.Step(3);
        Assert.Equal(0, AllocatedOverFrames());
        Assert.Equal(0, stage.Manager.GetShownWindowCount());

        long AllocatedOverFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Host.Step(10);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void A_refused_entry_is_dropped_and_a_held_queue_pops_only_when_forced()
    {
        Pops.SetActive(Menu, true);
        Pops.AddWindow<Offer>(checkFun: () => false);
        Pops.AddWindow<Reward>();
        stage.Host.Step();
        Assert.False(Pops.IsExistWindow<Offer>());

        // The first step dropped Offer and left Reward waiting. Reward was queued before Stop and
        // can still be forced; Notice, added after it, is in no queue at the end.
        Pops.Stop = true;
        Pops.AddWindow<Notice>();
        stage.Host.Step();
        Assert.True(Pops.CurWindowIsNull(Menu));
        Assert.True(Pops.ForcePopWindow(Menu));
        Assert.True(stage.Manager.IsWindowShown<Reward>());
        Assert.False(Pops.IsExistWindow<Notice>());
    }

    [Fact]
    public void An_action_holds_its_queue_until_it_reports_and_cannot_report_for_the_next()
    {
        List<Action> reports = [];
        Pops.SetActive(Menu, true);
        Assert.Equal([1, 2], new[] { Pops.AddAction(reports.Add), Pops.AddAction(reports.Add) });
        Pops.AddWindow<Offer>();
        stage.Host.Step(5);
        Assert.Single(reports)();
        stage.Host.Step(5);
        // The second action now holds the queue, so a repeated report from the first must not
        // release it and let Offer out.
        reports[0]();
        Assert.False(stage.Manager.IsWindowShown<Offer>());

        reports[1]();
        Assert.True(stage.Manager.IsWindowShown<Offer>());
    }

    [Fact]
    public void An_action_of_another_queue_is_used_up_without_running_while_one_runs()
    {
        var (menuRuns, gameRuns) = (0, 0);
        Pops.SetActive(Menu, true);
        Pops.SetActive(PopWindowScene.Game, true);
        Pops.AddAction(_ => menuRuns++);
        stage.Host.Step(3);
        // The menu action never reports, so it still counts as running when this one's turn comes;
        // the entry is consumed and gameRuns stays at 0.
        Pops.AddAction(_ => gameRuns++, scene: PopWindowScene.Game);
        stage.Host.Step(3);

        Assert.Equal((1, 0), (menuRuns, gameRuns));
        Assert.False(Pops.IsExistWindow(PopWindowScene.Game));
    }

    sealed class Offer : TestWindow;

    sealed class Reward : TestWindow;

    sealed class Notice : TestWindow;
}
