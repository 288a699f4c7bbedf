using System.Text.Json.Nodes;
using Quillary.Game.Publisher.Facades;

namespace Quillary.StandIns.Publisher;

/// <summary>One class of the library. Its public methods are found by name across the bridge, hence their spelling.</summary>
abstract class LibraryService
{
    IHVCallback? listener;

    protected static PublisherStandInSettings Switches => PublisherStandInSettings.Current;

    public void setDelegate(IHVCallback callback) => listener = callback;

    protected static JsonObject Error(long code) => new() { ["error"] = new JsonObject { ["errorCode"] = code } };

    /// <summary>Answers from a worker thread, as the library does. The next frame waits for it, which keeps runs repeatable.</summary>
    protected void Answer(string callbackName, JsonObject? arguments = null, Action? justBefore = null)
    {
        arguments ??= [];
        if (Switches.DamagedErrors && arguments.ContainsKey("error")) arguments["error"] = "{\"errorCode\":";
        arguments["callback_function_name"] = callbackName;
        var text = arguments.ToJsonString();
        MainThread.Post(() =>
        {
            justBefore?.Invoke();
            var worker = new Thread(() => Log.Guard(() => listener?.onCommonResult(text))) { Name = "Publisher library" };
            worker.Start();
            worker.Join();
        });
    }
}
