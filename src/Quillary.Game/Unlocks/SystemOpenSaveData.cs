namespace Quillary.Game.Unlocks;

/// <summary>The saved unlock states. Features that depend on the server are left out and judged anew at each start.</summary>
public sealed class SystemOpenSaveData : BaseSaveData
{
    public List<SystemOpenSingle> list_item = [];
}
