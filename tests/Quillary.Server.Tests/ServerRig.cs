using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Quillary.Server;

namespace Quillary.Tests;

/// <summary>A server in a temporary folder, and a client that knows only the wire format.</summary>
internal sealed class ServerRig : IDisposable
{
    const string Salt = "salt-of-the-test-rig-0";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quillary-server-");
    readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });

    public ServerRig() => Server = Start();

    public GameServer Server { get; private set; }

    public List<Exception> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>The server's clock from the next <see cref="Restart"/> on.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;

    public void Restart()
    {
        Server.Dispose();
        Server = Start();
    }

    /// <summary>Writes a file below the rig's folder, which holds "data" and "shipped".</summary>
    public void Write(string path, string text)
    {
        var file = new FileInfo(PathOf(path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>The full path of a file below the rig's folder.</summary>
    public string PathOf(string path) => Path.Combine(root.FullName, path);

    public static Dictionary<string, string> Signed(params (string Name, object? Value)[] own)
    {
        var fields = new Dictionary<string, string> { ["os_type"] = "Linux", ["game_ver"] = "1.0.0", ["timestamp"] = "1700000000" };
        foreach (var (name, value) in own)
        {
            if (value is null) fields.Remove(name);
            else fields[name] = value.ToString()!;
        }

        var text = string.Concat(fields.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => $"{field.Key}={field.Value}"));
        fields["sig"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + Salt)));
        return fields;
    }

    public Task<JsonNode> Call(string method, params (string, object?)[] own) => Post(method, new FormUrlEncodedContent(Signed(own)));

    public async Task<JsonNode> Post(string method, HttpContent body)
    {
        using var response = await Send(new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/qrlp01/v1/{method}") { Content = body });
        var envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        Assert.True((long)envelope["utcMTime"]! > 1_700_000_000_000);
        return envelope;
    }

    /// <summary>Asks for the path exactly as written; null unless the answer is a success.</summary>
    public async Task<string?> Download(string path)
    {
        var uri = new Uri(Server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
        using var response = await Send(new HttpRequestMessage(HttpMethod.Get, uri));
        return response.IsSuccessStatusCode ? await response.Content.ReadAsStringAsync() : null;
    }

    /// <summary>Sends as the game does, with the server's key, unless the request has an Authorization of its own.</summary>
    public Task<HttpResponseMessage> Send(HttpRequestMessage request)
    {
        if (!request.Headers.Contains("Authorization")) request.Headers.TryAddWithoutValidation("Authorization", Server.Authorization);
        return client.SendAsync(request);
    }

    public void Dispose()
    {
        client.Dispose();
        Server.Dispose();
        root.Delete(recursive: true);
        Assert.Empty(Errors);
    }

    GameServer Start() => GameServer.Start(new ServerOptions
    {
        DataFolder = Path.Combine(root.FullName, "data"),
        ShippedPackageFolder = Path.Combine(root.FullName, "shipped"),
        AppToken = Salt,
        OnError = Errors.Add,
        OnWarning = Warnings.Add,
        Time = Time,
    });
}
