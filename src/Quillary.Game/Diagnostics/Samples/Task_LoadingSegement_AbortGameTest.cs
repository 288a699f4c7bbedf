using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The abort task's first step: three seconds of progress, then heads the next step or aborts the task.</summary>
public sealed class Task_LoadingSegement_AbortGameTest : TaskProcedure
{
    public override void OnEnter()
    {
        base.OnEnter();
        var tween = Tween.Value(0, 1, 3, progress => SendProcess(progress)).Eased(Ease.Linear).OnComplete(Toss);
        if (TaskCtrl_Abort.Instance != null) TaskCtrl_Abort.Instance.tweenerHolder = tween;
    }

    void Toss()
    {
        if (RandomTools.GetRandom(0, 2) == 1) ChangeToNextState();
        else Abort("Abort by test!");
    }
}
