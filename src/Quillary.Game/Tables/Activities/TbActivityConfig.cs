using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Activities;

/// <summary>The schedule and prizes of one timed activity.</summary>
public sealed class TbActivityConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -556425360;

    [Column("id")] public int Id { get; init; }
    [Column("ActivityType")] public ActivityType ActivityType { get; init; }

    /// <summary>A note for the designers; never shown.</summary>
    [Column("Name")] public string Name { get; init; } = "";

    /// <summary>By rank, stage or chest, as the activity counts.</summary>
    [Column("Reward"), RefersTo(typeof(TbRewardConfig))] public List<int> Reward { get; init; } = [];

    [Column("StartLevel")] public int StartLevel { get; init; }

    /// <summary>Monday is 1 and Sunday 7.</summary>
    [Column("StartWeekTime")] public List<int> StartWeekTime { get; init; } = [];

    /// <summary>Hours of play from the opening.</summary>
    [Column("Duration")] public int Duration { get; init; }

    /// <summary>Hours from the opening until it is removed.</summary>
    [Column("MaxLiveTime")] public int MaxLiveTime { get; init; }

    /// <summary>Minutes before the settlement is forced.</summary>
    [Column("PlayerConfirmDuration")] public int PlayerConfirmDuration { get; init; }

    [Column("TicketId")] public int? TicketId { get; init; }
    public ItemConfig? TicketId_Ref { get; private set; }
    [Column("TicketNum")] public int TicketNum { get; init; }

    public static TbActivityConfig DeserializeTbActivityConfig(JsonElement json) => Read<TbActivityConfig>(json);

    public override int GetTypeId() => __ID__;
}
