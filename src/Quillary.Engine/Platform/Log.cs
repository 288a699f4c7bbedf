namespace Quillary.Engine.Platform;

/// <summary>The program's log. Any thread may write; the host decides where the lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged, for each line that passes the filter.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>The least level that is logged.</summary>
    public static LogLevel Filter { get; set; }

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Assert(bool condition, object? message)
    {
        if (!condition) Write(LogLevel.Assert, message);
    }

    /// <summary>Cancellation is not a failure, and is not logged.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is OperationCanceledException) return;
        var cause = exception.InnerException is { } inner ? $"\nCaused by {inner}" : "";
        Received?.Invoke(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace + cause));
    }

    /// <summary>Runs a callback, logging what it throws instead of passing it on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static void Write(LogLevel level, object? message)
    {
        if (level < Filter) return;
        Received?.Invoke(new(level, message?.ToString() ?? "null", level >= LogLevel.Error ? new System.Diagnostics.StackTrace(2).ToString() : ""));
    }
}
