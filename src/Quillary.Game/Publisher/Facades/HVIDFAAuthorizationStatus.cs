namespace Quillary.Game.Publisher.Facades;

/// <summary>Whether the player allows tracking for advertisements. Only iOS asks.</summary>
public enum HVIDFAAuthorizationStatus
{
    Unkown,
    NotDetermined,
    SystemLoweriOS14,
    Denied,
    Authorized,
}
