namespace Quillary.Game.Meta.Purchases;

/// <summary>One paid order that reached the player, and what it gave. Its order id is delivered once.</summary>
public sealed class DeliveredOrder
{
    public string orderId = "";
    public string productId = "";

    /// <summary>When it was delivered, in Unix seconds.</summary>
    public long timestamp;

    /// <summary>The items granted; the amount of a timed item is its seconds.</summary>
    public List<OrderGoods> goods = [];

    /// <summary>It removed the advertisements, which stay removed.</summary>
    public bool removesAds;

    /// <summary>The season whose pass it paid for; empty for none.</summary>
    public string passId = "";

    /// <summary>What the payment of a pass gave; records older than this field all opened the pass of <see cref="passId"/>.</summary>
    public PassGiven passGiven;

    /// <summary>What the purchase was for, as the store passed it through; empty for none.</summary>
    public string throughCargo = "";
}

/// <summary>What a paid pass gave the player.</summary>
public enum PassGiven
{
    /// <summary>The pass of the season <see cref="DeliveredOrder.passId"/>, open for good.</summary>
    Opened,

    /// <summary>Its worth, which the order's goods hold; the season counts as paid, and its pass stays shut.</summary>
    Worth,

    /// <summary>Nothing yet: it came before the season list, and waits in the pass's record to be delivered.</summary>
    Held,
}

/// <summary>An item and how many of it, or how many seconds of it, an order granted.</summary>
public sealed class OrderGoods
{
    public int id;
    public int amount;
}
