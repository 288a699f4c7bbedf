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

    /// <summary>What the purchase was for, as the store passed it through; empty for none.</summary>
    public string throughCargo = "";
}

/// <summary>An item and how many of it, or how many seconds of it, an order granted.</summary>
public sealed class OrderGoods
{
    public int id;
    public int amount;
}
