/*
 * Holds what the store classes have in common: outgoing calls go by method name to the library
 * class given to the constructor, and incoming answers are sorted by callback name onto the
 * payment delegate. Subclasses supply the class name and the reportsOrders flag, and override only
 * the calls that their store handles differently.
 */
namespace Quillary.Game.Publisher.Facades.Payments;

/// <summary>The calls and answers that the library's store classes share. Only some stores report order ids.</summary>
public abstract class HVStoreAndroid(string className, bool reportsOrders) : HVAndroidWrapper(className)
{
    /// <summary>
    /// GetType() yields the concrete store, so each subclass listens under its own name.
    /// </summary>
    public void SetDelegate(HVPayment.IDelegate listener) => Listen(GetType().Name, (name, answer) => Deliver(listener, name, answer));

    public virtual void StartHelper(string idsJson) => Call("startHelper", idsJson);

    public bool CanMakePurchases() => Call<bool>("canMakePurchases");

    public void Buy(string productId, string throughCargo) => Call("buy", productId, throughCargo);

    public void FinishOrder(string orderId) => Call("finishOrder", orderId);

    public virtual void CheckOngoingSubscriptOrders() => Call("checkOngoingSubscripthonOrders");

    void Deliver(HVPayment.IDelegate to, string name, HVMessage answer)
    {
        var (productId, cargo, orderId) = (answer.TextOrEmpty("product_id"), answer.TextOrEmpty("through_cargo"), answer.TextOrEmpty("provider_order_id"));
        // The order of the arms matters. Those above the reportsOrders guard serve every store;
        // those below it are reached only when the flag is true. For example,
        // "OnCreateOrderIdComplete" gives null for Amazon but a delivery for Google. Lists and
        // errors are parsed inside the lambdas, so only for the chosen callback.
        Action? delivery = name switch
        {
            "OnPaymentInitializeSuccess" => () => to.OnInitializeSuccess(HVProduct.ListOf(answer)),
            "OnPaymentInitializeError" => () => to.OnInitializeError(HVError.Of(answer)),
            "OnPaymentPurchaseSuccess" => () => to.OnPurchaseSuccess(productId, cargo, orderId),
            "OnPaymentPurchaseError" => () => to.OnPurchaseError(HVError.Of(answer)),
            "onCheckOnGoingSubScriptOrder" => () => to.OnCheckOngoingSubscriptOrders(HVSubscriptProduct.ListOf(answer)),
            _ when !reportsOrders => null,
            "OnPaymentPurchaseSuccessWithOrderId" => () => to.OnPurchaseSuccessWithOrderId(productId, orderId),
            "OnGetThroughCargoSuccess" => () => to.OnGetThroughCargoWithProviderIdSuccess(cargo, productId),
            "OnGetThroughCargoError" => () => to.OnGetThroughCargoWithProviderIdError(HVError.Of(answer)),
            "OnCreateOrderIdComplete" => () => to.OnCreateOrderIdComplete(productId, orderId, cargo),
            _ => null,
        };
        // An unrecognized name leaves this null, and the answer is dropped silently.
        delivery?.Invoke();
    }
}
