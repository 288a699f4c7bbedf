namespace Quillary.Game.Meta.ActivitySequence;

/// <summary>The sequence's record: which rows have had their turn in this cycle, the latest last.</summary>
public sealed class ActivitySequenceSaveData : BaseSaveData
{
    public List<int> list_activityId = [];
}
