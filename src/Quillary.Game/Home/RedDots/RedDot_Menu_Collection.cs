namespace Quillary.Game.Home.RedDots;

/// <summary>Finished achievements, marked on the bottom bar.</summary>
public sealed class RedDot_Menu_Collection() : FeatureRedDot(GameConst.ID_Module_Achievement, GameEventType.AchievementDataChanged_)
{
    // TODO(AchievementManager): answer its GetRedTipCount().
    protected override int CountClaimable() => 0;
}
