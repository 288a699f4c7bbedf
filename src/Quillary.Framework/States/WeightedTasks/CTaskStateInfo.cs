namespace Quillary.Framework.States.WeightedTasks;

/// <summary>The state of a weighted task. A value: whoever is handed one holds a snapshot.</summary>
public struct CTaskStateInfo(CTask task)
{
    public CTask curTask = task;
    public bool IsFinished;
    public CTaskEnterResult result;
    public float Progress;
    public string failedStr = "";
    public Action<bool>? AbortChanged;
    public CTaskState State;

    public bool Abort
    {
        readonly get;
        set
        {
            if (field == value) return;
            field = value;
            AbortChanged?.Invoke(value);
        }
    }

    /// <summary>Forgets the outcome of the last run; the task and its state stay.</summary>
    public void Reset() => this = new CTaskStateInfo(curTask) { State = State };

    public CTaskStateInfo SetFinished(CTaskEnterResult result, bool isAbort = false)
    {
        IsFinished = true;
        this.result = result;
        Progress = 1;
        failedStr = result.ToString();
        if (isAbort) Abort = true;
        return this;
    }
}
