namespace Quillary.Framework.Tools;

/// <summary>Small operations that the whole code base uses. This file: texts, arrays, lists and dictionaries.</summary>
public static partial class BaseExtensions
{
    /// <summary>The key of the framework's string cipher.</summary>
    public static string ConfigKey => CipherKeys.Current.StringKey;

    public static string Encrypt(this string? str, string? key = null) => StringEncrypt.Encrypt(str, key ?? ConfigKey);

    public static string? Decrypt(this string? str, string? key = null) => StringEncrypt.Decrypt(str, key ?? ConfigKey);

    public static string Format(this string str, params string[] parameters) => string.Format(str, args: [.. parameters]);

    public static bool EOF(this BinaryReader binaryReader) => binaryReader.BaseStream.Position == binaryReader.BaseStream.Length;

    public static void ForEach<T>(this T[] array, Action<T>? act)
    {
        if (act != null) Array.ForEach(array, act);
    }

    public static void ForEachNeedIndex<T>(this T[] array, Action<int, T>? act)
    {
        for (var i = 0; i < array.Length; i++)
        {
            act?.Invoke(i, array[i]);
        }
    }

    public static void Foreach<K, V>(this Dictionary<K, V> dic, Action<K, V>? act) where K : notnull
    {
        foreach (var (key, value) in dic)
        {
            act?.Invoke(key, value);
        }
    }

    public static List<int> ListCopy(this List<int> t) => [.. t];

    /// <summary>The elements from <paramref name="start"/> through <paramref name="end"/>, as far as the list reaches.</summary>
    public static List<int> SubList(this List<int> t, int start, int end) => [.. t.Where((_, index) => index >= start && index <= end)];

    public static void ListSwap(this List<int>? list, int a, int b)
    {
        if (list != null) RandomTools.Swap(list, a, b);
    }

    /// <summary>Shuffles in place; the same seed gives the same order.</summary>
    public static void DisruptList(this List<int> t, int seed) =>
        new Random(seed).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(t));

    /// <summary>Shuffles in place, but the last value stays last.</summary>
    public static void DisruptList_Special(this List<int> t, int seed)
    {
        if (t.Count == 0) return;
        var last = t[^1];
        t.DisruptList(seed);
        t.ListSwap(t.IndexOf(last), t.Count - 1);
    }

    public static void QuickSort<T>(this List<T> list, Func<T, T, int> compareFunc) => MathUtil.QuickSort(list, 0, list.Count - 1, compareFunc);

    // The "CompareEqual" operations scan the keys, for key types whose hash does not agree with their equality.
    public static bool ContainsKey_CompareEqual<K, V>(this Dictionary<K, V> dic, K t) where K : notnull => dic.TryGetValue_CompareEqual(t, out _);

    public static bool TryGetValue_CompareEqual<K, V>(this Dictionary<K, V> dic, K t, out V? value) where K : notnull
    {
        foreach (var entry in dic)
        {
            if (!t.Equals(entry.Key)) continue;
            value = entry.Value;
            return true;
        }

        value = default;
        return false;
    }

    public static void Remove_CompareEqual<K, V>(this Dictionary<K, V> dic, K t) where K : notnull =>
        dic.Remove_CompareEqual((K key) => t.Equals(key));

    public static void Remove_CompareEqual<K, V>(this Dictionary<K, V> dic, Func<K, bool>? equals) where K : notnull
    {
        if (equals == null) return;
        foreach (var key in dic.Keys.Where(equals).ToList())
        {
            dic.Remove(key);
        }
    }
}
