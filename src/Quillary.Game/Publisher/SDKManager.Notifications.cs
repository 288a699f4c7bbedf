/*
 * Receives push and local notifications, schedules local ones and asks for the permission. Message
 * data goes through ParsePushData, which records in _pushTime and _enterType how the player came
 * in. ScheduleNotification writes the Source mark by which ParsePushData later tells a local
 * notification from a push. Permission checks park their callback until HVPush reports a status.
 */
using Quillary.Framework.Async;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Push;
using Quillary.Game.Publisher.Notifications;

namespace Quillary.Game.Publisher;

// Push messages, local notifications and the permission for both.
public partial class SDKManager : HVPush.IDelegate
{
    public const string PushTokenProperty = "u_firebase_regis_token";

    const string NotificationChannel = "brivane_quillary_local";
    const string LocalSource = "local";
    const int EnteredByLocalNotification = 0;
    const int EnteredByPush = 5;

    /// <summary>
    /// Shared by CheckIsAllowNotification and ShowNotificationSettings, so the later request
    /// replaces the earlier callback, and whichever status report comes first answers it.
    /// </summary>
    Action<bool>? _onCheckNotificationStatus;

    public enum PushSource
    {
        LocalPush,
        QuenfieldPush,
        CmsPush,
        LocalPush_Reboot,
        UnKnown,
    }

    public virtual void CheckIsAllowNotification(Action<bool>? callback)
    {
        _onCheckNotificationStatus = callback;
        HVPush.Instance.GetAppNotificationAuthorizationStatus();
    }

    public virtual void RequestNotificationPermission()
    {
        // The launch notification is read once the permission request has completed.
        LocalNotifications.RequestPermission().Then(GetLaunchNotifationInfo);
        Log("RequestNotificationPermission");
    }

    /// <summary>
    /// Android answers false both before the first request and after a permanent refusal, so false
    /// alone does not tell the two apart.
    /// </summary>
    public virtual bool CanShowInAppNotificationAuthorization() => HVSdkUtils.Instance.ShouldShowRequestPermissionRationale("android.permission.POST_NOTIFICATIONS");

    public virtual void ShowNotificationSettings(Action<bool>? callback)
    {
        _onCheckNotificationStatus = callback;
        HVPush.Instance.ShowNotificationSettings();
        Log("ShowNotificationSettings");
    }

    public void InitLocalNotification() => LocalNotifications.Initialize(NotificationChannel, "Notifications", "Game notifications", OnLocalNotificationReceived);

    /// <summary>Answers the id by which the notification can be cancelled.</summary>
    public int ScheduleNotification(DateTime when, string content)
    {
        _sdkDict.Clear();
        // These keys must stay in step with ParsePushData. The format ends at the minute, so
        // seconds are lost here, though the schedule itself uses the full time.
        _sdkDict["Time"] = ParseHelper.GetDateTimeString(when, "yyyyMMdd_HHmm");
        _sdkDict["Source"] = LocalSource;
        var data = StaticTools_parse.ClassToStr(_sdkDict);
        var notification = new LocalNotification(nameof(Quillary), content, data, when) { SmallIcon = "icon_small", LargeIcon = "icon_large" };
        Log($"ScheduleNotification {when} {content} {data}");
        return LocalNotifications.Schedule(notification, NotificationChannel);
    }

    public void CancelScheduledNotification(int id)
    {
        LocalNotifications.Cancel(id);
        Log($"CancelScheduledNotification {id}");
    }

    public void ClearNotifications()
    {
        LocalNotifications.CancelAllScheduled();
        LocalNotifications.CancelAllDelivered();
    }

    public bool AppLaunchedByNotifation() => LocalNotifications.LaunchedBy != null;

    public void GetLaunchNotifationInfo()
    {
        // Leaves _pushTime and _enterType alone if no notification launched the app.
        if (LocalNotifications.LaunchedBy is { } notification) ParsePushData(notification.Data);
    }

    public void OnLocalNotificationReceived(LocalNotification notification)
    {
        // Parsed before the event is sent, so that listeners already find the new _pushTime and
        // _enterType.
        ParsePushData(notification.Data);
        AppEventManager.SendEvent(AppEventType.SDK_Notification_Click_Back_);
        Log($"OnLocalNotificationReceived {notification.Id} {notification.Data}");
    }

    public void OnReceiveNotificationMessage(string channel, int isAppInForeground, string message)
    {
        ParsePushData(message);
        AppEventManager.SendEvent(AppEventType.SDK_Notification_Click_Back_);
        Log($"OnReceiveNotificationMessage channel={channel} foreground={isAppInForeground} message={message}");
    }

    public void OnPushNotificationClickBack(string message)
    {
        ParsePushData(message);
        Log($"OnPushNotificationClickBack {message}");
    }

    public void OnNotificationAuthorizationStatus(HVNotificationAuthorizationStatus status)
    {
        // Reads the launch data before the waiting callback runs, so the callback sees it.
        GetLaunchNotifationInfo();
        Log($"OnNotificationAuthorizationStatus {status}");
        Answer(ref _onCheckNotificationStatus, status == HVNotificationAuthorizationStatus.Authorized);
    }

    public void OnGetNotificationAuthorizationStatus(HVNotificationAuthorizationStatus status)
    {
        Log($"OnGetNotificationAuthorizationStatus {status}");
        // Only Authorized counts as allowed; any other status, an undecided one included, answers
        // false.
        Answer(ref _onCheckNotificationStatus, status == HVNotificationAuthorizationStatus.Authorized);
    }

    public void OnSdkPushRegisterReadyMessage(bool isRegister, string pushToken)
    {
        // The token is kept out of the log, and the property goes to HVThinkingGame but not to the
        // analytics channel.
        Log($"OnSdkPushRegisterReadyMessage {isRegister} {Secrets.Hidden}");
        SendProperty(PushTokenProperty, pushToken, SDKPropertyType.SetUserProperty, toAnalyticsChannel: false);
    }

    void ParsePushData(string data)
    {
        var json = HVMessage.Parse(data);
        // A message without a Time, or one that is not a JSON object, keeps the previous
        // _pushTime. The enter type is decided anew each time: Source "local" gives 0, and
        // anything else, unreadable data included, gives 5.
        _pushTime = json?.Text("Time") ?? _pushTime;
        _enterType = json?.Text("Source") == LocalSource ? EnteredByLocalNotification : EnteredByPush;
        Log($"ParsePushData Time={_pushTime}");
    }
}
