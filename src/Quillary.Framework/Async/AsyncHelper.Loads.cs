/*
 * Fetches assets, files and web answers and hands the result to a callback. The web loads share
 * one path: a request task goes to Then, which runs the callback once the task has succeeded. The
 * typed forms build on the text forms and pass the text through ParseOrNull, so malformed JSON
 * reaches the caller as null. Loads with a token start from UrlReader, those with a time-out from
 * StaticTool.
 */
using Quillary.Framework.Files;
using Quillary.Framework.Packages;

namespace Quillary.Framework.Async;

// Loads. A time-out answers an empty text or null; any other failure of a web request ends it without the callback.
public static partial class AsyncHelper
{
    const float DefaultTimeout = 5;

    public static void LoadRes_Resources<T>(string path, Action<T?>? finalAct) where T : EngineObject => WaitForNextFrame(() =>
    {
        var asset = AppResources.Load<T>(path);
        finalAct?.Invoke(asset);
    });

    /// <summary>Reads a URL into the app's own folder. The callback gets null when that fails.</summary>
    public static async Task LoadStreamingAsset(string? path, Action<byte[]?>? finalAct)
    {
        // A null or empty path skips the read, and the callback still runs, with null.
        var bytes = string.IsNullOrEmpty(path) ? null : (await UrlReader.ReadAsync(path)).Bytes;
        finalAct?.Invoke(bytes);
    }

    public static void LoadWebPicture(string url, Action<Texture>? callback, CancellationToken cancel) => UrlReader.ReadAsync(url, cancel).Then(answer =>
    {
        // The callback runs only for bytes that decode to a picture; otherwise the load ends
        // without it.
        if (answer.Bytes is { } bytes && Texture.Decode(bytes) is { } texture) callback?.Invoke(texture);
    });

    /// <summary>
    /// The token has no default, so a call with just a URL and a callback binds to the time-out
    /// form.
    /// </summary>
    public static void LoadWeb_Get(string url, Action<string>? callback, CancellationToken cancel) => UrlReader.ReadAsync(url, cancel).Then(answer =>
    {
        if (answer.Bytes is { } bytes) callback?.Invoke(EncodingUtil.UTF8.GetString(bytes));
    });

    public static void LoadWeb_Get(string url, Action<string>? callback, float timeout = DefaultTimeout) => StaticTool.Get(url, timeout).Then(callback);

    public static void LoadWeb_Get<T>(string url, Action<T?>? callback, float timeout = DefaultTimeout) where T : class =>
        LoadWeb_Get(url, text => callback?.Invoke(ParseOrNull<T>(text)), timeout);

    public static void LoadWeb_Get_Bytes(string url, Action<byte[]?>? callback, float timeout = DefaultTimeout) =>
        StaticTool.Get_bytes(url, timeout).Then(callback);

    public static void LoadWeb_Post(string url, Dictionary<string, string> form, Action<string>? callback, float timeout = DefaultTimeout) =>
        StaticTool.Post(url, form, timeout).Then(callback);

    public static void LoadWeb_Post<T>(string url, Dictionary<string, string> form, Action<T?>? callback, float timeout = DefaultTimeout) where T : class =>
        LoadWeb_Post(url, form, text => callback?.Invoke(ParseOrNull<T>(text)), timeout);

    static T? ParseOrNull<T>(string text) where T : class
    {
        try
        {
            // The empty text of a time-out becomes null here, before the parser could throw on it.
            return string.IsNullOrEmpty(text) ? null : JsonHelper.ToObject<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
