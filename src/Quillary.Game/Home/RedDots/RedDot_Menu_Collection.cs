/*
 * Counts what the achievement manager reports as claimable, or 0 while the feature is locked or no
 * manager exists.
 */
using Quillary.Game.Meta.Achievements;

namespace Quillary.Game.Home.RedDots;

/// <summary>Finished achievements, marked on the bottom bar.</summary>
public sealed class RedDot_Menu_Collection() : FeatureRedDot(GameConst.ID_Module_Achievement, GameEventType.AchievementDataChanged_)
{
    protected override int CountClaimable() => AchievementManager.InstanceNotAutoCreate?.GetRedTipCount() ?? 0;
}
