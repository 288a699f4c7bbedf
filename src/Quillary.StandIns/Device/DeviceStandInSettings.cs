namespace Quillary.StandIns.Device;

/// <summary>What the stood-in phone lacks: the settings section "deviceStandIn".</summary>
public sealed class DeviceStandInSettings
{
    public static DeviceStandInSettings Current => Settings.Get<DeviceStandInSettings>("deviceStandIn");

    /// <summary>There is no network: no advertisements, and no game server.</summary>
    public bool Offline { get; init; }

    public bool NoPlugin { get; init; }

    public bool NoVibrator { get; init; }

    /// <summary>The vibrator knows only on and off, as on an old phone.</summary>
    public bool NoVibrationEffects { get; init; }
}
