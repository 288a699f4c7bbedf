namespace Quillary.Engine.Assets;

/// <summary>The game plays on past a name that resolves to nothing. It says so here, so that tests do not.</summary>
public static class MissingContent
{
    /// <summary>The kind ("sprite", "sound", "clip", "text", "row") and the name.</summary>
    public static event Action<string, string>? Reported;

    public static void Report(string kind, string name)
    {
        Log.Warning($"Missing {kind}: {name}");
        Reported?.Invoke(kind, name);
    }
}
