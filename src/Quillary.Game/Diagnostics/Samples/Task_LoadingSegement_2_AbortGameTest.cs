using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The abort task's second step: two seconds of progress, then the end.</summary>
public sealed class Task_LoadingSegement_2_AbortGameTest : TaskProcedure
{
    public override void OnEnter()
    {
        base.OnEnter();
        Tween.Value(0, 1, 2, progress => SendProcess(progress)).Eased(Ease.Linear).OnComplete(() => ChangeToNextState());
    }
}
