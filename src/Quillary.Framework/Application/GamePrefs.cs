/*
 * Passes reads straight to Prefs and records changes in IsDirty, so that Save can skip its work
 * when nothing is pending. The typed setters all end in Set, which stores, marks and saves on
 * request; deletes only mark, and leave the saving to a later call.
 */
namespace Quillary.Framework.Application;

/// <summary>The key-value settings store. Values set from any thread but the main one are dropped.</summary>
public static class GamePrefs
{
    /// <summary>Whether something was set or deleted since the last <see cref="Save"/>.</summary>
    public static bool IsDirty { get; set; }

    public static string __GetKey(string srcKey) => srcKey;

    public static bool HasKey(string key) => Prefs.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Prefs.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    /// <summary>
    /// Only a stored 1 reads as true: a stored 2 gives false, even when defaultValue is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetInt(string key, int value, bool save = false) => Set(Prefs.SetInt, key, value, save);

    public static void SetFloat(string key, float value, bool save = false) => Set(Prefs.SetFloat, key, value, save);

    public static void SetString(string key, string? value, bool save = false) => Set(Prefs.SetString, key, value, save);

    public static void SetBool(string key, bool value, bool save = false) => SetInt(key, value ? 1 : 0, save);

    public static void DeleteKey(string key)
    {
        Prefs.DeleteKey(key);
        IsDirty = true;
    }

    public static void DeleteAll()
    {
        Prefs.DeleteAll();
        IsDirty = true;
    }

    public static void Save()
    {
        if (!IsDirty) return;
        Prefs.Save();
        // Cleared after Prefs.Save returns, so if that throws, the changes stay marked for the
        // next call.
        IsDirty = false;
    }

    static void Set<T>(Action<string, T> store, string key, T value, bool save)
    {
        // A dropped call skips its save too, so earlier changes stay pending.
        if (!CAppStateCtrl.IsMainThread()) return;
        store(key, value);
        IsDirty = true;
        if (save) Save();
    }
}
