using System.Text.Json.Nodes;

namespace Quillary.Game.Items;

/// <summary>One stack of an item: a record that the player holds, or an entry of a grant.</summary>
public class BaseItem
{
    public int id;

    /// <summary>Always 0 for a timed item.</summary>
    public int count;

    /// <summary>Marks a held record, which must never be granted again.</summary>
    public bool isSelf;

    public ItemConfig config = null!;

    /// <summary>What this entry changes: its count, or a timed item's seconds.</summary>
    public virtual int Amount => count;

    /// <summary>Null when the item table has no such id.</summary>
    public static BaseItem? Create(int id, int count, bool self = false) =>
        RowOf(id) is { } config ? new BaseItem { id = id, count = count, isSelf = self, config = config } : null;

    /// <summary>Returns false when a key is missing.</summary>
    public virtual bool OnParse(JsonObject json, bool isSelf)
    {
        this.isSelf = isSelf;
        return TryRead(json, nameof(id), out id) && TryRead(json, nameof(count), out count);
    }

    public virtual string Serialize() => new JsonObject { [nameof(id)] = id, [nameof(count)] = count }.ToJsonString();

    /// <summary>Adds another entry of the same item to this one.</summary>
    internal virtual void Absorb(BaseItem other) => count += other.count;

    internal static ItemConfig? RowOf(int id) => TableHelper.Configs.TbItem.GetOrDefault(id);

    internal static bool TryRead<T>(JsonObject json, string key, out T value) where T : struct
    {
        value = default;
        return json[key] is JsonValue node && node.TryGetValue(out value);
    }
}
