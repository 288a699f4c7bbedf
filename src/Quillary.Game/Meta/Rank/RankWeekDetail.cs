using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Rank;

/// <summary>The weekly board, with the time left in the week and the chest that each rank earns.</summary>
public sealed class RankWeekDetail : RankBoardDetail
{
    public BaseCountDownComp countDownComp = null!;
    public RankUserInfo_gift rankUserInfo = null!;

    protected override RankType Board => RankType.Week;

    protected override RankUserInfo OwnRow => rankUserInfo;

    protected override Action_Rank ShowAction => Action_Rank.show_weekly;

    public override void Refresh()
    {
        base.Refresh();
        countDownComp.SceneObject.SetActive(m_rankData is not null);
        if (m_rankData is not null) countDownComp.SetEndTime(DateTimeOffset.FromUnixTimeSeconds(m_rankData.endTimestamp).LocalDateTime);
    }
}
