/*
 * Offers the public calls that start a load and funnels them into __DoLoadRequest. The overloads
 * fill in defaults step by step: no time limits of their own, no form, no gzip, then the load type
 * and the retry and abort flags. __DoLoadRequest decides whether the call shares a request that
 * already exists or gets a new one, and hands what it has to AddNetLoadRequest, which picks the
 * queue. Outcomes arrive later through the callbacks, not through the returned request.
 */
using System.Globalization;
using OnFinish = Quillary.Framework.Net.NetLoadRequest.FinishCallbackDelegate;

namespace Quillary.Framework.Net;

// The ways to ask for a load. Each answers the request that serves the call, or null for a null URL.
public sealed partial class NetLoader
{
    /// <summary>
    /// Passing None leaves the time limits to the processor that performs the request.
    /// </summary>
    public NetLoadRequest? Load(NetUrl? url, LoadPriority priority,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        Load(url, priority, NetLoadTimeoutInfo.None, onFinish, onProgress, callbackID);

    /// <summary>
    /// Limits given here replace those of the queue as a pair. FromStartTime(20) on the Normal
    /// queue, for instance, also switches off its 5 second limit on missing progress.
    /// </summary>
    public NetLoadRequest? Load(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, timeoutInfo, NetLoadType.Bytes, canRetry: true, canAbort: true, markTextureNonReadable: false, onFinish, onProgress, callbackID);

    /// <summary>
    /// With canAbort false, the abort calls that take a URL pass this request by. It is also not
    /// shared with abortable requests for the same URL, because IsAlike compares the flag.
    /// </summary>
    public NetLoadRequest? Load_NotAbort(NetUrl? url, LoadPriority priority,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, NetLoadTimeoutInfo.None, NetLoadType.Bytes, canRetry: true, canAbort: false, markTextureNonReadable: false, onFinish, onProgress, callbackID);

    /// <summary>
    /// A time-out is then final and goes straight to the callbacks, where a retryable request would
    /// be queued again.
    /// </summary>
    public NetLoadRequest? LoadWithoutRetry(NetUrl? url, LoadPriority priority,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        LoadWithoutRetry(url, priority, NetLoadTimeoutInfo.None, onFinish, onProgress, callbackID);

    public NetLoadRequest? LoadWithoutRetry(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, timeoutInfo, NetLoadType.Bytes, canRetry: false, canAbort: true, markTextureNonReadable: false, onFinish, onProgress, callbackID);

    public NetLoadRequest? LoadTexture(NetUrl? url, LoadPriority priority, bool isBundle,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        LoadTexture(url, priority, isBundle, markTextureNonReadable: true, onFinish, onProgress, callbackID);

    public NetLoadRequest? LoadTexture(NetUrl? url, LoadPriority priority, bool isBundle, bool markTextureNonReadable,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        LoadTexture(url, priority, NetLoadTimeoutInfo.None, isBundle, markTextureNonReadable, onFinish, onProgress, callbackID);

    /// <summary>
    /// A picture inside a bundle needs TextureBundle, which opens the bundle, reads the picture
    /// named after the file and disposes the bundle. Texture decodes the body itself.
    /// </summary>
    public NetLoadRequest? LoadTexture(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo, bool isBundle, bool markTextureNonReadable,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, timeoutInfo, isBundle ? NetLoadType.TextureBundle : NetLoadType.Texture,
            canRetry: true, canAbort: true, markTextureNonReadable, onFinish, onProgress, callbackID);

    public NetLoadRequest? LoadAssetbundle(NetUrl? url, LoadPriority priority, bool isEncoded,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        LoadAssetbundle(url, priority, NetLoadTimeoutInfo.None, isEncoded, onFinish, onProgress, callbackID);

    /// <summary>
    /// The encoded type passes the body through DecodeBytes before the bundle is opened, so
    /// isEncoded has to match what the server delivers.
    /// </summary>
    public NetLoadRequest? LoadAssetbundle(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo, bool isEncoded,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, timeoutInfo, isEncoded ? NetLoadType.Assetbundle_encoded : NetLoadType.Assetbundle,
            canRetry: true, canAbort: true, markTextureNonReadable: false, onFinish, onProgress, callbackID);

    /// <summary>
    /// Without a form the request goes out as a GET.
    /// </summary>
    public NetLoadRequest? LoadNetConfigData(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo, bool retry,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        LoadNetConfigData(url, formParam: null, verifyId: null, priority, timeoutInfo, retry, onFinish, onProgress, callbackID);

    /// <summary>
    /// The Bytes type lets the form choose the HTTP verb: POST with a form, GET without one. The
    /// gzip flag makes CreateTransport add the request's SendHeaders and the gzip User-Agent.
    /// </summary>
    public NetLoadRequest? LoadNetConfigData(NetUrl? url, WebForm? formParam, string? verifyId, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo, bool retry,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, formParam, verifyId, isGZip: true, priority, timeoutInfo, NetLoadType.Bytes,
            canRetry: retry, canAbort: true, markTextureNonReadable: false, onFinish, onProgress, callbackID);

    public NetLoadRequest? _DoLoad(NetUrl? url, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        NetLoadType loadType, bool canRetry, bool canAbort, bool markTextureNonReadable,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, isGZip: false, priority, timeoutInfo, loadType, canRetry, canAbort, markTextureNonReadable, onFinish, onProgress, callbackID);

    public NetLoadRequest? _DoLoad(NetUrl? url, bool isGZip, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        NetLoadType loadType, bool canRetry, bool canAbort, bool markTextureNonReadable,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, formParam: null, verifyId: null, isGZip, priority, timeoutInfo,
            loadType, canRetry, canAbort, markTextureNonReadable, onFinish, onProgress, callbackID);

    /// <summary>
    /// The widest overload, on which the others end. It passes everything on unchanged, so a new
    /// rule for all loads belongs in __DoLoadRequest.
    /// </summary>
    public NetLoadRequest? _DoLoad(NetUrl? url, WebForm? formParam, string? verifyId, bool isGZip, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        NetLoadType loadType, bool canRetry, bool canAbort, bool markTextureNonReadable,
        OnFinish? onFinish = null, Action<float>? onProgress = null, int callbackID = -1) =>
        __DoLoadRequest(url, formParam, verifyId, isGZip, priority, timeoutInfo, loadType, canRetry, canAbort, markTextureNonReadable, onFinish, onProgress, callbackID);

    /// <summary>Joins an equal request, takes over a waiting retry, or else queues a new request.</summary>
    NetLoadRequest? __DoLoadRequest(NetUrl? url, WebForm? formParam, string? verifyId, bool isGZip, LoadPriority priority, NetLoadTimeoutInfo timeoutInfo,
        NetLoadType loadType, bool canRetry, bool canAbort, bool markTextureNonReadable,
        OnFinish? onFinish, Action<float>? onProgress, int callbackID)
    {
        if (url is null) return null;
        if (formParam is not null && TryGetExistNetLoadRequest(url, verifyId, priority, loadType, canAbort) is { } joined)
        {
            // The lookup has already taken a reference for this caller, and the request is running
            // or queued, so adding the callbacks is enough. Queuing it here would send it twice.
            joined.AddCallbackListener(onFinish, onProgress, callbackID);
            return joined;
        }

        // A waiting retry has left its queue when it is returned, so it goes through
        // AddNetLoadRequest below like a new one. It keeps its earlier callbacks and the settings
        // it was made with.
        var request = TryRestoreFromRetryQueue(url, formParam, priority, loadType, canAbort);
        if (request is null)
        {
            request = new NetLoadRequest(url, priority, loadType, canRetry, canAbort, timeoutInfo);
            request.SetFormParam(formParam);
            request.SetVerifyId(verifyId);
            request.SetGZip(isGZip);
            request.SetTextureNonReadable(markTextureNonReadable);
        }

        // The callbacks go in before the request is queued, because an Immediate priority hands it
        // to a processor within the next call.
        request.AddCallbackListener(onFinish, onProgress, callbackID);
        AddNetLoadRequest(request, priority);
        return request;
    }

    /// <summary>
    /// The callback gets true and the text, or false and a short reason.
    /// </summary>
    public NetLoadRequest? DoLoad_Get(string url, Action<bool, string>? resultAct) =>
        LoadText(url, NetLoadType.Get, null, "", NetLoadTimeoutInfo.None, resultAct);

    /// <summary>
    /// The 20 seconds count from the start of an attempt and stand in for both limits of the Normal
    /// queue, 10 seconds in all and 5 without progress. A null dictionary still posts an empty
    /// form.
    /// </summary>
    public NetLoadRequest? DoLoad_Post(string url, IReadOnlyDictionary<string, object?>? dic, Action<bool, string>? resultAct, string? verifyId) =>
        LoadText(url, NetLoadType.Post, DicToWWWForm(dic), verifyId, NetLoadTimeoutInfo.FromStartTime(20), resultAct);

    /// <summary>A field for each entry whose value is not null.</summary>
    public static WebForm DicToWWWForm(IReadOnlyDictionary<string, object?>? dic)
    {
        var form = new WebForm();
        if (dic is null) return form;
        foreach (var (name, value) in dic)
        {
            // The invariant culture keeps numbers the same on every device: 1.5 is sent as "1.5"
            // even where the local decimal sign is a comma. An entry with a null value adds no
            // field, so { id: 7, note: null } sends id alone.
            if (value is not null) form.AddField(name, Convert.ToString(value, CultureInfo.InvariantCulture)!);
        }

        return form;
    }

    /// <summary>
    /// The URL must be complete with its scheme, since useCDN is false and GetCurrentUrl then
    /// returns it as it stands.
    /// </summary>
    NetLoadRequest? LoadText(string url, NetLoadType loadType, WebForm? form, string? verifyId, NetLoadTimeoutInfo timeouts, Action<bool, string>? resultAct)
    {
        return _DoLoad(new NetUrl(url, useCDN: false, forceUseHttp: false), form, verifyId, isGZip: true, LoadPriority.Normal, timeouts,
            loadType, canRetry: true, canAbort: true, markTextureNonReadable: false, Report);

        void Report(NetLoadRequest request, int callbackIndex, int callbackID)
        {
            // The reason is one of two words, "abort" when the request is flagged so and "timeout"
            // otherwise. The detailed error text is not passed on.
            if (request.IsSuccess) resultAct?.Invoke(true, request.str!);
            else resultAct?.Invoke(false, request.isAbort ? "abort" : "timeout");
        }
    }
}
