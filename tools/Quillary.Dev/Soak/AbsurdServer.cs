/*
 * Serves a made-up cloud save over HTTP on a loopback port. The constructor builds the copy, finds
 * a port and starts ServeAsync, which handles one request at a time and gets each reply from
 * Answer, until Dispose closes the listener. The two counters are raised in that loop and can be
 * read through the properties meanwhile.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;

namespace Quillary.Dev.Soak;

/// <summary>
/// A game server that speaks the protocol well, and offers a cloud copy further on than the player, with records that
/// no play can reach. It takes every upload, and counts those that come after its copy was sent.
/// </summary>
sealed class AbsurdServer : IDisposable
{
    const int CloudVersion = 1000;

    readonly HttpListener listener = new();
    readonly JsonObject copy;
    int copiesSent;
    int uploadsAfterCopy;

    /// <param name="records">The records of the copy by save name, each the JSON text that the game saves.</param>
    public AbsurdServer(Dictionary<string, string> records)
    {
        // Each record goes in as a JSON string and not as a parsed object, so the record {"a":1}
        // is sent as the quoted text "{\"a\":1}".
        copy = new JsonObject { ["root"] = new JsonObject(records.Select(record => KeyValuePair.Create(record.Key, (JsonNode?)record.Value))) };
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            // Port 0 lets the system choose a free port. The probe gives it back at the end of
            // this block, before the listener takes it.
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}";
        }

        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = ServeAsync();
    }

    public string Address { get; }

    public int CopiesSent => copiesSent;

    public int UploadsAfterCopy => uploadsAfterCopy;

    public void Dispose() => listener.Close();

    async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending call throw, and that ends the loop
                // quietly.
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                return;
            }

            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var fields = HttpUtility.ParseQueryString(await reader.ReadToEndAsync());
            var body = Encoding.UTF8.GetBytes(Answer(context.Request.Url!.AbsolutePath.Split('/')[^1], fields["data_type"]).ToJsonString());
            context.Response.ContentType = "application/json";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    JsonObject Answer(string method, string? dataType)
    {
        var stamp = new JsonObject { ["version"] = CloudVersion, ["updated_at"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds(), ["device"] = "elsewhere" };
        switch (method)
        {
            case "userInfo" when dataType == "1":
                Interlocked.Increment(ref copiesSent);
                // A JSON node can have only one parent, so each reply needs its own clone; adding
                // the copy itself would throw on the second request.
                stamp["game_data"] = copy.DeepClone();
                break;
            case "userInfo":
                break;
            case "userStore":
                // Uploads that come before the first copy is sent are answered but not counted.
                // The reply gives version 1001 either way.
                if (copiesSent > 0) Interlocked.Increment(ref uploadsAfterCopy);
                stamp["version"] = CloudVersion + 1;
                break;
            default:
                // An unknown method gets its 404 inside the JSON body, while the HTTP status stays
                // 200.
                return new JsonObject { ["errorCode"] = 404, ["errorMsg"] = "Not kept here." };
        }

        return new JsonObject { ["data"] = stamp, ["utcMTime"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() };
    }
}
