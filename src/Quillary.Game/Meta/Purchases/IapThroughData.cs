namespace Quillary.Game.Meta.Purchases;

/// <summary>Goes to the store with a purchase and comes back with its success, perhaps in a later run.</summary>
public sealed class IapThroughData
{
    public ProductType productType;

    /// <summary>Whatever the delivering feature needs; as a rule the id of what was bought.</summary>
    public List<string> parmas = [];
}
