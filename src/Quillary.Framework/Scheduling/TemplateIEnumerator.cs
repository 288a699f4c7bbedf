using System.Collections;

namespace Quillary.Framework.Scheduling;

/// <summary>Something for a routine to wait on until it is told that it has finished.</summary>
public sealed class TemplateIEnumerator : IEnumerator
{
    bool mIsDone;

    /// <summary>Hands the new object to the action, which finishes it later; without an action it is finished at once.</summary>
    public TemplateIEnumerator(Action<TemplateIEnumerator>? action)
    {
        mIsDone = action == null;
        action?.Invoke(this);
    }

    public object? Current => null;

    public void Finished() => mIsDone = true;

    public bool MoveNext() => !mIsDone;

    public void Reset()
    {
    }
}
