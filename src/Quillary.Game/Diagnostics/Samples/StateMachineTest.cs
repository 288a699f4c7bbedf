namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A sample of the game's async state nodes: idle, run and attack, and the keys A, B and C to change between them.</summary>
public sealed class StateMachineTest : Component
{
    [Transient] StateMachine _stateMachine = null!;

    public string CurrentState => _stateMachine?.CurrentNode ?? "";

    protected override void OnStart()
    {
        _stateMachine = new StateMachine(this);
        _stateMachine.AddNode(new TestStateIdle());
        _stateMachine.AddNode(new TestStateRun());
        _stateMachine.AddNode(new TestStateAttack());
        _stateMachine.Run<TestStateIdle>();
    }

    protected override void OnUpdate()
    {
        _stateMachine.Update();
        if (Keyboard.WentDown(Key.A)) _stateMachine.ChangeState<TestStateIdle>();
        else if (Keyboard.WentDown(Key.B)) _stateMachine.ChangeState<TestStateRun>();
        else if (Keyboard.WentDown(Key.C)) _stateMachine.ChangeState<TestStateAttack>();
    }
}
