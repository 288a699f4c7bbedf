using System.Collections;

namespace Quillary.Framework.Saving;

/// <summary>Counts the stages a proxy has finished. A routine that yields the proxy waits until the stage it asked for is done.</summary>
public abstract class DataProxy : IDataProxy, IEnumerator
{
    DataSegement m_currentSegement;
    int m_segementCount;

    public bool m_isDone => m_segementCount >= (int)DataSegement.Parse;

    public object? Current => null;

    /// <summary>True counts a stage as finished; false takes one back, to hold the driver for extra work.</summary>
    protected bool m_segementIsDone
    {
        set => m_segementCount += value ? 1 : -1;
    }

    public virtual void Init()
    {
    }

    public abstract void Load();

    public abstract void Decode();

    public abstract void Parse();

    public void SetCurrentSegement(DataSegement segement) => m_currentSegement = segement;

    public bool MoveNext() => m_segementCount < (int)m_currentSegement;

    public void Reset() => OnReset();

    protected virtual void OnReset() => m_segementCount = 0;
}
