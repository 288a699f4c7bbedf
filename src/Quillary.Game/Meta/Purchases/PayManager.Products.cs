/*
 * Holds what the store tells of prices and subscriptions, with the product table as the fallback
 * for prices. Once the player's data has loaded and the SDK user is logged in, OnDataLoaded asks
 * for all products; the answer fills m_ProductDic and leads on to a subscription query, whose
 * answer sets the VIP level. A new day, a restore or a recover request repeats only the
 * subscription query. Each answer ends in two game events, sent after the state is updated.
 */
using Quillary.Framework.Async;
using Quillary.Game.Publisher;

namespace Quillary.Game.Meta.Purchases;

// The store's prices and the player's subscriptions.
public sealed partial class PayManager
{
    const double MicrosPerUnit = 1_000_000;

    readonly Dictionary<string, ProductInfo> m_ProductDic = [];
    /// <summary>
    /// Filled when a subscription is delivered and emptied at a new day; while it holds anything,
    /// an empty store answer does not reset the VIP level.
    /// </summary>
    readonly List<string> m_subOrderList = [];
    List<string> m_AlreadyUseDiscountSubProductIds = [];
    /// <summary>
    /// Set by the store's answer, and also by the delivery of a subscription, without a query.
    /// </summary>
    bool m_isReceiveSubQueryData;
    bool m_isReceiveProductInfo;
    bool _dataInited;

    public bool IsReceiveProductInfo => m_isReceiveProductInfo;

    /// <summary>The store has told of the subscriptions since the day began.</summary>
    public bool IsReceiveSubQueryData => m_isReceiveSubQueryData;

    /// <summary>The subscriptions bought today in this run.</summary>
    public IReadOnlyList<string> SubOrderList => m_subOrderList;

    public IReadOnlyList<string> AlreadyUseDiscountSubProductIds => m_AlreadyUseDiscountSubProductIds;

    public ProductInfo? GetProductInfo(string? productID) => productID == null ? null : m_ProductDic.GetValueOrDefault(productID);

    /// <summary>The store's price text or, until that is known, the table's; while a payment of it is on its way, the word that says so.</summary>
    public string? GetProductShowPrice(string? productID)
    {
        // Payments on their way are tracked by the table's IapId, so the id is first looked up
        // there; an id without a row is checked as given.
        if (IsPending(PayDefine.GetProductConfig(productID)?.IapId ?? productID)) return DataHelper.GetLocalizationText(PendingPriceKey);
        if (GetProductInfo(productID) is { price.Length: > 0 } product) return product.price;
        // Invariant formatting keeps the decimal point in every locale: symbol $ and price 4.99
        // read $4.99.
        return PayDefine.GetProductConfig(productID) is { } row ? FormattableString.Invariant($"{row.Symbol}{row.Price}") : null;
    }

    /// <summary>
    /// The table's price counts only while the store has not listed the product, and 0 is the
    /// answer when neither knows it.
    /// </summary>
    public float GetProductPriceValue(string? productID) => GetProductInfo(productID)?.priceValue ?? PayDefine.GetProductConfig(productID)?.Price ?? 0;

    public string? GetProductCurrency(string? productID) => GetProductInfo(productID)?.currencyCode ?? PayDefine.GetProductConfig(productID)?.Symbol;

    public string? GetProductName(string? productID) => GetProductInfo(productID)?.productName;

    public void RestorePay() => QuerySubscriptions();

    void OnRecoverRequested(object? _) => QuerySubscriptions();

    void OnDataLoaded(object? _)
    {
        _dataInited = true;
        // The flag above is set at once, but the request waits for the login.
        AsyncHelper.WaitUntil(SDKManager.Instance.IsSDKUserLoggedIn, () => SDKManager.Instance.RequestPurchaseProducts(PayDefine.GetAllProductIds()));
    }

    void OnNewDay(object? _)
    {
        // Cleared before the query, so yesterday's answer does not pass for today's.
        m_isReceiveSubQueryData = false;
        m_subOrderList.Clear();
        QuerySubscriptions();
    }

    void QuerySubscriptions()
    {
        // Silently does nothing before the data has loaded or while the SDK cannot make purchases.
        if (_dataInited && SDKManager.Instance.CanMakePurchase()) SDKManager.Instance.QuerySubscribeProducts();
    }

    void OnProductsReceived(Dictionary<string, PayProductPriceInfo> prices)
    {
        TakePrices(prices);
        QuerySubscriptions();
    }

    void TakePrices(Dictionary<string, PayProductPriceInfo> prices)
    {
        // Each answer replaces the whole list, so a product it leaves out falls back to the
        // table's price.
        m_ProductDic.Clear();
        foreach (var (id, listed) in prices)
        {
            // The store's number is in millionths of the currency unit: 4990000 becomes 4.99.
            var value = (float)(ParseHelper.TryParseDouble(listed.priceWithoutCurrency) / MicrosPerUnit);
            m_ProductDic[id] = new ProductInfo(id, listed.productName, listed.price, value, listed.priceWithoutCurrency, listed.currencyCode);
        }

        // An empty answer leaves the flag as it was, yet the events below are still sent.
        if (prices.Count > 0)
        {
            m_isReceiveProductInfo = true;
            Log.Info("---> receive sku info");
        }

        var received = new GameEventArgs.ProductInfoReceivedArgs();
        GameEventManager.SendEvent(GameEventType.IAP_ProductInfoReceived_, received);
        GameEventManager.SendEvent(GameEventType.IAP_AfterProductInfoReceived_, received);
    }

    void OnSubscriptionsReceived(AppEventArgs.SDK_Query_Subscribe_Products_Result answer)
    {
        // An answer without this list keeps the one known before.
        if (answer.alreadyUseDiscountProducts != null) m_AlreadyUseDiscountSubProductIds = [.. answer.alreadyUseDiscountProducts];

        var record = QevDataManager.InstanceNotAutoCreate;
        var running = answer.productIDs ?? [];

        // The store may not list yet what was bought a moment ago.
        if (running.Length == 0 && m_subOrderList.Count == 0) record?.SetVipLevel(0);
        // Ids without a subscription row are passed over; with several, the level is set for each
        // in the answer's order.
        foreach (var id in running)
        {
            if (PayDefine.GetProductConfig(id) is { Type: IapType.Sub } row) record?.SetVipLevel(row.VipLevel);
        }

        m_isReceiveSubQueryData = true;
        var finished = new GameEventArgs.FinishQuerySubscribeArgs { productIds = running };
        GameEventManager.SendEvent(GameEventType.IAP_FinishQuerySubscribe_, finished);
        GameEventManager.SendEvent(GameEventType.IAP_AfterFinishQuerySubscribe_, finished);
    }
}
