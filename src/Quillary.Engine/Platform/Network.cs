namespace Quillary.Engine.Platform;

/// <summary>The machine's connection, shared by every <see cref="WebRequest"/>.</summary>
public static class Network
{
    private static readonly object Gate = new();
    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);
    private static int _transfers;

    /// <summary>A desktop always has at least its loopback. While this is off, every request fails at once.</summary>
    public static bool IsReachable { get; set; } = true;

    internal static HttpClient Client => SharedClient.Value;

    /// <summary>
    /// Blocks until no transfer is under way, for at most <paramref name="limit"/>. A host that steps frames as fast
    /// as it can calls this with the frame's length, so that time-outs in game time cannot outrun a real server.
    /// </summary>
    public static void WaitUntilQuiet(TimeSpan limit)
    {
        lock (Gate)
        {
            if (_transfers > 0) Monitor.Wait(Gate, limit);
        }
    }

    internal static void BeginTransfer()
    {
        lock (Gate) _transfers++;
    }

    internal static void EndTransfer()
    {
        lock (Gate)
        {
            if (--_transfers == 0) Monitor.PulseAll(Gate);
        }
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = System.Net.DecompressionMethods.All,
            UseCookies = false,
            Proxy = new LoopbackBypassingProxy(HttpClient.DefaultProxy),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
