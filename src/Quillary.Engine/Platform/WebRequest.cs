using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Net;
using System.Net.Sockets;

namespace Quillary.Engine.Platform;

/// <summary>
/// One HTTP exchange. It runs in the background and never calls back: the main thread polls
/// <see cref="IsDone"/> and the progress, yields it in a routine, or awaits it through <see cref="Wait"/>. Failures are texts, never exceptions.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    public const string NoConnectionError = "No Internet Connection";
    public const string AbortedError = "Request aborted";
    public const string TimeoutError = "Request timeout";

    // A body is held in memory, so a peer must not be able to send one without end.
    const int MaxBodyBytes = 256 * 1024 * 1024;

    static readonly Lazy<HttpClient> client = new(CreateClient);
    static readonly ConcurrentDictionary<string, (string Name, string Value)> originHeaders = new(StringComparer.OrdinalIgnoreCase);

    readonly HttpMethod method;
    readonly HttpContent? requestBody;
    readonly Dictionary<string, string> requestHeaders = new(StringComparer.OrdinalIgnoreCase);
    readonly CancellationTokenSource cancellation = new();
    volatile Outcome? outcome;
    volatile int expectedBytes;
    volatile int downloadedBytes;
    TimeSpan deadline = TimeSpan.MaxValue;
    bool isSent;

    WebRequest(HttpMethod method, string url, HttpContent? body)
    {
        this.method = method;
        requestBody = body;
        Url = url;
    }

    public string Url { get; }

    /// <summary>Seconds on the <see cref="Clock"/> after which the request fails with <see cref="TimeoutError"/>; 0 for no limit.</summary>
    public float TimeoutSeconds { get; set; }

    public bool IsDone
    {
        get
        {
            if (outcome is null && Clock.Elapsed > deadline) Stop(TimeoutError);
            return outcome is not null;
        }
    }

    /// <summary>Null while running and after a success. A status outside 200 to 299 is an error.</summary>
    public string? Error => outcome?.Error;

    /// <summary>The HTTP status, or 0 when no whole answer came.</summary>
    public long ResponseCode => outcome?.Status ?? 0;

    /// <summary>The answer's headers by name, in any letter case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => outcome?.Headers ?? FrozenDictionary<string, string>.Empty;

    /// <summary>The body of a successful answer.</summary>
    public byte[]? Bytes => outcome?.Body;

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes ?? []);

    public int DownloadedBytes => downloadedBytes;

    /// <summary>0 to 1. For a body of unknown length it still rises with every chunk, so a stall can be told from a flow.</summary>
    public float DownloadProgress
    {
        get
        {
            if (Bytes is not null) return 1;
            float received = downloadedBytes;
            return expectedBytes > 0 ? Math.Min(1, received / expectedBytes) : received / (received + 1024 * 1024);
        }
    }

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, WebForm? form) =>
        new(HttpMethod.Post, url, form is null ? null : new FormUrlEncodedContent(form.Fields!));

    public static WebRequest Put(string url, byte[]? body) => new(HttpMethod.Put, url, body is null ? null : new ByteArrayContent(body));

    public static WebRequest Delete(string url) => new(HttpMethod.Delete, url, null);

    public void SetHeader(string name, string value) => requestHeaders[name] = value;

    /// <summary>
    /// Has every request to <paramref name="origin"/> (scheme, host and port) carry the header, and no request to
    /// anywhere else: the key of a server that this program started goes only to that server.
    /// </summary>
    public static void SendHeaderTo(string origin, string name, string value) => originHeaders[OriginOf(origin)] = (name, value);

    static string OriginOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Authority) : "";

    /// <summary>Starts the exchange; a second call does nothing.</summary>
    public WebRequest Send()
    {
        if (isSent || IsDone) return this;
        isSent = true;
        if (!App.IsNetworkReachable)
        {
            Finish(new Outcome(NoConnectionError));
            return this;
        }

        if (TimeoutSeconds > 0) deadline = Clock.Elapsed + TimeSpan.FromSeconds(TimeoutSeconds);
        var work = BackgroundWork.Begin(Url.TrimEnd('/'));
        _ = Task.Run(() => TransferAsync(work));
        return this;
    }

    /// <summary>Ends the request at once with <see cref="AbortedError"/>, unless it is done already.</summary>
    public void Abort() => Stop(AbortedError);

    /// <summary>Aborts a running request. The outcome stays readable.</summary>
    public void Dispose() => Abort();

    void Stop(string reason)
    {
        Finish(new Outcome(reason));
        cancellation.Cancel();
    }

    void Finish(Outcome first) => Interlocked.CompareExchange(ref outcome, first, null);

    async Task TransferAsync(IDisposable work)
    {
        try
        {
            Finish(await ExchangeAsync(cancellation.Token));
        }
        catch (Exception exception)
        {
            Finish(new Outcome(Describe(exception)));
        }
        finally
        {
            work.Dispose();
        }
    }

    async Task<Outcome> ExchangeAsync(CancellationToken token)
    {
        using var message = new HttpRequestMessage(method, Url) { Content = requestBody };
        foreach (var (name, value) in requestHeaders)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase)) requestBody?.Headers.Remove(name);
            if (!message.Headers.TryAddWithoutValidation(name, value)) requestBody?.Headers.TryAddWithoutValidation(name, value);
        }

        if (originHeaders.TryGetValue(OriginOf(Url), out var own)) message.Headers.TryAddWithoutValidation(own.Name, own.Value);

        using var response = await client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            headers[name] = string.Join(",", values);
        }

        var status = (int)response.StatusCode;
        if (!response.IsSuccessStatusCode) return new Outcome($"HTTP {status} {response.ReasonPhrase}", status, headers);
        return new Outcome(null, status, headers, await ReadBodyAsync(response.Content, token));
    }

    async Task<byte[]> ReadBodyAsync(HttpContent content, CancellationToken token)
    {
        expectedBytes = (int)Math.Min(content.Headers.ContentLength ?? 0, MaxBodyBytes);
        await using var stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var chunk = new byte[32 * 1024];
        while (await stream.ReadAsync(chunk, token) is > 0 and var count)
        {
            if (body.Length + count > MaxBodyBytes) throw new IOException("The answer is too large.");
            body.Write(chunk, 0, count);
            downloadedBytes = (int)body.Length;
        }

        return body.ToArray();
    }

    static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            Proxy = new LoopbackBypassingProxy(HttpClient.DefaultProxy),
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    static string Describe(Exception exception) => exception switch
    {
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => NoConnectionError,
        { InnerException: SocketException { SocketErrorCode: SocketError.NetworkDown or SocketError.NetworkUnreachable } } => NoConnectionError,
        _ => exception.Message,
    };

    sealed record Outcome(string? Error, int Status = 0, IReadOnlyDictionary<string, string>? Headers = null, byte[]? Body = null);
}
