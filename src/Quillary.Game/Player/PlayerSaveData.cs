namespace Quillary.Game.Player;

/// <summary>The content of the player's save file.</summary>
public sealed class PlayerSaveData : BaseSaveData
{
    /// <summary>Each sub-record's own JSON text, by save name.</summary>
    public Dictionary<string, string> dic_subData = [];

    /// <summary>By save name: whether the stored text changed since it was last uploaded.</summary>
    public Dictionary<string, bool> netDirtyFlags = [];

    /// <summary>
    /// The ids of the paid orders whose goods these records hold, kept beside the purchase record's ledger so that it
    /// outlives a purchase record that has to start afresh. Null in a save written before it was kept.
    /// </summary>
    public List<string>? heldOrders;
}
