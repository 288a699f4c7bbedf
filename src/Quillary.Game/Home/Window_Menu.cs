using Quillary.Framework.DevPanel;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Dialogs;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Page;
using Quillary.Game.Home.Pager;
using Quillary.Game.Level.Windows;
using Quillary.Game.Publisher;
using Quillary.Game.Rewards.Flights;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Home;

/// <summary>
/// The home screen: five pages side by side. While it is up, so are the bottom bar and the home pop-up queue.
/// From its second show on, the show data may be the <see cref="NavigateType"/> to open.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Menu : BaseWindow, IFlyAniWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Menu";

    /// <summary>The music that plays while home is up.</summary>
    public const string Music = "mus_main";

    const float ExitTipSeconds = 2.4f;
    const float MusicFadeSeconds = 0.5f;

    public MenuScrollRectCtrl scCtrl = null!;

    int _enterCount;
    float recordShowTipTime = float.NegativeInfinity;

    /// <summary>The making of the home screen's template ahead of its first show; done if none was begun.</summary>
    public static Task TemplateMadeAhead { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Begins to make the home screen's template, a share a frame (<see cref="CodeAsset.MakeAheadStep"/>): made in one
    /// go, its five pages held one frame of the start for about 80 ms.
    /// </summary>
    public static void MakeTemplateAhead() => TemplateMadeAhead = MakeTemplateAsync();

    static async Task MakeTemplateAsync()
    {
        if (AssetRegistry.Find(TemplatePath) is not { } template) return;
        while (!template.MakeAheadStep()) await Wait.NextFrame();
    }

    /// <summary>
    /// Makes, hidden and a piece to a frame, what the first show would make in its own frame: the bar at the foot of
    /// the pages, the chapter's scenery behind the home page and the music read from its package. The show then finds
    /// them made and only shows them; under the splash, that one frame held the bar for 50-70 ms.
    /// </summary>
    public async Task MakeFirstShowAhead()
    {
        UIManager.Instance.MakeAhead(typeof(NavigateWindow));
        await Wait.NextFrame();
        (GetMenuWindow(NavigateType.Home) as Menu_Home)?.MakeSceneryAhead();
        await Wait.NextFrame();
        SoundManager.Instance.PrepareSound(Music);
        await Wait.NextFrame();
    }

    /// <summary>During a move, the page that is being moved to.</summary>
    public NavigateType GetCurrentWindowType() => scCtrl.CurrentItem?.GetMainMenuItemType() ?? NavigateType.Shop;

    public BaseMenuWindow? GetMenuWindow(NavigateType type) => scCtrl.GetMenuWindow(type);

    public Transform? GetTargetRect(int id) => scCtrl.CurrentItem?.GetTargetRect(id);

    public bool DoTick(int id) => scCtrl.CurrentItem?.DoTick(id) ?? false;

    /// <summary>The screen counts as open, and its pop-ups begin, only once the loading window has uncovered it.</summary>
    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => WaitUntilUncovered(onComplete).Forget();

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    public override void OnAndroidBackDown()
    {
        base.OnAndroidBackDown();
        if (IsLock || UIManager.Instance.GetCurrentTopWindow() != this) return;

        if (FrameTime.Now - recordShowTipTime < ExitTipSeconds)
        {
            SDKManager.Instance.MoveToBack();
            Window_CommonTipView.HideView();
            Send_Exit_App(Action_Exit_App.exit_success);
            return;
        }

        Window_CommonTipView.ShowView("Press again to exit", ExitTipSeconds);
        recordShowTipTime = FrameTime.Now;
        Send_Exit_App(Action_Exit_App.try_to_exit);
        AppEventManager.SendEvent(AppEventType.RequestExitGame);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        scCtrl.Init();

        // The next pop-up comes over home, or over the window that queued it, such as an activity's rules over the
        // activity. Over an activity's own window, a reward or anything else the player opened since, it waits; and
        // while the developer's panel covers the screen, so that what a cheat opened is seen when the panel closes.
        PopManager.Instance.SetGate(PopWindowScene.Menu, entry => !DebugPanel.IsVisible
            && UIManager.Instance.GetCurrentTopWindow() is var top && (top == this || top == entry.queuedOver));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.SendEvent(GameEventType.UI_MenuWindow_BeforeShow);
        _enterCount++;
        scCtrl.OnWindowBeforeShow(_enterCount > 1 && showData?.data is { } page ? (NavigateType)page : NavigateType.Home);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        UIManager.Instance.ShowWindow<NavigateWindow>();
        SoundManager.Instance.StopBGMFadeOut(MusicFadeSeconds, static () => SoundManager.Instance.PlayBGMFadeIn(Music, MusicFadeSeconds));
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PopManager.Instance.SetActive(PopWindowScene.Menu, true);
        HomeWarmUp.Begin();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        scCtrl.OnWindowBeforeHide();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);

        // In this order, since any window's hide makes the queue look for its next entry.
        PopManager.Instance.SetActive(PopWindowScene.Menu, false);
        UIManager.Instance.HideWindow<NavigateWindow>();
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        PopManager.InstanceNotAutoCreate?.SetGate(PopWindowScene.Menu, null);
        scCtrl.OnWindowDestroy();
    }

    async Task WaitUntilUncovered(Action onComplete)
    {
        await Wait.NextFrame();
        await Wait.While(UIManager.Instance.IsWindowShown<EnterLevelLoadingWindow>);
        if (IsShown) onComplete();
    }
}
