using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>
/// The rules of the race, whose panels fade in one after another. A tap while they come shows them all at once; the
/// next tap closes the page, which is then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class ActivityBoatGuideWindow : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Boat/ActivityBoatGuideWindow";

    const float OpenSeconds = 0.3f, CloseSeconds = 0.15f;

    public Button btnClose = null!;
    public Button btnFullScreen = null!;
    public Transform rtTitle = null!;
    public Transform animContent = null!;

    [Transient] Sequence? _showAnimSequence;

    public bool IsAnimating => _showAnimSequence is { IsActive: true, IsComplete: false };

    public static void ShowView() => UIManager.Instance.ShowWindow<ActivityBoatGuideWindow>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<ActivityBoatGuideWindow>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    public override void OnAndroidBackDown() => OnClose();

    /// <summary>Shows every panel at once; answers whether they were still coming.</summary>
    public bool FinishShowAnim()
    {
        var running = _showAnimSequence;
        _showAnimSequence = null;
        if (running is not { IsActive: true, IsComplete: false }) return false;
        running.Complete();
        return true;
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClose);
        btnFullScreen.Clicked.AddListener(OnClickFullScreen);
        rtTitle.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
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
        FinishShowAnim();
    }

    void OnClickFullScreen()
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
        var sequence = new Sequence().OwnedBy(this);
        var start = 0f;
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var panel = animContent.GetChild(index);
            var group = panel.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            panel.LocalScale = new Vector3(0.95f);
            panel.SceneObject.SetActive(false);
            sequence.At(start, () => panel.SceneObject.SetActive(true));
            sequence.At(start, group.FadeTo(1, 1.1f));
            sequence.At(start, panel.ScaleTo(1.03f, 0.4f));
            sequence.At(start + 0.4f, panel.ScaleTo(1, 0.4f));
            if (index < animContent.ChildCount - 1) start += index % 2 == 0 ? 0.1f : 0.13f;
        }

        // Half a second after the last panel starts, the page counts as shown; what still fades ends where this puts it.
        sequence.At(start + 0.5f, () =>
        {
            for (var index = 0; index < animContent.ChildCount; index++)
            {
                var panel = animContent.GetChild(index);
                panel.SceneObject.SetActive(true);
                panel.LocalScale = Vector3.One;
                panel.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
            }

            _showAnimSequence = null;
        });
        _showAnimSequence = sequence;
    }
}
