using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Quillary.Testing;

/// <summary>A real HTTP server on loopback whose answers the test writes, so that it can be slow, silent or wrong.</summary>
public sealed class ScriptedServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentQueue<Request> requests = [];
    readonly List<Action> held = [];
    readonly TaskCompletionSource released = new();

    public ScriptedServer(Func<Request, Answer?> script)
    {
        Script = script;
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    public string Address { get; }

    /// <summary>Runs on a thread of its own for each request, while the game's frames wait. Null leaves the request unanswered.</summary>
    public Func<Request, Answer?> Script { get; set; }

    /// <summary>The requests that are answered only after <see cref="Release"/>. Frames pass meanwhile.</summary>
    public Predicate<Request>? Holds { get; set; }

    public IReadOnlyList<Request> Requests => [.. requests];

    /// <summary>Answers what is held before the next frame, and holds nothing from now on.</summary>
    public void Release()
    {
        lock (held)
        {
            held.ForEach(awaitAgain => awaitAgain());
            released.TrySetResult();
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            var client = await listener.AcceptTcpClientAsync(stopping.Token);
            _ = Task.Factory.StartNew(() => Serve(client), TaskCreationOptions.LongRunning);
        }
    }

    void Serve(TcpClient client)
    {
        using var stream = new NetworkStream(client.Client, ownsSocket: true);
        var request = Read(stream);
        requests.Enqueue(request);
        if (Holds?.Invoke(request) == true) Hold(request);
        if (Script(request) is not { } answer)
        {
            Excuse(request);
            stopping.Token.WaitHandle.WaitOne();
            return;
        }

        var marks = answer.IsEnciphered ? "is-encryption: true\r\n" : "";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Status} Scripted\r\n{marks}Connection: close\r\nContent-Length: {answer.Body.Length}\r\n\r\n"));
        stream.Write(answer.Body);
    }

    void Hold(Request request)
    {
        lock (held)
        {
            if (!released.Task.IsCompleted) held.Add(Excuse(request));
        }
        released.Task.Wait(stopping.Token);
    }

    // This reaches only a host in the server's own load context; another waits until its patience ends.
    Action Excuse(Request request) => BackgroundWork.Excuse((Address + request.Path).TrimEnd('/'));

    static Request Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = reader.ReadLine()!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value]) headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) reader.ReadBlock(body);
        return new Request(start[0], start[1], headers, new string(body));
    }

    public sealed record Request(string Verb, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
    {
        /// <summary>The last part of the path: a server method, or a file.</summary>
        public string Name => Path.Split('?')[0].Split('/')[^1];

        public string? Field(string name) => HttpUtility.ParseQueryString(Body)[name];
    }

    public sealed record Answer(byte[] Body, int Status = 200, bool IsEnciphered = false)
    {
        public Answer(string body, int status = 200, bool isEnciphered = false) : this(Encoding.UTF8.GetBytes(body), status, isEnciphered) { }
    }
}
