using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// How the orders work, in panels that fade in one after another. A tap while they come settles them at once; the
/// next tap closes the page, which is then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityOrderGuide : GuideWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Order/Window_ActivityOrderGuide";

    public Button closeBtn = null!;

    /// <summary>The whole page.</summary>
    public Button btnClick = null!;

    [Transient] TweenSequenceMap _tweens = TweenSequenceMap.CreateSequenceMap();

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityOrderGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityOrderGuide>();

    /// <summary>Stops the panels' entrance and shows them as they end.</summary>
    public void ClearShowAnim() => SettlePanels();

    public void ShowAnimContent() => animContent.SceneObject.SetActive(true);

    public void HideAnimContent() => animContent.SceneObject.SetActive(false);

    protected override void HidePage() => HideView();

    protected override Sequence NewShowSequence() => _tweens.AddSequence();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        closeBtn.Clicked.AddListener(OnClose);
        btnClick.Clicked.AddListener(OnTap);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _tweens = TweenSequenceMap.CreateSequenceMap(5);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _tweens.Clear();
    }
}
