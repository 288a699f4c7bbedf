namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The demo's second state: once more than two seconds have passed in it, it changes back to sleep.</summary>
public sealed class StateTest_Work : IStateNode
{
    public float time;
    StateMachine _machine = null!;

    public void OnCreate(StateMachine machine)
    {
        _machine = machine;
        Log.Info("Work Create" + GetType().Name);
    }

    public void OnEnter()
    {
        Log.Info("Work Enter" + GetType().Name);
        time = 0;
    }

    public void OnUpdate()
    {
        time += FrameTime.Delta;
        Log.Info("Work OnUpdate" + GetType().Name);
        if (time > 2.0f) _machine.ChangeState<StateTest_Sleep>();
    }

    public void OnExit() => Log.Info("Work Exit" + GetType().Name);
}
