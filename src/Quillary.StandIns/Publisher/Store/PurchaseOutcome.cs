namespace Quillary.StandIns.Publisher.Store;

/// <summary>The ways in which a purchase can end.</summary>
public enum PurchaseOutcome
{
    Cancelled,
    Bought,
    Pending,
    Failed,
}
