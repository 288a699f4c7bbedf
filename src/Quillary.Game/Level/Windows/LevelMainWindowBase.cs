using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Ads;
using Quillary.Game.Level.Hud;
using Quillary.Game.Rewards.TopBar;

namespace Quillary.Game.Level.Windows;

/// <summary>
/// The window that stays open for a whole level. It drives the HUD parts that its template lists, and holds what
/// every kind of level shows alike: the top panel with the clock, the stars and the pause button, and the bottom
/// panel whose row of tools (or the duel's arena) moves up over a banner.
/// </summary>
public abstract class LevelMainWindowBase : LevelWindowBase
{
    const float ToolsAboveBanner = -117;
    const float ToolsWithoutBanner = -200;

    public Transform effectRoot = null!;

    /// <summary>Keeps the pointer off the HUD during a drag or a skill.</summary>
    public SceneObject mask = null!;

    public List<LevelDynamicUIComp> LevelDynamicUICompList = [];

    /// <summary>The HUD's bar along the top edge. It steps aside while a window in front brings a currency bar, so that one bar shows.</summary>
    public Transform topPanel = null!;

    public Transform rtBottom = null!;

    /// <summary>The row inside the bottom panel that makes room for a banner.</summary>
    public Transform rtItems = null!;

    public Button btnPause = null!;
    public LevelUITimeComp uiTimeComp = null!;
    public LevelUIPointsComp uiPointsComp = null!;

    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    protected override bool NeedAnim => false;

    protected override bool NeedPauseWhenOpen => false;

    protected override OperateBannerType OperateBanner => OperateBannerType.None;

    public static void AdaptTopAndBottom(Transform topPanel, Transform bottomPanel)
    {
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height += DataHelper.GetSafeAreaHeight_Bottom();
    }

    public static void AdaptBanner(Transform itemsPanel)
    {
        var y = AdController.Instance.AllowShowBannerAD() ? ToolsAboveBanner : ToolsWithoutBanner;
        itemsPanel.AnchoredPosition = itemsPanel.AnchoredPosition with { Y = y };
    }

    public void HideView() => Hide(animate: true);

    public LevelUIPointsComp GetPointsComp() => uiPointsComp;

    public LevelUITimeComp GetTimeComp() => uiTimeComp;

    /// <summary>Lets the debug panel hide the HUD.</summary>
    public void GmChangeUIState(bool show)
    {
        topPanel.SceneObject.SetActive(show);
        rtBottom.SceneObject.SetActive(show);
    }

    /// <summary>The counter to which tapped goods of the collection event fly; null in a level without one.</summary>
    public virtual LevelUICollectItemComp? GetCollectItemComp() => null;

    public virtual void Refresh()
    {
        foreach (var part in LevelDynamicUICompList) part.Refresh();
        AdaptBanner(rtItems);
    }

    public override void OnAndroidBackDown()
    {
        base.OnAndroidBackDown();
        OnPauseClick();
    }

    public void ShowMask() => mask.SetActive(true);

    public void HideMask() => mask.SetActive(false);

    public void UpdateSortingOrder() => StaticTool.ReCalcRenderOrder(this);

    protected override void OnClickBgMask()
    {
    }

    /// <summary>
    /// A pause cancels the state that it interrupts: the start would lose its boosters, and a skill would never end.
    /// So the pause button waits for a board that takes touches.
    /// </summary>
    protected virtual bool CanPause => !IsLock && Level?.CanTouch() == true;

    /// <summary>Opens the pause window of this kind of level.</summary>
    protected abstract void OpenPause();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btnPause.Clicked.AddListener(OnPauseClick);
        AdaptTopAndBottom(topPanel, rtBottom);
    }

    protected virtual void RegisterEvent() => GameEventManager.RegistEvent(GameEventType.LevelStartShow, OnStartShow);

    protected virtual void RemoveEvent() => GameEventManager.DeleteEvent(GameEventType.LevelStartShow, OnStartShow);

    protected virtual void OnLevelStartShow()
    {
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        WatchWindowsInFront(true);
        RegisterEvent();
        SequenceMap = TweenSequenceMap.CreateSequenceMap();
        HideMask();
        foreach (var part in LevelDynamicUICompList) part.Init();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PopManager.Instance.SetActive(PopWindowScene.Game, true);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        WatchWindowsInFront(false);
        RemoveEvent();
        SequenceMap.Clear();
        foreach (var part in LevelDynamicUICompList) part.Clear();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        PopManager.Instance.SetActive(PopWindowScene.Game, false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var part in LevelDynamicUICompList) part.OnUpdate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WatchWindowsInFront(false);
    }

    void WatchWindowsInFront(bool watch)
    {
        if (UIManager.Existing is not { } manager) return;
        manager.onWindowShowImmediate -= OnWindowsChanged;
        manager.onWindowHideImmediate -= OnWindowsChanged;
        manager.onWindowDestroyImmediate -= OnWindowsChanged;
        if (watch)
        {
            manager.onWindowShowImmediate += OnWindowsChanged;
            manager.onWindowHideImmediate += OnWindowsChanged;
            manager.onWindowDestroyImmediate += OnWindowsChanged;
        }
        OnWindowsChanged(this);
    }

    void OnWindowsChanged(BaseWindow changed)
    {
        if (!topPanel.IsAlive()) return;
        var covered = UIManager.Existing?.GetAllShownWindows()?.Any(BringsCurrencyBar) == true;
        var group = topPanel.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksInput) = covered ? (0, false) : (1, true);
    }

    bool BringsCurrencyBar(BaseWindow window) =>
        window != this && window.MinPanelDepth > MinPanelDepth && window.GetComponentInChildren<TopItemCtrl>() != null;

    void OnPauseClick()
    {
        if (!CanPause) return;
        OpenPause();
        StatisticsHelper.Send_Sort_Funnel(StatisticsHelper.Action_SortFunnel.pause);
    }

    void OnStartShow(object? args)
    {
        Refresh();
        OnLevelStartShow();
    }
}
