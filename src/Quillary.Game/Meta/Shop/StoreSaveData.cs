namespace Quillary.Game.Meta.Shop;

/// <summary>The shop's record: one entry for each offer that has been in the shop.</summary>
public sealed class StoreSaveData : BaseSaveData
{
    public List<StoreItemRecord> itemRecords = [];
}
