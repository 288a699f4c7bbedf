namespace Quillary.Framework.Pools;

/// <summary>Lends empty working lists that come back at the end of a <c>using</c> scope.</summary>
public static class ClassPool_List_Idisposable<T>
{
    static readonly TemplateClassPool<List_IDisposable<T>> m_Pools = new(null, list => list.Clear());

    public static List_IDisposable<T> Pop() => m_Pools.Pop();

    public static void Push(List_IDisposable<T>? list) => m_Pools.Push(list);
}
