/*
 * Runs in-app purchases through HVPayment and reports what comes back as app events. A product
 * request leads to a price table, a purchase to a single result event, and a subscription query to
 * a list of product ids. Restoring is the same subscription query with a callback added. A
 * successful purchase is only announced here; whoever handles the event must call FinishOrder once
 * the goods are delivered.
 */
using System.Globalization;
using Quillary.Framework.Async;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Payments;

namespace Quillary.Game.Publisher;

// In-app payments. Prices, subscriptions and outcomes come back as app events.
public partial class SDKManager : HVPayment.IDelegate
{
    const float RefusalDelay = 0.7f;

    /// <summary>
    /// Filled by RestorePurchasedProducts alone. A plain QuerySubscribeProducts leaves it as it is,
    /// and its result answers a restore that is still waiting.
    /// </summary>
    Action<string[]>? _restoreProductsCallback;

    public enum PaymentErrorCode
    {
        NotMatchUid = 3014,
        Canceled = 3104,
        Waiting = 3121,
    }

    public bool CanMakePurchase() => HVPayment.Instance.CanMakePurchases();

    public void RequestPurchaseProducts(string[] productIds) => HVPayment.Instance.StartHelper(productIds);

    public void QuerySubscribeProducts() => HVPayment.Instance.checkOngoingSubscriptOrders();

    public void RestorePurchasedProducts(Action<string[]>? callback)
    {
        _restoreProductsCallback = callback;
        QuerySubscribeProducts();
    }

    public void PayProduction(string productId, string throughCargo)
    {
        // A refusal takes the same event as a store answer and comes 0.7 seconds later, after this
        // method has returned, so callers need no separate path for it.
        if (CanMakePurchase()) HVPayment.Instance.Buy(productId, throughCargo);
        else AsyncHelper.WaitForSeconds(RefusalDelay, () => Announce(new PayResultInfo { data = productId, erroMsg = "sdk can't make purchase" }));
    }

    public void OnInitializeSuccess(List<HVProduct> products)
    {
        Log($"Pay OnInitializeSuccess --> Count of products: {products.Count}");
        var prices = new Dictionary<string, PayProductPriceInfo>();
        foreach (var product in products)
        {
            Log($"{product.Title} | {StaticTools_parse.ClassToStr(product)}");
            // The indexer lets a repeated product id replace the earlier entry where Add would
            // throw. The invariant culture writes the price with a decimal point in every
            // language.
            prices[product.ProductId] = new(product.FormattedPrice, product.Title, product.Price.ToString(CultureInfo.InvariantCulture), product.PriceCurrencyCode);
        }

        AppEventManager.SendEvent(AppEventType.SDK_Pay_Request_Purchase_Products_Result_, prices);
    }

    public void OnInitializeError(HVError error) => Log($"Pay OnInitializeError code:{error.ErrorCode}");

    public void OnPurchaseSuccess(string productId, string throughCargo, string orderId)
    {
        Log($"OnPurchaseSuccess: {productId} {throughCargo} {orderId}");
        // Carries the throughCargo back with the order id, so the listener can match the payment
        // to its request and finish the order later.
        Announce(new PayResultInfo { data = productId, success = true, throughCargo = throughCargo, orderId = orderId, type = PayResultType.NormalPay });
    }

    /// <summary>Tells the store that a paid order was delivered and saved, so that it stops delivering it again at each start.</summary>
    public void FinishOrder(string orderId) => HVPayment.Instance.FinishOrder(orderId);

    public void OnPurchaseError(HVError error)
    {
        // The cast accepts codes that the enum does not name. Code 3104 sets canceled and 3121
        // sets waiting; any other code leaves both false, which listeners must read as a plain
        // failure. The details can be null, and then the result names no product.
        var (code, text, details) = ((PaymentErrorCode)error.GetErrorCode(), error.ToJsonString(), error.GetPaymentError());
        Log($"OnPurchaseError {text}");
        Announce(new PayResultInfo
        {
            data = details?.ErrorProductId,
            canceled = code == PaymentErrorCode.Canceled,
            waiting = code == PaymentErrorCode.Waiting,
            erroMsg = text,
        });
        // Logged as an error on top of the announced result, because the payment belongs to
        // another user id.
        if (code == PaymentErrorCode.NotMatchUid) LogError($"OnPurchaseError NotMatchUid: {details?.ErrorNotMatchUid}");
    }

    public void OnCheckOngoingSubscriptOrders(List<HVSubscriptProduct> products)
    {
        Log($"OnCheckOngoingSubscriptOrders --> Count of products: {products.Count}");
        foreach (var order in products) Log($"{order.productId} | {order.createTs}");

        // An empty list is still announced and answered, so a restore that finds nothing also
        // completes. The event and the callback get separate copies of the ids, and the event goes
        // first.
        var ids = products.ConvertAll(order => order.productId);
        AppEventManager.SendEvent(
            AppEventType.SDK_Pay_Query_Subscribe_Products_Result_, new AppEventArgs.SDK_Query_Subscribe_Products_Result { productIDs = [.. ids] });
        Answer(ref _restoreProductsCallback, ids.ToArray());
    }

    public void OnCommonCallBack(string result) => Log($"OnCommonCallBack result: {result}");

    public void OnPurchaseSuccessWithOrderId(string productId, string orderId) => Log($"OnPurchaseSuccessWithOrderId {productId} {orderId}");

    public void OnCreateOrderIdComplete(string productId, string orderId, string throughCargo) =>
        Log($"OnCreateOrderIdComplete {productId} {orderId} {throughCargo}");

    public void OnGetThroughCargoWithProviderIdSuccess(string throughCargo, string productId) =>
        Log($"OnGetThroughCargoWithProviderIdSuccess {throughCargo} {productId}");

    public void OnGetThroughCargoWithProviderIdError(HVError error) => LogError($"OnGetThroughCargoWithProviderIdError error: {error.ErrorCode}");

    /// <summary>
    /// Successes, failures and refusals share this one event, so listeners must look at the flags
    /// of the result.
    /// </summary>
    static void Announce(PayResultInfo result) => AppEventManager.SendEvent(AppEventType.SDK_Pay_Purchase_Result_, result);
}
