/*
 * Gives callers one entry to two separate queues, one for raw bytes and one for pictures. OnInit
 * starts the workers that empty them, so a request queued earlier waits until then. LoadFile and
 * LoadTexture take the full set of options, while the Async methods wrap them at Normal priority
 * and turn the finished request into a success flag and a result.
 */
using Quillary.Framework.Net;

namespace Quillary.Framework.Files;

/// <summary>Loads files and pictures in the background, by priority. Requests for the same file share one load.</summary>
public sealed class FileLoader : ComponentSingleton<FileLoader>
{
    /// <summary>
    /// Each worker serves one request at a time, so at most two files and five pictures load at
    /// once.
    /// </summary>
    const int FileWorkerCount = 2;
    const int TextureWorkerCount = 5;
    const int NoCallbackID = -1;
    const bool m_Use_WebRequest_LoadSandboxTextureFile = true;

    readonly FileLoadQueue<FileLoadRequest> m_FileLoadQueue = new();
    readonly FileLoadQueue<TextureLoadRequest> m_TextureLoadQueue = new();

    public void LoadFile(string path, FilePathType pathType, LoadPriority priority, Action<FileLoadRequest, int>? onFinish, Action<float>? onProgress, int callbackID) =>
        m_FileLoadQueue.Submit(new FileLoadRequest(path, pathType, priority), onFinish, onProgress, callbackID);

    public void LoadTexture(
        string path, FilePathType pathType, LoadPriority priority, bool markNonReadable, bool isBundle,
        Action<TextureLoadRequest, int>? onFinish, Action<float>? onProgress, int callbackID)
    {
        var request = new TextureLoadRequest(path, pathType, priority, markNonReadable, isBundle, m_Use_WebRequest_LoadSandboxTextureFile);
        // If a request for the same file is there already, the new one is discarded and the
        // earlier one's flags and priority hold for both callers.
        m_TextureLoadQueue.Submit(request, onFinish, onProgress, callbackID);
    }

    /// <summary>An empty file counts as a failure.</summary>
    public void LoadFileAsync(string fullPath, Action<bool, byte[]?>? result, Action<float>? progress = null)
    {
        LoadFile(fullPath, FilePathType.www_Persistent_full, LoadPriority.Normal, OnFinish, progress, NoCallbackID);

        void OnFinish(FileLoadRequest request, int _)
        {
            // Null bytes fail the length pattern too, so the callback gets either true with at
            // least one byte, or false with null.
            var bytes = request is { error: null, bytes.Length: > 0 } ? request.bytes : null;
            result?.Invoke(bytes is not null, bytes);
        }
    }

    public void LoadTextureAsync(string fullPath, Action<bool, Texture?>? result, Action<float>? progress = null) =>
        LoadPicture(fullPath, FilePathType.www_Persistent_full, result, progress);

    /// <summary>
    /// Persistent_full uses the path as it stands, so a URL works here.
    /// </summary>
    public void LoadTextureAsync_Net(string fullPath, Action<bool, Texture?>? result, Action<float>? progress = null) =>
        LoadPicture(fullPath, FilePathType.Persistent_full, result, progress);

    /// <summary>Takes one caller's reference off the first request found for the path.</summary>
    public void AbortLoadRequest(string? srcPath)
    {
        if (string.IsNullOrEmpty(srcPath)) return;
        // Running loads are searched before waiting ones, and pictures before files; only the
        // first match is aborted. The match is on srcPath, whereas Submit shares by filePath.
        if (m_TextureLoadQueue.FindLoading(srcPath) is { } loadingTexture) loadingTexture.Abort();
        else if (m_FileLoadQueue.FindLoading(srcPath) is { } loadingFile) loadingFile.Abort();
        else if (m_TextureLoadQueue.FindWaiting(srcPath) is { } waitingTexture) waitingTexture.Abort();
        else m_FileLoadQueue.FindWaiting(srcPath)?.Abort();
    }

    /// <summary>
    /// Skips Submit's search for the same file, so the request gets a load of its own. The priority
    /// given here only sets its place in the queue.
    /// </summary>
    public void AddFileLoadRequest(FileLoadRequest? request, LoadPriority priority) => m_FileLoadQueue.Add(request, priority);

    public void AddTextureLoadRequest(TextureLoadRequest? request, LoadPriority priority) => m_TextureLoadQueue.Add(request, priority);

    protected override void OnInit()
    {
        base.OnInit();
        for (var i = 0; i < FileWorkerCount; i++) StartRoutine(m_FileLoadQueue.Work());
        for (var i = 0; i < TextureWorkerCount; i++) StartRoutine(m_TextureLoadQueue.Work());
    }

    void LoadPicture(string path, FilePathType pathType, Action<bool, Texture?>? result, Action<float>? progress) => LoadTexture(
        path, pathType, LoadPriority.Normal, markNonReadable: true, isBundle: false,
        (request, _) => result?.Invoke(request.texture is not null, request.texture), progress, NoCallbackID);
}
