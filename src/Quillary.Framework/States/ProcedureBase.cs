using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Framework.States;

/// <summary>A step of a sequence: when done it moves its machine to the next step, and the last one stops the machine.</summary>
public abstract class ProcedureBase : IStateNode
{
    protected StateMachine machine = null!;

    public bool ShowDebug { get; set; }

    public virtual void OnCreate(StateMachine machine)
    {
        this.machine = machine;
        Trace(nameof(OnCreate));
    }

    public virtual void OnEnter() => Trace(nameof(OnEnter));

    public virtual void OnExit() => Trace(nameof(OnExit));

    public virtual void OnUpdate()
    {
        if (ShowDebug) Log.Info($"Procedure - OnUpdate: {GetType().FullName} - {FrameTime.Now:F2}");
    }

    /// <summary>Enters the next step inside this call; false when the machine has stopped instead.</summary>
    public virtual bool ChangeToNextState()
    {
        var aborted = machine.Owner is CBaseTaskCtrl { taskStateInfo.Abort: true };
        if (!aborted && StateMachine.TryChangeNextState(this, machine)) return true;

        machine.StopAtEnd(involveExit: true);
        if (ShowDebug) Log.Info("StateMachine Stop!!");
        return false;
    }

    public void ChangeState<T>() where T : IStateNode => machine.ChangeState<T>();

    void Trace(string hook)
    {
        if (ShowDebug) Log.Info($"Procedure - {hook}: {GetType().FullName}");
    }
}
