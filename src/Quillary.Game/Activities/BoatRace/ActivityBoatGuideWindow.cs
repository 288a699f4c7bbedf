using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>
/// The rules of the race, whose panels fade in one after another, each appearing only at its turn. A tap while they
/// come shows them all at once; the next tap closes the page, which is then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class ActivityBoatGuideWindow : GuideWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Boat/ActivityBoatGuideWindow";

    public Button btnClose = null!;
    public Button btnFullScreen = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<ActivityBoatGuideWindow>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<ActivityBoatGuideWindow>();

    protected override Settling Settle => Settling.AfterLastStart;

    protected override bool PanelsWaitHidden => true;

    protected override void HidePage() => HideView();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClose);
        btnFullScreen.Clicked.AddListener(OnTap);
    }
}
