using System.Text.Json;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;

namespace Quillary.Headless;

/// <summary>A level made up for a test or a picture: its row of the level table, and its layout.</summary>
public sealed record TestLevel
{
    public const int Id = 900;
    public const int Collectible = 10000001;

    const string LayoutName = "test_layout";
    const string BrokenLayoutName = "test_layout_broken";

    /// <summary>The containers, in board order.</summary>
    public Shelf[] Shelves { get; init; } = Grid(Enumerable.Repeat(new Shelf(), 12));

    /// <summary>By container, layer and slot. Without it the goods are dealt.</summary>
    public int[][][]? FixedGoods { get; init; }

    public int[] Kinds { get; init; } = [1, 2, 3, 4, 5, 6, 7, 8];
    public int Triples { get; init; } = 24;
    public int FakeNum { get; init; }
    public int InitEmptyNum { get; init; } = 5;
    public int InitRemoveGroupNum { get; init; } = 3;
    public int FillGroupNum { get; init; } = 4;
    public int BingoRate { get; init; } = 30;
    public int[] Barriers { get; init; } = [];
    public string[] ReplaceItems { get; init; } = [];
    public int Chapter { get; init; } = 1;
    public int Time { get; init; } = 300;

    /// <summary>So many levels after the two, whose layout cannot be read.</summary>
    public int BrokenLevels { get; init; }

    /// <summary>Which kind of level runs it: an order level (won by so many orders) or a colour-war duel.</summary>
    public LevelType Type { get; init; } = LevelType.Main;
    public int MaxOrderNum { get; init; }
    public int LevelOrderGroup { get; init; }

    /// <summary>
    /// A level drawn as text: a string for each shelf, layers from the front, such as "AA. / BCB". A capital is a kind,
    /// "b" and "p" are Bob and Peter, and a dot is a free slot. A leading "#" makes it a fixed-health shelf.
    /// </summary>
    public static TestLevel Of(params string[] shelves)
    {
        var goods = shelves.Select(shelf => shelf.TrimStart('#').Split('/', StringSplitOptions.TrimEntries).Select(KindsOf).ToArray()).ToArray();
        return new TestLevel
        {
            Shelves = Grid(shelves.Zip(goods, ShelfFor)),
            FixedGoods = goods,
            Kinds = [.. goods.SelectMany(layers => layers).SelectMany(layer => layer).Where(kind => kind != 0).Distinct()],
        };

        static int[] KindsOf(string layer) => [.. layer.Select(KindOf)];

        static Shelf ShelfFor(string text, int[][] layers) =>
            text[0] == '#' ? new(Shelf.FixedHealth, layers.Length) : new(layers[0].Length == 1 ? Shelf.Single : Shelf.Triple);
    }

    /// <summary>Stands the shelves in rows of three, from the top left.</summary>
    public static Shelf[] Grid(IEnumerable<Shelf> shelves) =>
        [.. shelves.Select((shelf, index) => shelf with { X = (index % 3 - 1) * 3.5f, Y = 3.8f - index / 3 * 2.2f })];

    public static int KindOf(char letter) => letter switch
    {
        '.' => 0,
        'b' => TableConst.SkillItemBobId,
        'p' => TableConst.SkillItemPeterId,
        _ => letter - 'A' + 1,
    };

    /// <summary>The reverse of <see cref="KindOf"/>; a collectible is a star.</summary>
    public static char LetterOf(int kind) => kind switch
    {
        0 => '.',
        TableConst.SkillItemBobId => 'b',
        TableConst.SkillItemPeterId => 'p',
        Collectible => '*',
        _ => (char)('A' + kind - 1),
    };

    /// <summary>Makes this the running game's only level, and the one after it.</summary>
    internal void Install()
    {
        var containers = Shelves.Select(shelf => new { id = shelf.Id, x = shelf.X, y = shelf.Y, param = shelf.Param, extParam = shelf.ExtParam });
        var layout = JsonSerializer.SerializeToUtf8Bytes(new { camSize = 9.6f, containers });
        AssetRegistry.Add(new(LayoutName, () => new TextAsset(layout), GameConst.ConfigPackageName));
        var rows = new[] { Row(Id), Row(Id + 1) }.Concat(Enumerable.Range(Id + 2, BrokenLevels).Select(id => Row(id, BrokenLayoutName)));
        if (BrokenLevels > 0) AssetRegistry.Add(new(BrokenLayoutName, () => new TextAsset("{ \"camSize\": "u8.ToArray()), GameConst.ConfigPackageName));
        TableHelper.OverwriteTables(new Dictionary<string, string> { ["TbLevel"] = JsonSerializer.Serialize(rows) });
    }

    object Row(int id, string layout = LayoutName) => new
    {
        id,
        name = "",
        Type = (int)Type,
        LevelAsset = layout,
        Chapter,
        FixedConfig = FixedGoods == null ? "" : JsonSerializer.Serialize(FixedGoods),
        Barriers,
        RemoveGroupNum = Triples,
        ContainerItems = Kinds,
        FakeNum,
        InitEmptyNum,
        InitRemoveGroupNum,
        FillGroupNum,
        BingoRate,
        Difficulty = 1,
        Time,
        RewardCoin = 40,
        ReplaceItems,
        ForbiddenItems = Array.Empty<int>(),
        MaxOrderNum,
        LevelOrderGroup,
    };

    /// <summary>An entry of the layout. The parameter is a fixed shelf's health, or a conveyor's speed in hundredths.</summary>
    public sealed record Shelf(int Id = Shelf.Triple, int Param = 0, int ExtParam = 0, float X = 0, float Y = 0)
    {
        public const int Triple = 1;
        public const int Single = 2;
        public const int FixedHealth = 3;
        public const int Belt = 4;
        public const int Lift = 5;
    }
}
