using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Activities.Orders;

/// <summary>The HUD of an order level: its round, the clock, the stars, the pause button, the order cards and the tools.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelActivityOrderMainWindow : LevelMainWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activities/Orders/LevelActivityOrderMainWindow";
    public const string RoundTextKey = "order_master_des_2";

    public LevelUITimeComp uiTimeComp = null!;
    public LevelUIPointsComp uiPointsComp = null!;
    public LevelUIActivityOrderComp uiActivityOrderComp = null!;
    public Transform topPanel = null!;
    public Button btnPause = null!;
    public Transform rtBottom = null!;
    public Transform rtItems = null!;
    public LocalizationAgent t2dRound = null!;

    public GameLevelActivityOrder? ActivityLevel => Level as GameLevelActivityOrder;

    protected override Transform TopBar => topPanel;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelActivityOrderMainWindow>(new UIWindowContextData());

    public static LevelActivityOrderMainWindow? Instance() => UIManager.Instance.GetWindow<LevelActivityOrderMainWindow>();

    public override void HideView() => Hide(animate: true);

    public void RefreshOrders(bool needAnim) => uiActivityOrderComp.RefreshOrders(needAnim);

    /// <summary>Order levels carry no goods of the collection event, so no counter.</summary>
    public override LevelUICollectItemComp? GetCollectItemComp() => null;

    public override LevelUIPointsComp GetPointsComp() => uiPointsComp;

    public override LevelUITimeComp GetTimeComp() => uiTimeComp;

    public override void GmChangeUIState(bool show)
    {
        topPanel.SceneObject.SetActive(show);
        rtBottom.SceneObject.SetActive(show);
    }

    /// <summary>
    /// The round is the level's own group: the activity plays the levels of its current group, and the level keeps
    /// its round should the activity close while it runs.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        AdaptBanner(rtItems);
        t2dRound.SetText(RoundTextKey, ActivityLevel?.Group ?? 0);
    }

    public override void OnAndroidBackDown()
    {
        base.OnAndroidBackDown();
        OnPauseClick();
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        AdaptTopAndBottom(topPanel, rtBottom);
        btnPause.Clicked.AddListener(OnPauseClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Refresh();
    }

    void OnPauseClick()
    {
        // As on every level, a pause would cut off the start's boosters or a tool at work.
        if (IsLock || Level?.CanTouch() != true) return;
        LevelPauseWindow.ShowView(LevelActivityOrderExitWindow.ShowView);
        StatisticsHelper.Send_Sort_Funnel(StatisticsHelper.Action_SortFunnel.pause);
    }
}
