/*
 * Directs the shared store calls to HVAdyenPayWrapper, and sends the currency "USD" along with the
 * product ids.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>Payments through Adyen, priced in dollars.</summary>
sealed class HVAdyenPayAndroid() : HVStoreAndroid("HVAdyenPayWrapper", reportsOrders: false)
{
    public static HVAdyenPayAndroid Instance { get; } = new();

    public override void StartHelper(string idsJson) => Call("startHelper", idsJson, "USD");
}
