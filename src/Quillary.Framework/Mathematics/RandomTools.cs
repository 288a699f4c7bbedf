namespace Quillary.Framework.Mathematics;

/// <summary>Whole-number draws, percentage rolls and shuffles. For weighted draws see <see cref="RandomTool"/>.</summary>
public static class RandomTools
{
    /// <summary>A generator of its own, seeded from the engine's so that a seeded run can be repeated.</summary>
    public static Random RandomClass { get => field ??= Rng.Fork(); set; }

    /// <summary>From <paramref name="minValue"/> up to, but not including, <paramref name="maxValue"/>.</summary>
    public static int GetRandom(int minValue, int maxValue) => RandomClass.Next(minValue, maxValue);

    /// <summary>True in so many percent of the calls.</summary>
    public static bool GetResultWithProbability(double probability)
    {
        if (probability is < 0 or > 100) throw new ArgumentOutOfRangeException(nameof(probability), "Probability must be between 0 and 100.");
        return probability != 0 && probability > RandomClass.NextDouble() * 100;
    }

    /// <summary>Does nothing when an index lies outside the list.</summary>
    public static void Swap<T>(IList<T> list, int indexA, int indexB)
    {
        if ((uint)indexA >= list.Count || (uint)indexB >= list.Count) return;
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    public static void RandomList_Shuffle<T>(IList<T> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            Swap(list, n - 1, Rng.Range(0, n));
        }
    }

    public static List<T> GetRandomList_Shuffle<T>(IEnumerable<T> list)
    {
        var copy = list.ToList();
        RandomList_Shuffle(copy);
        return copy;
    }

    /// <summary>The same shuffle for numbers, compiled with the program rather than at its first use in a frame.</summary>
    public static void RandomList_Shuffle(IList<int> list)
    {
        for (var n = list.Count; n > 1; n--)
        {
            var other = Rng.Range(0, n);
            (list[n - 1], list[other]) = (list[other], list[n - 1]);
        }
    }

    public static List<int> GetRandomList_Shuffle(IEnumerable<int> list)
    {
        var copy = new List<int>(list);
        RandomList_Shuffle(copy);
        return copy;
    }
}
