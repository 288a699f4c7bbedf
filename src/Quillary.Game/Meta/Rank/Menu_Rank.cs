using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Page;
using Quillary.Game.Home.Pager;
using Quillary.Game.Level;
using Quillary.Game.Meta.BattlePass;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Rank;

/// <summary>
/// The leaderboard page of the home screen. It shows one panel at a time, by the state of <see cref="RankManager"/>:
/// locked until the boards open, banned, the boards, loading while the first ones are on their way, or the retry
/// panel when none came. Each time the page comes into view it asks for boards if the ones held are stale. While no
/// boards show, the play button stands below the panel.
/// </summary>
public sealed class Menu_Rank : BaseMenuWindow
{
    /// <summary>The leaderboards open at this level when the table has no row for them.</summary>
    public const int DefaultUnlockLevel = 21;

    public Transform topPanel = null!;
    public Transform bottomPanel = null!;
    public Transform midPanel = null!;
    public SceneObject lockPanel = null!;
    public Label lockText = null!;
    public EnterLevelCtrl levelCtrl = null!;
    public SceneObject banPanel = null!;
    public Button contactBtn = null!;
    public SceneObject loadingPanel = null!;
    public SceneObject netPanel = null!;
    public Button retryBtn = null!;
    public SceneObject listPanel = null!;
    public RankDetailComp rankDetailComp = null!;

    public override NavigateType GetMainMenuItemType() => NavigateType.Rank;

    public override void OnInit(MenuScrollRectCtrl ctrl)
    {
        base.OnInit(ctrl);
        rankDetailComp.Init(ctrl);
        levelCtrl.Init(() => LevelControl.Instance.Enter());
        contactBtn.Clicked.RemoveAllListeners();
        contactBtn.Clicked.AddListener(GameUtil.GotoEmail_ContactUs);
        retryBtn.Clicked.RemoveAllListeners();
        retryBtn.Clicked.AddListener(() =>
        {
            TryToLoadRank();
            Refresh();
        });

        var unlockLevel = TableHelper.Configs.TbSystemOpen.GetOrDefault((int)SystemOpenType.Rank)?.LevelCondition ?? DefaultUnlockLevel;
        lockText.SetLocalizationText("rank_unlock_tips", unlockLevel);

        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height = NavigateWindow.NavigateHeight;
        midPanel.OffsetMax = new(midPanel.OffsetMax.X, -topPanel.Height);
        midPanel.OffsetMin = new(midPanel.OffsetMin.X, bottomPanel.Height);
    }

    public override void OnShow(MenuAppearType type, MenuChangeParameters? mcp)
    {
        base.OnShow(type, mcp);
        TryToLoadRank();
        Refresh();
        levelCtrl.OnWindowShow();
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent(GameEventType.Data_RankUpdate, OnRankUpdate);
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
    }

    public override void OnHide()
    {
        base.OnHide();
        levelCtrl.OnWindowHide();
        GameEventManager.DeleteEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.DeleteEvent(GameEventType.Data_RankUpdate, OnRankUpdate);
        GameEventManager.DeleteEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassChanged);
    }

    public override void OnWindowDestroy()
    {
        base.OnWindowDestroy();
        rankDetailComp.Unhook();
    }

    public override Transform? GetTargetRect(int id) => levelCtrl.SceneObject.ActiveInHierarchy ? levelCtrl.GetTargetRect(id) : null;

    public override bool DoTick(int id) => levelCtrl.SceneObject.ActiveInHierarchy && levelCtrl.DoTick(id);

    /// <summary>Asks for boards when none are held or they are stale; the answer, whatever it is, refreshes the page.</summary>
    public void TryToLoadRank() => RankManager.Instance.GetRank(RankType.Week, null);

    public void Refresh()
    {
        foreach (var panel in new[] { lockPanel, banPanel, loadingPanel, netPanel, listPanel }) panel.SetActive(false);

        var ranks = RankManager.Instance;
        if (!ranks.IsRankOpen())
        {
            lockPanel.SetActive(true);
            Send_Act_Rank(Action_Rank.locked);
        }
        else if (ranks.IsBanned)
        {
            banPanel.SetActive(true);
        }
        else if (ranks.GetRank(RankType.Week) is not null)
        {
            listPanel.SetActive(true);
            rankDetailComp.Refresh();
        }
        else if (ranks.IsRequesting)
        {
            loadingPanel.SetActive(true);
        }
        else
        {
            netPanel.SetActive(true);
        }

        levelCtrl.SceneObject.SetActive(!listPanel.ActiveSelf);
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == (int)SystemOpenType.Rank) Refresh();
    }

    void OnRankUpdate(object? args) => Refresh();

    void OnBattlePassChanged(BattlePassDataChangedArgs change)
    {
        if (change.type is BattlePassManager.BattelPassChangeType.DataValidChange or BattlePassManager.BattelPassChangeType.PayVipChange
            && rankDetailComp.SceneObject.ActiveInHierarchy)
        {
            rankDetailComp.Refresh();
        }
    }
}
