using Quillary.Framework.DevPanel;

namespace Quillary.Game.Diagnostics.Developer;

/// <summary>Switches the debug panel's key on while anything holds a reference to it, and off when nothing does.</summary>
public sealed class DebugPanelManager : ComponentSingleton<DebugPanelManager>
{
    int reference;

    public int Reference
    {
        get => reference;
        set
        {
            reference = value;
            Log.Info($"DebugPanelManager reference {reference}");
            if (reference > 0 && !DebugPanel.TriggerEnabled) DebugPanel.TriggerEnabled = true;
            else if (reference <= 0 && DebugPanel.TriggerEnabled) DebugPanel.TriggerEnabled = false;
        }
    }

    public static void AddReference() => Instance.Reference++;

    public static void RemoveReference() => Instance.Reference--;
}
