/*
 * Sends GET and POST requests and gives up on them after a time limit. Get, Get_bytes and Post
 * build the request and hand it, with a matching sender, to WithTimeout, which owns the
 * cancellation source and the timer that cancels it. SendWebRequest only turns the outcome of
 * SendWebRequest_bytes into text, and a caller may use either directly with a source of its own.
 */
namespace Quillary.Framework.Tools;

// Simple requests. A time-out, counted in game time, answers an empty text or null; any other failure throws.
public static partial class StaticTool
{
    const float DefaultWebTimeout = 5;

    public static bool IsNetworkAvailable() => App.IsNetworkReachable;

    /// <summary>A desktop's connection always counts as a local network.</summary>
    public static bool IsWifi() => App.IsNetworkReachable;

    public static Task<string> Get(string url, float timeout = DefaultWebTimeout) => WithTimeout(SendWebRequest, WebRequest.Get(url), timeout);

    public static Task<byte[]?> Get_bytes(string url, float timeout = DefaultWebTimeout) =>
        WithTimeout(SendWebRequest_bytes, WebRequest.Get(url), timeout);

    public static Task<string> Post(string url, WebForm? formData, float timeout = DefaultWebTimeout) =>
        WithTimeout(SendWebRequest, WebRequest.Post(url, formData), timeout);

    public static Task<string> Post(string url, IReadOnlyDictionary<string, string> formFields, float timeout = DefaultWebTimeout)
    {
        var form = new WebForm();
        foreach (var (name, value) in formFields)
        {
            form.AddField(name, value);
        }

        return Post(url, form, timeout);
    }

    public static async Task<string> SendWebRequest(WebRequest request, CancellationTokenSource cts) =>
        await SendWebRequest_bytes(request, cts) == null ? "" : request.Text;

    public static async Task<byte[]?> SendWebRequest_bytes(WebRequest request, CancellationTokenSource cts)
    {
        using (request.Send())
        {
            // Cancelling does not throw here, it only ends the wait. IsDone is tested again below,
            // so an answer that arrives together with the time-out still counts, and an empty body
            // gives an empty array, keeping null for the time-out.
            await Wait.Until(() => request.IsDone || cts.IsCancellationRequested);
            if (request.Error != null) throw new HttpRequestException(request.Error);
            if (request.IsDone) return request.Bytes ?? [];

            Log.Info($"HttpPost {request.Url} be canceled!");
            return null;
        }
    }

    static async Task<T> WithTimeout<T>(Func<WebRequest, CancellationTokenSource, Task<T>> send, WebRequest request, float seconds)
    {
        using var cts = new CancellationTokenSource();
        var timer = CoroutineController.DelayDoAction(seconds, cts.Cancel);
        try
        {
            // Awaited here, not returned as a task, so that the source lives until the sender
            // ends. The timer is stopped before the source is disposed, because Cancel on a
            // disposed source throws.
            return await send(request, cts);
        }
        finally
        {
            timer?.Stop();
        }
    }
}
