namespace Quillary.Framework.Collections;

/// <summary>A binary heap that keeps the highest-ranking element on top.</summary>
public sealed class MaxHeap<T>(int count, MaxHeap<T>.Judge judge)
{
    // Slot 0 is unused, so that the children of slot i are 2i and 2i + 1.
    T[] m_data = new T[Math.Max(count, 2)];

    public MaxHeap(Judge judge) : this(4, judge)
    {
    }

    /// <summary>Exactly -1 when the first ranks below the second, 0 when they are equal, positive otherwise.</summary>
    public delegate int Judge(T first, T second);

    public int Size { get; private set; }

    public void Push(T data)
    {
        if (m_data.Length == Size + 1) Array.Resize(ref m_data, (int)(m_data.Length * 1.5f));
        m_data[++Size] = data;
        SiftUp(Size);
    }

    public T? Pop()
    {
        if (Size == 0) return default;

        // The hole left by the top sinks to a leaf; the last element fills it and rises from there.
        var top = m_data[1];
        var hole = 1;
        while (2 * hole <= Size)
        {
            var child = 2 * hole;
            if (child < Size && judge(m_data[child], m_data[child + 1]) < 0) child++;
            m_data[hole] = m_data[child];
            hole = child;
        }

        if (hole < Size)
        {
            m_data[hole] = m_data[Size];
            SiftUp(hole);
        }

        Size--;
        return top;
    }

    public void Clear()
    {
        Array.Clear(m_data);
        Size = 0;
    }

    void SiftUp(int slot)
    {
        for (; slot > 1 && judge(m_data[slot / 2], m_data[slot]) == -1; slot /= 2)
        {
            (m_data[slot / 2], m_data[slot]) = (m_data[slot], m_data[slot / 2]);
        }
    }
}
