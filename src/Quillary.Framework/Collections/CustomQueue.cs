namespace Quillary.Framework.Collections;

/// <summary>A queue that can also be indexed, searched and jumped. Index 0 is the head; what is not there comes back as the default.</summary>
public sealed class CustomQueue<T>
{
    readonly List<T> m_List = [];

    public int Count => m_List.Count;

    public T this[int index]
    {
        get => m_List[index];
        set => m_List[index] = value;
    }

    public void Enqueue(T obj) => m_List.Add(obj);

    public void InsertToFirst(T obj) => m_List.Insert(0, obj);

    public void Insert(int index, T item) => m_List.Insert(index, item);

    public T? Dequeue() => Count > 0 ? Take(0) : default;

    public T? Peek() => Count > 0 ? m_List[0] : default;

    public void Clear() => m_List.Clear();

    public bool Exist(Predicate<T> predicate) => m_List.Exists(predicate);

    public T? Find(Predicate<T> predicate) => m_List.Find(predicate);

    public T? FindAndRemove(Predicate<T> predicate)
    {
        var index = m_List.FindIndex(predicate);
        return index < 0 ? default : Take(index);
    }

    T Take(int index)
    {
        var item = m_List[index];
        m_List.RemoveAt(index);
        return item;
    }
}
