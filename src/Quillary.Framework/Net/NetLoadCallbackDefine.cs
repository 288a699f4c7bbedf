namespace Quillary.Framework.Net;

/// <summary>Process-wide hooks that observe the end of every request, after its own listeners.</summary>
public static class NetLoadCallbackDefine
{
    public static Action<NetLoadSuccessArgs>? onNetLoadSuccess;
    public static Action<NetLoadFailedArgs>? onNetLoadFailed;

    public enum FailedType
    {
        LoadFailed,
        Timeout,
        Abort,
    }

    public sealed record NetLoadSuccessArgs(float loadTime, int loadByteCount, string url, int cdnIndex, bool isUseCDN);

    public sealed record NetLoadFailedArgs(string url, int cdnIndex, bool isUseCDN, FailedType type);
}
