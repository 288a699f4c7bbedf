namespace Quillary.Game.Meta.Counters;

/// <summary>One counter's saved value.</summary>
public sealed class CounterInfo
{
    /// <summary>The <see cref="refreshType"/> of a counter that starts again each day.</summary>
    public const int Daily = 1;

    public int type;
    public int refreshType;
    public int value;

    public bool AddCount(int count)
    {
        value += count;
        return true;
    }

    public void ResetCount() => value = 0;

    public int GetCount() => value;
}
