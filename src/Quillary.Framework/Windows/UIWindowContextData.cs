/*
 * Carries loosely typed arguments to a window's show and hide hooks. Values and callbacks sit in
 * two separate dictionaries, each created on its first write, so an argument with only a name and
 * payload allocates neither. Reads and removals tolerate a missing dictionary, and null or empty
 * keys are ignored throughout.
 */
using System.Collections;

namespace Quillary.Framework.Windows;

/// <summary>The argument of a window's show or hide: a name, a payload, and any named values and callbacks.</summary>
public class UIWindowContextData(string dataName, object? data) : IEnumerable<KeyValuePair<string, object?>>
{
    public string name = dataName;
    public object? data = data;

    Dictionary<string, object?>? m_DicDatas;
    Dictionary<string, Action>? m_DicActions;

    public UIWindowContextData(string dataName = "") : this(dataName, null)
    {
    }

    /// <summary>
    /// Values given without a name get the name "hello", not an empty one.
    /// </summary>
    public UIWindowContextData(IEnumerable<KeyValuePair<string, object?>>? dataDic) : this("hello", null, dataDic)
    {
    }

    public UIWindowContextData(string dataName, object? data, IEnumerable<KeyValuePair<string, object?>>? dataDic)
        : this(dataName, data)
    {
        // A null source counts as empty; a repeated key keeps its last value.
        foreach (var (key, value) in dataDic ?? [])
        {
            this[key] = value;
        }
    }

    /// <summary>A named value, null when absent. An empty key stores nothing.</summary>
    public object? this[string? key]
    {
        get => string.IsNullOrEmpty(key) ? null : m_DicDatas?.GetValueOrDefault(key);
        set
        {
            if (string.IsNullOrEmpty(key)) return;
            (m_DicDatas ??= [])[key] = value;
        }
    }

    /// <summary>
    /// Together with the enumerator this permits collection initializers; a duplicate key
    /// overwrites instead of throwing.
    /// </summary>
    public void Add(string? key, object? value) => this[key] = value;

    public void Remove(string? key)
    {
        if (!string.IsNullOrEmpty(key)) m_DicDatas?.Remove(key);
    }

    /// <summary>
    /// True also for a key stored with null, which the indexer cannot tell from an absent one.
    /// </summary>
    public bool ContainsKey(string? key) => !string.IsNullOrEmpty(key) && m_DicDatas?.ContainsKey(key) == true;

    public void AddAction(string? key, Action? action)
    {
        if (string.IsNullOrEmpty(key) || action == null) return;
        (m_DicActions ??= [])[key] = action;
    }

    public void RemoveAction(string? key)
    {
        if (!string.IsNullOrEmpty(key)) m_DicActions?.Remove(key);
    }

    /// <summary>
    /// A null test suffices because AddAction never stores a null callback.
    /// </summary>
    public bool ContainsActionKey(string? key) => GetAction(key) != null;

    public Action? GetAction(string? key) => string.IsNullOrEmpty(key) ? null : m_DicActions?.GetValueOrDefault(key);

    /// <summary>
    /// Yields the named values only, not the callbacks, name or payload.
    /// </summary>
    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() =>
        (m_DicDatas ?? Enumerable.Empty<KeyValuePair<string, object?>>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
