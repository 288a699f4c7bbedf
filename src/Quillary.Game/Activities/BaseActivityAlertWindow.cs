using Quillary.Framework.Widgets;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Home.Icons;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities;

/// <summary>
/// The home icon of a live activity. It shows while the activity's entrance is open, with a red dot until the player
/// first starts this instance, a start tip before the start, a finish tip while the result waits, and a count-down to
/// the end of play once the player has started. A tap plays the activity, which opens its own window. It follows the
/// activity's creation and both of its state changes.
/// </summary>
public abstract class BaseActivityAlertWindow : BaseAlertWindow
{
    public SceneObject goRedDot = null!;
    public SceneObject goTip = null!;
    public SceneObject goFinishTip = null!;
    public CommonCountDown countDown = null!;

    public abstract int ActivityId { get; }

    public override int GetSystemOpenID() => NoRule;

    public override bool CheckCanShow() => ActivityMgr.InstanceNotAutoCreate?.CanShowEntrance(ActivityId) == true;

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent<ActivityInfoArgs>(GameEventType.ActivityCreate, OnActivityCreate);
        GameEventManager.RegistEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.RegistEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnPlayerStateChange);
    }

    public override void OnWindowHide()
    {
        base.OnWindowHide();
        countDown.Clear();
    }

    public override void OnWindowDestroy()
    {
        base.OnWindowDestroy();
        GameEventManager.DeleteEvent<ActivityInfoArgs>(GameEventType.ActivityCreate, OnActivityCreate);
        GameEventManager.DeleteEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.DeleteEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnPlayerStateChange);
    }

    public void RefreshRedDot() => goRedDot.SetActive(ActivityMgr.InstanceNotAutoCreate?.CanShowEntranceRedDot(ActivityId) == true);

    public void RefreshTip()
    {
        if (ActivityMgr.InstanceNotAutoCreate?.GetActivityById(ActivityId) is not { } activity)
        {
            goTip.SetActive(true);
            countDown.Clear();
            countDown.SceneObject.SetActive(false);
            return;
        }

        var started = activity is { GetActivityState: ActivityState.GameRunning } && activity.GetPlayerState != ActivityPlayerState.Init;
        var waiting = !started && activity.GetPlayerState == ActivityPlayerState.Confirm;
        goTip.SetActive(!started && !waiting);
        goFinishTip.SetActive(waiting);
        countDown.SceneObject.SetActive(started);
        if (started) countDown.ShowByEndTime(activity.GetGameEndTimeStamp, activity.GetTimeTick);
        else countDown.Clear();
    }

    protected virtual void OnPlayerStateChange(ActivityPlayerStateChangeArgs change)
    {
        if (change.ActivityId == ActivityId) Refresh(null);
    }

    protected virtual void OnActivityCreate(ActivityInfoArgs args)
    {
        if (args.ActivityId == ActivityId) Refresh(null);
    }

    protected virtual void OnActivityStateChange(ActivityStateChangeArgs change)
    {
        if (change.ActivityId == ActivityId) Refresh(null);
    }

    /// <summary>
    /// Plays the activity. One whose play queues its window in the home's pop-up queue would see it shown by the queue's
    /// next check, in the frame after the click; the queue is checked at once instead, so that the window comes in the
    /// frame that shows the icon sprung back, as the windows of the other entrances do.
    /// </summary>
    protected override void OnBtnClicked_Main()
    {
        if (ActivityMgr.InstanceNotAutoCreate?.GetActivityById(ActivityId) is not { } activity) return;
        activity.Play();
        if (GetTargetWindow() is { } window && PopManager.InstanceNotAutoCreate is { } queue && queue.IsExistWindow(PopWindowScene.Menu, window)) queue.TickCheck();
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, RefreshReason.None);
        RefreshRedDot();
        RefreshTip();
    }
}
