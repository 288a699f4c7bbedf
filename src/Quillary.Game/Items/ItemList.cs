using System.Text.Json.Nodes;

namespace Quillary.Game.Items;

/// <summary>Makes items, and reads and writes the stored form of a list of them: a JSON array of each item's JSON text.</summary>
static class ItemList
{
    /// <summary>An entry of the kind that the item's row names; <paramref name="amount"/> is seconds for a timed item.</summary>
    public static BaseItem? CreateEntry(int id, long amount) => BaseItem.RowOf(id)?.Type == ItemType.ExpireProps
        ? ExpireItem.Create(id, DataHelper.GetTimeTick() + amount)
        : BaseItem.Create(id, (int)amount);

    public static string Write(IEnumerable<BaseItem> items) => StaticTools_parse.ClassToStr(items.Select(item => item.Serialize()).ToList());

    /// <summary>Why the stored list cannot be the player's; null when it can. An item that no longer exists is no fault.</summary>
    public static string? FindFault(string text)
    {
        if (StaticTools_parse.StrToClass<List<string?>>(text) is not { } entries) return "it is not a list of items";
        foreach (var entry in entries)
        {
            if (StaticTools_parse.StrToJsonData(entry) is not JsonObject json || !BaseItem.TryRead(json, "id", out int id)) return "an entry is not an item";
            if (CreateEntry(id, 0) is not { } item) continue;
            if (!item.OnParse(json, isSelf: true)) return $"the entry of item {id} cannot be read, or its numbers are beyond the int range";
            if (item.count < 0) return $"it holds {item.count} of item {id}";
            if (item is ExpireItem { startTime: < 0 } or ExpireItem { endTime: < 0 }) return $"the times of item {id} lie before 1970";
        }

        return null;
    }

    /// <summary>Entries that cannot be read, or whose item no longer exists, are left out.</summary>
    public static List<BaseItem> Read(string? text, bool isSelf)
    {
        var items = new List<BaseItem>();
        if (string.IsNullOrEmpty(text)) return items;
        foreach (var entry in StaticTools_parse.StrToClass<List<string>>(text) ?? [])
        {
            if (StaticTools_parse.StrToJsonData(entry) is not JsonObject json || !BaseItem.TryRead(json, "id", out int id)) continue;
            if (CreateEntry(id, 0) is { } item && item.OnParse(json, isSelf)) items.Add(item);
        }

        return items;
    }
}
