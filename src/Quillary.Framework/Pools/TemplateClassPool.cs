namespace Quillary.Framework.Pools;

/// <summary>A stack of spare objects of one type, for the main thread.</summary>
public sealed class TemplateClassPool<T> where T : class, new()
{
    readonly Stack<T> m_ObjStack = new();

    public TemplateClassPool(Action<T>? onPop, Action<T>? onPush)
    {
        act_onPop += onPop;
        act_onPush += onPush;
    }

    // Run on each object handed out and on each taken back; only the pool itself changes them.
    event Action<T>? act_onPop;

    event Action<T>? act_onPush;

    public T Pop()
    {
        var obj = m_ObjStack.TryPop(out var spare) ? spare : new T();
        act_onPop?.Invoke(obj);
        return obj;
    }

    /// <summary>Takes an object back. A double return is noticed only while the object is on top.</summary>
    public void Push(T? obj)
    {
        if (obj == null) return;
        if (m_ObjStack.TryPeek(out var top) && ReferenceEquals(top, obj))
        {
            Log.Error($"CSObjectPool error. Trying to push object that is already in the pool, obj = {obj}");
            return;
        }

        act_onPush?.Invoke(obj);
        m_ObjStack.Push(obj);
    }
}
