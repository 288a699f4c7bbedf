using System.Text;
using Quillary.Headless;
using Quillary.Server;
using Answer = Quillary.Testing.ScriptedServer.Answer;
using Request = Quillary.Testing.ScriptedServer.Request;

namespace Quillary.Tests.Cloud;

/// <summary>A game server that outlives the game's runs, behind a relay in which a test can watch and spoil the traffic.</summary>
sealed class CloudRig : IDisposable
{
    const string AppToken = "the-token-of-the-tests";

    readonly SavedGame folder = new();
    readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    readonly GameServer server;

    public CloudRig()
    {
        server = GameServer.Start(new ServerOptions { DataFolder = folder.Folder, ShippedPackageFolder = folder.Folder, AppToken = AppToken });
        server.Started.Wait();
        Relay = new ScriptedServer(Forward);
    }

    public ScriptedServer Relay { get; }

    /// <summary>Publishes a table's rows on the server, in place of what the game ships or the server makes up.</summary>
    public void Publish(string table, string rows)
    {
        var tables = Path.Combine(folder.Folder, "tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, table + ".json"), rows);
    }

    public List<Request> Uploads => [.. Relay.Requests.Where(request => request.Name == "userStore")];

    /// <summary>
    /// Starts the game with the same user logged in, whatever the data folder; a store that takes
    /// <paramref name="pendingSeconds"/> for a payment left pending.
    /// </summary>
    public static Player StartLoggedIn(string server, string? dataFolder = null, int level = 1, int pendingSeconds = 0) => Player.Start(new()
    {
        Server = server,
        DataFolder = dataFolder,
        Level = level,
        Settings = pendingSeconds > 0
            ? $$$"""{"server":{"appToken":"{{{AppToken}}}"},"publisherStandIn":{"userId":"4711","pendingSeconds":{{{pendingSeconds}}}}}"""
            : $$$"""{"server":{"appToken":"{{{AppToken}}}"},"publisherStandIn":{"userId":"4711"}}""",
    });

    public Answer Forward(Request request)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, server.Address + request.Path);
        message.Content = new StringContent(request.Body, Encoding.ASCII, "application/x-www-form-urlencoded");
        message.Headers.TryAddWithoutValidation("Authorization", server.Authorization);
        using var response = client.Send(message);
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return new Answer(reader.ReadToEnd(), (int)response.StatusCode);
    }

    public void Dispose()
    {
        Relay.Dispose();
        server.Dispose();
        client.Dispose();
        folder.Dispose();
    }
}
