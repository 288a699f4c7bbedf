/*
 * Keeps a JSON object in memory and mirrors it to prefs.json. The first access loads the file and
 * hooks a check onto the end of each frame. Setters and deletions change only the memory and mark
 * it dirty; that check, or a direct call to Save, then writes the whole object.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillary.Engine.Platform;

/// <summary>Small values kept by key in the data folder. Changes reach the disk within a second, and at pause and quit.</summary>
public static class Prefs
{
    const float SaveInterval = 1;

    static JsonObject? values;
    static bool isDirty;
    static float nextSave;

    static string FilePath => Path.Combine(App.DataFolder, "prefs.json");

    static JsonObject Values => values ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// JSON has no NaN or infinity, and serialising one would throw an exception that Save does not
    /// catch.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    /// <summary>
    /// Removing an absent key must not clear a mark left by an earlier change.
    /// </summary>
    public static void DeleteKey(string key) => isDirty |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        isDirty = true;
    }

    /// <summary>A failed write is logged and tried again later.</summary>
    public static void Save()
    {
        if (!isDirty) return;
        // Set before the write, so that a failing disk is tried again after a second and not every
        // frame; the dirty mark stays until a write succeeds.
        nextSave = FrameTime.RealNow + SaveInterval;
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values));
            isDirty = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {FilePath}: {exception.Message}");
        }
    }

    /// <summary>
    /// A stored value of another kind, such as text read as a number, gives the fallback.
    /// </summary>
    static T Get<T>(string key, T fallback) => Values[key] is JsonValue value && value.TryGetValue<T>(out var typed) ? typed : fallback;

    static void Set(string key, JsonNode value)
    {
        // Storing an equal value again costs no write.
        if (JsonNode.DeepEquals(Values[key], value)) return;
        Values[key] = value;
        isDirty = true;
    }

    static JsonObject Load()
    {
        EngineLoop.On(FramePhase.EndOfFrame, () =>
        {
            if (FrameTime.RealNow >= nextSave) Save();
        });
        if (!File.Exists(FilePath)) return [];
        try
        {
            if (AtomicFile.IsOversized(FilePath)) throw new InvalidDataException($"It is larger than {AtomicFile.LargestStore} bytes.");
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(FilePath), null, options) as JsonObject ?? throw new JsonException("It holds no object.");
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // Assigned before logging, because a log listener that reads a preference would
            // otherwise start Load again.
            values = [];
            Log.Guard(() => Log.Error($"Could not read {FilePath} ({exception.Message}); it is kept as {AtomicFile.KeepAside(FilePath)}."));
            return values;
        }
    }
}
