using Quillary.Game.Level;
using static Quillary.Game.Tables.GlobalConfigKey;

namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>Opens as the easy one does, then removes on a steady beat that quickens while it is not clearly ahead.</summary>
public sealed class AIColorWarNpcHard : AIColorWarNpcBase
{
    public override void Start()
    {
        LevelControl.Log("开启Npc 困难AI");
        StartStableSeries(HardAIStableRemoveInterval, HardAIStableRemoveCount, then: () => ChangeState(State.StateChase));
        ChangeState(State.StateStableRemove);
    }

    public override void OnPlayerRemove()
    {
    }

    public override void OnPlayerHpChange() => CheckStateChange(HardAIChangeStateCond, HardAILastStateSpeed);

    public override void OnNpcHpChange() => CheckStateChange(HardAIChangeStateCond, HardAILastStateSpeed);
}
