namespace Quillary.Framework.States.WeightedTasks;

/// <summary>How far a run of a weighted task has come.</summary>
public enum CTaskState
{
    None,
    Check,
    Loading,
    Finished,
}
