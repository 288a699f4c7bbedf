namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A sample of the framework's state machine: two states that hand over to each other every two seconds.</summary>
public sealed class StateMachineDemo : Component
{
    [Transient] StateMachine _stateMachine = null!;

    public string CurrentState => _stateMachine?.CurrentNode ?? "";

    protected override void OnStart()
    {
        _stateMachine = new StateMachine(this);
        _stateMachine.AddNode(new StateTest_Sleep());
        _stateMachine.AddNode(new StateTest_Work());
        _stateMachine.Run<StateTest_Sleep>();
    }

    protected override void OnUpdate() => _stateMachine.Update();
}
