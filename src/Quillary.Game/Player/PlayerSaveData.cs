namespace Quillary.Game.Player;

/// <summary>The content of the player's save file.</summary>
public sealed class PlayerSaveData : BaseSaveData
{
    /// <summary>Each sub-record's own JSON text, by save name.</summary>
    public Dictionary<string, string> dic_subData = [];

    /// <summary>By save name: whether the stored text changed since it was last uploaded.</summary>
    public Dictionary<string, bool> netDirtyFlags = [];
}
