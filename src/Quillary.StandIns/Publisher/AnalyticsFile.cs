using System.Text.Json;
using System.Text.Json.Nodes;
using Quillary.Game.Publisher.Facades;

namespace Quillary.StandIns.Publisher;

/// <summary>
/// Where analytics end up instead of on a server: one JSON object to a line, only ever added whole. A full file
/// replaces the one predecessor that is kept, so the two never outgrow twice the cap.
/// </summary>
public static class AnalyticsFile
{
    public const string Analytics = "analytics";
    public const string Tga = "tga";
    public const string Social = "social";
    public const string Attribution = "attribution";
    public const string Library = "library";

    static readonly Lock writing = new();

    public static string FilePath => Path.Combine(PublisherLibrary.Folder, "analytics.jsonl");

    internal static void Append(string channel, string eventName, string parameters = "{}")
    {
        var entry = new JsonObject { ["time"] = Clock.UtcNow, ["channel"] = channel, ["event"] = eventName, ["parameters"] = Read(Secrets.Mask(parameters)) };
        var line = System.Text.Encoding.UTF8.GetBytes(entry.ToJsonString(JsonForm.Compact) + "\n");
        try
        {
            lock (writing)
            {
                MakeRoomFor(line.Length);
                LineFile.Append(FilePath, line);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was lost: {exception.Message}");
        }
    }

    /// <summary>The events in the file, oldest first. A line that was torn in the writing is passed over.</summary>
    public static IEnumerable<JsonObject> ReadEntries()
    {
        foreach (var line in LineFile.ReadWholeLines(FilePath))
        {
            if (ParseEntry(line) is { } entry) yield return entry;
        }
    }

    static JsonObject? ParseEntry(string line)
    {
        try
        {
            return JsonNode.Parse(line) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void MakeRoomFor(int bytes)
    {
        var file = new FileInfo(FilePath);
        if (!file.Exists) file.Directory!.Create();
        else if (file.Length + bytes > PublisherStandInSettings.Current.AnalyticsFileKilobytes * 1024L) file.MoveTo(Path.ChangeExtension(FilePath, ".old.jsonl"), overwrite: true);
    }

    static JsonNode? Read(string parameters)
    {
        try
        {
            return JsonNode.Parse(parameters);
        }
        catch (JsonException)
        {
            return parameters;
        }
    }
}
