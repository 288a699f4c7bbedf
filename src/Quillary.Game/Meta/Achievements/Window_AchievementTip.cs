/*
 * Shows the finished achievement that arrives as the window's context data and plays its entrance
 * and exit. OnBeforeShow takes the config and loads the icons, EnterAnimation brings the card in,
 * and the button hides the window, which leads to ExitAnimation and its flight to the navigation
 * bar. The flight leaves parts moved, shrunk and transparent, so ResetFlight puts them back for
 * the next showing. Both animations must call the onComplete they are given, on every path, as it
 * reports their end.
 */
using Quillary.Framework.Mathematics;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Achievements;

/// <summary>
/// Celebrates a finished achievement with its icon and title. When closed, the icon flies into the awards button of
/// the bottom bar, which bounces as it lands; without the bar the window simply closes.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_AchievementTip : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Achievement/Window_AchievementTip";

    /// <summary>The clip of the light behind the icon, played once as the window opens.</summary>
    public const string OpenClip = "Open";

    const string OpenSound = "achievement_compeleted";
    const string FlySound = "achievement_fly";

    /// <summary>How far above the middle of the way the curve of the flight bends, in world units.</summary>
    const float FlightRise = 2;

    const int FlightSamples = 15;

    /// <summary>
    /// Scene parts bound from outside; the code uses them without a null check, so the template has
    /// to supply them.
    /// </summary>
    public Transform content = null!;
    public ImageLoadSpriteComp icon = null!;
    public ImageLoadSpriteComp icon1 = null!;
    public Button btn_ok = null!;
    public CSkeletonPlayer skeletonPlayer = null!;
    public CanvasGroup bg_canvasGroup = null!;
    public CanvasGroup contetn_canvasGroup = null!;
    public CanvasGroup icon_canvasGroup = null!;
    public CanvasGroup bottom_canvasGroup = null!;
    public Transform endRect = null!;
    public Transform moveRect = null!;
    public Transform iconRect = null!;
    public SceneObject ligthEft_obj = null!;
    public Label titleRect = null!;
    public Label title1Rect = null!;
    public ScanLine icon_scanLine = null!;

    /// <summary>
    /// The place of moveRect before any flight, read once in OnInit; OnBeforeShow and ResetFlight
    /// return to it.
    /// </summary>
    Vector2 originPos_moveRect;
    AchievementConfig? m_config;
    /// <summary>
    /// Holds the sequences of entrance and exit alike, so that OnDestroyWindow can clear them
    /// together.
    /// </summary>
    readonly TweenSequenceMap sequences = TweenSequenceMap.CreateSequenceMap();

    /// <summary>Shows the celebration of <paramref name="config"/> at once. Nothing without one.</summary>
    public static void ShowView(AchievementConfig? config)
    {
        if (config == null) return;
        // Opens the window directly, whereas the manager's RequestTip goes through the popup
        // queue. Both hand over the config as context data, which OnBeforeShow expects.
        UIManager.Instance.ShowWindow<Window_AchievementTip>(new UIWindowContextData("", config));
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_AchievementTip>();

    /// <summary>The card that the player reads, from the ribbon over the medal down to the button; the dim around it is no part of it.</summary>
    public override Rect? PanelRectIn(Transform space) =>
        RestingRectIn(space, title1Rect.Transform.Parent ?? title1Rect.Transform, icon_canvasGroup.Transform, titleRect.Transform, btn_ok.Transform);

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        // The starting values below are set before the sequence is made, since its tweens name
        // just their end values and run from what they find.
        skeletonPlayer.Play(OpenClip, loop: false, isReset: true);
        SoundManager.Instance.PlaySound2D(OpenSound);

        var title = titleRect.Transform;
        var title1 = title1Rect.Transform;
        var iconGroup = icon_canvasGroup.Transform;
        (title.LocalScale, titleRect.Alpha) = (new(0.7f), 0);
        (title1.LocalScale, title1Rect.Alpha) = (new(0.7f), 0);
        (iconGroup.LocalScale, icon_canvasGroup.Alpha) = (new(0.4f), 0);
        (bg_canvasGroup.Alpha, bottom_canvasGroup.Alpha) = (0, 0);
        icon_scanLine.OffsetX = 1.19f;

        // Two joined moves of the scan line: a slow 0.16 over the first 0.16 seconds, then a quick
        // 2.09 over the next 1.14. The second starts at 1.35, where the first stops, so the line
        // does not jump.
        var scan = Tween.Value(1.19f, 1.35f, 0.16f, x => icon_scanLine.OffsetX = x).Eased(Ease.InOutSine);
        var sweep = Tween.Value(1.35f, 3.44f, 1.14f, x => icon_scanLine.OffsetX = x).Eased(Ease.InOutSine);
        // The titles overshoot to 1.1 and settle at 1, title1 a tenth of a second behind. The icon
        // takes longest: it grows to 1.1 by 0.33 and to 1.2 by 1.5, and is back at 1 by 1.5 + 0.2
        // = 1.7 seconds, which is when onComplete is due.
        sequences.AddSequence()
            .At(0, title.ScaleTo(1.1f, 0.16f).Eased(Ease.InOutSine))
            .At(0, titleRect.FadeTo(1, 0.16f).Eased(Ease.InOutSine))
            .At(0.16f, title.ScaleTo(1, 0.17f).Eased(Ease.InOutSine))
            .At(0.1f, title1.ScaleTo(1.1f, 0.16f).Eased(Ease.InOutSine))
            .At(0.1f, title1Rect.FadeTo(1, 0.16f).Eased(Ease.InOutSine))
            .At(0.26f, title1.ScaleTo(1, 0.17f).Eased(Ease.InOutSine))
            .At(0, icon_canvasGroup.FadeTo(1, 0.33f).Eased(Ease.InOutSine))
            .At(0, iconGroup.ScaleTo(1.1f, 0.33f).Eased(Ease.InOutSine))
            .At(0.33f, iconGroup.ScaleTo(1.2f, 1.17f).Eased(Ease.OutQuad))
            .At(1.5f, iconGroup.ScaleTo(1, 0.2f).Eased(Ease.InExpo))
            .At(0, scan)
            .At(0.16f, sweep)
            .At(0, bg_canvasGroup.FadeTo(1, 0.25f).Eased(Ease.InOutSine))
            .At(0, bottom_canvasGroup.FadeTo(1, 0.16f).Eased(Ease.InOutSine))
            .OnComplete(onComplete);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        var navigate = UIManager.Instance.GetWindow<NavigateWindow>();
        if (navigate is not { IsShown: true } || navigate.GetNavigateItem(NavigateType.Achievement) is not { } item)
        {
            // No target to fly to, so the exit ends at once. Nothing has been moved or faded yet,
            // and ResetFlight is not needed.
            onComplete();
            return;
        }

        // endRect is laid over the button, because it is switched on there as the icon lands; its
        // position is also the end of the flight.
        endRect.Position = item.Transform.Position;
        SoundManager.Instance.PlaySound2D(FlySound);
        var from = moveRect.Position;
        var to = endRect.Position;
        // The bend lies above the midpoint: from height 0 to height -8 it is at -4 + 2 = -2.
        var flight = BezierLine.DoBezierMoveByTime(moveRect, 0.5f, from, to, (from + to) / 2 + new Vector3(0, FlightRise, 0), FlightSamples);
        flight.Eased(Ease.InQuad);
        var landing = item.Transform;
        // The card fades in the first 0.16 seconds while the icon shrinks to 0.4 and then to 0.2.
        // The flight runs from 0.1 to 0.6, and the icon fades in its last tenth. The button starts
        // to swell at 0.55, just before the flight ends, and is back at scale 1 by 0.81. A change
        // to the flight's length or start has to move these later times with it.
        sequences.AddSequence()
            .At(0, iconRect.ScaleTo(0.4f, 0.16f).Eased(Ease.InOutSine))
            .At(0, bg_canvasGroup.FadeTo(0, 0.16f).Eased(Ease.InOutSine))
            .At(0, contetn_canvasGroup.FadeTo(0, 0.16f).Eased(Ease.InOutSine))
            // The button stands apart from the content, and must not stay on the home page while the icon flies.
            .At(0, bottom_canvasGroup.FadeTo(0, 0.16f).Eased(Ease.InOutSine))
            .At(0.16f, iconRect.ScaleTo(0.2f, 0.44f).Eased(Ease.InOutSine))
            .At(0.1f, flight)
            .At(0.5f, icon_canvasGroup.FadeTo(0, 0.1f).Eased(Ease.InOutSine))
            .At(0.55f, () =>
            {
                // The landing effect takes over from the light behind the icon; ResetFlight swaps
                // them back.
                endRect.SceneObject.SetActive(true);
                ligthEft_obj.SetActive(false);
            })
            .At(0.55f, landing.ScaleTo(1.15f, 0.13f).Eased(Ease.InOutSine))
            .At(0.68f, landing.ScaleTo(1, 0.13f).Eased(Ease.InOutSine))
            .ThenWait(1)
            .OnComplete(() =>
            {
                // The end is reported before the reset. The other way round, the card would return
                // to full alpha while the exit still counted as running.
                onComplete();
                ResetFlight();
            });
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        // Asks the framework for no mask, as the window has a background of its own in
        // bg_canvasGroup, which fades along with the card.
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        // Must be read here, before a flight has moved the icon.
        originPos_moveRect = moveRect.AnchoredPosition;
        icon.Init();
        icon1.Init();
        btn_ok.Clicked.AddListener(OnClickOk);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Puts the icon at its starting place for every showing, whatever an earlier exit left
        // behind.
        moveRect.AnchoredPosition = originPos_moveRect;
        // Data of another type becomes null as well, and is treated like no data: an empty title
        // and no icon loaded.
        m_config = showData?.data as AchievementConfig;
        if (m_config == null)
        {
            titleRect.SetPlainText("");
            return;
        }

        titleRect.SetLocalizationText(m_config.Name);
        icon.LoadImage(m_config.Icon);
        icon1.LoadImage(m_config.Icon);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        // Pairs with the loads in OnBeforeShow, so that a hidden window doesn't hold on to the
        // images.
        icon.ReleaseImage();
        icon1.ReleaseImage();
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        // Without this, a running sequence could go on driving parts of a destroyed window.
        sequences.Clear();
    }

    void OnClickOk()
    {
        // A tap is dropped while the window is locked, so it can't start a hide then.
        if (!m_IsLock) Hide();
    }

    /// <summary>
    /// Restores what the exit changed. EnterAnimation sets neither the scale of iconRect nor the
    /// alpha of contetn_canvasGroup, so without this the next showing would have an icon at 0.2 and
    /// an invisible card. The bar's button is left out, since its own tween ends at 1.
    /// </summary>
    void ResetFlight()
    {
        iconRect.LocalScale = Vector3.One;
        icon_canvasGroup.Alpha = 1;
        moveRect.AnchoredPosition = originPos_moveRect;
        endRect.SceneObject.SetActive(false);
        ligthEft_obj.SetActive(true);
        (bg_canvasGroup.Alpha, contetn_canvasGroup.Alpha, bottom_canvasGroup.Alpha) = (1, 1, 1);
    }
}
