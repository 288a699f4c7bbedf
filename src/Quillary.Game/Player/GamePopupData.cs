namespace Quillary.Game.Player;

/// <summary>When the automatic pop-ups were last shown.</summary>
public sealed class GamePopupData
{
    /// <summary>By window type name: the number of levels finished at that time.</summary>
    public Dictionary<string, int> showLevelRecord = [];
}
