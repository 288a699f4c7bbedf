/*
 * Runs the sample state machines and the weighted sample tasks on a headless host and judges them
 * by their log lines, current state and callbacks. Time moves only as the host steps its frames,
 * so the tests can place a key press or a state change at a known moment. The task test needs
 * CTaskManager to be initialised before the first Run.
 */
using Quillary.Framework.States.WeightedTasks;
using Quillary.Game.Diagnostics.Samples;

namespace Quillary.Tests.Diagnostics.Samples;

public class SampleTests
{
    [Fact]
    public void The_demo_states_hand_over_on_the_first_frame_after_two_seconds()
    {
        // A quarter has an exact binary form, so the summed time reaches 2.00 without rounding
        // error.
        using var host = new HeadlessHost { FrameLength = 0.25f };
        Log.Filter = LogLevel.Info;
        var demo = new SceneObject(nameof(StateMachineDemo)).AddComponent<StateMachineDemo>();
        host.WaitUntil(() => demo.CurrentState.EndsWith(nameof(StateTest_Work), StringComparison.Ordinal));

        // Quarter seconds reach two seconds exactly, which is not yet more.
        var sleeping = host.Logged.Select(entry => entry.Message).TakeWhile(message => !message.StartsWith("Sleep Exit", StringComparison.Ordinal))
            .Where(message => message.StartsWith("Sleep OnUpdate", StringComparison.Ordinal)).TakeLast(2).Select(message => message[^4..]);
        // The state is left only when more than two seconds have passed: the update at 2.00 stays
        // asleep, and the one at 2.25 is the last before the exit.
        Assert.Equal(["2.00", "2.25"], sleeping);
        Assert.Contains(host.Logged, entry => entry.Message == "Work Enter" + nameof(StateTest_Work));
    }

    /// <summary>
    /// With no key both two-second waits end within the six seconds run here. A key at one second
    /// comes before the first wait is over, so neither message may appear, and the key decides the
    /// next state.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "Wait for 2 seconds", "Wait for next 2 seconds" }, nameof(TestStateRun))]
    [InlineData(Key.B, new string[0], nameof(TestStateRun))]
    [InlineData(Key.C, new string[0], nameof(TestStateAttack))]
    public void Leaving_the_idle_state_by_a_key_cancels_its_waits(Key? key, string[] waited, string last)
    {
        using var host = new HeadlessHost();
        var test = new SceneObject(nameof(StateMachineTest)).AddComponent<StateMachineTest>();
        host.Wait(1);
        if (key is { } pressed) host.PressKey(pressed);
        host.Wait(5);

        // The sample writes its wait messages as errors, which is why they are looked for in
        // host.Errors.
        Assert.Equal(waited, host.Errors.Select(error => error.Message).Where(message => message.StartsWith("Wait", StringComparison.Ordinal)));
        Assert.EndsWith(last, test.CurrentState);
    }

    [Fact]
    public void The_test_task_runs_its_three_steps_and_the_abort_task_ends_either_way()
    {
        using var host = new HeadlessHost();
        Log.Filter = LogLevel.Info;
        CTaskManager.Instance.Init();
        var progress = new List<float>();
        bool? succeeded = null;
        CTaskManager.Instance.Run(CTask.Test, 2f, (success, _) => succeeded = success, progress.Add);
        host.WaitUntil(() => succeeded != null, limit: 10);

        Assert.True(succeeded);
        // A value in the middle shows that progress is reported along the way and not just at the
        // start and end.
        Assert.Contains(progress, value => value is > 0.3f and < 0.7f);
        Assert.Contains(host.Logged, entry => entry.Message.StartsWith("Game Loading End: Test", StringComparison.Ordinal) && entry.Message.EndsWith(" 2", StringComparison.Ordinal));

        var outcomes = new List<CTaskEnterResult>();
        // The abort task does not end the same way each time, so it is run twelve times and both
        // results must turn up at least once.
        for (var run = 0; run < 12; run++)
        {
            // The wait below ends when this run has added its own result, so one run is over
            // before the next begins.
            var before = outcomes.Count;
            CTaskManager.Instance.Run(CTask.AbortTest, (_, info) => outcomes.Add(info.result), null);
            host.WaitUntil(() => outcomes.Count > before, limit: 10);
        }

        Assert.Contains(CTaskEnterResult.Unknown, outcomes);
        Assert.Contains(CTaskEnterResult.FailedWithAbort, outcomes);
    }
}
