using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The rules of the rush, shown over the race on the first run and from its info button. The lines fade in one after
/// another; a tap while they come shows them all, the next tap, the cross or the back key closes the page, which is
/// then destroyed.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRushGuide : GuideWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRushGuide";
    public const string PoolLineKey = "rush_guide_3";

    public Button btnClose = null!;
    public Button btnFullScreen = null!;
    public Label t2dPoolLine = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRushGuide>();

    public static void HideView() => UIManager.Existing?.HideWindowAndDestroy<Window_ActivityRushGuide>();

    protected override void HidePage() => HideView();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClose);
        btnFullScreen.Clicked.AddListener(OnTap);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var pool = ActivityMgr.GetActivityRushInstance()?.PoolCount ?? 0;
        t2dPoolLine.SetLocalizationText(PoolLineKey, $"<color=#ffe33c>{pool}</color>");
    }
}
