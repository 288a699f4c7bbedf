using System.Text.Json.Serialization.Metadata;

namespace Quillary.Game.Player;

/// <summary>
/// Works out the JSON form of every save record, and of what the records hold, on another thread as the game starts,
/// so that reading the save under the splash finds them ready instead of building them on the main thread. The few
/// records that the start reads from the settings store come too.
/// </summary>
public static class SaveRecordForms
{
    /// <summary>Ends with the number of types made ready. Nothing has to wait for it: a form not yet ready is built where it is needed.</summary>
    public static Task<int> PrepareAhead() => BackgroundWork.Run(() =>
    {
        var seen = new HashSet<Type>();
        foreach (var record in typeof(SaveRecordForms).Assembly.GetTypes().Where(IsRecord).Concat(StoredInPrefs)) Prepare(record, seen);
        return seen.Count;
    });

    static readonly Type[] StoredInPrefs = [typeof(Cloud.Account.LoginAccountInfo), typeof(Ads.AdManager.LocaAdConfig)];

    static bool IsRecord(Type type) => type.IsSubclassOf(typeof(BaseSaveData)) && !type.IsAbstract && !type.ContainsGenericParameters;

    static void Prepare(Type type, HashSet<Type> seen)
    {
        if (!seen.Add(type)) return;
        JsonTypeInfo form;
        try
        {
            form = JsonForm.Compact.GetTypeInfo(type);
        }
        catch (Exception error) when (error is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Reading such a member reports the fault itself, where it happens.
            return;
        }

        foreach (var member in form.Properties) Prepare(member.PropertyType, seen);
        if (form.ElementType is { } element) Prepare(element, seen);
        if (form.KeyType is { } key) Prepare(key, seen);
    }
}
