using Quillary.Game.Publisher.Notifications;

namespace Quillary.StandIns.Device;

/// <summary>A notification service that keeps what is scheduled and shows nothing.</summary>
public sealed class RecordingNotifications
{
    readonly List<LocalNotification> scheduled = [];
    Action<LocalNotification>? onReceived;
    int lastId;

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public string? ChannelId { get; private set; }

    public bool PermissionRequested { get; private set; }

    /// <summary>Plays the part of the player who taps a notification.</summary>
    public void Open(LocalNotification notification)
    {
        cancel(notification.Id);
        onReceived?.Invoke(notification);
    }

    public void initialize(string channelId, string channelName, string channelDescription, Action<LocalNotification> receiver) =>
        (ChannelId, onReceived) = (channelId, receiver);

    public void requestPermission() => PermissionRequested = true;

    public bool isAskingPermission() => false;

    public LocalNotification? getLaunchNotification() => null;

    public int schedule(LocalNotification notification, string channelId)
    {
        scheduled.Add(notification with { Id = ++lastId });
        return lastId;
    }

    public void cancel(int id) => scheduled.RemoveAll(notification => notification.Id == id);

    public void cancelAllScheduled() => scheduled.Clear();

    /// <summary>None is ever shown, so there is none to take down.</summary>
    public void cancelAllDelivered() { }
}
