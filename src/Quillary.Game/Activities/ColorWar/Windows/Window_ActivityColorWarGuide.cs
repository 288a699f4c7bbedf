using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// The rules of the colour war, whose panels come up one after another. A tap while they come shows them all at once;
/// the next tap closes the page, which is then destroyed, so each opening builds it anew.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWarGuide : GuideWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWarGuide";

    public Button closeBtn = null!;

    /// <summary>The shade behind the panels.</summary>
    public Button btnMask = null!;

    /// <summary>A tap anywhere.</summary>
    public Button btnClick = null!;

    public Transform trContent = null!;

    [Transient] TweenSequenceMap? _sequenceMap;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWarGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityColorWarGuide>();

    protected override void HidePage() => HideView();

    protected override Sequence NewShowSequence() => _sequenceMap!.AddSequence().OwnedBy(this);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnClose);
        btnMask.Clicked.AddListener(OnTap);
        btnClick.Clicked.AddListener(OnTap);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }
}
