/*
 * Counts down to the end of the rush and lets the player start over. Showing the window draws the
 * time and subscribes to activity state changes, updates redraw the time while it is shown, and
 * hiding or destroying it unsubscribes. The cross, the exit button, the back key and a tap on the
 * mask all run Leave, while the retry button resets the activity and hides this window alone.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// After a lost run: the time left to try again, and the retry, which starts a new run against new opponents. Leaving
/// it in any other way leaves the race window too; it closes by itself when the rush ends.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRushRetry : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRushRetry";

    public Button btnClose = null!;
    public Button btnExit = null!;
    public Button btnRetry = null!;
    public Label t2dTime = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRushRetry>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityRushRetry>();

    public override void OnAndroidBackDown() => Leave();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnClose.Clicked.AddListener(Leave);
        btnExit.Clicked.AddListener(Leave);
        btnRetry.Clicked.AddListener(OnClickRetry);
    }

    protected override void OnClickBgMask() => Leave();

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ShowTimeLeft();
        GameEventManager.RegistEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        // Removed here as well as on hiding, so a window destroyed without being hidden leaves no
        // handler behind in the event manager.
        GameEventManager.DeleteEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsShown) ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        if (ActivityMgr.GetActivityRushInstance() is { } rush)
        {
            // The clock can pass the end before the state change arrives: an end of 1000 read at
            // 1003 gives -3, which is shown as 0.
            t2dTime.SetPlainText(StaticTool.GetTimeShowStr(Math.Max(0, rush.GetGameEndTimeStamp - rush.GetTimeTick())));
        }
    }

    void OnClickRetry()
    {
        if (IsLock) return;
        // With no rush instance the reset is skipped, but the window still hides.
        ActivityMgr.GetActivityRushInstance()?.OnActivityReset();
        Hide();
    }

    void Leave()
    {
        if (IsLock) return;
        Hide();
        Window_ActivityRush.HideView();
    }

    void OnActivityStateChange(ActivityStateChangeArgs change)
    {
        // This path ignores IsLock and does not touch the race window, unlike Leave.
        if (change is { ActivityId: GameConst.ActivityIDRush, State: ActivityState.End }) Hide();
    }
}
