using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The rules of the rush, shown over the race on the first run and from its info button. The lines fade in one after
/// another; a tap while they come shows them all, the next tap, the cross or the back key closes the page, which is
/// then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRushGuide : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRushGuide";
    public const string PoolLineKey = "rush_guide_3";

    const float OpenSeconds = 0.3f, CloseSeconds = 0.15f;

    public Button btnClose = null!;
    public Button btnFullScreen = null!;
    public Transform rtTitle = null!;
    public Transform animContent = null!;
    public Label t2dPoolLine = null!;

    [Transient] Sequence? _showAnimSequence;

    public bool IsAnimating => _showAnimSequence is { IsActive: true, IsComplete: false };

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRushGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityRushGuide>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    public override void OnAndroidBackDown() => OnClose();

    /// <summary>Shows every line at once; answers whether they were still coming.</summary>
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
        property.bgMaskMode = UIWindowBgMaskMode.None;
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
        var pool = ActivityMgr.GetActivityRushInstance()?.PoolCount ?? 0;
        t2dPoolLine.SetLocalizationText(PoolLineKey, $"<color=#ffe33c>{pool}</color>");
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
            var line = animContent.GetChild(index);
            var group = line.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            line.LocalScale = new Vector3(0.95f);
            sequence.At(start, group.FadeTo(1, 1.1f));
            sequence.At(start, line.ScaleTo(1.03f, 0.4f));
            sequence.At(start + 0.4f, line.ScaleTo(1, 0.4f));
            start += index % 2 == 0 ? 0.1f : 0.13f;
        }

        // Half a second after the slot that would follow the last line, the page counts as shown.
        sequence.At(start + 0.5f, () =>
        {
            for (var index = 0; index < animContent.ChildCount; index++)
            {
                var line = animContent.GetChild(index);
                line.LocalScale = Vector3.One;
                line.SceneObject.GetOrAddComponent<CanvasGroup>().Alpha = 1;
            }

            _showAnimSequence = null;
        });
        _showAnimSequence = sequence;
    }
}
