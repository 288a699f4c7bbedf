namespace Quillary.Framework.Collections;

/// <summary>A queue in a ring that grows by half when it is full. One slot always stays free.</summary>
public sealed class MyLoopQueue<T>
{
    T[] m_data;
    int m_headIndex;
    int m_tailIndex;

    public MyLoopQueue(int capacity = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        m_data = new T[capacity];
    }

    public int Capacity => m_data.Length;

    public int Size => (m_tailIndex + Capacity - m_headIndex) % Capacity;

    public void push(T data)
    {
        Expansion();
        m_data[m_tailIndex] = data;
        m_tailIndex = (m_tailIndex + 1) % Capacity;
    }

    public T? Pop()
    {
        if (Size == 0) return default;
        var oldest = m_data[m_headIndex];
        m_headIndex = (m_headIndex + 1) % Capacity;
        return oldest;
    }

    /// <summary>Visits the elements from the oldest to the newest.</summary>
    public void Show(Action<T> action)
    {
        for (var i = 0; i < Size; i++)
        {
            action(m_data[(m_headIndex + i) % Capacity]);
        }
    }

    /// <summary>Grows the ring if it is full.</summary>
    public void Expansion()
    {
        if (Size < Capacity - 1) return;

        var grown = new T[(int)(Capacity * 1.5f)];
        var count = Size;
        for (var i = 0; i < count; i++)
        {
            grown[i] = m_data[(m_headIndex + i) % Capacity];
        }

        (m_data, m_headIndex, m_tailIndex) = (grown, 0, count);
    }
}
