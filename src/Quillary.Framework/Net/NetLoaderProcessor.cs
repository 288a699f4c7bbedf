/*
 * Carries requests from queue to callback in routines started on the loader. A runner repeats
 * ProcessLoadQueue: it takes a request, lets _DoLoad see it through, and only then takes the next.
 * _DoLoad refuses or sends, waits in Transfer, decodes, and settles on one error text that decides
 * between a retry and OnFinish.
 */
using System.Collections;

namespace Quillary.Framework.Net;

/// <summary>Performs the requests of one queue, as many at a time as it has runners.</summary>
public sealed class NetLoaderProcessor
{
    /// <summary>
    /// Applies when the request's own timeoutInfo is None.
    /// </summary>
    readonly NetLoadTimeoutInfo m_DefaultTimeoutInfo;
    INetLoader? m_NetLoader;

    public NetLoaderProcessor(string name, INetLoader? loader, NetLoadTimeoutInfo defaultTimeoutInfo, int runnerCount)
    {
        this.name = name;
        m_NetLoader = loader;
        m_DefaultTimeoutInfo = defaultTimeoutInfo;
        for (var i = 0; i < runnerCount; i++) loader?.StartRoutine(ProcessLoadQueue());
    }

    public string name { get; }

    /// <summary>
    /// Does nothing for a null request or after Destroy.
    /// </summary>
    public void StartLoadImmediate(NetLoadRequest? loadRequest, bool autoDestroyOnFinish)
    {
        if (loadRequest is null || m_NetLoader is not { } loader) return;
        loader.StartRoutine(LoadOnce());

        IEnumerator LoadOnce()
        {
            yield return _DoLoad(loadRequest, loader);
            if (autoDestroyOnFinish) Destroy();
        }
    }

    /// <summary>Detaches from the loader: the runners find no more work.</summary>
    public void Destroy() => m_NetLoader = null;

    IEnumerator ProcessLoadQueue()
    {
        while (true)
        {
            // An empty queue or a detached loader yields null, which waits one frame before the
            // next look.
            yield return m_NetLoader?.DequeueRequest(this) is { } request ? _DoLoad(request, m_NetLoader) : null;
        }
    }

    IEnumerator _DoLoad(NetLoadRequest request, INetLoader loader)
    {
        // A refused request is finished without being reported to the loader as started.
        if (ReasonNotToSend(request, loader) is { } refusal)
        {
            request.OnFinish(null, null, "", null, null, refusal);
            yield break;
        }

        loader.OnStartRequest(this, request);
        using var transport = CreateTransport(request);
        yield return Transfer(request, transport);

        var result = new NetLoadResult();
        if (!request.isAbort && transport.Bytes is { } body)
        {
            request.RequestHeadersDict = new(transport.ResponseHeaders, StringComparer.OrdinalIgnoreCase);
            yield return result.Decode(request, body, loader);
        }

        // Has to come before FinalError, which reads the response code.
        request.RecordResponseCode(transport);
        var error = FinalError(request, transport.Error ?? result.Error);
        // Comes before the retry and the callbacks, so that the request has left the running list
        // and a 404 is on record when they act.
        loader.OnFinishRequest(this, request, error);

        // A 404, an abort, a missing connection or a failed decoding is final.
        var mayRetry = request.canRetry && error is (NetUrlDefine.RequestTimeOutStr or NetUrlDefine.UnknowError);
        if (!mayRetry || !loader.RetryRequest(this, request))
        {
            request.OnFinish(result.Bytes, result.Texture, result.Text, result.Audio, result.Bundle, error);
        }

        // Gives the runner a frame's pause before its next request.
        yield return null;
    }

    IEnumerator Transfer(NetLoadRequest request, WebRequest transport)
    {
        var timeouts = request.timeoutInfo.IsNone() ? m_DefaultTimeoutInfo : request.timeoutInfo;
        request.request = transport;
        request.OnStart();
        transport.Send();

        // However fast the server is, the caller hears of it in a later frame.
        do
        {
            yield return null;
            if (transport.Error is null) request.OnTick(transport.DownloadProgress, timeouts);
        }
        while (!request.isAbort && !transport.IsDone);

        // Detached here because _DoLoad disposes the transport afterwards.
        request.request = null;
    }

    static string? ReasonNotToSend(NetLoadRequest request, INetLoader loader)
    {
        if (request.url is null) return NetUrlDefine.UrlErrorStr;
        if (request.isAbort) return NetUrlDefine.AbortStr;
        return loader.Is404Before(request) ? NetUrlDefine.a404Before : null;
    }

    static WebRequest CreateTransport(NetLoadRequest request)
    {
        // Built for each attempt, so a change of CDN host in between takes effect.
        var url = request.url!.GetCurrentUrl();
        // The remaining types, such as Bytes and String, post when there is a form.
        var transport = request.loadType switch
        {
            NetLoadType.AudioClip or NetLoadType.Assetbundle or NetLoadType.Get or NetLoadType.Texture or NetLoadType.TextureBundle => WebRequest.Get(url),
            NetLoadType.Post => WebRequest.Post(url, request.FormParam),
            NetLoadType.Put => WebRequest.Put(url, request.PutBytes),
            NetLoadType.Delete => WebRequest.Delete(url),
            _ => request.FormParam is null ? WebRequest.Get(url) : WebRequest.Post(url, request.FormParam),
        };
        if (!request.UseGZip) return transport;

        foreach (var (header, value) in request.SendHeaders) transport.SetHeader(header, value);
        transport.SetHeader("User-Agent", "gzip");
        return transport;
    }

    static string FinalError(NetLoadRequest request, string attemptError)
    {
        // The order ranks the causes: a 404 outweighs everything, and a time-out is tested before
        // an abort so that it stays open to a retry.
        if (request.responseCode == 404) return NetUrlDefine.a404Before;
        if (request.isTimeout) return NetUrlDefine.RequestTimeOutStr;
        if (request.isAbort) return NetUrlDefine.AbortStr;
        return attemptError == WebRequest.NoConnectionError ? NetUrlDefine.NetError : attemptError;
    }
}
