/*
 * Owns the queues and the state that the processors share. AddNetLoadRequest files a request by
 * priority, and a runner of the matching processor takes it out through DequeueRequest. The
 * processor then reports back in a fixed order: OnStartRequest, OnFinishRequest, and RetryRequest
 * if the error allows another attempt. The list of running requests and the list of 404 URLs are
 * kept by those reports, and lookups, aborts and later sends rely on them.
 */
namespace Quillary.Framework.Net;

/// <summary>
/// The HTTP transport: eight queues chosen by priority, each worked off by its own processor. Time-outs are
/// retried five times, and a URL that answered 404 is never asked for again.
/// </summary>
public sealed partial class NetLoader : ComponentSingleton<NetLoader>, INetLoader
{
    const int MaxRetries = 5;

    /// <summary>
    /// Serves every priority for which OwnQueue answers null, apart from the Immediate ones.
    /// </summary>
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Independent = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Independent2 = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Independent3 = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Background = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Background2 = new();
    /// <summary>
    /// Holds second and later attempts of requests whose priority has no queue of its own, so that
    /// they do not hold up first attempts in the normal queue.
    /// </summary>
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Retry = new();
    readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_ConfigData = new();
    /// <summary>
    /// Links each processor to the queue it works off. Processors made for immediate loads are not
    /// entered.
    /// </summary>
    readonly OrderedDictionary<NetLoaderProcessor, CustomQueue<NetLoadRequest>> queues = [];
    /// <summary>
    /// Requests between OnStartRequest and OnFinishRequest, immediate ones included.
    /// </summary>
    readonly List<NetLoadRequest> m_CurrentNetLoadRequestList = [];
    readonly NetLoadSpecialUrlList m_NetLoadSpecialUrlList = new();

    /// <summary>Whether such a request runs or waits for its first attempt.</summary>
    public bool IsLoading(NetUrl? url, NetLoadType loadType)
    {
        if (url is null) return false;
        Predicate<NetLoadRequest> match = request => !request.isAbort && request.loadType == loadType && Fetches(request, url);
        return m_CurrentNetLoadRequestList.Exists(match) || queues.Values.Any(queue => queue != m_NetLoadQueue_Retry && queue.Exist(match));
    }

    /// <summary>
    /// Requests made with canAbort false are skipped, as in the overload without a verify id.
    /// </summary>
    public void AbortNetLoadRequest(NetUrl? url, string? verifyId)
    {
        if (url is not null) AbortNetLoadRequest(request => request.canAbort && Fetches(request, url) && request.VerifyIdIsQual(verifyId));
    }

    public void AbortNetLoadRequest(NetUrl? url)
    {
        if (url is not null) AbortNetLoadRequest(request => request.canAbort && Fetches(request, url));
    }

    /// <summary>Cuts off the first running match, and releases one reference of the first match in each queue.</summary>
    public void AbortNetLoadRequest(Predicate<NetLoadRequest> match)
    {
        m_CurrentNetLoadRequestList.Find(match)?.ForceAbortOnLoading();
        // The entry stays in its queue. Once it is flagged as aborted, the runner that takes it
        // out reports "abort by logic" without sending anything.
        foreach (var queue in queues.Values) queue.Find(match)?.Abort();
    }

    public void AddNetLoadRequest(NetLoadRequest? request, LoadPriority priority)
    {
        if (request is null) return;
        switch (priority)
        {
            case LoadPriority.Immediate or LoadPriority.Immediate2:
                ProcessNetLoadRequestImmediate(request, "Immediate");
                break;
            case LoadPriority.Top:
                m_NetLoadQueue.InsertToFirst(request);
                break;
            case LoadPriority.High:
                // Goes behind the leading entries that rank above Normal, so that those keep their
                // order of arrival. With two of them ahead of a Normal one, the new request lands
                // at index 2.
                var place = 0;
                while (place < m_NetLoadQueue.Count && m_NetLoadQueue[place].priority > LoadPriority.Normal) place++;
                m_NetLoadQueue.Insert(place, request);
                break;
            default:
                (OwnQueue(priority) ?? m_NetLoadQueue).Enqueue(request);
                break;
        }
    }

    public void AddNetLoadRequest_Retry(NetLoadRequest request) => (OwnQueue(request.priority) ?? m_NetLoadQueue_Retry).Enqueue(request);

    /// <summary>
    /// Having no runners, this processor polls no queue. It performs the one request beside the
    /// queues' limits on parallel loads and then detaches. A retry of it waits in the shared retry
    /// queue, under that queue's limits.
    /// </summary>
    public void ProcessNetLoadRequestImmediate(NetLoadRequest request, string ProcessName) =>
        new NetLoaderProcessor(ProcessName, this, NetLoadTimeoutInfo.FromLastReceiveTime(7), runnerCount: 0).StartLoadImmediate(request, autoDestroyOnFinish: true);

    /// <summary>Takes a reference to the running or queued request that has the same verify id, if there is one.</summary>
    public NetLoadRequest? TryGetExistNetLoadRequest(NetUrl url, string? verifyId, LoadPriority priority, NetLoadType loadType, bool canAbort)
    {
        bool IsEqual(NetLoadRequest request) => IsAlike(request, url, loadType, canAbort) && request.VerifyIdIsQual(verifyId);

        // A running request that was aborted is beyond saving, so it is passed over. A queued one
        // has not been sent yet and can be revived below.
        var running = m_CurrentNetLoadRequestList.Find(request => !request.isAbort && IsEqual(request));
        running?.ResetRetryCount();
        var found = running ?? (OwnQueue(priority) ?? m_NetLoadQueue).Find(IsEqual);
        // Each caller that shares the request must hold a reference, since Abort releases one at a
        // time.
        if (found is { isAbort: true }) found.Restore();
        else found?.IncreaseReferenceCount();
        return found;
    }

    /// <summary>Takes a request out of the retry queue, if one waits there that will send just what the caller wants sent.</summary>
    public NetLoadRequest? TryRestoreFromRetryQueue(NetUrl url, WebForm? formParam, LoadPriority priority, NetLoadType loadType, bool canAbort)
    {
        // Removal matters because the caller queues the request again, and an entry left here
        // would be sent a second time.
        var waiting = m_NetLoadQueue_Retry.FindAndRemove(request =>
            !request.isAbort && IsAlike(request, url, loadType, canAbort) && WebForm.AreEqual(request.FormParam, formParam));
        // A further retry picks its queue by the stored priority, so it has to follow the new
        // caller's.
        waiting?.SetPriority(priority);
        waiting?.ResetRetryCount();
        return waiting;
    }

    /// <summary>
    /// Null when the queue is empty, and also for a processor that is not, or no longer, entered in
    /// queues.
    /// </summary>
    public NetLoadRequest? DequeueRequest(NetLoaderProcessor processor) => queues.GetValueOrDefault(processor)?.Dequeue();

    public void OnStartRequest(NetLoaderProcessor processor, NetLoadRequest request) => m_CurrentNetLoadRequestList.Add(request);

    public void OnFinishRequest(NetLoaderProcessor processor, NetLoadRequest request, string? error)
    {
        m_CurrentNetLoadRequestList.Remove(request);
        // The processor's FinalError gives this text for a response code of 404, so the first such
        // answer bars the URL.
        if (error == NetUrlDefine.a404Before) Mark404(request);
    }

    public bool RetryRequest(NetLoaderProcessor processor, NetLoadRequest request)
    {
        // False tells the processor to finish the request with its error. A count of 4 still earns
        // another attempt, a count of 5 does not.
        if (Is404Before(request) || request.retryCount >= MaxRetries) return false;
        request.PrepareRetry();
        AddNetLoadRequest_Retry(request);
        return true;
    }

    public void Mark404(NetLoadRequest? request) => m_NetLoadSpecialUrlList.Add404(request?.url);

    public bool Is404Before(NetLoadRequest? request) => m_NetLoadSpecialUrlList.Is404(request?.url);

    /// <summary>
    /// The file type plays no part in the choice of decoder. A null result is reported by
    /// OpenBundle as a bundle error.
    /// </summary>
    public byte[]? DecodeBytes(byte[] bytes, NetFileType netFileType) => StaticTool.DeCode_BF(bytes);

    protected override void OnInit()
    {
        base.OnInit();
        // The limits given here hold for requests that bring none. The runner counts add up to 21
        // loads at a time, besides the immediate ones.
        Serve(m_NetLoadQueue, "Normal", NetLoadTimeoutInfo.FromStartTimeAndLastReceiveTime(10, 5), runners: 5);
        Serve(m_NetLoadQueue_Independent, "Independent", NetLoadTimeoutInfo.FromLastReceiveTime(7), runners: 2);
        Serve(m_NetLoadQueue_Independent2, "Independent2", NetLoadTimeoutInfo.FromLastReceiveTime(7), runners: 2);
        Serve(m_NetLoadQueue_Independent3, "Independent3", NetLoadTimeoutInfo.FromLastReceiveTime(7), runners: 3);
        Serve(m_NetLoadQueue_Background, "Background", NetLoadTimeoutInfo.FromLastReceiveTime(7), runners: 1);
        Serve(m_NetLoadQueue_Background2, "Background2", NetLoadTimeoutInfo.FromLastReceiveTime(10), runners: 1);
        Serve(m_NetLoadQueue_Retry, "Retry", NetLoadTimeoutInfo.FromStartTime(10), runners: 2);
        Serve(m_NetLoadQueue_ConfigData, "ConfigData", NetLoadTimeoutInfo.None, runners: 5);

        // The constructor starts the runners before the processor is entered in queues. A runner
        // that asks too early gets null and asks again a frame later.
        void Serve(CustomQueue<NetLoadRequest> queue, string name, NetLoadTimeoutInfo timeouts, int runners) =>
            queues.Add(new NetLoaderProcessor(name, this, timeouts, runners), queue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var request in m_CurrentNetLoadRequestList) request.ForceAbortOnLoading();
        // Runners check for the loader on each pass, so detaching stops them from taking work.
        foreach (var processor in queues.Keys) processor.Destroy();
        queues.Clear();
    }

    /// <summary>
    /// Compares the URL content without protocol or CDN host, so a request that has moved on to
    /// another host still matches.
    /// </summary>
    static bool Fetches(NetLoadRequest request, NetUrl url) => request.url?.urlContent == url.urlContent;

    static bool IsAlike(NetLoadRequest request, NetUrl url, NetLoadType loadType, bool canAbort) =>
        Fetches(request, url) && request.loadType == loadType && request.canAbort == canAbort;

    /// <summary>Null for the priorities that share the normal queue and the retry queue.</summary>
    CustomQueue<NetLoadRequest>? OwnQueue(LoadPriority priority) => priority switch
    {
        LoadPriority.Independent => m_NetLoadQueue_Independent,
        LoadPriority.Independent2 => m_NetLoadQueue_Independent2,
        LoadPriority.Independent3 => m_NetLoadQueue_Independent3,
        LoadPriority.Background => m_NetLoadQueue_Background,
        LoadPriority.Background2 => m_NetLoadQueue_Background2,
        LoadPriority.Config => m_NetLoadQueue_ConfigData,
        _ => null,
    };
}
