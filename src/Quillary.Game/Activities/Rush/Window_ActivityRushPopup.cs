using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Rush;

/// <summary>The sign-up for the rush, offered after a level while the player has not started: the treasure, the pool, and the go button that starts the run.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRushPopup : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRushPopup";

    public Button btnClose = null!;
    public Button btnGo = null!;
    public Label t2dPool = null!;
    public Label t2dTime = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRushPopup>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityRushPopup>();

    public override void OnAndroidBackDown() => OnClose();

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(OnClose);
        btnGo.Clicked.AddListener(OnClickGo);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var rush = ActivityMgr.GetActivityRushInstance();
        t2dPool.SetPlainText($"{rush?.PoolCount ?? 0}");
        t2dTime.SetPlainText(rush == null ? "" : StaticTool.GetTimeShowStr(Math.Max(0, rush.GetGameEndTimeStamp - ActivityMgr.GetCurrentTimeStamp())));
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        Send_Act_Rush(ActionRush.pop);
    }

    void OnClose()
    {
        if (!IsLock) Hide();
    }

    void OnClickGo()
    {
        if (IsLock) return;
        if (ActivityMgr.Instance.CanShowEntrance(GameConst.ActivityIDRush)) ActivityMgr.GetActivityRushInstance()?.Play();
        Hide();
    }
}
