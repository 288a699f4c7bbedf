using Quillary.Framework.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Rush;

/// <summary>The sign-up for the rush, offered after a level while the player has not started: the treasure, the pool, and the go button that starts the run.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRushPopup : ActivitySignupWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRushPopup";

    public Label t2dPool = null!;
    public Label t2dTime = null!;

    public override int ActivityId => GameConst.ActivityIDRush;

    public Button btnClose = null!;
    public Button btnGo = null!;

    public override Button JoinButton => btnGo;

    public override Button CloseButton => btnClose;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRushPopup>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityRushPopup>();

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var rush = ActivityMgr.GetActivityRushInstance();
        t2dPool.SetPlainText($"{rush?.PoolCount ?? 0}");
        t2dTime.SetPlainText(rush == null ? "" : StaticTool.GetTimeShowStr(Math.Max(0, rush.GetGameEndTimeStamp - rush.GetTimeTick())));
    }

    protected override void ReportShown() => Send_Act_Rush(ActionRush.pop);
}
