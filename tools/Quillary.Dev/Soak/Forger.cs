using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Quillary.Dev.Soak;

/// <summary>
/// Another account on the same machine. It knows what the program's folder and the player's files tell, the
/// signature's salt and the player's id, and it can reach any port of the loopback address.
/// </summary>
sealed class Forger(int port, string userId)
{
    static readonly string salt = (string)JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")))!["server"]!["appToken"]!;

    /// <summary>How a forged request tries to pass: the Authorization it sends and the Host it names.</summary>
    static readonly (string Name, Func<int, string?> Authorization, Func<int, string?> Host)[] disguises =
    [
        ("without a key", _ => null, _ => null),
        ("with a guessed key", _ => "Bearer " + Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)), _ => null),
        ("with an empty key", _ => "Bearer ", _ => null),
        ("from a web page of another name", _ => null, port => $"attacker.example:{port}"),
        ("by the name localhost", _ => null, port => $"localhost:{port}"),
    ];

    /// <summary>The loopback ports on which the process listens, read from the system's tables as the process's owner may.</summary>
    public static List<int> ListeningPortsOf(int processId)
    {
        var sockets = Directory.GetFiles($"/proc/{processId}/fd")
            .Select(fd => new FileInfo(fd).LinkTarget)
            .OfType<string>()
            .Where(target => target.StartsWith("socket:[", StringComparison.Ordinal))
            .Select(target => target[8..^1])
            .ToHashSet();
        const string Listening = "0A", Loopback = "0100007F";
        return [.. File.ReadLines("/proc/net/tcp").Skip(1)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(columns => columns[3] == Listening && columns[1].StartsWith(Loopback + ":", StringComparison.Ordinal) && sockets.Contains(columns[9]))
            .Select(columns => int.Parse(columns[1][9..], NumberStyles.HexNumber))];
    }

    /// <summary>Tries to read the player's cloud copy, to put a richer one in its place, and to remove it, in every disguise.</summary>
    public void Attack(int forgedLevels, Report report)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, AllowAutoRedirect = false });
        var forgedCopy = $$$"""{"root":{"Counter":"{\"infos\":[{\"type\":1,\"value\":{{{forgedLevels}}}}]}","data_ver":"1"}}""";
        (string Method, (string, string)[] Fields)[] calls =
        [
            ("userInfo", [("zrid", userId), ("data_type", "1"), ("data_ver", "1")]),
            ("userStore", [("zrid", userId), ("device", "forged"), ("version", "0"), ("force", "1"), ("game_data", forgedCopy), ("data_ver", "1")]),
            ("userRemove", [("zrid", userId)]),
        ];

        foreach (var (name, authorization, host) in disguises)
        {
            foreach (var (method, fields) in calls)
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, $"http://127.0.0.1:{port}/qrlp01/v1/{method}") { Content = new FormUrlEncodedContent(Signed(fields)) };
                if (authorization(port) is { } key) request.Headers.TryAddWithoutValidation("Authorization", key);
                if (host(port) is { } named) request.Headers.Host = named;
                using var answer = client.Send(request);
                var body = answer.Content.ReadAsStringAsync().Result;
                report.Count("forged_requests");
                if (answer.StatusCode == HttpStatusCode.Forbidden && body.Contains("only the game that started it", StringComparison.Ordinal)) report.Count("forged_refused");
                else report.Find($"A forged request was answered: {method} {name}.", $"{(int)answer.StatusCode} {body}");
            }
        }
    }

    static Dictionary<string, string> Signed((string Name, string Value)[] own)
    {
        var fields = new Dictionary<string, string>
        {
            ["os_type"] = "Linux",
            ["game_ver"] = "1.0.0",
            ["timestamp"] = $"{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}",
        };
        foreach (var (name, value) in own) fields[name] = value;
        var text = string.Concat(fields.OrderBy(field => field.Key, StringComparer.Ordinal).Select(field => $"{field.Key}={field.Value}"));
        fields["sig"] = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text + salt)));
        return fields;
    }
}
