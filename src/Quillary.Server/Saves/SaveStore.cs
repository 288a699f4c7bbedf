using System.Text.Json;
using System.Text.Json.Nodes;
using Quillary.Server.Storage;

namespace Quillary.Server.Saves;

/// <summary>The users' cloud copies, each with a version that rises with every upload.</summary>
internal sealed class SaveStore(Database database, TimeProvider time)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS saves (
            user TEXT PRIMARY KEY, version INTEGER NOT NULL, updated_at INTEGER NOT NULL, device TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS save_entries (
            user TEXT NOT NULL, section TEXT NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (user, section, name));
        """;

    public CloudSave? Find(string user, bool withEntries) => database.Transact(sql =>
    {
        var save = ReadStamp(sql, user);
        if (save is null || !withEntries) return save;

        var entries = sql.Query(
            "SELECT section, name, json FROM save_entries WHERE user = $1",
            row => new SaveEntry(row.GetString(0), row.GetString(1), row.GetString(2)),
            user);
        return save with { Entries = entries };
    });

    /// <summary>
    /// Writes the entries over those of the same name and keeps the others, since uploads hold only what changed.
    /// An upload based on an older version than the stored one is refused unless it is forced.
    /// </summary>
    public (bool Accepted, CloudSave? Save) Merge(string user, string device, int baseVersion, bool force, bool mayCreate, List<SaveEntry> entries) =>
        database.Transact(sql =>
        {
            var stored = ReadStamp(sql, user);
            var isRefused = stored is null ? !mayCreate : baseVersion < stored.Version && !force;
            if (isRefused) return (false, stored);

            var version = checked(Math.Max(baseVersion, stored?.Version ?? 0) + 1);
            var save = new CloudSave(version, time.GetUtcNow().ToUnixTimeSeconds(), device);
            sql.Execute("REPLACE INTO saves VALUES ($1, $2, $3, $4)", user, save.Version, save.UpdatedAt, save.Device);
            foreach (var entry in entries)
            {
                sql.Execute("REPLACE INTO save_entries VALUES ($1, $2, $3, $4)", user, entry.Section, entry.Name, entry.Json);
            }

            return (true, save);
        });

    /// <summary>Returns whether there was a copy.</summary>
    public bool Remove(string user) => database.Transact(sql =>
    {
        sql.Execute("DELETE FROM save_entries WHERE user = $1", user);
        return sql.Execute("DELETE FROM saves WHERE user = $1", user) > 0;
    });

    /// <summary>Finds a record that cannot be sent back, which would fail every call for its copy.</summary>
    public static string? FindDamage(Transaction sql) =>
        DamagedCopies(sql).Count > 0 ? "a cloud copy holds a record that cannot be read" : null;

    /// <summary>
    /// Drops every copy that holds a record that cannot be read, and records of no copy. Without a copy, its game
    /// uploads a whole one at its next start.
    /// </summary>
    public static void DropDamaged(Transaction sql)
    {
        foreach (var user in DamagedCopies(sql)) sql.Execute("DELETE FROM saves WHERE user = $1", user);
        sql.Execute("DELETE FROM save_entries WHERE user NOT IN (SELECT user FROM saves)");
    }

    static HashSet<string> DamagedCopies(Transaction sql) =>
    [
        .. sql.Query("SELECT user, json FROM save_entries", row => (User: row.GetString(0), Json: row.GetString(1)))
            .Where(entry => !IsReadable(entry.Json))
            .Select(entry => entry.User),
    ];

    static bool IsReadable(string json)
    {
        try
        {
            JsonNode.Parse(json)?.ToJsonString();
            return true;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    static CloudSave? ReadStamp(Transaction sql, string user) => sql.Query(
        "SELECT version, updated_at, device FROM saves WHERE user = $1",
        row => new CloudSave(row.GetInt32(0), row.GetInt64(1), row.GetString(2)),
        user).SingleOrDefault();
}
