using System.Globalization;
using Quillary.Framework.Async;
using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The test task's last step: after a second it ends the task, and marks the end in the log.</summary>
public sealed class Task_HideLoading : TaskProcedure
{
    public override void OnEnter()
    {
        base.OnEnter();
        AsyncHelper.WaitForSeconds(1, () => ChangeToNextState());
    }

    public override void OnExit()
    {
        base.OnExit();
        var param = ctrl?.param is IConvertible value ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : 0;
        Log.Info(Task_OpenLoading.Rule);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game Loading End: {0} {1:F2} {2}", ctrl?.curTask, FrameTime.Now, param));
        Log.Info(Task_OpenLoading.Rule);
    }
}
