namespace Quillary.Game.Publisher.Facades;

/// <summary>The facades' log.</summary>
static class HVLog
{
    public static void Info(string text) => Log.Info("[hv]" + text);

    public static void Warning(string text) => Log.Warning("[hv]" + text);

    public static void Error(string text) => Log.Error("[hv]" + text);

    /// <summary>An argument check: logs the complaint when the condition holds, and answers the condition.</summary>
    public static bool Refuses(bool condition, string complaint)
    {
        if (condition) Info(complaint);
        return condition;
    }
}
