namespace Quillary.Framework.States.WeightedTasks;

/// <summary>Why a weighted task failed. A run that succeeds leaves its result at <see cref="Unknown"/>.</summary>
public enum CTaskEnterResult
{
    Unknown,
    Success,
    FailedWithNullInfo,
    FailedWithErrorType,
    FailedWithErrorState,
    FailedWithCheck,
    FailedWithAbort,
    FailedWithError,
}
