namespace Quillary.Game.Home.Icons;

/// <summary>Why an entry icon is refreshed.</summary>
public enum RefreshReason
{
    None,

    /// <summary>A flying reward has landed on it.</summary>
    OnTick,
}
