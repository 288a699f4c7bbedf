using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A weighted test task: open a loading screen, fill its bar over five seconds, hide it.</summary>
public sealed class TaskCtrl_Test : CBaseTaskCtrl
{
    public override CTask curTask => CTask.Test;

    public override bool autoCallProcess => false;

    protected override void AddLoadingSteps()
    {
        AddStep(new Task_OpenLoading(), 1);
        AddStep(new Task_LoadingSegement_Test(), 2);
        AddStep(new Task_HideLoading(), 1);
    }
}
