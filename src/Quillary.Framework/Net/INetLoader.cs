using System.Collections;

namespace Quillary.Framework.Net;

/// <summary>The loader as its processors see it.</summary>
public interface INetLoader
{
    /// <summary>The head of the processor's own queue, or null.</summary>
    NetLoadRequest? DequeueRequest(NetLoaderProcessor processor);

    void OnStartRequest(NetLoaderProcessor processor, NetLoadRequest request);

    void OnFinishRequest(NetLoaderProcessor processor, NetLoadRequest request, string? error);

    /// <summary>Queues the request again, or refuses with false.</summary>
    bool RetryRequest(NetLoaderProcessor processor, NetLoadRequest request);

    void Mark404(NetLoadRequest? request);

    bool Is404Before(NetLoadRequest? request);

    Routine StartRoutine(IEnumerator steps);

    byte[]? DecodeBytes(byte[] bytes, NetFileType netFileType);
}
