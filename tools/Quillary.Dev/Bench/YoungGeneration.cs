using System.Reflection;

namespace Quillary.Dev.Bench;

/// <summary>
/// Where a run stands in the young generation's budget: the runtime collects the young objects once as much has been
/// allocated since its last collection as its budget for them, which it sets anew at each collection. Told after each
/// frame whether a collection came in it, it knows what was allocated since the last one.
/// </summary>
sealed class YoungGeneration
{
    /// <summary>The runtime's own count of a generation's budget, which its counters show; null where it has none.</summary>
    static readonly Func<int, long>? budgetOf = typeof(GC).GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
        .FirstOrDefault(method => method.Name.Contains("GenerationBudget", StringComparison.Ordinal) && method.ReturnType == typeof(long)
            && method.GetParameters() is [{ ParameterType: var type }] && type == typeof(int))
        ?.CreateDelegate<Func<int, long>>();

    int seen = GC.CollectionCount(0);
    long allocatedAtLast = GC.GetTotalAllocatedBytes(precise: false);

    /// <summary>The frames in which a collection came, of any generation.</summary>
    public List<int> Frames { get; } = [];

    /// <summary>After each frame: notes a collection that came in it.</summary>
    public void AfterFrame(int frame)
    {
        var count = GC.CollectionCount(0);
        if (count == seen) return;
        (seen, allocatedAtLast) = (count, GC.GetTotalAllocatedBytes(precise: false));
        Frames.Add(frame);
    }

    /// <summary>
    /// Allocated on every thread since the frame of the last collection. Large objects count here but not against the
    /// young generation's budget, so this may exceed it without a collection.
    /// </summary>
    public long SinceLast => GC.GetTotalAllocatedBytes(precise: false) - allocatedAtLast;

    /// <summary>The young generation's budget as the runtime set it at its last collection, or -1 where it does not tell it.</summary>
    public static long Budget => budgetOf?.Invoke(0) ?? -1;
}
