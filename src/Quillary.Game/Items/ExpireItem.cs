using System.Text.Json.Nodes;

namespace Quillary.Game.Items;

/// <summary>An item that lasts for a time instead of being counted. Times are Unix seconds.</summary>
public sealed class ExpireItem : BaseItem
{
    public long startTime;
    public long endTime;

    public long Duration => endTime - startTime;

    public long TimeLeft => Math.Max(0, endTime - DataHelper.GetTimeTick());

    public override int Amount => (int)Duration;

    /// <summary>An item that starts now; null when the item table has no such id.</summary>
    public static ExpireItem? Create(int id, long endTime, bool self = false) => RowOf(id) is { } config
        ? new ExpireItem { id = id, isSelf = self, config = config, startTime = DataHelper.GetTimeTick(), endTime = endTime }
        : null;

    public override bool OnParse(JsonObject json, bool isSelf) =>
        base.OnParse(json, isSelf) && TryRead(json, nameof(startTime), out startTime) && TryRead(json, nameof(endTime), out endTime);

    public override string Serialize() => new JsonObject
    {
        [nameof(id)] = id,
        [nameof(count)] = count,
        [nameof(startTime)] = startTime,
        [nameof(endTime)] = endTime,
    }.ToJsonString();

    internal override void Absorb(BaseItem other)
    {
        if (other is ExpireItem timed) endTime += timed.Duration;
    }
}
