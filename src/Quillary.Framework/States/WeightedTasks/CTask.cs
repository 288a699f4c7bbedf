namespace Quillary.Framework.States.WeightedTasks;

/// <summary>The weighted tasks that <see cref="CTaskManager"/> can run.</summary>
public enum CTask
{
    Unknown,
    Test,
    AbortTest,
}
