/*
 * Checks how deferred work is paced against frames: queued main-thread actions, coroutine handles
 * and a background worker. Each test drives its own HeadlessHost by hand, so frames pass when it
 * calls Step.
 */
using System.Collections;
using Quillary.Framework.Scheduling.Workers;

namespace Quillary.Tests.Scheduling;

public class SchedulingTests
{
    [Fact]
    public void Actions_queued_while_a_batch_runs_wait_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        var calls = "";
        // The inner action is queued while the outer one runs, so it joins the next frame's batch
        // and c follows b by one step.
        MainLoop.DispatchMainQueue(() => MainLoop.DispatchMainQueue(() => calls += "c"));
        MainLoop.DispatchMainQueue(() => calls += "b");
        // A delay of 0 runs inside the call itself, so a is expected before the first Step.
        CoroutineController.DelayDoActionOnMultiFrame(0, () => calls += "a");
        CoroutineController.DelayDoActionOnMultiFrame(3, () => calls += "d");

        foreach (var expected in new[] { "a", "ab", "abc", "abcd" })
        {
            Assert.Equal(expected, calls);
            host.Step();
        }
    }

    [Fact]
    public void Routine_handle_pauses_resumes_and_runs_to_its_end()
    {
        using var host = new HeadlessHost();
        var steps = 0;
        IEnumerator Count()
        {
            while (++steps < 10) yield return null;
        }

        var handle = CoroutineController.CreateHandle(Count());
        handle.Start();
        handle.Pause();
        host.Step(3);
        handle.Resume();
        host.Step();
        // Two advances in total: the three paused frames add none.
        Assert.Equal(2, steps);

        handle.RunToEnd();
        host.Step();
        Assert.Equal((10, true), (steps, handle.IsDone));
    }

    [Fact]
    public void Worker_survives_a_task_that_throws_and_finishes_the_next_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var worker = new SceneObject().AddComponent<Worker>();
        bool? ranOnMain = null, finishedOnMain = null;
        worker.AddTask(() => throw new InvalidOperationException(), null);
        worker.AddTask(() => ranOnMain = MainThread.IsCurrent, () => finishedOnMain = MainThread.IsCurrent);

        // Stepping inside the wait lets the completion reach the main thread. finishedOnMain is
        // set last, so a non-null value means both delegates ran.
        SpinWait.SpinUntil(() =>
        {
            host.Step();
            return finishedOnMain != null;
        }, host.Patience);
        worker.DestroyNow();

        Assert.Equal((false, true), (ranOnMain, finishedOnMain));
        Assert.Single(host.Errors);
    }

    sealed class Worker : BaseTaskManager;
}
