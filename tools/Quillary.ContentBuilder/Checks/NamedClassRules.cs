using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Tables.Progress;
using Quillary.Game.Tables.Schema;
using Quillary.Game.Tables.Shop;

namespace Quillary.ContentBuilder.Checks;

/// <summary>
/// Rows that name a class which the game finds at run time: a pop-up's window, an activity's type and a shop item's
/// card. A class that is not written yet may stand in <see cref="StillToCome"/>, and must leave it once it is written.
/// </summary>
public static class NamedClassRules
{
    /// <summary>By the table whose rows name them.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> StillToCome = new Dictionary<string, string[]>
    {
        [nameof(TbGamePopup)] =
        [
        ],
        [nameof(TbActivity)] = [],
        [nameof(TbStore)] = [],
    };

    /// <summary>The card that shows each kind of shop item; the shop list picks its templates by the same kinds.</summary>
    static readonly Dictionary<StoreItemUIType, string> StoreCards = new()
    {
        [StoreItemUIType.Package] = "StorePackageItemComp",
        [StoreItemUIType.Coin] = "StoreNormalItemComp",
        [StoreItemUIType.BattlePass] = "StoreBattlePassItemComp",
    };

    static readonly ILookup<string, Type> GameClasses = typeof(TableHelper).Assembly.GetTypes().ToLookup(type => type.Name);

    /// <summary>Those of the names that a class of the game bears.</summary>
    public static IEnumerable<string> Written(IEnumerable<string> names) => names.Where(GameClasses.Contains);

    internal static IEnumerable<string> Faults(TableRow row) => row switch
    {
        TbGamePopupConfig popup => FaultsOf("id", popup.Id, "BaseWindow", nameof(TbGamePopup)),
        TbActivityConfig { ActivityType: var type } when !Enum.IsDefined(type) => [$"field \"ActivityType\": no activity is of type {(int)type}"],
        // The class of each activity type is named after it: ActivityBoat for Boat.
        TbActivityConfig activity => FaultsOf("ActivityType", "Activity" + activity.ActivityType, "ActivityBase", nameof(TbActivity)),
        TbStoreConfig store when !StoreCards.ContainsKey(store.UIType) => [$"field \"uIType\": no card shows items of type {(int)store.UIType}"],
        TbStoreConfig store => FaultsOf("uIType", StoreCards[store.UIType], "StoreListItemComp", nameof(TbStore)),
        _ => [],
    };

    private static IEnumerable<string> FaultsOf(string field, string name, string baseClass, string table)
    {
        if (StillToCome[table].Contains(name)) yield break;

        var classes = GameClasses[name].ToList();
        if (classes.Count == 0) yield return $"field \"{field}\": no class is named \"{name}\"";
        else if (!classes.Any(type => Derives(type, baseClass))) yield return $"field \"{field}\": {name} is no {baseClass}";
    }

    private static bool Derives(Type type, string baseClass)
    {
        for (var ancestor = type.BaseType; ancestor != null; ancestor = ancestor.BaseType)
        {
            if (ancestor.Name == baseClass) return true;
        }

        return false;
    }
}
