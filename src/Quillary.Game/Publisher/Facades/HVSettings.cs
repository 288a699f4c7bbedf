namespace Quillary.Game.Publisher.Facades;

/// <summary>What the publisher's library is set up with: the settings section "HVSettings".</summary>
public sealed class HVSettings
{
    public static HVSettings Current => Settings.Get<HVSettings>(nameof(HVSettings));

    /// <summary>Which store takes payments: see <see cref="HVPayment"/>.</summary>
    public string PaymentType { get; init; } = "";

    public string Environment { get; init; } = "";

    public bool ReportNativeCrashes { get; init; }

    public bool ReportManagedCrashes { get; init; }
}
