using System.Text.Json;
using Quillary.ContentBuilder.Checks;
using Quillary.Game.Tables;

namespace Quillary.Tests.Checks;

public sealed class LevelCheckTests : IDisposable
{
    const string TwoShelves = """{"id":1,"x":[-2,2],"y":0}""";

    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quillary-");

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData(TwoShelves, "[[[1,1,0]],[[0,1,0]]]", null)]
    [InlineData(TwoShelves, "[[[1,1,0]],[[0,1,1]]]", "does not come out in triples")]
    [InlineData(TwoShelves, "[[[1,1,1]]]", "does not fit the layout")]
    [InlineData(TwoShelves, "[[[2,2,0]],[[0,2,0]]]", "does not list")]
    [InlineData("""{"id":1,"x":[0,3],"y":0}""", "", "overlaps another")]
    [InlineData("""{"id":1,"x":0,"y":5}""", "", "under the HUD")]
    [InlineData("""{"id":9,"x":0,"y":0}""", "", "no row in chapter 1")]
    [InlineData("""{"id":1,"x":0,"y":0,"parm":2}""", "", "parm")]
    public void A_layout_and_its_goods_must_be_playable(string containers, string fixedConfig, string? expected)
    {
        root.CreateSubdirectory("tables");
        root.CreateSubdirectory("levels");
        foreach (var name in Tables.Names) Table(Tables.FileOf(name), "");
        Table("tbchapter", """{"id":1,"InitLevelCount":1,"LevelBg":"","MenuBg":"","Bgm":"","ContainerOffset":0}""");
        Table("tbcontainer", """{"id":1,"ResPath":"","Type":1,"ShowGroup":0,"Capacity":3,"CanPutBarrier":true}""");
        Table("tbcontaineritem", """{"Id":1,"Type":1,"TemplatePath":"","SpritePath":"","FakeSpritePath":"","RemoveSfx":[],"RemoveContainerSfx":null,"Skill":0}""");
        Table("tblevel", $$"""
            {"id":1,"name":"","Type":0,"LevelAsset":"shop","Chapter":null,"FixedConfig":{{JsonSerializer.Serialize(fixedConfig)}},"Barriers":[],
             "RemoveGroupNum":1,"ContainerItems":[1],"FakeNum":0,"InitEmptyNum":1,"InitRemoveGroupNum":1,"FillGroupNum":1,"BingoRate":0,"Difficulty":1,
             "Time":0,"RewardCoin":0,"ReplaceItems":[],"ForbiddenItems":[],"MaxOrderNum":0,"LevelOrderGroup":0}
            """);
        File.WriteAllText(Path.Combine(root.FullName, "levels", "shop.json"), $$"""{"camSize":9.6,"containers":[{{containers}}]}""");

        var errors = new ContentErrors();
        new LevelCheck().Run(new ContentCatalog(root.FullName, []), errors);

        if (expected == null) Assert.Empty(errors.All);
        else Assert.Contains(expected, Assert.Single(errors.All));
    }

    void Table(string file, string rows) => File.WriteAllText(Path.Combine(root.FullName, "tables", file + ".json"), $"[{rows}]");
}
