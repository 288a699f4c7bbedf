namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>Payments on a web page. No payment type selects it.</summary>
public sealed class HVWebPayAndroid() : HVStoreAndroid("HVWebPayWrapper", reportsOrders: false)
{
    public static HVWebPayAndroid Instance { get; } = new();

    public void ObtainProductDetailsWithCurrency(string? currency) => Call("obtainProductDetailsWithCurrency", currency ?? "");

    /// <summary>Web payments cannot be looked up by order.</summary>
    public void GetThroughCargoWithProviderOrderId(string orderId) { }

    /// <summary>Web payments take no order parameters.</summary>
    public void SetAndroidCnMediaPayOrderParam(string parameters) { }
}
