/*
 * Checks which text each game table is built from: the shipped one, an override stored on disk,
 * one sent while the game runs, or a campaign variant. Stored overrides are written with
 * StoreOverrides before TableHelper starts, since they are read while the tables are built; live
 * ones go through OverwriteTables or a scripted server. The constructor opens the shipped content,
 * takes the network away and collects the announced table names in _announced. Results are read
 * back through GameConst, TableHelper.Configs and the errors that the host has gathered.
 */
using System.Text;
using System.Text.Json;
using Quillary.Desktop;
using Quillary.Framework.Packages;
using Quillary.Game.Cloud;
using Quillary.Game.Events;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Templates;

namespace Quillary.Tests.Tables;

public sealed class TableOverrideTests : IDisposable
{
    /// <summary>
    /// Serves as a valid override throughout. It can be told from the shipped table because the
    /// shipped cost is above 7, which the test for dropped overrides asserts.
    /// </summary>
    private const string CheapRevive = """[{"key":"ReviveTimeCost","str":"7"}]""";

    private readonly HeadlessHost _host = new();
    private readonly List<string> _announced = [];

    public TableOverrideTests()
    {
        ShippedContent.Open();
        // Keeps start-up from asking a server; the one test that needs an answer turns the network
        // on itself.
        App.IsNetworkReachable = false;
        GameEventManager.RegistEvent<List<string>>(GameEventType.Data_GameConfig_Update_, names => _announced.AddRange(names));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_live_override_replaces_what_reads_keeps_what_does_not_and_relinks_the_rest()
    {
        TableHelper.Init();
        var items = TableHelper.Configs.TbItem;

        // Covers four outcomes at once: TbItem lacks required fields, so it is reported and the
        // old table stays; tbavatar does not match a table name exactly and is passed over without
        // an error; the other two are taken and announced.
        TableHelper.OverwriteTables(new Dictionary<string, string>
        {
            ["TbItem"] = """[{"id":101}]""",
            ["tbavatar"] = "[]",
            ["TbCounter"] = """[{"id":113,"refreshType":1}]""",
            ["TbGlobal"] = CheapRevive,
        });

        Assert.Equal(["TbCounter", "TbGlobal"], _announced);
        Assert.Equal(7, GameConst.ReviveTimeCost);
        Assert.Same(items, TableHelper.Configs.TbItem);
        // The item table is still the old object, yet its link must lead to the row of the new
        // counter table, so links have to be resolved again after a replacement.
        Assert.Same(TableHelper.Configs.TbCounter[113], items[204].Counter_Ref);
        Assert.Contains("TbItem", Assert.Single(_host.Errors).Message);
    }

    [Theory]
    [InlineData("[{")]
    [InlineData("""[{"id":101}]""")]
    [InlineData("""[{"id":1,"refreshType":0},{"id":1,"refreshType":0}]""")]
    public void A_stored_override_that_does_not_read_gives_way_to_the_shipped_table(string broken)
    {
        StoreOverrides(ShippedVersion, new() { ["tbcounter"] = broken, ["tbglobal"] = CheapRevive });

        TableHelper.Init();

        // Row 124 is in none of the broken texts, so finding it proves that the shipped table was
        // used. The valid override stored beside the broken one must still take effect.
        Assert.NotNull(TableHelper.Configs.TbCounter.GetOrDefault(124));
        Assert.Equal(7, GameConst.ReviveTimeCost);
        Assert.Contains("tbcounter", Assert.Single(_host.Errors).Message);
        // The stored text is in use, but reading it from disk does not make the table count as
        // ready.
        Assert.False(TableHelper.RemoteConfigIsReady("TbGlobal"));
    }

    [Fact]
    public void Tables_built_on_another_thread_come_from_the_same_texts_and_only_once_built()
    {
        StoreOverrides(ShippedVersion, new() { ["tbcounter"] = "[{", ["tbglobal"] = CheapRevive });

        var building = TableHelper.InitAsync();
        // Taken before the host runs a frame. It must be null, because the tables may become
        // visible only when all of them are built and linked.
        var before = TableHelper.Configs;
        _host.WaitUntil(() => building.IsCompleted);

        Assert.Null(before);
        Assert.True(building.IsCompletedSuccessfully);
        Assert.Equal(7, GameConst.ReviveTimeCost);
        Assert.NotNull(TableHelper.Configs.TbCounter.GetOrDefault(124));
        Assert.Same(TableHelper.Configs.TbCounter[113], TableHelper.Configs.TbItem[204].Counter_Ref);
        Assert.Contains("tbcounter", Assert.Single(_host.Errors).Message);
    }

    [Fact]
    public void An_override_that_comes_while_the_tables_are_built_replaces_them_once_they_are_there()
    {
        var building = TableHelper.InitAsync();
        TableHelper.OverwriteTables(new Dictionary<string, string> { ["TbGlobal"] = CheapRevive });
        // The override came before there was a table to replace, so it has to wait; its
        // announcement follows only when the build is done.
        Assert.Empty(_announced);
        _host.WaitUntil(() => building.IsCompleted);

        Assert.True(building.IsCompletedSuccessfully);
        Assert.Equal(["TbGlobal"], _announced);
        Assert.Equal(7, GameConst.ReviveTimeCost);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Overrides_sent_for_other_shipped_tables_are_dropped()
    {
        // The record carries a version other than that of the shipped package, so its texts must
        // be ignored even though they would read well.
        StoreOverrides("an older version", new() { ["tbglobal"] = CheapRevive });

        TableHelper.Init();

        Assert.True(GameConst.ReviveTimeCost > 7);
    }

    [Theory]
    [InlineData(3, "TbGlobal", false, false)]
    [InlineData(4, "TbGlobal", true, true)]
    [InlineData(4, "tbglobal", false, true)]
    public void A_newer_answer_is_stored_and_acts_at_once_when_it_names_the_table_exactly(int version, string name, bool atOnce, bool stored)
    {
        // Leaves data version 3 on disk with no texts. An answer numbered 3 is therefore not newer
        // and is ignored, while 4 is taken.
        StoreOverrides(ShippedVersion, []);
        var data = new { data_ver = version, config = new Dictionary<string, string> { [name] = CheapRevive } };
        using var server = new ScriptedServer(_ => new(JsonSerializer.Serialize(new { data, utcMTime = 0 })));
        Settings.Override(JsonSerializer.Serialize(new { server = new { address = server.Address } }));
        App.IsNetworkReachable = true;
        ServerConnection.Open();
        var answered = false;
        // Registered before Init, which sends the request, so the answer cannot slip by unnoticed.
        GameEventManager.RegistEvent(GameEventType.Data_RemoteGameConfig_Ready, _ => answered = true);

        TableHelper.Init();
        _host.WaitUntil(() => answered);

        Assert.Equal("3", Assert.Single(server.Requests).Field("data_ver"));
        Assert.Equal(atOnce, GameConst.ReviveTimeCost == 7);
        Assert.Equal(stored, TableHelper.RemoteConfigIsReady("TbGlobal"));

        // Stands in for a later start without a network: the stored record is read again and the
        // tables are rebuilt. A lower-case name, which had no effect on the running tables, now
        // counts because stored texts are looked up that way.
        App.IsNetworkReachable = false;
        TableHelper.InitRemoteGameConfig();
        TableHelper.LoadTables(forceReload: true);
        Assert.Equal(stored, GameConst.ReviveTimeCost == 7);
    }

    [Fact]
    public void The_campaign_switch_swaps_only_tables_with_a_variant_and_swaps_them_back()
    {
        // Only this table gets a variant, so it must be the only name announced when the switch is
        // turned on.
        AssetRegistry.Add(new("Assets/BundleRes/Config/tbglobal_iaa.json", () => new TextAsset(Encoding.UTF8.GetBytes(CheapRevive)), "Config"));
        TableHelper.Init();
        var shippedCost = GameConst.ReviveTimeCost;

        TableHelper.OverwriteGameConfig(true);
        Assert.Equal(7, GameConst.ReviveTimeCost);
        Assert.Equal(["TbGlobal"], _announced);

        TableHelper.OverwriteGameConfig(false);
        Assert.Equal(shippedCost, GameConst.ReviveTimeCost);
    }

    [Theory]
    [InlineData("7", 7)]
    [InlineData("", 1)]
    [InlineData("seven", 5)]
    public void A_setting_from_the_server_wins_unless_it_is_empty(string served, int expected)
    {
        TableHelper.Init();
        ServerConfig.Instance.Init();

        // The text 7 is used as it is. An empty text counts as not served, and the result is 1
        // rather than the caller's default. The text seven does win but is no number, so the
        // default of 5 is returned.
        GameEventManager.SendEvent(GameEventType.GroupConfig_DownLoadFinished, new Dictionary<string, string> { ["DefaultAvatarId"] = served });

        Assert.Equal(expected, DataHelper.GetGlobalConfig_Int(GlobalConfigKey.DefaultAvatarId, 5));
    }

    private static string ShippedVersion => PkgGameLoader.Instance.GetPackageVersion("Config");

    /// <summary>
    /// Writes a record as an earlier session would have left it, always with data version 3. The
    /// proxy is loaded and parsed first so that it has a save record; that object is changed in
    /// place, and WriteToFile then stores it.
    /// </summary>
    private static void StoreOverrides(string version, Dictionary<string, string> texts)
    {
        var proxy = new RemoteGameConfig();
        proxy.Init();
        proxy.Load();
        proxy.Decode();
        proxy.Parse();
        var record = (RemoteGameConfigSaveData)proxy.GetSaveData()!;
        (record.configVersion, record.dataVersion, record.configData) = (version, 3, texts);
        proxy.WriteToFile();
    }
}
