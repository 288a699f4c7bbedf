/*
 * Keeps one stack per element type; a list is emptied on Push, not on Pop.
 */
namespace Quillary.Framework.Pools;

/// <summary>Lends empty working lists.</summary>
public static class ClassPool_List<T>
{
    static readonly TemplateClassPool<List<T>> m_Pools = new(null, list => list.Clear());

    public static List<T> Pop() => m_Pools.Pop();

    public static void Push(List<T>? list) => m_Pools.Push(list);
}
