using System.Globalization;
using Quillary.Framework.Async;
using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The test task's first step: it marks the start in the log and moves on after a second.</summary>
public sealed class Task_OpenLoading : TaskProcedure
{
    internal static readonly string Rule = new('-', 44);

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        Log.Info(Rule);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game Start: {0} {1:F2}", ctrl?.curTask, FrameTime.Now));
        Log.Info(Rule);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        AsyncHelper.WaitForSeconds(1, () => ChangeToNextState());
    }
}
