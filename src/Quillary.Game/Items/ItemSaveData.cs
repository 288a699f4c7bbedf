namespace Quillary.Game.Items;

/// <summary>What the player holds: at most one record for each item.</summary>
public sealed class ItemSaveData : BaseSaveData
{
    public List<BaseItem> list_item = [];
}
