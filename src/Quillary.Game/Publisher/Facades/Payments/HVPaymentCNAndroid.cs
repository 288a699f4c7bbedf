namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>Payments in China. They cannot be asked for running subscriptions.</summary>
sealed class HVPaymentCNAndroid() : HVStoreAndroid("HVPaymentCNWrapper", reportsOrders: true)
{
    public static HVPaymentCNAndroid Instance { get; } = new();

    public override void CheckOngoingSubscriptOrders() { }
}
