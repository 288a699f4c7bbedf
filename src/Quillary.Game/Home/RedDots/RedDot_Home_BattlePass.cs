using Quillary.Game.Meta.BattlePass;

namespace Quillary.Game.Home.RedDots;

/// <summary>Battle-pass rewards that have been reached, counted on the entry icon.</summary>
public sealed class RedDot_Home_BattlePass() : FeatureRedDot(GameConst.ID_Module_BattlePass, GameEventType.BattlePassDataChanged_)
{
    protected override int CountClaimable() => BattlePassManager.InstanceNotAutoCreate?.GetRedTipCount() ?? 0;
}
