using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// A page that explains the battle pass, whose parts fade in one after another. The first tap on the background shows
/// them all at once; the next one closes the page.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_BattlePassTip : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/BattlePass/Window_BattlePassTip";

    const float FadeSeconds = 0.3f;

    public Transform content = null!;
    public Button btn_close = null!;
    public Transform rtTitle = null!;
    public Transform animContent = null!;

    [Transient] public Sequence? _showAnimSequence;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_BattlePassTip>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_BattlePassTip>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, FadeSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    public override void OnAndroidBackDown() => OnCloseBtnClick();

    /// <summary>Completes a running show sequence at once; answers whether one was running.</summary>
    public bool ClearShowAnim()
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
        property.bgMaskColor = new Color(0, 0, 0, 0.9f);
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btn_close.Clicked.AddListener(OnCloseBtnClick);
        rtTitle.AnchoredPosition -= new Vector2(0, DataHelper.GetSafeAreaHeight_Top());
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        content.SceneObject.SetActive(false);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        content.SceneObject.SetActive(true);
        PlayShowAnim();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        ClearShowAnim();
    }

    protected override void OnClickBgMask()
    {
        if (m_IsLock) return;
        if (!ClearShowAnim()) HideView();
    }

    void OnCloseBtnClick()
    {
        if (!m_IsLock) HideView();
    }

    void PlayShowAnim()
    {
        ClearShowAnim();
        var sequence = new Sequence().OwnedBy(this);
        var t = 0f;
        for (var index = 0; index < animContent.ChildCount; index++)
        {
            var child = animContent.GetChild(index);
            var group = child.SceneObject.GetOrAddComponent<CanvasGroup>();
            group.Alpha = 0;
            sequence.At(t, group.FadeTo(1, 1.1f));
            if (child.SceneObject.GetComponent<ParticleAlphaController>() is { } particles)
            {
                particles.Alpha = 0;
                sequence.At(t, ParticleAlphaController.DOFade(particles, 1, 0.6f));
            }

            child.LocalScale = new Vector3(0.95f);
            sequence.At(t, child.ScaleTo(1.03f, 0.4f));
            sequence.At(t + 0.4f, child.ScaleTo(1, 0.4f));
            t += index % 2 == 0 ? 0.1f : 0.13f;
        }

        sequence.Then(() => _showAnimSequence = null);
        _showAnimSequence = sequence;
    }
}
