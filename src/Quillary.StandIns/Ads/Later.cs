using Quillary.Framework.Async;

namespace Quillary.StandIns.Ads;

/// <summary>Puts an answer off, since no real library answers inside the call.</summary>
static class Later
{
    public static void Run(Action answer) => Wait.NextFrame().Then(answer);
}
