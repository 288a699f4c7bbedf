namespace Quillary.Game.Diagnostics.Samples;

/// <summary>
/// Waits two seconds twice and then runs, unless it is left before; after three seconds it flips its value once.
/// Leaving it cancels the waits, so nothing of a visit that has ended is logged.
/// </summary>
public sealed class TestStateIdle : StateNode
{
    float _testDt;
    bool _testVal;

    public bool TestValue => _testVal;

    public override void OnEnter()
    {
        base.OnEnter();
        (_testDt, _testVal) = (0, false);
        Log.Error("TestStateIdle OnEnter");
        Run(WaitAndRun);
    }

    public override void OnUpdate()
    {
        _testDt += FrameTime.Delta;
        if (_testDt < 3) return;

        _testVal = true;
        LogHelper.LogErrTest("ChangeValue");
        _testDt = -1000000;
    }

    public override void OnExit()
    {
        Clear();
        Log.Error("TestStateIdle OnExit");
    }

    async Task WaitAndRun()
    {
        try
        {
            await Yield(2);
            Log.Error("Wait for 2 seconds");
            await Yield(2);
            Log.Error("Wait for next 2 seconds");
            StateMachine.ChangeState<TestStateRun>();
        }
        catch (OperationCanceledException)
        {
            // The state was left.
        }
    }
}
