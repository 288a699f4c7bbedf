using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Shop;
using static Quillary.Game.Publisher.SDKManager;

namespace Quillary.StandIns.Publisher.Store;

/// <summary>
/// A store that lists the products of the game's own table, and lets the player choose how each purchase ends. Like a
/// real store it keeps each paid order, in a file of its own, until the game acknowledges it, and delivers the
/// unacknowledged ones again when the game next connects; a pending one goes through even while the game is closed.
/// </summary>
sealed class TestStore : LibraryService
{
    const long DeclinedCode = 3100;
    const long UnknownProductCode = 3101;
    const long BusyCode = 3102;

    PurchaseSheet? sheet;
    bool redelivered;

    static TbIapMap Products => TableHelper.Configs.TbIapMap;

    /// <summary>Some stores are told no ids, and some a currency.</summary>
    public void startHelper(string? idsJson = null, string? currency = null)
    {
        if (Switches.ProductsError != 0)
        {
            Answer("OnPaymentInitializeError", Error(Switches.ProductsError));
            return;
        }

        var ids = idsJson == null ? null : JsonSerializer.Deserialize<string[]>(idsJson);
        var listed = Products.DataList.Where(product => ids?.Contains(product.IapId) ?? true).Select(Describe);
        Answer("OnPaymentInitializeSuccess", new() { ["message"] = new JsonArray([.. listed]).ToJsonString() });
        if (redelivered) return;
        redelivered = true;
        foreach (var order in StoreOrder.ReadAll()) Resume(order);
    }

    /// <summary>The web store's price list. Like the others, it is in dollars whatever the currency asked for.</summary>
    public void obtainProductDetailsWithCurrency(string currency) => startHelper(null, currency);

    public bool canMakePurchases() => !Switches.StoreUnavailable;

    public void buy(string productId, string throughCargo)
    {
        if (Switches.PurchaseError != 0) Answer("OnPaymentPurchaseError", Error(Switches.PurchaseError));
        else if (sheet.IsAlive() && sheet.IsActiveAndEnabled) Refuse(BusyCode, productId, throughCargo);
        else if (Products.GetOrDefault(productId) is not { } product) Refuse(UnknownProductCode, productId, throughCargo);
        else sheet = PurchaseSheet.Open(ProductLook.Of(productId, throughCargo), PriceOf(product), outcome => Conclude(outcome, StoreOrder.Create(productId, throughCargo)));
    }

    /// <summary>The game has delivered the order and saved it: the store forgets it.</summary>
    public void finishOrder(string orderId) => StoreOrder.Forget(orderId);

    public void checkOngoingSubscripthonOrders()
    {
        var orders = Switches.Subscriptions.Select(id => new JsonObject { ["product_id"] = id, ["create_ts"] = Clock.Source.GetUtcNow().ToUnixTimeSeconds() });
        Answer("onCheckOnGoingSubScriptOrder", new() { ["message"] = new JsonArray([.. orders]).ToJsonString() });
    }

    static string PriceOf(IapMap product) => product.Symbol + product.Price.ToString("0.00", CultureInfo.InvariantCulture);

    static JsonNode Describe(IapMap product) => new JsonObject
    {
        ["productId"] = product.IapId,
        ["title"] = product.IapId,
        ["description"] = "",
        ["price"] = PriceOf(product),
        ["price_currency_code"] = "USD",
        ["price_amount_micros"] = (long)((decimal)product.Price * 1_000_000),
    };

    void Conclude(PurchaseOutcome outcome, StoreOrder order)
    {
        if (Switches.AnswerSeconds <= 0)
        {
            ConcludeNow(outcome, order);
            return;
        }

        // A stalled store has taken the money all the same: the order is kept as paid until its answer comes.
        if (outcome == PurchaseOutcome.Bought) (order with { isPaid = true }).Keep();
        Tween.After(Switches.AnswerSeconds, () => ConcludeNow(outcome, order)).Unscaled();
    }

    void ConcludeNow(PurchaseOutcome outcome, StoreOrder order)
    {
        switch (outcome)
        {
            case PurchaseOutcome.Bought:
                Pay(order);
                break;
            case PurchaseOutcome.Pending:
                Refuse((long)PaymentErrorCode.Waiting, order.productId, order.throughCargo);
                if (Switches.PendingSeconds <= 0) break;
                var seconds = Math.Max(1, (long)Math.Ceiling(Switches.PendingSeconds));
                (order with { goesThroughAt = Clock.Source.GetUtcNow().ToUnixTimeSeconds() + seconds }).Keep();
                Tween.After(Switches.PendingSeconds, () => Pay(order)).Unscaled();
                break;
            default:
                Refuse(outcome == PurchaseOutcome.Cancelled ? (long)PaymentErrorCode.Canceled : DeclinedCode, order.productId, order.throughCargo);
                break;
        }
    }

    /// <summary>The order is kept as paid before the game hears of it, so that no quit in between loses it.</summary>
    void Pay(StoreOrder order)
    {
        (order with { isPaid = true }).Keep();
        Answer("OnPaymentPurchaseSuccess", new()
        {
            ["product_id"] = order.productId,
            ["through_cargo"] = order.throughCargo,
            ["provider_order_id"] = order.orderId,
        });
    }

    /// <summary>
    /// An order left from an earlier run: paid ones are delivered again, pending ones go through when their time comes.
    /// As a real store does, it tells the game of each one still pending, so that the game asks for no second payment
    /// of what is already on its way.
    /// </summary>
    void Resume(StoreOrder order)
    {
        var wait = order.goesThroughAt - Clock.Source.GetUtcNow().ToUnixTimeSeconds();
        if (order.isPaid || wait <= 0)
        {
            Pay(order);
            return;
        }

        Refuse((long)PaymentErrorCode.Waiting, order.productId, order.throughCargo);
        Tween.After(wait, () => Pay(order)).Unscaled();
    }

    void Refuse(long code, string productId, string throughCargo)
    {
        var answer = Error(code);
        answer["error"]!["paymentError"] = new JsonObject { ["product_id"] = productId, ["through_cargo"] = throughCargo };
        Answer("OnPaymentPurchaseError", answer);
    }
}
