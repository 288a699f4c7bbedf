using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Page;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;

namespace Quillary.Tests.Meta.ActivitySequence;

public class ActivitySequenceTests
{
    const int Unlocked = 20;

    static List<int> Record => ActivitySequenceMgr.Instance.m_saveData.list_activityId;

    static string IconsShown(Player game) => string.Join(" ", game.WaitFor<Menu_Home>().AlertCtrl.list_alertWindow
        .Where(icon => icon.SceneObject.ActiveSelf && icon is AlertWindow_Endless or AlertWindow_LuckSpin)
        .Select(icon => icon is AlertWindow_Endless ? "endless" : "spin"));

    static TimeSpan UntilEndOf(IActivitySequence feature) => TimeSpan.FromSeconds(feature.GetEndTime() - DataHelper.GetTimeTick());

    [Fact]
    public void The_two_features_take_turns_one_icon_at_a_time_and_the_cycle_goes_round()
    {
        using var game = Player.Start(new() { Level = Unlocked });
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal([1], Record);
        Assert.InRange(EndlessData.Instance.GetEndTime() - DataHelper.GetTimeTick(), 8 * 3600 - 10, 8 * 3600);

        // The last second of the treasures' turn, then their end: the spin takes over within a second.
        game.Suspend(UntilEndOf(EndlessData.Instance) - TimeSpan.FromSeconds(2));
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        game.Wait(2);
        Assert.Equal("spin", IconsShown(game));
        Assert.Equal([1, 2], Record);
        Assert.Equal((false, true), (EndlessData.Instance.IsOpen(), LuckySpinManager.Instance.IsOpen()));

        game.Suspend(UntilEndOf(LuckySpinManager.Instance));
        game.Wait(1.2);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal([1], Record);
        Assert.Equal(2, EndlessData.Instance.GetCurGroupId());
    }

    [Fact]
    public void An_icon_whose_count_down_ends_before_the_sequence_closes_its_turn_waits_for_the_close()
    {
        using var game = Player.Start(new() { Level = Unlocked });
        game.Suspend(UntilEndOf(EndlessData.Instance));
        game.Wait(1.2);
        var icon = game.WaitFor<AlertWindow_LuckSpin>();

        // The spin's time is up, but the sequence closes it only at its next tick of the second.
        LuckySpinManager.Instance.m_saveData.endTime = DataHelper.GetTimeTick();
        icon.Refresh(null);
        Assert.Equal("spin", IconsShown(game));

        game.Wait(1.2);
        Assert.Equal("endless", IconsShown(game));
    }

    [Fact]
    public void A_restart_in_a_turn_resumes_it_with_its_end_and_one_after_it_opens_the_next()
    {
        using var save = new SavedGame();
        var end = (long)FreshContext.Run(StartAndQuit, save.Folder)!;

        FreshContext.Run(Restart, save.Folder, 3, end);

        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(9) });
        game.Wait(1);
        Assert.Equal("spin", IconsShown(game));
        Assert.Equal([1, 2], Record);
    }

    [Fact]
    public void Nothing_opens_before_the_sequence_is_unlocked()
    {
        using var game = Player.Start(new() { Level = 5 });
        game.Wait(1);
        Assert.Equal("", IconsShown(game));
        Assert.Empty(Record);
        Assert.Null(ActivitySequenceMgr.Instance.cur_activitySequence);
    }

    static long StartAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = Unlocked });
        game.Wait(1);
        return EndlessData.Instance.GetEndTime();
    }

    static void Restart(string folder, int hours, long end)
    {
        using var game = Player.Start(new() { DataFolder = folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(hours) });
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal((end, 1), (EndlessData.Instance.GetEndTime(), EndlessData.Instance.GetCurGroupId()));
        Assert.Equal([1], Record);
    }
}
