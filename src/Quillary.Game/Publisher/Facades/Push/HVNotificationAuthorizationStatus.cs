namespace Quillary.Game.Publisher.Facades.Push;

/// <summary>Whether the player allows notifications.</summary>
public enum HVNotificationAuthorizationStatus
{
    Unkown,
    NotDetermined,
    Denied,
    Authorized,
}
