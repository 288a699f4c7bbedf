namespace Quillary.Game.Player;

/// <summary>A manager's own debug log, <c>this.Log(text)</c>. As a member it would hide the engine's log from every manager.</summary>
public static class SubDataLog
{
    public static void Log<T>(this PlayerSubDataProxy<T> manager, string text) where T : PlayerSubDataProxy<T>, ISubDataProxy, new()
    {
        if (manager.DebugModel) Engine.Platform.Log.Info("----->" + text);
    }
}
