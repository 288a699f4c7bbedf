/*
 * Keeps the state of one request through its attempts; the loading itself is done elsewhere. An
 * attempt goes through OnStart, repeated OnTick and then OnFinish, which stores the outcome, calls
 * the listeners and lastly the process-wide hooks. PrepareRetry clears the attempt so that the
 * same object, with its listeners, can go round again. Callers sharing the request are counted:
 * Abort only raises isAbort once the last lets go, while a time-out or ForceAbortOnLoading also
 * stops the transport.
 */
using Quillary.Framework.Packages.Bundles;

namespace Quillary.Framework.Net;

/// <summary>One request of the <see cref="NetLoader"/>: what to fetch, how the attempt is going, and what came of it.</summary>
public sealed class NetLoadRequest(NetUrl? url, LoadPriority priority, NetLoadType loadType, bool canRetry, bool canAbort, NetLoadTimeoutInfo timeoutInfo)
{
    /// <summary>The headers of the answer, despite the name.</summary>
    public Dictionary<string, string>? RequestHeadersDict;

    /// <summary>The transport of the running attempt.</summary>
    public WebRequest? request;

    readonly List<CallbackInfo> m_CallbackList = [];
    readonly Dictionary<string, string> m_send_headDic = [];
    /// <summary>
    /// Starts at 1 for the caller that made the request; a caller joining later has to add itself
    /// with IncreaseReferenceCount.
    /// </summary>
    int m_ReferenceCount = 1;
    /// <summary>
    /// The fields named Real hold the real clock and serve only the load time given to the hooks.
    /// The start and receive times hold the game clock, against which OnTick checks the time-outs.
    /// </summary>
    float m_StartTime, m_RealStartTime, m_RealEndTime, m_LastReceiveTime, m_LastProgress;

    public NetLoadRequest(NetUrl? url, LoadPriority priority, NetLoadType loadType, bool canRetry, bool canAbort)
        : this(url, priority, loadType, canRetry, canAbort, NetLoadTimeoutInfo.None) { }

    public delegate void FinishCallbackDelegate(NetLoadRequest req, int callbackIndex, int callbackID);

    public NetUrl? url { get; } = url;
    public LoadPriority priority { get; private set; } = priority;
    public NetLoadType loadType { get; } = loadType;
    public NetLoadTimeoutInfo timeoutInfo { get; } = timeoutInfo;
    public bool canRetry { get; } = canRetry;
    public bool canAbort { get; } = canAbort;
    public bool markTextureNonReadable { get; private set; }
    public WebForm? FormParam { get; private set; }
    public byte[]? PutBytes { get; init; }

    /// <summary>Headers are sent only while this is on.</summary>
    public bool UseGZip { get; private set; }

    /// <summary>Form requests with the same id are joined into one.</summary>
    public string? VerifyId { get; private set; }

    public int retryCount { get; private set; }
    public bool isAbort { get; private set; }
    public bool isTimeout { get; private set; }
    public bool isDone { get; private set; }

    /// <summary>The game time at which the request finished.</summary>
    public float EndTime { get; private set; }

    public string? error { get; private set; }
    public LoadFailedReason faileReason { get; set; }
    public long responseCode { get; private set; }
    public byte[]? bytes { get; private set; }
    public string? str { get; private set; }
    public Texture? texture { get; private set; }
    public AudioClip? audio { get; private set; }

    /// <summary>Whoever asked for the bundle disposes of it.</summary>
    public Bundle? assetbundle { get; private set; }

    public bool IsSuccess => isDone && string.IsNullOrEmpty(error);

    internal IReadOnlyDictionary<string, string> SendHeaders => m_send_headDic;

    public void SetPriority(LoadPriority value) => priority = value;

    public void SetTextureNonReadable(bool value) => markTextureNonReadable = value;

    public void SetFormParam(WebForm? form) => FormParam = form;

    public void SetGZip(bool value) => UseGZip = value;

    public void SetVerifyId(string? id) => VerifyId = id;

    public void AddHeader(string name, string value) => m_send_headDic[name] = value;

    /// <summary>
    /// False before any headers have arrived, and for any spelling other than "true", such as
    /// "True".
    /// </summary>
    public bool IsEncrypt() => RequestHeadersDict?.GetValueOrDefault("is-encryption") == "true";

    /// <summary>
    /// A missing or empty id matches nothing, so two requests that both lack one are not taken for
    /// the same.
    /// </summary>
    public bool VerifyIdIsQual(string? id) => !string.IsNullOrEmpty(id) && id == VerifyId;

    public void AddCallbackListener(FinishCallbackDelegate? onFinish, Action<float>? onProgress, int callbackID)
    {
        if (onFinish is null && onProgress is null) return;
        var listener = new CallbackInfo(onFinish, onProgress, callbackID);
        // Records compare by value, so the same delegates with the same id are listed once, while
        // the same delegates with another id are listed, and called, a second time.
        if (!m_CallbackList.Contains(listener)) m_CallbackList.Add(listener);
    }

    public void IncreaseReferenceCount() => m_ReferenceCount++;

    /// <summary>Lets go of one caller's interest; the request is aborted when none is left.</summary>
    public void Abort()
    {
        // With one caller joined the count is 2: the first Abort leaves 1 and the request goes on,
        // the second reaches 0 and raises the flag. The floor of 0 keeps surplus calls from
        // driving the count below zero.
        m_ReferenceCount = Math.Max(0, m_ReferenceCount - 1);
        if (m_ReferenceCount == 0) isAbort = true;
    }

    public void Restore()
    {
        isAbort = false;
        // A request let go by everyone stands at 0 and gets 1 again for the caller that revives
        // it; a higher count is kept.
        m_ReferenceCount = Math.Max(1, m_ReferenceCount);
    }

    public void ForceAbortOnLoading()
    {
        // Overrides the count: the request ends for all callers, however many still want it.
        m_ReferenceCount = 0;
        isAbort = true;
        request?.Abort();
        request = null;
    }

    public void _ForceAbortOnLoading(bool isManualAbort) => ForceAbortOnLoading();

    public void ResetRetryCount() => retryCount = 0;

    /// <summary>
    /// Copied out because the transport is dropped on a forced abort, while the code may still be
    /// wanted afterwards.
    /// </summary>
    public void RecordResponseCode(WebRequest webRequest) => responseCode = webRequest.ResponseCode;

    public void OnStart()
    {
        // The receive time starts level with the start time, so silence is measured from the start
        // until the first progress arrives.
        m_StartTime = m_LastReceiveTime = FrameTime.Now;
        m_RealStartTime = FrameTime.RealNow;
        m_LastProgress = 0;
    }

    public void OnTick(float downloadProgress, NetLoadTimeoutInfo timeoutInfo)
    {
        if (isAbort || isDone) return;

        var now = FrameTime.Now;
        // Compared before m_LastProgress is overwritten. Progress of 0.2, 0.2, 0.3 rises at the
        // first and third tick only; at the second the time since the last receipt keeps growing.
        var rose = downloadProgress > m_LastProgress;
        m_LastProgress = downloadProgress;
        if (rose) m_LastReceiveTime = now;

        if (timeoutInfo.IsExceeded(now - m_StartTime, now - m_LastReceiveTime))
        {
            // Set beside the isAbort that the next call raises, so that CallHooks can tell a
            // time-out from a caller's abort.
            isTimeout = true;
            ForceAbortOnLoading();
        }
        else if (rose)
        {
            // Must not ignore an equal value: m_LastProgress already holds this very progress, and
            // the report would be swallowed.
            OnProgress(downloadProgress, ignoreIfSame: false);
        }
    }

    public void OnProgress(float progress, bool ignoreIfSame)
    {
        if (ignoreIfSame && MathUtil.FloatAlmostEqual(progress, m_LastProgress)) return;
        // Counting by index lets a listener add another during the pass, which would break a
        // foreach; the newcomer is called in the same pass.
        for (var i = 0; i < m_CallbackList.Count; i++)
        {
            try
            {
                m_CallbackList[i].progressCallback?.Invoke(progress);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Stores the outcome and tells everyone. A listener that throws is logged, and harms neither the others nor the queue.</summary>
    public void OnFinish(byte[]? bytes, Texture? tex, string? str, AudioClip? ac, Bundle? ab, string? errorStr)
    {
        (EndTime, m_RealEndTime) = (FrameTime.Now, FrameTime.RealNow);
        (this.bytes, texture, this.str, audio, assetbundle, error) = (bytes, tex, str, ac, ab, errorStr);
        // Has to precede the IsSuccess test below, which needs isDone, and the listeners, who may
        // read the outcome. It also makes later ticks do nothing.
        isDone = true;
        faileReason = ReasonOf(errorStr);
        // Brings listeners to 1 when the last tick stopped short, say at 0.9; if a tick already
        // reported 1, this is skipped.
        if (IsSuccess) OnProgress(1, ignoreIfSame: true);

        for (var i = 0; i < m_CallbackList.Count; i++)
        {
            // The loop has a single i that the lambda shares, so the lambda must run before the
            // loop moves on.
            Log.Guard(() => m_CallbackList[i].finishCallback?.Invoke(this, i, m_CallbackList[i].callbackID));
        }

        Log.Guard(CallHooks);
    }

    public void PrepareRetry()
    {
        m_ReferenceCount = 1;
        isAbort = isTimeout = isDone = false;
        (error, bytes) = (null, null);
        m_StartTime = m_RealStartTime = m_LastReceiveTime = m_LastProgress = EndTime = m_RealEndTime = 0;
        // Outlives the attempt, unlike the fields cleared above; only ResetRetryCount sets it back
        // to 0.
        retryCount++;
        url?.ChangeCDN();
        RequestHeadersDict?.Clear();
    }

    /// <summary>
    /// Matches the whole text exactly, so an error with anything added to a known text becomes
    /// UnknowError.
    /// </summary>
    static LoadFailedReason ReasonOf(string? error) => error switch
    {
        null or "" => LoadFailedReason.Noerror,
        NetUrlDefine.AbortStr or NetUrlDefine.AbortStrByEditor => LoadFailedReason.Abort,
        NetUrlDefine.a404Before => LoadFailedReason.A404Before,
        NetUrlDefine.RequestTimeOutStr => LoadFailedReason.Timeout,
        NetUrlDefine.NetError => LoadFailedReason.NoNet,
        _ => LoadFailedReason.UnknowError,
    };

    void CallHooks()
    {
        // A request without a url is still reported, with an empty address, index 0 and no CDN.
        var (fullUrl, cdnIndex, isUseCDN) = (url?.GetCurrentUrl() ?? "", url?.GetCurrentCDNIndex() ?? 0, url?.isUseCDN ?? false);
        if (!isAbort && bytes is not null)
        {
            NetLoadCallbackDefine.onNetLoadSuccess?.Invoke(new(m_RealEndTime - m_RealStartTime, bytes.Length, fullUrl, cdnIndex, isUseCDN));
            return;
        }

        // The time-out is tested first because it raises isAbort as well; in the other order it
        // would be reported as Abort.
        var type = isTimeout ? NetLoadCallbackDefine.FailedType.Timeout
            : isAbort ? NetLoadCallbackDefine.FailedType.Abort
            : NetLoadCallbackDefine.FailedType.LoadFailed;
        NetLoadCallbackDefine.onNetLoadFailed?.Invoke(new(fullUrl, cdnIndex, isUseCDN, type));
    }

    public sealed record CallbackInfo(FinishCallbackDelegate? finishCallback, Action<float>? progressCallback, int callbackID);
}
