namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A state of the state-node sample that only logs its hooks.</summary>
public sealed class TestStateRun : StateNode
{
    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        Log.Error("TestStateRun OnCreate");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Log.Error("TestStateRun OnEnter");
    }

    public override void OnExit()
    {
        Clear();
        Log.Error("TestStateRun OnExit");
    }
}
