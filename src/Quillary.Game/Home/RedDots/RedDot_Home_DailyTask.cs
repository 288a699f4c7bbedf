namespace Quillary.Game.Home.RedDots;

/// <summary>Finished daily tasks, marked on their entry icon.</summary>
public sealed class RedDot_Home_DailyTask() : FeatureRedDot(GameConst.ID_Module_DailyTask, GameEventType.DailyTaskDataChanged_)
{
    // TODO(DailyTaskManager): answer its GetRedTipCount().
    protected override int CountClaimable() => 0;
}
