namespace Quillary.Game.Publisher.Notifications;

/// <summary>The platform's service for local notifications, which answers on the main thread. Without one, nothing is scheduled.</summary>
public static class LocalNotifications
{
    public const string ClassName = "LocalNotificationService";
    public const int NotScheduled = -1;

    /// <summary>The notification that opened the app, if one did.</summary>
    public static LocalNotification? LaunchedBy => Service?.Call<LocalNotification>("getLaunchNotification");

    static NativeObject? Service => NativeBridge.Bind(ClassName);

    public static void Initialize(string channelId, string channelName, string channelDescription, Action<LocalNotification> onReceived) =>
        Service?.Call("initialize", channelId, channelName, channelDescription, onReceived);

    /// <summary>Ends when the player has answered, whichever way.</summary>
    public static Task RequestPermission()
    {
        Service?.Call("requestPermission");
        return Wait.While(() => Service?.Call<bool>("isAskingPermission") ?? false);
    }

    public static int Schedule(LocalNotification notification, string channelId) => Service?.Call<int>("schedule", notification, channelId) ?? NotScheduled;

    public static void Cancel(int id) => Service?.Call("cancel", id);

    public static void CancelAllScheduled() => Service?.Call("cancelAllScheduled");

    public static void CancelAllDelivered() => Service?.Call("cancelAllDelivered");
}
