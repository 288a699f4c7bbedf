/*
 * Translates cloud-save requests into calls on SaveStore and its results back into JSON. An
 * upload's payload is flattened by ReadEntries into one SaveEntry per name, merged by the store
 * against the version the game started from, and Describe nests entries by section again when a
 * copy is sent back. A missing copy is answered with NoSuchUser in all three methods.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Quillary.Server.Api;

namespace Quillary.Server.Saves;

/// <summary>The cloud-save methods: "userInfo", "userStore" and "userRemove".</summary>
internal sealed class SaveMethods(SaveStore store)
{
    const int PayloadVersion = 1;
    const string RootSection = "root";

    /// <summary>The game puts this among its records until an upload of that run has succeeded.</summary>
    const string FirstUploadMark = "data_ver";

    public ApiAnswer UserInfo(ApiRequest request)
    {
        var user = request.Name("zrid");
        // Without this flag the save comes back with null entries, and the answer holds only its
        // stamp.
        var withEntries = request.Flag("data_type");
        CheckPayloadVersion(request);
        return new ApiAnswer(Describe(store.Find(user, withEntries) ?? throw NoCopy()));
    }

    public ApiAnswer UserStore(ApiRequest request)
    {
        var user = request.Name("zrid");
        var device = request.Name("device");
        // The cap leaves room above the version before an int would overflow.
        var baseVersion = request.Int("version", max: int.MaxValue / 2);
        var force = request.Flag("force");
        var entries = ReadEntries(request.Text("game_data"));
        CheckPayloadVersion(request);

        // Changes to a copy that has since been lost would pass for a whole one. Refused, the game uploads everything at its next start.
        var mayCreate = baseVersion == 0 || entries.Exists(entry => entry is { Section: RootSection, Name: FirstUploadMark });
        // Three outcomes: no save means there was no copy and none could be created; a save that
        // was not accepted is a version conflict; otherwise the upload was merged. A base version
        // of 7 without the first-upload mark may not create a copy, while 0 may.
        var (accepted, save) = Guard(ErrorCode.StoreFailed, () => store.Merge(user, device, baseVersion, force, mayCreate, entries));
        if (save is null) throw NoCopy();
        return accepted
            ? new ApiAnswer(Describe(save))
            : new ApiAnswer(Describe(save), ErrorCode.VersionConflict, "The stored copy is newer.");
    }

    public ApiAnswer UserRemove(ApiRequest request)
    {
        var user = request.Name("zrid");
        if (!Guard(ErrorCode.RemoveFailed, () => store.Remove(user))) throw NoCopy();
        return new ApiAnswer(new JsonObject { ["result"] = 1 });
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    static ApiException NoCopy() => new(ErrorCode.NoSuchUser, "This user has no copy.");

    static void CheckPayloadVersion(ApiRequest request)
    {
        if (request.Int("data_ver") != PayloadVersion) throw new ApiException(ErrorCode.IncompatibleData, "Unknown data version.");
    }

    /// <summary>
    /// The caller picks the error code, so the game can tell a failed upload from a failed removal.
    /// </summary>
    static T Guard<T>(ErrorCode code, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException exception)
        {
            throw new ApiException(code, "The database failed.", exception);
        }
    }

    /// <summary>
    /// Flattens {"root":{"a":"x"},"docs":{"b":{}}} into the entries root/a and docs/b, each holding
    /// its value as JSON text, so "x" keeps its quotes.
    /// </summary>
    static List<SaveEntry> ReadEntries(string payload)
    {
        var entries = new List<SaveEntry>();
        try
        {
            using var document = JsonDocument.Parse(payload);
            foreach (var section in document.RootElement.EnumerateObject())
            {
                // Values in the root section must be strings and those in other sections objects;
                // one mismatch rejects the whole upload.
                var expected = section.Name == RootSection ? JsonValueKind.String : JsonValueKind.Object;
                // Throws InvalidOperationException when the section is not an object, which the
                // catch below reports as malformed.
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (entry.Value.ValueKind != expected) throw ApiRequest.Malformed("game_data");

                    // Writing the value out proves that it can be sent back, which parsing alone does not.
                    entries.Add(new SaveEntry(section.Name, entry.Name, JsonSerializer.Serialize(entry.Value)));
                }
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw ApiRequest.Malformed("game_data");
        }

        // An upload of {} or of empty sections only is refused as well.
        return entries.Count > 0 ? entries : throw ApiRequest.Malformed("game_data");
    }

    static JsonObject Describe(CloudSave save)
    {
        var data = new JsonObject { ["version"] = save.Version, ["updated_at"] = save.UpdatedAt, ["device"] = save.Device };
        // Null means the entries were not asked for; an empty list still yields an empty
        // "game_data".
        if (save.Entries is null) return data;

        // A section's object is created at its first entry and reused for later ones.
        var sections = new JsonObject();
        foreach (var entry in save.Entries)
        {
            (sections[entry.Section] ??= new JsonObject())[entry.Name] = JsonNode.Parse(entry.Json);
        }

        data["game_data"] = sections;
        return data;
    }
}
