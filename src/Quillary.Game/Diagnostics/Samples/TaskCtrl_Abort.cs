using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A weighted test task of two equal steps that, by the toss of a coin, aborts after the first.</summary>
public sealed class TaskCtrl_Abort : CBaseTaskCtrl
{
    public Tween? tweenerHolder;

    public TaskCtrl_Abort() => Instance = this;

    public static TaskCtrl_Abort? Instance { get; private set; }

    public override CTask curTask => CTask.AbortTest;

    protected override void AddLoadingSteps()
    {
        AddStep(new Task_LoadingSegement_AbortGameTest(), 50);
        AddStep(new Task_LoadingSegement_2_AbortGameTest(), 50);
    }
}
