namespace Quillary.Game.Activities;

/// <summary>The activities' part of the player save: the live activities' archives first, then those of closed ones.</summary>
public sealed class ActivitySaveData : BaseSaveData
{
    public List<ActivityArchiveData> ActivityList = [];
}
