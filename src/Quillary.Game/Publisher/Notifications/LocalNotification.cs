namespace Quillary.Game.Publisher.Notifications;

/// <summary>A notification that the device shows at a set time. <see cref="Data"/> comes back when the player opens it.</summary>
public sealed record LocalNotification(string Title, string Text, string Data, DateTime FireTime)
{
    /// <summary>Given by the service when the notification is scheduled.</summary>
    public int Id { get; init; }

    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";
}
