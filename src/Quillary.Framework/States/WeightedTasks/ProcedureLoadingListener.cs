namespace Quillary.Framework.States.WeightedTasks;

/// <summary>One step's stretch of its task's progress, with the callbacks that the step reports to.</summary>
public sealed class ProcedureLoadingListener(float start, float end, Action<float>? onProcessChanged, Action<bool, string>? onFinished)
{
    public readonly Action<float>? onProcessChanged = onProcessChanged;
    public readonly Action<bool, string>? onFinished = onFinished;

    readonly float _progress_start = start;
    readonly float _progress_end = end;

    public float ProgressEnd => _progress_end;

    public float CalcProcess(float p) => _progress_start + (_progress_end - _progress_start) * p;
}
