using System.Collections;

namespace Quillary.Framework.Net;

/// <summary>A wait that plays a silent server: it lasts its time while the request's time-outs keep running.</summary>
public sealed class NetLoadFakeDelayWait(NetLoadRequest loadRequest, float waitSeconds, NetLoadTimeoutInfo timeoutInfo) : IEnumerator
{
    float timer;

    public object? Current => null;

    public bool MoveNext()
    {
        if (loadRequest.isAbort) return false;
        timer += FrameTime.Delta;
        if (timer >= waitSeconds) return false;

        loadRequest.OnTick(0, timeoutInfo);
        return true;
    }

    public void Reset() => throw new NotSupportedException();
}
