/*
 * Collects logged errors and sends them in batches. The log's handler turns each entry into an
 * ExceptionInfo and adds it, under a lock, to a list that threads share. A routine started in
 * OnInit empties that list at each tick, groups the errors by the hash of their stack and reports
 * each group with its count. While a report is being sent, beingSent marks the thread, so that
 * errors raised by the sending can be told from others.
 */
using System.Collections;
using Quillary.Game.Publisher;

namespace Quillary.Game.Diagnostics;

/// <summary>Reports what is logged as an error, on any thread: five times a second, one analytics event for each distinct stack.</summary>
public sealed class ExceptionHunter : ComponentSingleton<ExceptionHunter>
{
    /// <summary>The error whose report this thread is sending.</summary>
    [ThreadStatic] static ExceptionInfo? beingSent;

    readonly Delay mTickInstruction = Delay.Seconds(0.2f);
    readonly List<ExceptionInfo> mCurExceptionList = [];
    /// <summary>
    /// Only the sending routine touches this, so it needs no lock; reports go out in the order in
    /// which their stacks were first met.
    /// </summary>
    readonly OrderedDictionary<string, ExceptionSendInfo> mTempDict = [];
    /// <summary>
    /// Guards mCurExceptionList, which is filled by logging threads and emptied by the routine.
    /// </summary>
    readonly Lock listLock = new();
    ExceptionAgent mExceptionAgent = null!;

    public static void SendInfoDirectly(Dictionary<string, object>? parameters) =>
        SDKManager.Instance.SendTgaEvent("act_error", parameters == null ? "" : StaticTools_parse.ClassToStr(parameters));

    /// <summary>Fits the runtime's event for uncaught exceptions, for a host that does not send those to the log.</summary>
    public void _OnUncaughtExceptionHandler(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception exception) _HandleException(exception, null, uncaught: true);
    }

    public void _HandleException(Exception exception, string? message, bool uncaught)
    {
        // Puts the caller's note under the exception's own text: "bad id" with the note "loading"
        // becomes "bad id", then "***loading" on the next line.
        var reason = string.IsNullOrEmpty(message) ? exception.Message : $"{exception.Message}\n***{message}";
        _HandleException(exception.GetType().Name, reason, ExceptionText.StackOf(exception), uncaught ? LogLevel.Exception : LogLevel.Error);
    }

    protected override void OnInit()
    {
        // Made before the routine starts, since Report needs it.
        mExceptionAgent = new ExceptionAgent();
        Log.Received += _OnLogCallbackHandler;
        StartRoutine(_Send());
    }

    void _OnLogCallbackHandler(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error && entry.Message != "") _HandleException(null, entry.Message, entry.StackTrace, entry.Level);
    }

    void _HandleException(string? name, string message, string stackTrace, LogLevel logType)
    {
        // A fault in the sending is reported once. Were the fault of that report reported too, it would never end.
        if (beingSent is { CausedByReport: true }) return;
        var info = ExceptionText.Read(message, stackTrace, logType);
        // A name given by the caller wins over the one read from the text. An error logged while
        // this thread is sending is flagged, and once the flagged one is itself being sent, the
        // check above drops what follows.
        AddErrorInfo(info with { name = string.IsNullOrEmpty(name) ? info.name : name, CausedByReport = beingSent != null });
    }

    void AddErrorInfo(ExceptionInfo info)
    {
        lock (listLock) mCurExceptionList.Add(info);
    }

    IEnumerator _Send()
    {
        while (true)
        {
            yield return mTickInstruction;
            if (TakeBatch() is not { } batch) continue;
            Group(batch);
            foreach (var (md5, group) in mTempDict) Report(md5, group);
        }
    }

    /// <summary>
    /// Copying and clearing happen under one lock, so no error added in between is lost or sent
    /// twice. Null means there was nothing to send.
    /// </summary>
    ExceptionInfo[]? TakeBatch()
    {
        lock (listLock)
        {
            if (mCurExceptionList.Count == 0) return null;
            var batch = mCurExceptionList.ToArray();
            mCurExceptionList.Clear();
            return batch;
        }
    }

    void Group(ExceptionInfo[] batch)
    {
        mTempDict.Clear();
        foreach (var logged in batch)
        {
            // Errors without a stack would otherwise share one hash; using the reason keeps
            // different messages apart.
            var info = string.IsNullOrEmpty(logged.stack) ? logged with { stack = "abstract stack: " + logged.reason } : logged;
            var md5 = MD5Helper.ComputeMD5(info.stack)!;
            // Stacks A, B, A give A with a count of 2 and B with 1, and A keeps the details of its
            // first error.
            mTempDict[md5] = mTempDict.TryGetValue(md5, out var group) ? group with { exceptionCount = group.exceptionCount + 1 } : new(info, 1);
        }
    }

    void Report(string md5, ExceptionSendInfo group)
    {
        beingSent = group.exceptionInfo;
        Log.Guard(() => SendInfoDirectly(mExceptionAgent.GetSendDict(md5, group)));
        beingSent = null;
    }
}
