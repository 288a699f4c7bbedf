/*
 * Turns the progress of separate start-up phases into one weighted sum. OnInit must have fixed the
 * share of a phase before SetProgress looks it up, and the result reaches listeners as an event.
 */
namespace Quillary.Framework.States;

/// <summary>Weighs the progress of the start-up phases into one figure that never falls, and announces it on the app bus.</summary>
public sealed class LauncherProgress : Singleton<LauncherProgress>
{
    const float SmallestRise = 0.01f;

    readonly Dictionary<LauncherProgressType, int> dic_progressWeight = [];
    readonly Dictionary<LauncherProgressType, float> dic_calcWeight = [];
    readonly Dictionary<LauncherProgressType, float> dic_progress = [];
    float totalWeight;
    float preProgress;

    public void SetProgress(LauncherProgressType type, float segementProgress)
    {
        dic_progress[type] = segementProgress;
        var total = dic_progress.Sum(phase => dic_calcWeight[phase.Key] * phase.Value);
        // A rise of 0.01 or less keeps the old figure, and so does a fall; the event goes out
        // regardless.
        if (total - preProgress > SmallestRise) preProgress = total;
        AppEventManager.SendEvent(AppEventType.LoadData_Process_, new AppEventArgs.LoadData_Process { process = preProgress });
    }

    protected override void OnInit()
    {
        StaticTool.ForeachEnum<LauncherProgressType>(type => dic_progressWeight[type] = type == LauncherProgressType.UpdatePackage ? 1 : 3);
        totalWeight = dic_progressWeight.Values.Sum();
        foreach (var (type, weight) in dic_progressWeight)
        {
            dic_progress[type] = 0;
            // Weights 3, 3, 3 and 1 add up to 10, so UpdatePackage counts for 0.1 and the others
            // for 0.3 each. The float total avoids integer division.
            dic_calcWeight[type] = weight / totalWeight;
        }
    }
}
