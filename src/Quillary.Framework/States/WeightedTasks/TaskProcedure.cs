namespace Quillary.Framework.States.WeightedTasks;

/// <summary>A step of a weighted task. It reports its own progress, and can abort the task.</summary>
public abstract class TaskProcedure : ProcedureBase
{
    protected StateMachine sm = null!;
    protected CBaseTaskCtrl? ctrl;
    protected ProcedureLoadingListener? listener;

    public void SetParentCtrl(CBaseTaskCtrl ctrl) => this.ctrl = ctrl;

    public T? GetParam<T>() => ctrl?.param is T value ? value : default;

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        sm = machine;
        listener = machine.GetBlackboardValue(CTaskSetting.ListenerKey) as ProcedureLoadingListener;
    }

    public override void OnExit()
    {
        base.OnExit();
        if (listener != null && ctrl is { autoCallProcess: true }) SendProcess(listener.ProgressEnd, autoRecalc: false);
    }

    public override bool ChangeToNextState()
    {
        if (base.ChangeToNextState()) return true;

        var failure = ctrl?.taskStateInfo.failedStr ?? "";
        listener?.onFinished?.Invoke(failure.Length == 0, failure);
        return false;
    }

    /// <summary>Reports progress: of this step with <paramref name="autoRecalc"/>, of the whole task without.</summary>
    public void SendProcess(float process, bool autoRecalc = true) =>
        listener?.onProcessChanged?.Invoke(autoRecalc ? listener.CalcProcess(process) : process);

    /// <summary>Marks the task as aborted; it ends when this step moves on, which <paramref name="autoCallNext"/> does at once.</summary>
    public bool Abort(string errorStr, bool autoCallNext = true)
    {
        if (ctrl == null) return false;

        CTaskSetting.Log(ctrl.curTask, $"----->Abort : {ctrl.curTask} : {errorStr}");
        ctrl.taskStateInfo.Abort = true;
        ctrl.taskStateInfo.failedStr = errorStr;
        if (autoCallNext) ChangeToNextState();
        return true;
    }
}
