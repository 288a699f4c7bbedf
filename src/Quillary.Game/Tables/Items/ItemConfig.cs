using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Items;

/// <summary>Something the player can hold: a currency, a booster, a tool or a timed item.</summary>
public sealed class ItemConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -1247425754;

    [Column("id")] public int Id { get; init; }

    /// <summary>A note for the designers; never shown.</summary>
    [Column("Tip")] public string Tip { get; init; } = "";

    [Column("type")] public ItemType Type { get; init; }

    /// <summary>For timed items, the seconds that the debug options grant.</summary>
    [Column("para")] public string? Para { get; init; }

    /// <summary>The timed variant that makes this item free to use while it runs.</summary>
    [Column("ItemLink")] public int? ItemLink { get; init; }
    public ItemConfig? ItemLink_Ref { get; private set; }

    [Column("Skill"), MayBeBlank] public int Skill { get; init; }
    public TbSkillData? Skill_Ref { get; private set; }
    [Column("SystemOpen")] public int? SystemOpen { get; init; }
    public SystemOpenConfig? SystemOpen_Ref { get; private set; }

    /// <summary>Coins, when bought during a level.</summary>
    [Column("Price")] public int Price { get; init; }

    [Column("exchange")] public int Exchange { get; init; }

    /// <summary>Text key; "{0}" stands for the skill's first parameter.</summary>
    [Column("Desc")] public string? Desc { get; init; }
    public TbLanguageData? Desc_Ref { get; private set; }

    [Column("icon_small", Label = "iconSmall"), AssetName] public string IconSmall { get; init; } = "";
    [Column("icon"), AssetName] public string Icon { get; init; } = "";
    [Column("icon_big", Label = "iconBig"), AssetName] public string IconBig { get; init; } = "";

    /// <summary>What a new player starts with.</summary>
    [Column("InitCount")] public int? InitCount { get; init; }

    /// <summary>Counts its uses.</summary>
    [Column("Counter")] public int? Counter { get; init; }
    public CounterConfig? Counter_Ref { get; private set; }

    /// <summary>Counts how often it was paid for with an advertisement today.</summary>
    [Column("AdCounter")] public int? AdCounter { get; init; }
    public CounterConfig? AdCounter_Ref { get; private set; }

    public static ItemConfig DeserializeItemConfig(JsonElement json) => Read<ItemConfig>(json);

    public override int GetTypeId() => __ID__;
}
