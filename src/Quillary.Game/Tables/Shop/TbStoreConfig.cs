using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Shop;

/// <summary>One card of the shop. A limit of 0 is no limit.</summary>
public sealed class TbStoreConfig : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = 261289892;

    [Column("id")] public string Id { get; init; } = "";
    [Column("useType")] public StoreItemUseType UseType { get; init; }
    [Column("productId"), MayBeBlank] public string ProductId { get; init; } = "";
    public IapMap? ProductId_Ref { get; private set; }

    /// <summary>0 follows the limits below; 1 is the battle-pass offer; anything else is never available.</summary>
    [Column("conditionType")] public int ConditionType { get; init; }

    [Column("conditionStr")] public string ConditionStr { get; init; } = "";
    [Column("rewardId"), MayBeBlank] public int RewardId { get; init; }
    public TbRewardConfig? RewardId_Ref { get; private set; }

    /// <summary>Granted instead for the first use of a day.</summary>
    [Column("dayFirstRewardId"), MayBeBlank] public int DayFirstRewardId { get; init; }
    public TbRewardConfig? DayFirstRewardId_Ref { get; private set; }

    [Column("order")] public int Order { get; init; }
    [Column("maxCount")] public int MaxCount { get; init; }
    [Column("dayMaxCount")] public int DayMaxCount { get; init; }

    /// <summary>Most uses since the item last started.</summary>
    [Column("lifeMaxCount")] public int LifeMaxCount { get; init; }

    /// <summary>Hours on offer after a start.</summary>
    [Column("duringTime")] public int DuringTime { get; init; }

    /// <summary>Hours between two uses.</summary>
    [Column("useInterval")] public int UseInterval { get; init; }

    /// <summary>Hours between two starts; 0 starts only once.</summary>
    [Column("startLifeInterval")] public int StartLifeInterval { get; init; }

    [Column("uIType")] public StoreItemUIType UIType { get; init; }

    /// <summary>Greyed out rather than hidden while unavailable.</summary>
    [Column("alwaysShow")] public bool AlwaysShow { get; init; }

    [Column("title"), RefersTo(typeof(TbLanguageData)), MayBeBlank] public string Title { get; init; } = "";

    /// <summary>The card's tag: a discount between 0 and 1, a text key, or empty.</summary>
    [Column("desc")] public string Desc { get; init; } = "";

    [Column("icon"), AssetName, MayBeBlank] public string Icon { get; init; } = "";
    [Column("bgStyle")] public StoreItemBgStyleType BgStyle { get; init; }

    public static TbStoreConfig DeserializeTbStoreConfig(JsonElement json) => Read<TbStoreConfig>(json);

    public override int GetTypeId() => __ID__;
}
