using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Pager;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Rank;

/// <summary>
/// What the two boards share: the list of players, which hands a sideways swipe on to the pager, and the player's own
/// row apart from it. The list is built anew at each refresh: a gap, then each player followed by a smaller gap.
/// </summary>
public abstract class RankBoardDetail : BaseUIComponent
{
    public const string ItemEntry = "Item";
    public const string SpaceEntry = "space";
    public const float TopSpace = 30;
    public const float RowSpace = 20;

    public ReuseScrollRect scrollList = null!;
    public RankData? m_rankData;

    protected abstract RankType Board { get; }

    protected abstract RankUserInfo OwnRow { get; }

    protected abstract Action_Rank ShowAction { get; }

    public void Init(MenuScrollRectCtrl ctrl)
    {
        Init();
        scrollList.Init(1);
        var pager = ctrl.sr_scrollRect;
        scrollList.onDragBegin += pager.CallOnBeginDrag;
        scrollList.onDraging += pager.CallOnDrag;
        scrollList.onDragEnd += pager.CallOnEndDrag;
        OwnRow.Init();
    }

    public void Unhook(MenuScrollRectCtrl ctrl)
    {
        var pager = ctrl.sr_scrollRect;
        scrollList.onDragBegin -= pager.CallOnBeginDrag;
        scrollList.onDraging -= pager.CallOnDrag;
        scrollList.onDragEnd -= pager.CallOnEndDrag;
    }

    public virtual void Refresh()
    {
        m_rankData = RankManager.Instance.GetRank(Board);
        RebuildList();
        RefreshOwnRow();
        Send_Act_Rank(ShowAction, m_rankData?.userData?.rank);
    }

    /// <summary>Stops the list and brings its first row into view.</summary>
    public void SetToTop()
    {
        scrollList.StopMovement();
        scrollList.ScrollToIndex(0, 0.3f);
    }

    void RebuildList()
    {
        scrollList.ClearAll();
        if (m_rankData is not { rankList.Count: > 0 } board) return;

        scrollList.AppendItem(SpaceEntry, null, TopSpace);
        foreach (var player in board.rankList)
        {
            scrollList.AppendItem(ItemEntry, player);
            scrollList.AppendItem(SpaceEntry, null, RowSpace);
        }

        scrollList.Refresh(RefreshMode.Max);
    }

    void RefreshOwnRow()
    {
        var own = m_rankData?.userData;
        OwnRow.SceneObject.SetActive(own is not null);
        if (own is not null) OwnRow.SetData(own, m_rankData!.rankList.Count);
    }
}
