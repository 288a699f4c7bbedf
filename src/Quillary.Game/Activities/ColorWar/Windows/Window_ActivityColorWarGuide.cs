using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// The rules of the colour war, whose panels come up one after another. A tap while they come shows them all at once;
/// the next tap closes the page, which is then destroyed, so each opening builds it anew.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWarGuide : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWarGuide";

    const float OpenSeconds = 0.3f, CloseSeconds = 0.15f;

    public Button closeBtn = null!;

    /// <summary>The shade behind the panels.</summary>
    public Button btnMask = null!;

    /// <summary>A tap anywhere.</summary>
    public Button btnClick = null!;

    public Transform trContent = null!;

    /// <summary>The rule panels, shown one after the other.</summary>
    public Transform animContent = null!;

    public Transform rtTitle = null!;

    [Transient] TweenSequenceMap? _sequenceMap;
    [Transient] Sequence? _showAnimSequence;

    public bool IsAnimating => _showAnimSequence is { IsActive: true, IsComplete: false };

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWarGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityColorWarGuide>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    public override void OnAndroidBackDown() => OnClose();

    /// <summary>Shows every panel at once; answers whether they were still coming.</summary>
    public bool FinishShowAnim()
    {
        if (!IsAnimating) return false;
        ClearAnim();
        return true;
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnClose);
        btnMask.Clicked.AddListener(OnClick);
        btnClick.Clicked.AddListener(OnClick);
        rtTitle.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        animContent.SceneObject.SetActive(false);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        PlayShowAnim();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        ClearAnim();
        _sequenceMap?.Clear();
    }

    void OnClick()
    {
        if (IsLock) return;
        if (!FinishShowAnim()) HideView();
    }

    void OnClose()
    {
        if (!IsLock) HideView();
    }

    void PlayShowAnim()
    {
        animContent.SceneObject.SetActive(true);
        ClearAnim();
        var sequence = _sequenceMap!.AddSequence().OwnedBy(this);
        var offset = 0f;
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            var group = panel.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            panel.LocalScale = new Vector3(0.95f);
            sequence.At(offset, group.FadeTo(1, 1.1f));
            sequence.At(offset, panel.ScaleTo(1.03f, 0.4f));
            sequence.At(offset + 0.4f, panel.ScaleTo(1, 0.4f));
            offset += index % 2 == 0 ? 0.1f : 0.13f;
        }

        sequence.At(offset + 0.5f, ClearAnim);
        _showAnimSequence = sequence;
    }

    /// <summary>Stops the show and leaves every panel whole.</summary>
    void ClearAnim()
    {
        var running = _showAnimSequence;
        _showAnimSequence = null;
        running?.Kill();
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            panel.LocalScale = Vector3.One;
            panel.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        }
    }
}
