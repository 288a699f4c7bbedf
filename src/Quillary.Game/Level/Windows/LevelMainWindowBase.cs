/*
 * Ties the HUD's parts to the life of the window. Showing it subscribes to events, creates
 * SequenceMap and then initialises each part; updates and refreshes are passed on to the parts,
 * and hiding undoes the setup. Alongside this it watches other windows open and close, and hides
 * TopBar while one in front has a currency bar. Subclasses supply the concrete parts and extend
 * RegisterEvent and RemoveEvent as a pair.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Ads;
using Quillary.Game.Level.Hud;
using Quillary.Game.Rewards.TopBar;

namespace Quillary.Game.Level.Windows;

/// <summary>The window that stays open for a whole level. It drives the HUD parts that its template lists.</summary>
public abstract class LevelMainWindowBase : LevelWindowBase
{
    /// <summary>
    /// Anchored Y positions for the tools; a permitted banner shifts them by 83 units, from -200 to
    /// -117.
    /// </summary>
    const float ToolsAboveBanner = -117;
    const float ToolsWithoutBanner = -200;

    public Transform effectRoot = null!;

    /// <summary>Keeps the pointer off the HUD during a drag or a skill.</summary>
    public SceneObject mask = null!;

    public List<LevelDynamicUIComp> LevelDynamicUICompList = [];

    /// <summary>
    /// Created anew at each show and cleared at each hide, so it is null until the first show.
    /// </summary>
    public TweenSequenceMap SequenceMap { get; private set; } = null!;

    /// <summary>The HUD's bar along the top edge. It steps aside while a window in front brings a currency bar, so that one bar shows.</summary>
    protected virtual Transform? TopBar => null;

    protected override bool NeedAnim => false;

    protected override bool NeedPauseWhenOpen => false;

    protected override OperateBannerType OperateBanner => OperateBannerType.None;

    /// <summary>
    /// Adds to the present heights, so call it once for each pair of panels: with an inset of 40, a
    /// second call would make the panel 80 taller instead of 40.
    /// </summary>
    public static void AdaptTopAndBottom(Transform topPanel, Transform bottomPanel)
    {
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height += DataHelper.GetSafeAreaHeight_Bottom();
    }

    /// <summary>
    /// Sets a fixed Y and keeps the other coordinate, so it can be repeated whenever the banner
    /// rule changes.
    /// </summary>
    public static void AdaptBanner(Transform itemsPanel)
    {
        var y = AdController.Instance.AllowShowBannerAD() ? ToolsAboveBanner : ToolsWithoutBanner;
        itemsPanel.AnchoredPosition = itemsPanel.AnchoredPosition with { Y = y };
    }

    public abstract void HideView();

    public abstract LevelUIPointsComp? GetPointsComp();

    public abstract LevelUITimeComp? GetTimeComp();

    /// <summary>Lets the debug panel hide the HUD.</summary>
    public abstract void GmChangeUIState(bool show);

    /// <summary>The counter to which tapped goods of the collection event fly; null in a level without one.</summary>
    public abstract LevelUICollectItemComp? GetCollectItemComp();

    public virtual void Refresh()
    {
        foreach (var part in LevelDynamicUICompList) part.Refresh();
    }

    public void ShowMask() => mask.SetActive(true);

    public void HideMask() => mask.SetActive(false);

    public void UpdateSortingOrder() => StaticTool.ReCalcRenderOrder(this);

    /// <summary>
    /// Left empty so that a tap on the background does not close the HUD in the middle of a level.
    /// </summary>
    protected override void OnClickBgMask()
    {
    }

    /// <summary>
    /// An override has to call the base, or the parts miss the refresh at the level's start.
    /// Whatever it adds must be removed in RemoveEvent, or the next show would register it again.
    /// </summary>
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
        // Comes before the parts' Init, so the map already exists when they set themselves up.
        SequenceMap = TweenSequenceMap.CreateSequenceMap();
        HideMask();
        foreach (var part in LevelDynamicUICompList) part.Init();
        WarmUpParts();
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
        // Covers a window destroyed without being hidden, whose handlers would otherwise keep it
        // referenced by the manager. After a normal hide this finds nothing left to remove.
        WatchWindowsInFront(false);
    }

    /// <summary>Has what the HUD's parts copy in play drawn once while the start still runs, before the first clear needs it.</summary>
    void WarmUpParts()
    {
        // Without a UI manager or a current camera the warm-up is skipped.
        if (UIManager.Existing?.UICamera.currentCamera is not { } camera) return;
        foreach (var template in LevelDynamicUICompList.SelectMany(part => part.Templates)) DrawWarmUp.Queue(template, camera);
    }

    void WatchWindowsInFront(bool watch)
    {
        if (UIManager.Existing is not { } manager) return;
        // Removing first keeps each event at one subscription even if watching is switched on
        // twice; removing a handler that is not there does nothing.
        manager.onWindowShowImmediate -= OnWindowsChanged;
        manager.onWindowHideImmediate -= OnWindowsChanged;
        manager.onWindowDestroyImmediate -= OnWindowsChanged;
        if (watch)
        {
            manager.onWindowShowImmediate += OnWindowsChanged;
            manager.onWindowHideImmediate += OnWindowsChanged;
            manager.onWindowDestroyImmediate += OnWindowsChanged;
        }
        // Run at once as well, so the bar is right for windows that were open before the watch
        // began. The argument only fills the event's signature.
        OnWindowsChanged(this);
    }

    void OnWindowsChanged(BaseWindow changed)
    {
        if (TopBar is not { } bar) return;
        // A missing manager or window list yields null, which counts as not covered, so the bar
        // stays visible.
        var covered = UIManager.Existing?.GetAllShownWindows()?.Any(BringsCurrencyBar) == true;
        // The bar is faded out and closed to input rather than deactivated, so its objects stay
        // active underneath.
        var group = bar.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksInput) = covered ? (0, false) : (1, true);
    }

    /// <summary>
    /// Only a strictly greater depth counts as in front: over a HUD at depth 20, a window at 30
    /// qualifies and another at 20 does not.
    /// </summary>
    bool BringsCurrencyBar(BaseWindow window) =>
        window != this && window.MinPanelDepth > MinPanelDepth && window.GetComponentInChildren<TopItemCtrl>() != null;

    void OnStartShow(object? args)
    {
        Refresh();
        OnLevelStartShow();
    }
}
