/*
 * Gives the game one entry to payments, whichever store is configured. Each call is checked here
 * and then forwarded to a single store object, picked on first use and kept. Calls return no
 * outcome; results arrive later through the IDelegate, so set the delegate before StartHelper or
 * Buy.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>In-app payments, through the store that <see cref="HVSettings.PaymentType"/> names at first use.</summary>
public sealed class HVPayment : Singleton<HVPayment>
{
    /// <summary>
    /// Stores created with reportsOrders false never trigger OnPurchaseSuccessWithOrderId,
    /// OnCreateOrderIdComplete or the two OnGetThroughCargo methods.
    /// </summary>
    public interface IDelegate
    {
        void OnInitializeSuccess(List<HVProduct> products);
        void OnInitializeError(HVError error);
        void OnPurchaseSuccess(string productId, string throughCargo, string orderId);
        void OnPurchaseError(HVError error);
        void OnCheckOngoingSubscriptOrders(List<HVSubscriptProduct> products);
        void OnCommonCallBack(string result);
        void OnPurchaseSuccessWithOrderId(string productId, string orderId);
        void OnCreateOrderIdComplete(string productId, string orderId, string throughCargo);
        void OnGetThroughCargoWithProviderIdSuccess(string throughCargo, string productId);
        void OnGetThroughCargoWithProviderIdError(HVError error);
    }

    /// <summary>
    /// The choice is cached, so a later change of PaymentType has no effect. Matching is exact and
    /// case-sensitive: "huawei" selects Huawei, while "Huawei", an empty string or an unknown name
    /// falls through to Google.
    /// </summary>
    HVStoreAndroid Wrapper => field ??= HVSettings.Current.PaymentType switch
    {
        "amazon" => HVAmazonIapAndroid.Instance,
        "huawei" => HVHuaweiIapAndroid.Instance,
        "mycard" => HVMycardIabAndroid.Instance,
        "adyen" => HVAdyenPayAndroid.Instance,
        "xsolla" => HVXsollaPayAndroid.Instance,
        "onestore" => HVOnestorePayAndroid.Instance,
        "paymentcn" => HVPaymentCNAndroid.Instance,
        _ => HVGoogleIabAndroid.Instance,
    };

    /// <summary>
    /// A null listener is only logged and leaves the store untouched, so null cannot be used to
    /// unsubscribe.
    /// </summary>
    public void SetDelegate(IDelegate? listener)
    {
        if (listener == null) HVLog.Info(" `sdkDelegate` must not be null.");
        else Wrapper.SetDelegate(listener);
    }

    /// <summary>Connects to the store and asks for these products.</summary>
    public void StartHelper(string[] productIds)
    {
        HVLog.Info(" Trying to start payment helper.");
        var idsJson = StaticTools_parse.ClassToStr(productIds);
        HVLog.Info(" productids:" + idsJson);
        Wrapper.StartHelper(idsJson);
    }

    public bool CanMakePurchases() => Wrapper.CanMakePurchases();

    /// <summary><paramref name="throughCargo"/> comes back with the success.</summary>
    public void Buy(string productId, string throughCargo)
    {
        if (string.IsNullOrEmpty(productId))
        {
            HVLog.Warning(" `productId` must not be empty.");
            return;
        }

        // An empty cargo only warns and the purchase goes on, unlike an empty product id, which
        // stops it.
        if (string.IsNullOrEmpty(throughCargo)) HVLog.Warning(" `throughCargo` is empty, is this really what you want?");
        Wrapper.Buy(productId, throughCargo);
    }

    /// <summary>Acknowledges a paid order. Until then the store delivers it again whenever it connects.</summary>
    public void FinishOrder(string orderId)
    {
        if (string.IsNullOrEmpty(orderId)) HVLog.Warning(" `orderId` must not be empty.");
        else Wrapper.FinishOrder(orderId);
    }

    public void checkOngoingSubscriptOrders() => Wrapper.CheckOngoingSubscriptOrders();
}
