using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// How the orders work, in panels that fade in one after another. A tap while they come settles them at once; the
/// next tap closes the page, which is then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityOrderGuide : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Order/Window_ActivityOrderGuide";

    const float OpenSeconds = 0.3f, CloseSeconds = 0.15f;
    const float FadeSeconds = 1.1f, SwellSeconds = 0.4f, SettleAfterSeconds = 0.5f;
    const float EvenStep = 0.1f, OddStep = 0.13f;

    public Button closeBtn = null!;

    /// <summary>The whole page.</summary>
    public Button btnClick = null!;

    public Transform rtTitle = null!;

    /// <summary>Its children are the panels.</summary>
    public Transform animContent = null!;

    [Transient] TweenSequenceMap _tweens = TweenSequenceMap.CreateSequenceMap();
    [Transient] Sequence? showAnimSequence;

    public bool IsAnimating => showAnimSequence is { IsActive: true, IsComplete: false };

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityOrderGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityOrderGuide>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    public override void OnAndroidBackDown() => OnClose();

    /// <summary>Each panel fades in and swells a little, the next a moment later; half a second after the last has begun, all stand settled.</summary>
    public void PlayShowAnim()
    {
        ShowAnimContent();
        ClearShowAnim();
        var sequence = _tweens.AddSequence();
        var start = 0f;
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            var group = panel.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            panel.LocalScale = new Vector3(0.95f);
            sequence.At(start, group.FadeTo(1, FadeSeconds));
            sequence.At(start, panel.ScaleTo(1.03f, SwellSeconds));
            sequence.At(start + SwellSeconds, panel.ScaleTo(1, SwellSeconds));
            start += index % 2 == 0 ? EvenStep : OddStep;
        }

        sequence.At(start + SettleAfterSeconds, ClearShowAnim);
        showAnimSequence = sequence;
    }

    /// <summary>Stops the panels' entrance and shows them as they end.</summary>
    public void ClearShowAnim()
    {
        var running = showAnimSequence;
        showAnimSequence = null;
        if (running != null) _tweens.RemoveSequence(running);
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            panel.LocalScale = Vector3.One;
            panel.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        }
    }

    public void ShowAnimContent() => animContent.SceneObject.SetActive(true);

    public void HideAnimContent() => animContent.SceneObject.SetActive(false);

    /// <summary>Keeps the title clear of the system's bar.</summary>
    public void Adapt() => rtTitle.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        closeBtn.Clicked.AddListener(OnClose);
        btnClick.Clicked.AddListener(OnClickPage);
        Adapt();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _tweens = TweenSequenceMap.CreateSequenceMap(5);
        HideAnimContent();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PlayShowAnim();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        showAnimSequence = null;
        _tweens.Clear();
    }

    void OnClickPage()
    {
        if (IsAnimating) ClearShowAnim();
        else OnClose();
    }

    void OnClose()
    {
        if (!IsLock) HideView();
    }
}
