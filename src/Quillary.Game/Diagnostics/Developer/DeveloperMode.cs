using Quillary.Framework.DevPanel;

namespace Quillary.Game.Diagnostics.Developer;

/// <summary>
/// What the developer setting switches on: the developer log with every level of the engine's log, a clock that
/// follows the debug offsets, and the debug panel with its key. A player's game has none of it.
/// </summary>
public static class DeveloperMode
{
    public static bool IsOn { get; private set; }

    /// <summary>Switches it on before the first scene loads; the options join the panel once that scene is there.</summary>
    public static void Start()
    {
        if (IsOn) return;
        IsOn = true;
        LogHelper.CanShowLog = true;
        TimeManager.FollowsOffsets = true;
        SceneLoader.Loaded += OnSceneLoaded;
    }

    static void OnSceneLoaded(string scene)
    {
        // The launcher narrows the log as it starts, and a developer wants all of it.
        Log.Filter = LogLevel.Info;
        if (DebugOptions.Current != null) return;

        DebugOptions.OnStartup();
        DebugOptions.Current!.Init(nameof(DeveloperMode));
        DebugPanelManager.AddReference();
    }
}
