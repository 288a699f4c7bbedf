using Quillary.Framework.Net;

namespace Quillary.Framework.Files;

/// <summary>A load of one file, shared by all who ask for it. It is aborted when the last of them lets go.</summary>
public abstract class BaseLoadRequest<T>(string path, FilePathType pathType, LoadPriority loadPriority) where T : BaseLoadRequest<T>
{
    readonly List<CallbackInfo> m_CallbackList = [];
    float m_LastProgress;
    int m_ReferenceCount = 1;

    public string srcPath => path;

    /// <summary>The URL or path that is really loaded.</summary>
    public string filePath { get; } = pathType switch
    {
        FilePathType.www_StreamingAssets_sub => AppPathDefine.GetStreamingAssetsPathForWWW() + path,
        FilePathType.www_Persistent_sub => $"file://{App.DataFolder}/{path}",
        FilePathType.Persistent_full => path,
        _ => "file://" + path,
    };

    public LoadPriority priority => loadPriority;

    public bool isDone { get; private set; }

    /// <summary>Null on success.</summary>
    public string? error { get; private set; }

    public bool isAbort { get; private set; }

    /// <summary>The scaled game time at which the load started.</summary>
    public float m_StartTime { get; private set; }

    public void AddCallbackListener(Action<T, int>? onFinish, Action<float>? onProgress, int callbackID)
    {
        var listener = new CallbackInfo(onFinish, onProgress, callbackID);
        if ((onFinish is not null || onProgress is not null) && !m_CallbackList.Contains(listener)) m_CallbackList.Add(listener);
    }

    public void OnStart() => (m_StartTime, m_LastProgress) = (FrameTime.Now, 0);

    public void OnTick(float downloadProgress)
    {
        if (isAbort || isDone) return;
        var rose = downloadProgress > m_LastProgress;
        m_LastProgress = downloadProgress;
        if (rose) CallOnProgress(downloadProgress, false);
    }

    public void CallOnProgress(float progress, bool ignoreIfSame)
    {
        if (ignoreIfSame && MathUtil.FloatAlmostEqual(progress, m_LastProgress)) return;
        Notify(listener => listener.progressCallback?.Invoke(progress));
    }

    public void CallOnFinish() => Notify(listener => listener.finishCallback?.Invoke((T)this, listener.callbackID));

    public void IncreaseReferenceCount() => m_ReferenceCount++;

    public void Abort() => isAbort |= --m_ReferenceCount <= 0;

    public void Restore() => (isAbort, m_ReferenceCount) = (false, Math.Max(1, m_ReferenceCount));

    /// <summary>Does the load, then finishes the request, calling <paramref name="beforeFinish"/> in between.</summary>
    internal abstract Task LoadAsync(Action beforeFinish);

    /// <summary>Reads the file, giving up when the request is aborted.</summary>
    private protected async Task<(byte[]? Bytes, string? Error)> ReadAsync(string abortedError)
    {
        using var abort = new CancellationTokenSource();
        var result = await UrlReader.ReadAsync(filePath, abort.Token, progress =>
        {
            OnTick(progress);
            if (isAbort) abort.Cancel();
        });
        return abort.IsCancellationRequested ? (null, abortedError) : result;
    }

    private protected void Finish(string? failure)
    {
        (isDone, error) = (true, failure);
        if (isAbort) return;
        if (failure is null) CallOnProgress(1, true);
        CallOnFinish();
    }

    // A listener that throws must not cost the others their answer, nor the loader a worker.
    void Notify(Action<CallbackInfo> call)
    {
        foreach (var listener in m_CallbackList.ToArray())
        {
            Log.Guard(() => call(listener));
        }
    }

    sealed record CallbackInfo(Action<T, int>? finishCallback, Action<float>? progressCallback, int callbackID);
}
