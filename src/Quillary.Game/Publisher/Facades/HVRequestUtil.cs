using System.Collections;

namespace Quillary.Game.Publisher.Facades;

/// <summary>Runs the library's web requests on an object that outlives the scenes.</summary>
public sealed class HVRequestUtil : Component
{
    /// <summary>Sends the request, and answers with it on the main thread once it has succeeded or failed.</summary>
    public void Send(WebRequest request, Action<WebRequest> onDone) => StartRoutine(Run(request, onDone));

    static IEnumerator Run(WebRequest request, Action<WebRequest> onDone)
    {
        request.Send();
        yield return Delay.Until(() => request.IsDone);
        onDone(request);
    }
}
