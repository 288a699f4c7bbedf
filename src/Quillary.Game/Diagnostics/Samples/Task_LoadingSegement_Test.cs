using Quillary.Framework.States.WeightedTasks;

namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The test task's middle step: its progress runs from 0 to 1 in five seconds.</summary>
public sealed class Task_LoadingSegement_Test : TaskProcedure
{
    public override void OnEnter()
    {
        base.OnEnter();
        Tween.Value(0, 1, 5, progress => SendProcess(progress)).Eased(Ease.Linear).OnComplete(() =>
        {
            SendProcess(1, autoRecalc: false);
            ChangeToNextState();
        });
    }
}
