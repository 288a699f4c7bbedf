namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The Google store, which is the default.</summary>
sealed class HVGoogleIabAndroid() : HVStoreAndroid("HVGoogleiabWrapper", reportsOrders: true)
{
    public static HVGoogleIabAndroid Instance { get; } = new();
}
