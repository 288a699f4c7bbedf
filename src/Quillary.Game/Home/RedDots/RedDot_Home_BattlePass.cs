namespace Quillary.Game.Home.RedDots;

/// <summary>Battle-pass rewards that have been reached, counted on the entry icon.</summary>
public sealed class RedDot_Home_BattlePass() : FeatureRedDot(GameConst.ID_Module_BattlePass, GameEventType.BattlePassDataChanged_)
{
    // TODO(BattlePassManager): answer its GetRedTipCount().
    protected override int CountClaimable() => 0;
}
