using System.Text.Json;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables.Levels;

/// <summary>One level: its layout, its goods and how they are dealt.</summary>
public sealed class TbLevelData : TableRow
{
    /// <summary>The fixed id of this row type.</summary>
    public const int __ID__ = -156848721;

    [Column("id")] public int Id { get; init; }

    /// <summary>A note for the designers; never shown.</summary>
    [Column("name")] public string Name { get; init; } = "";

    [Column("Type")] public LevelType Type { get; init; }

    /// <summary>Name of the layout asset.</summary>
    [Column("LevelAsset"), AssetName(GameConst.ConfigPackageName)] public string LevelAsset { get; init; } = "";

    /// <summary>Without a value the chapter follows from the player's progress.</summary>
    [Column("Chapter")] public int? Chapter { get; init; }
    public TbChapterData? Chapter_Ref { get; private set; }

    /// <summary>When not empty, a JSON text that places every good instead of the generated fill.</summary>
    [Column("FixedConfig")] public string FixedConfig { get; init; } = "";

    [Column("Barriers")] public List<int> Barriers { get; init; } = [];
    public List<TbBarrierData?> Barriers_Ref { get; private set; } = [];

    /// <summary>Triples in the whole level.</summary>
    [Column("RemoveGroupNum")] public int RemoveGroupNum { get; init; }

    /// <summary>The kinds of goods; the kind listed last weighs most.</summary>
    [Column("ContainerItems")] public List<int> ContainerItems { get; init; } = [];
    public List<TbContainerItemData?> ContainerItems_Ref { get; private set; } = [];

    /// <summary>Kinds that get one disguised good.</summary>
    [Column("FakeNum")] public int FakeNum { get; init; }

    /// <summary>Empty slots in each layer.</summary>
    [Column("InitEmptyNum")] public int InitEmptyNum { get; init; }

    /// <summary>Whole triples in the front layer.</summary>
    [Column("InitRemoveGroupNum")] public int InitRemoveGroupNum { get; init; }

    /// <summary>Most kinds completed in each further layer.</summary>
    [Column("FillGroupNum")] public int FillGroupNum { get; init; }

    /// <summary>Percent chance that a good gets a twin beside it.</summary>
    [Column("BingoRate")] public int BingoRate { get; init; }

    /// <summary>Chooses the look only, not the fill.</summary>
    [Column("Difficulty")] public int Difficulty { get; init; }
    public TbLevelDifficultyData? Difficulty_Ref { get; private set; }

    /// <summary>Seconds on the clock; 0 for no clock.</summary>
    [Column("Time")] public int Time { get; init; }

    /// <summary>Coins for a colour-war level.</summary>
    [Column("RewardCoin")] public int RewardCoin { get; init; }

    /// <summary>Entries "goodId_layer": a kind that enters at that 1-based layer or deeper.</summary>
    [Column("ReplaceItems")] public List<string> ReplaceItems { get; init; } = [];

    /// <summary>Tools that cannot be used here.</summary>
    [Column("ForbiddenItems")] public List<int> ForbiddenItems { get; init; } = [];
    public List<ItemConfig?> ForbiddenItems_Ref { get; private set; } = [];

    /// <summary>Orders to finish in an order level.</summary>
    [Column("MaxOrderNum")] public int MaxOrderNum { get; init; }

    /// <summary>The stage of the order activity that plays this level.</summary>
    [Column("LevelOrderGroup")] public int LevelOrderGroup { get; init; }

    public static TbLevelData DeserializeTbLevelData(JsonElement json) => Read<TbLevelData>(json);

    public override int GetTypeId() => __ID__;
}
