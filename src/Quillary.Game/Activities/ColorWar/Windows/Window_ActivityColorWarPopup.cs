using Quillary.Framework.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>The sign-up for the colour war, offered after a level while the player has not joined; joining opens the activity.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWarPopup : ActivitySignupWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWarPopup";

    public override int ActivityId => GameConst.ActivityIDColorWar;

    public Button btnClose = null!;
    public Button btnGo = null!;

    public override Button JoinButton => btnGo;

    public override Button CloseButton => btnClose;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWarPopup>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityColorWarPopup>();

    protected override void ReportShown() => Send_Act_ColorWarfare(Action_ColorWarfare.pop);
}
