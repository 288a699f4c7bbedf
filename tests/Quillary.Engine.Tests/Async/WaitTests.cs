/*
 * Checks how awaited tasks and routines wait on the engine's frames. The two Trace overloads write
 * a name and frame number before and after a wait, and most tests compare that shared list after
 * stepping the host. Time passes only as the host steps or its clock is advanced, so the frame
 * numbers are exact.
 */
using System.Collections;

namespace Quillary.Tests.Async;

public sealed class WaitTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> trace = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Methods_and_routines_run_to_their_first_wait_and_a_wait_of_zero_costs_a_frame()
    {
        // Posting starts both inside frame 1. A wait of zero still ends in frame 2, and the third
        // step would show a line written too often.
        MainThread.Post(() =>
        {
            Trace("task", Wait.Seconds(0)).Forget();
            new SceneObject().Transform.StartRoutine(Trace("routine", Delay.Seconds(0)));
        });
        host.Step(3);
        Assert.Equal(["task 1", "routine 1", "task 2", "routine 2"], trace);
    }

    [Fact]
    public void One_delay_serves_many_routines_and_deactivation_stops_them()
    {
        var (runner, stopped) = (new SceneObject().Transform, new SceneObject().Transform);
        // The delay holds no start time of its own: 0.5 seconds are 30 frames, so a runs from 0 to
        // 30 and b, started ten frames later, from 10 to 40.
        var delay = Delay.Seconds(0.5f);
        runner.StartRoutine(Trace("a", delay));
        stopped.StartRoutine(Trace("stopped", delay));
        host.Step(10);
        runner.StartRoutine(Trace("b", delay));
        stopped.SceneObject.SetActive(false);
        host.Wait(1);
        Assert.Equal(["a 0", "stopped 0", "b 10", "a 30", "b 40"], trace);
    }

    [Fact]
    public void At_time_scale_zero_only_real_waits_end_and_a_stall_is_clamped()
    {
        FrameTime.Scale = 0;
        var (scaled, real) = (Wait.Seconds(0.5f), Wait.RealSeconds(0.5f));
        // One frame of 60 seconds counts for less than the half second awaited, or the real wait
        // would have ended here.
        host.Step(seconds: 60);
        Assert.False(real.IsCompleted);
        host.Wait(1);
        Assert.Equal((false, true), (scaled.IsCompleted, real.IsCompleted));
    }

    [Fact]
    public void Cancellation_is_silent_and_a_failure_is_logged_once()
    {
        using var cancel = new CancellationTokenSource();
        Trace("cancelled", Wait.NextFrame(cancel.Token)).Forget();
        Trace("failed", Wait.Until(() => throw new InvalidOperationException("broken"))).Forget();
        cancel.Cancel();
        host.Step(3);
        Assert.Equal(["cancelled 0", "failed 0"], trace);
        Assert.Contains("broken", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void Work_on_another_thread_resumes_on_the_main_one_in_the_next_frame()
    {
        // Null means not resumed yet, which fails the assertion just as resuming on another thread
        // does.
        bool? resumedOnMain = null;
        var awaiting = new TaskCompletionSource();
        async Task Fetch()
        {
            await BackgroundWork.Run(() => awaiting.Task.Wait(host.Patience));
            resumedOnMain = MainThread.IsCurrent;
        }
        Fetch().Forget();
        // Released only after Fetch has returned, so the work cannot be over before it is awaited.
        awaiting.SetResult();
        host.Step();
        Assert.True(resumedOnMain);
    }

    [Theory]
    [InlineData(3, new[] { 1, 1, 1, 2, 2, 2, 3 })]
    [InlineData(0, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(9, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void Steps_with_the_frames_share_between_them_run_in_order_a_frame_at_a_time_once_it_is_spent(int stepMilliseconds, int[] frames)
    {
        // With 3 ms a step, 0, 3 and 6 ms are spent before the first three, within the 8 ms share;
        // at 9 ms the fourth waits for the next frame. Steps of 0 ms never spend it, and steps of
        // 9 ms spend it each time.
        var ran = new List<(int Step, int Frame)>();
        async Task Run()
        {
            var first = FrameTime.Count;
            for (var step = 0; step < frames.Length; step++)
            {
                await Wait.IfFrameSpent(0.008f);
                ran.Add((step, FrameTime.Count - first + 1));
                host.Clock.Advance(TimeSpan.FromMilliseconds(stepMilliseconds));
            }
        }
        MainThread.Post(() => Run().Forget());
        host.Step(frames.Length + 1);
        Assert.Equal(frames.Select((frame, step) => (step, frame)), ran);
    }

    async Task Trace(string name, Task wait)
    {
        trace.Add($"{name} {FrameTime.Count}");
        await wait;
        trace.Add($"{name} {FrameTime.Count}");
    }

    /// <summary>
    /// An iterator runs nothing until it is started, whereas the task overload writes its first
    /// line as it is called.
    /// </summary>
    IEnumerator Trace(string name, Delay delay)
    {
        trace.Add($"{name} {FrameTime.Count}");
        yield return delay;
        trace.Add($"{name} {FrameTime.Count}");
    }
}
