/*
 * Directs the shared store calls to HVXsollaPayWrapper, and sends the currency "USD" along with
 * the product ids.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>Payments through Xsolla, priced in dollars.</summary>
sealed class HVXsollaPayAndroid() : HVStoreAndroid("HVXsollaPayWrapper", reportsOrders: false)
{
    public static HVXsollaPayAndroid Instance { get; } = new();

    public override void StartHelper(string idsJson) => Call("startHelper", idsJson, "USD");
}
