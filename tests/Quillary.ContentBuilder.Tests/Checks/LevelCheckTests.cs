/*
 * Runs LevelCheck against a small content folder written for one case at a time, and looks at the
 * faults it reports. The three theories pass JSON fragments to AssertFault, which writes the
 * tables, one level row and its layout file, then runs the check over a ContentCatalog of that
 * folder. An expected null means no fault at all; a text means exactly one fault containing it, so
 * a case must break one rule only. xUnit builds a new instance per case, so the temporary folder
 * is not shared.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quillary.ContentBuilder.Checks;
using Quillary.Game.Tables;

namespace Quillary.Tests.Checks;

public sealed class LevelCheckTests : IDisposable
{
    const string TwoShelves = """{"id":1,"x":[-2,2],"y":0}""";
    const string FourShelves = """{"id":1,"x":[-2,2],"y":[0,2.2]}""";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quillary-");

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Goods are given as one entry per shelf, with 0 for an empty place. The first case holds good
    /// 1 twice and then once, which makes three; the second holds it four times and fails. Pairs
    /// such as y -5 and -5.3, or x 3.5 and 3.7, pin a limit from both sides.
    /// </summary>
    [Theory]
    [InlineData(TwoShelves, "[[[1,1,0]],[[0,1,0]]]", null)]
    [InlineData(TwoShelves, "[[[1,1,0]],[[0,1,1]]]", "does not come out in triples")]
    [InlineData(TwoShelves, "[[[1,1,1]]]", "does not fit the layout")]
    [InlineData(TwoShelves, "[[[2,2,0]],[[0,2,0]]]", "does not list")]
    [InlineData("""{"id":1,"x":[0,3],"y":0}""", "", "overlaps another")]
    [InlineData("""{"id":1,"x":0,"y":5}""", "", "under the HUD")]
    [InlineData("""{"id":9,"x":0,"y":0}""", "", "no row in chapter 1")]
    [InlineData("""{"id":1,"x":0,"y":0,"parm":2}""", "", "parm")]
    [InlineData("""{"id":4,"x":0,"y":-5,"param":50}""", "", null)]
    [InlineData("""{"id":4,"x":0,"y":-5.3,"param":50}""", "", "under the HUD")]
    [InlineData("""{"id":4,"x":0,"y":0,"param":50},{"id":1,"x":3,"y":-2.2}""", "", "overlaps another")]
    [InlineData("""{"id":5,"x":3.5,"y":0,"param":50}""", "", null)]
    [InlineData("""{"id":5,"x":3.7,"y":0,"param":50}""", "", "off the screen")]
    public void A_layout_and_its_goods_must_be_playable(string containers, string fixedConfig, string? expected) =>
        AssertFault(expected, containers, JsonSerializer.Serialize(new { FixedConfig = fixedConfig }));

    /// <summary>
    /// The fields replace those of the default level in AssertFault, so a case that names only
    /// Barriers still has one good and two empty places. Barrier 2 has Hp 2 and passes, while
    /// barrier 4 has Hp 4 and exceeds the 3 that are sure.
    /// </summary>
    [Theory]
    [InlineData("""{"ContainerItems":[1,2,3,4]}""", null)]
    [InlineData("""{"ContainerItems":[1,2,3,4,5]}""", "allow 4")]
    [InlineData("""{"ContainerItems":[1,2,3,4,5],"id":5,"Difficulty":2}""", null)]
    [InlineData("""{"ContainerItems":[1,2,3],"Barriers":[2],"RemoveGroupNum":7}""", "allow 2")]
    [InlineData("""{"InitEmptyNum":1}""", "needs a gap")]
    [InlineData("""{"Barriers":[2]}""", null)]
    [InlineData("""{"Barriers":[4]}""", "only 3 are sure")]
    [InlineData("""{"id":10,"Difficulty":2}""", "must be 3")]
    public void A_dealt_level_must_be_winnable_and_marked_for_its_place(string fields, string? expected) => AssertFault(expected, FourShelves, fields);

    /// <summary>
    /// Replace puts the type, id and difficulty after every opening brace, so the orders text must
    /// stay one flat object.
    /// </summary>
    [Theory]
    [InlineData("""{"id":1,"x":0,"y":3.9}""", """{"MaxOrderNum":8,"LevelOrderGroup":1}""", null)]
    [InlineData("""{"id":1,"x":0,"y":4.2}""", """{"MaxOrderNum":8,"LevelOrderGroup":1}""", "under the order cards")]
    [InlineData("""{"id":5,"x":3.5,"y":0,"param":50}""", """{"MaxOrderNum":8,"LevelOrderGroup":1}""", null)]
    [InlineData("""{"id":1,"x":0,"y":0}""", """{"MaxOrderNum":0,"LevelOrderGroup":1}""", "MaxOrderNum")]
    [InlineData("""{"id":1,"x":0,"y":0}""", """{"MaxOrderNum":8,"LevelOrderGroup":0}""", "LevelOrderGroup")]
    public void An_order_level_needs_orders_a_round_and_room_for_its_cards(string containers, string orders, string? expected) =>
        AssertFault(expected, containers, orders.Replace("{", """{"Type":2,"id":2000001,"Difficulty":3,"""));

    void AssertFault(string? expected, string containers, string fields)
    {
        root.CreateSubdirectory("tables");
        root.CreateSubdirectory("levels");
        // Gives all tables an empty file first; the calls below overwrite the ones a level depends
        // on.
        foreach (var name in Tables.Names) Table(Tables.FileOf(name), "");
        Table("tbchapter", """{"id":1,"InitLevelCount":1,"LevelBg":"","MenuBg":"","Bgm":"","ContainerOffset":0}""");
        Table("tbcontainer", """
            {"id":1,"ResPath":"","Type":1,"ShowGroup":0,"Capacity":3,"CanPutBarrier":true},
            {"id":4,"ResPath":"Belt_shop","Type":3,"ShowGroup":0,"Capacity":0,"CanPutBarrier":false},
            {"id":5,"ResPath":"Lift_shop","Type":3,"ShowGroup":0,"Capacity":0,"CanPutBarrier":false}
            """);
        Table("tbbarrier", """{"id":2,"ResPath":"","Hp":2,"ShowGroup":0,"Group":0},{"id":4,"ResPath":"","Hp":4,"ShowGroup":0,"Group":0}""");
        Table("tbleveldifficultyadjust", """{"id":1,"Type":1,"Count":3,"InitEmptyNumAdjust":-1,"InitRemoveGroupNumAdjust":0,"FillGroupNumAdjust":0}""");
        Table("tbcontaineritem", """{"Id":1,"Type":1,"TemplatePath":"","SpritePath":"","FakeSpritePath":"","RemoveSfx":[],"RemoveContainerSfx":null,"Skill":0}""");
        var level = JsonNode.Parse("""
            {"id":1,"name":"","Type":0,"LevelAsset":"shop","Chapter":null,"FixedConfig":"","Barriers":[],
             "RemoveGroupNum":5,"ContainerItems":[1],"FakeNum":0,"InitEmptyNum":2,"InitRemoveGroupNum":1,"FillGroupNum":1,"BingoRate":0,"Difficulty":1,
             "Time":0,"RewardCoin":0,"ReplaceItems":[],"ForbiddenItems":[],"MaxOrderNum":0,"LevelOrderGroup":0}
            """)!;
        // A JsonNode can have only one parent, so the value is cloned before it joins the level. A
        // JSON null among the fields would throw here.
        foreach (var (name, value) in JsonNode.Parse(fields)!.AsObject()) level[name] = value!.DeepClone();
        Table("tblevel", level.ToJsonString());
        // The file name must match the LevelAsset of the row above.
        File.WriteAllText(Path.Combine(root.FullName, "levels", "shop.json"), $$"""{"camSize":9.6,"containers":[{{containers}}]}""");

        var errors = new ContentErrors();
        new LevelCheck().Run(new ContentCatalog(root.FullName, []), errors);

        if (expected == null) Assert.Empty(errors.All);
        else Assert.Contains(expected, Assert.Single(errors.All));
    }

    /// <summary>
    /// Adds the array brackets, so rows are passed bare, separated by commas, and an empty text
    /// makes an empty table.
    /// </summary>
    void Table(string file, string rows) => File.WriteAllText(Path.Combine(root.FullName, "tables", file + ".json"), $"[{rows}]");
}
