namespace Quillary.Framework.Logging;

/// <summary>Holds the timings of start-up in memory, for a developer to look at.</summary>
public sealed class GameRunReport : Singleton<GameRunReport>
{
    public bool switchFlag = true;
    public readonly Dictionary<string, object?> dic = [];

    public void Add(string key, object? value) => dic[key] = value;

    /// <summary>Marks the end of start-up. The timings are sent nowhere.</summary>
    public void Report()
    {
    }
}
