namespace Quillary.Game.Rewards.Displays;

/// <summary>The clips that the rig of every chest and gift box has.</summary>
public static class PackageClips
{
    public const string Closed = "close";
    public const string Ready = "close_idle";
    public const string Open = "open";
    public const string OpenIdle = "open_idle";
    public const string Emptied = "open_idle_static";

    /// <summary>Raised by <see cref="Open"/> as the lid gives way.</summary>
    public const string OpenEvent = "open";
}
