namespace Quillary.Framework.States.WeightedTasks;

/// <summary>The constants and the log of the weighted tasks.</summary>
public static class CTaskSetting
{
    public const string NullTask = "Unknown";
    public const string ListenerKey = "LoadingListener";

    public static bool DebugModel { get; set; } = true;

    public static void Log(CTask curTask, string msg)
    {
        if (DebugModel) Engine.Platform.Log.Info($"-----> CTaskManager: {curTask} {msg}");
    }
}
