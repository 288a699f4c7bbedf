using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Framework.Logging;

/// <summary>A developer's log, silent until it is switched on.</summary>
public static class LogHelper
{
    public static bool CanShowLog { get; set; }

    /// <summary>A plain line: the colour is ignored.</summary>
    public static void Log(object? msg, Color? colour = null)
    {
        if (CanShowLog) EngineLog.Info(msg);
    }

    public static void LogInfo(object? msg, Color? colour = null)
    {
        if (CanShowLog) EngineLog.Info($"<color=#{(colour ?? Color.Green).ToHex()}>{msg}</color>");
    }

    public static void LogErrTest(object? msg)
    {
        if (CanShowLog) EngineLog.Error(msg);
    }
}
