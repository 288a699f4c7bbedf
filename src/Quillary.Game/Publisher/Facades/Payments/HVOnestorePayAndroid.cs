/*
 * Directs the shared store calls to HVOnestorePayWrapper and lets order-id answers through.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The Onestore store.</summary>
sealed class HVOnestorePayAndroid() : HVStoreAndroid("HVOnestorePayWrapper", reportsOrders: true)
{
    public static HVOnestorePayAndroid Instance { get; } = new();
}
