namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The demo's first state: once more than two seconds have passed in it, it changes to work.</summary>
public sealed class StateTest_Sleep : IStateNode
{
    public float time;
    StateMachine _machine = null!;

    public void OnCreate(StateMachine machine)
    {
        _machine = machine;
        Log.Info("Sleep Create" + GetType().Name);
    }

    public void OnEnter()
    {
        Log.Info("Sleep Enter" + GetType().Name);
        time = 0;
    }

    public void OnUpdate()
    {
        time += FrameTime.Delta;
        Log.Info($"Sleep OnUpdate{GetType().Name} --- {time:F2}");
        if (time > 2.0f) _machine.ChangeState<StateTest_Work>();
    }

    public void OnExit() => Log.Info("Sleep Exit" + GetType().Name);
}
