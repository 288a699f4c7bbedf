/*
 * Runs an ordered list of steps as one task with a single progress figure and a single outcome.
 * TryStart checks the task, stores the callbacks, collects the steps, splits the range 0 to 1
 * among them by weight and starts RunSteps, which fills the state machine after a wait. From then
 * on the steps move the machine themselves and report through their ProcedureLoadingListener; the
 * step that stops the machine calls OnFinished. Steps, task and CTaskManager share taskStateInfo.
 */
namespace Quillary.Framework.States.WeightedTasks;

/// <summary>
/// A job of several steps, each with a weight that gives its share of the progress. Subclasses name their
/// <see cref="curTask"/> and add their steps; <see cref="CTaskManager"/> finds and runs them.
/// </summary>
public abstract class CBaseTaskCtrl
{
    public object? param;
    /// <summary>
    /// Kept as a field because it is a struct: steps and CTaskManager write to it in place, where a
    /// property would hand them a copy.
    /// </summary>
    public CTaskStateInfo taskStateInfo;

    protected readonly StateMachine loadStepMachine = null!;

    readonly List<TaskProcedure> list_loadSteps = [];
    readonly List<int> list_originalWeight = [];
    readonly Dictionary<TaskProcedure, ProcedureLoadingListener> dic_listener = [];
    Action<float>? act_processChanged;
    Action<bool, CTaskStateInfo>? act_onFinished;

    protected CBaseTaskCtrl()
    {
        // This reads an override before the subclass constructor body has run, so curTask must not
        // depend on that body. For Unknown, taskStateInfo stays at its default and CTaskManager
        // refuses to run the task.
        if (curTask == CTask.Unknown)
        {
            Log.Error("----- TaskCtrl -----: You must override the task type(curTask)! before TaskCtrl Running");
            return;
        }

        loadStepMachine = new StateMachine(this) { onPreChangeToNextState = OnPreChangeToNextState };
        OnInit();
    }

    public abstract CTask curTask { get; }

    /// <summary>Whether a step that exits reports the end of its share by itself.</summary>
    public virtual bool autoCallProcess => true;

    /// <summary>Asks the task to end when its current step moves on.</summary>
    public bool Abort()
    {
        if (taskStateInfo.Abort) return true;
        // Only marks the run: the current step keeps going until it calls ChangeToNextState, which
        // then stops the machine.
        taskStateInfo.Abort = true;
        OnCallAbort();
        return true;
    }

    /// <summary>Checks the task and starts its steps; false when the check refuses.</summary>
    internal bool TryStart(Action<bool, CTaskStateInfo> onFinished, Action<float> onProcessChanged)
    {
        taskStateInfo.State = CTaskState.Check;
        OnPreCheck();
        if (!Check())
        {
            taskStateInfo.State = CTaskState.None;
            return false;
        }

        // Listeners take the progress callback while the weights are calculated, so SetListener
        // must come before RecalculateWeight, and the clearing in OnPreAddStep before
        // AddLoadingSteps.
        SetListener(onFinished, onProcessChanged);
        OnPreAddStep();
        AddLoadingSteps();
        RecalculateWeight();
        taskStateInfo.State = CTaskState.Loading;
        OnPreLoading();
        Loading();
        return true;
    }

    protected void AddStep(TaskProcedure step, int weight)
    {
        step.SetParentCtrl(this);
        list_loadSteps.Add(step);
        list_originalWeight.Add(weight);
    }

    protected virtual void OnAfterInit()
    {
    }

    protected virtual void OnPreCheck()
    {
    }

    protected virtual bool Check() => true;

    protected virtual void SetListener(Action<bool, CTaskStateInfo> onFinished, Action<float> onProcessChanged)
    {
        act_onFinished = onFinished;
        act_processChanged = onProcessChanged;
    }

    protected virtual void OnPreAddStep()
    {
        taskStateInfo.Reset();
        loadStepMachine.Clear();
        list_loadSteps.Clear();
        list_originalWeight.Clear();
        dic_listener.Clear();
    }

    /// <summary>Calls <see cref="AddStep"/> for each step, in order.</summary>
    protected virtual void AddLoadingSteps()
    {
    }

    protected virtual void RecalculateWeight()
    {
        if (list_loadSteps.Count == 0)
        {
            CTaskSetting.Log(curTask, "Warning: list_loadSteps.Count == 0");
            return;
        }

        // The minimum of 1 avoids division by zero when the weights are all 0. Weights 1 and 3
        // give a total of 4, so the stretches are 0 to 0.25 and 0.25 to 1.
        float total = Math.Max(list_originalWeight.Sum(), 1);
        var start = 0f;
        foreach (var (step, weight) in list_loadSteps.Zip(list_originalWeight))
        {
            var end = start + weight / total;
            dic_listener[step] = new ProcedureLoadingListener(start, end, act_processChanged, OnFinished);
            start = end;
        }
    }

    protected virtual void OnPreLoading()
    {
    }

    protected virtual void Loading() => RunSteps().Forget();

    protected virtual void OnPreRun()
    {
    }

    protected virtual void OnPreWaitForExit()
    {
    }

    protected virtual void OnCallAbort()
    {
    }

    void OnInit()
    {
        taskStateInfo = new CTaskStateInfo(curTask);
        OnAfterInit();
        CTaskSetting.Log(curTask, "--- OnInit ---");
    }

    async Task RunSteps()
    {
        act_processChanged?.Invoke(0);
        // Progress 0 goes out inside TryStart, but the steps are added and entered only after this
        // wait.
        await Wait.NextFrame();

        foreach (var step in list_loadSteps)
        {
            // A step takes its listener from the blackboard while it is being added.
            if (dic_listener.TryGetValue(step, out var listener)) loadStepMachine.SetBlackboardValue(CTaskSetting.ListenerKey, listener);
            // The machine keys its nodes by full type name, so each step of a task needs a type of
            // its own.
            loadStepMachine.AddNode(step);
        }

        if (list_loadSteps.Count > 0) loadStepMachine.Run(list_loadSteps[0].GetType());
    }

    void OnPreChangeToNextState(IStateNode node)
    {
        CTaskSetting.Log(curTask, $"onPreChangeToNextState: {node}");
        if (taskStateInfo.Abort) loadStepMachine.Clear();
    }

    void OnFinished(bool success, string failedStr)
    {
        // Abort() leaves failedStr empty, so the ending step passes success as true; the Abort
        // test still turns that into FailedWithAbort.
        var failed = taskStateInfo.result == CTaskEnterResult.Unknown && (taskStateInfo.Abort || !success);
        if (failed)
        {
            taskStateInfo.failedStr = failedStr;
            taskStateInfo.result = taskStateInfo.Abort ? CTaskEnterResult.FailedWithAbort : CTaskEnterResult.FailedWithError;
        }

        act_onFinished?.Invoke(!failed, taskStateInfo);
    }
}
