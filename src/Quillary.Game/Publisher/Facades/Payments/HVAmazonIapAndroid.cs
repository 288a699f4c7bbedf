namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The Amazon store. It cannot be asked for running subscriptions.</summary>
sealed class HVAmazonIapAndroid() : HVStoreAndroid("HVAmazonIapWrapper", reportsOrders: false)
{
    public static HVAmazonIapAndroid Instance { get; } = new();

    public override void CheckOngoingSubscriptOrders() { }
}
