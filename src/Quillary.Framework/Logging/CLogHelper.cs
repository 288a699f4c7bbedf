using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Framework.Logging;

/// <summary>A log with a switch for each class; all are off at the start.</summary>
public static class CLogHelper
{
    static readonly Dictionary<string, CLogType> dic_logSwitch = [];

    public static void SetSwitch(Type type, bool isOpen, CLogType logType = CLogType.Normal)
    {
        if (isOpen)
        {
            dic_logSwitch[type.FullName!] = logType;
        }
        else
        {
            dic_logSwitch.Remove(type.FullName!);
        }
    }

    /// <summary>With <paramref name="ignoreCheck"/> the line is written as a warning, whatever the switch says.</summary>
    public static void Log(Type type, string msg, bool ignoreCheck = false)
    {
        var level = CLogType.Warning;
        if (!ignoreCheck && !dic_logSwitch.TryGetValue(type.FullName!, out level)) return;

        var line = $"[{type.FullName}] {msg}";
        switch (level)
        {
            case CLogType.Normal:
                EngineLog.Info(line);
                break;
            case CLogType.Warning:
                EngineLog.Warning(line);
                break;
            default:
                EngineLog.Error(line);
                break;
        }
    }
}
