/*
 * Runs a two-step task through CTaskManager and records what its callers are told. The constructor
 * registers a fresh task, Run collects progress values and outcomes, and the host's frames move
 * the steps on. Each step reports half of its own share, waits 0.2 s and hands over, so a whole
 * run takes about 0.4 s.
 */
using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Tests.States;

public sealed class WeightedTaskTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<float> progress = [];
    readonly List<(bool, CTaskEnterResult)> outcomes = [];
    readonly TwoSteps task = new();

    public WeightedTaskTests() => CTaskManager.Instance.Register(task);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Progress_follows_the_weights_and_a_finished_task_runs_again()
    {
        for (var run = 0; run < 2; run++)
        {
            progress.Clear();
            Run();
            host.Wait(1);
            // The weights 1 and 3 give shares of 0.25 and 0.75. Half of the first is 0.125, its
            // end 0.25, half of the second 0.25 + 0.375 = 0.625, and the end 1.
            Assert.Equal([0, 0.125f, 0.25f, 0.625f, 1], progress);
        }

        Assert.Equal([(true, CTaskEnterResult.Unknown), (true, CTaskEnterResult.Unknown)], outcomes);
    }

    [Fact]
    public void Refused_second_run_leaves_the_first_alone_and_abortable()
    {
        Run("first");
        host.Step(2);
        Run("second");
        var info = CTaskManager.Instance.GetTaskInfo(CTask.Test);
        // The refused run must not overwrite the parameter, state or progress of the running one.
        Assert.Equal((CTaskState.Loading, 0.125f, "first"), (info.State, info.Progress, task.param));

        Assert.True(CTaskManager.Instance.Abort(CTask.Test));
        host.Wait(1);
        Assert.Equal([(false, CTaskEnterResult.FailedWithErrorState), (false, CTaskEnterResult.FailedWithAbort)], outcomes);
        // The first step's delayed hand-over was still pending at the abort; 0.625 would mean it
        // had started the second step anyway.
        Assert.DoesNotContain(0.625f, progress);
        Assert.False(CTaskManager.Instance.Abort(CTask.Test));
    }

    [Fact]
    public void Run_that_cannot_start_reports_at_once()
    {
        Run("refuse");
        Run(id: CTask.Unknown);
        Assert.Equal([(false, CTaskEnterResult.FailedWithCheck), (false, CTaskEnterResult.FailedWithNullInfo)], outcomes);
        // A run that fails to start still reports progress 1, so a progress display is not left
        // hanging.
        Assert.Equal([1, 1], progress);
        Assert.Equal(CTaskState.None, task.taskStateInfo.State);
    }

    void Run(string? param = null, CTask id = CTask.Test) =>
        CTaskManager.Instance.Run(id, param, (success, info) => outcomes.Add((success, info.result)), progress.Add);

    sealed class TwoSteps : CBaseTaskCtrl
    {
        public override CTask curTask => CTask.Test;

        /// <summary>
        /// Check reads param, so the manager has to set it before asking.
        /// </summary>
        protected override bool Check() => param is not "refuse";

        protected override void AddLoadingSteps()
        {
            AddStep(new FirstStep(), 1);
            AddStep(new SecondStep(), 3);
        }
    }

    class FirstStep : TaskProcedure
    {
        public override void OnEnter()
        {
            // The value is a fraction of this step alone; the weight from AddStep scales it into
            // the task's total.
            SendProcess(0.5f);
            CoroutineController.DelayDoAction(0.2f, () => ChangeToNextState());
        }
    }

    sealed class SecondStep : FirstStep;
}
