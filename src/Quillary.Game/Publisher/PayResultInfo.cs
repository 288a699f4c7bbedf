namespace Quillary.Game.Publisher;

/// <summary>How a purchase ended. With none of the three flags set, it failed.</summary>
public struct PayResultInfo
{
    /// <summary>The product id, if the store named one.</summary>
    public string? data;
    public bool success;
    public bool canceled;
    public bool waiting;
    public string? erroMsg;
    public string? throughCargo;
    public PayResultType type;

    /// <summary>The store's id of a paid order; each is delivered once. Empty when the store names none.</summary>
    public string? orderId;
}
