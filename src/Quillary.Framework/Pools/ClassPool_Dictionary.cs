/*
 * Keeps a separate stack for each pair of type arguments and clears a dictionary on return, so
 * borrowers must copy out what they need first.
 */
namespace Quillary.Framework.Pools;

/// <summary>Lends empty working dictionaries.</summary>
public static class ClassPool_Dictionary<T, K> where T : notnull
{
    static readonly TemplateClassPool<Dictionary<T, K>> m_Pools = new(null, dictionary => dictionary.Clear());

    public static Dictionary<T, K> Pop() => m_Pools.Pop();

    public static void Push(Dictionary<T, K>? dictionary) => m_Pools.Push(dictionary);
}
