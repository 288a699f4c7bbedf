using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Guides;
using Quillary.Game.Level.Hud;

namespace Quillary.Game.Level.Windows;

/// <summary>The HUD of an ordinary level: badge, clock, stars, pause, combo bar and tools.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelMainWindow : LevelMainWindowBase
{
    public enum State { Guide, Normal }

    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelMainWindow";

    /// <summary>What the first level does without.</summary>
    public SceneObject goNormal = null!;

    /// <summary>The rule of the game, which the first level shows in its place.</summary>
    public SceneObject goGuide = null!;

    public Transform rtBottom = null!;
    public Transform rtItems = null!;
    public Transform topPanel = null!;
    public Button btnPause = null!;
    public LevelUITimeComp uiTimeComp = null!;
    public LevelUIPointsComp uiPointsComp = null!;
    public LevelUIToolsComp uiToolsCompComp = null!;
    public LevelUICollectItemComp levelUICollectItemComp = null!;

    GameLevel? _level;
    State _curState;

    /// <summary>Set while a tool's guide waits for the pause that took it away to end.</summary>
    bool guideHeldByPause;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelMainWindow>(new UIWindowContextData());

    public static LevelMainWindow? Instance() => UIManager.Instance.GetWindow<LevelMainWindow>();

    public override void HideView() => Hide(animate: true);

    public override LevelUIPointsComp GetPointsComp() => uiPointsComp;

    public override LevelUITimeComp GetTimeComp() => uiTimeComp;

    public override LevelUICollectItemComp GetCollectItemComp() => levelUICollectItemComp;

    protected override Transform TopBar => topPanel;

    public override void GmChangeUIState(bool show)
    {
        topPanel.SceneObject.SetActive(show);
        rtBottom.SceneObject.SetActive(show);
    }

    public override void Refresh()
    {
        base.Refresh();
        AdaptBanner(rtItems);
        ChangeState(UserData.Instance.IsInGuideLevel() ? State.Guide : State.Normal);
    }

    public void Adapt() => AdaptTopAndBottom(topPanel, rtBottom);

    public override void OnAndroidBackDown()
    {
        base.OnAndroidBackDown();
        OnPauseClick();
    }

    protected override void RegisterEvent()
    {
        base.RegisterEvent();
        GameEventManager.RegistEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, OnLevelStateChange);
        GameEventManager.RegistEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, OnBannerRuleChanged);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        GameEventManager.DeleteEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, OnLevelStateChange);
        GameEventManager.DeleteEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, OnBannerRuleChanged);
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
        btnPause.Clicked.AddListener(OnPauseClick);
        Adapt();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _level = Level;
        guideHeldByPause = false;
        Refresh();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        LightTimerMgr.Instance.RemoveTimerGroup(TimerGroup.LevelMainWindow);
        _level = null;
    }

    void ChangeState(State state)
    {
        _curState = state;
        goNormal.SetActive(_curState == State.Normal);
        goGuide.SetActive(_curState == State.Guide);
    }

    void OnPauseClick()
    {
        // The menu is for a board in play; over a start's boosters or a tool at work it would only wait for them.
        if (IsLock || _level?.CanTouch() != true) return;
        LevelPauseWindow.ShowView(LevelExitWindow.ShowView);
        StatisticsHelper.Send_Sort_Funnel(StatisticsHelper.Action_SortFunnel.pause);
    }

    void OnBannerRuleChanged(object? args) => AdaptBanner(rtItems);

    void OnLevelStateChange(GameEventArgs.GameLevelStateChangeArgs change)
    {
        switch (change.LevelState)
        {
            case GameLevel.State.WaitToPlayerOperate:
                guideHeldByPause = false;
                CheckShowUseItemGuide();
                break;
            case GameLevel.State.Idle when guideHeldByPause:
                guideHeldByPause = false;
                CheckShowUseItemGuide();
                break;
            case GameLevel.State.Pause:
                guideHeldByPause |= DropUseItemGuide();
                break;
            case GameLevel.State.Fail or GameLevel.State.Success or GameLevel.State.End:
                guideHeldByPause = false;
                DropUseItemGuide();
                break;
        }
    }

    // A verdict, or a window that covers the level, ends the play that a tool guide points into: the guide must not
    // stand over it, nor lend it the tool. Unrecorded, it comes again the next time the level waits for a first move,
    // and one that a pause took away comes back as soon as the level plays on. True when a guide was shown.
    static bool DropUseItemGuide()
    {
        if (!UIManager.Instance.IsWindowShown<Window_Guide_UseItem>()) return false;
        UIManager.Instance.HideWindow<Window_Guide_UseItem>();
        return true;
    }

    void CheckShowUseItemGuide()
    {
        var guides = GuideData.Instance;
        if (uiToolsCompComp.Tools.FirstOrDefault(tool => tool.CanUse && guides.CanShowUseItemGuide(tool.ItemId)) is not { } unexplained) return;
        Window_Guide_UseItem.ShowView(unexplained.ItemId, unexplained.goNormal, () =>
        {
            guides.SetShownUseItemGuide(unexplained.ItemId);
            unexplained.btnClick.Clicked.Invoke();
        });
    }
}
