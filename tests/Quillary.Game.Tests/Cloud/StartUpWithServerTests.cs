/*
 * Starts the headless game against the local server, a scripted one or none, and checks that
 * start-up finishes and what it takes in. The scripted tests break or delay the answers. The tests
 * on saved data write files under saved.Folder/server, start once through FreshContext with the
 * local server, then start again on the same folder with ServerSettings.None. StartAndHearOut lets
 * background work finish before a value is read, because a start that ended too early could leave
 * nothing for the offline run.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Manifests;
using Quillary.Game.Cloud;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Answer = Quillary.Testing.ScriptedServer.Answer;

namespace Quillary.Tests.Cloud;

public sealed class StartUpWithServerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees what another has
    /// published or stored.
    /// </summary>
    readonly SavedGame saved = new();

    public void Dispose() => saved.Dispose();

    [Fact]
    public void With_the_local_server_the_game_gets_its_configuration_and_the_time()
    {
        using var game = Player.Start(new() { Server = ServerSettings.Local });
        // The configuration may come after Start returns, so the keys and the clock are compared
        // only once it is ready.
        game.WaitUntil(ServerConfigHelper.ServerConfigReady);

        AssertStarted();
        Assert.Equal(PkgGameLoader.BuildInPackageVersion.Keys.Order(), PkgGameLoader.Instance.AllConfigDic.Keys.Order());
        Assert.True(TimeManager.Instance.IsNetTime);
        Assert.False(GameEnv.IsRestricted() || GameEnv.IsInReview);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("failing")]
    [InlineData("garbage")]
    [InlineData("bad cipher")]
    [InlineData("wrong shapes")]
    public void Start_up_runs_to_its_end_whatever_the_server_does(string mood)
    {
        // Down and silent both get null here. They differ in that the silent server stays open
        // during the start, while the other is closed before it.
        using var server = new ScriptedServer(_ => mood switch
        {
            "failing" => new Answer("", 500),
            "garbage" => new Answer([0xff, 0, 0x7b, 0xc3]),
            "bad cipher" => new Answer("AAAA", isEnciphered: true),
            "wrong shapes" => new Answer("""{"data":{"groupId":[],"cdnurl":7,"config_package":[null],"config_ab":"[]","config_version":{"min_game_version":{}},"data_ver":5,"config":null}}"""),
            _ => null,
        });
        // Closed before the game starts, while its address is still handed over below. The using
        // declaration disposes it a second time at the end.
        if (mood == "down") server.Dispose();

        using var game = Player.Start(new() { Server = server.Address, ExpectedErrors = ["json 解析失败", "cannot be deciphered", "package config 0 is wrong"] });
        game.Wait(1);

        AssertStarted();
        // A server that fails must not lock the player out, so no mood may leave the game
        // restricted.
        Assert.False(GameEnv.IsRestricted());
    }

    [Fact]
    public void A_configuration_that_comes_after_start_up_has_moved_on_is_still_taken_in()
    {
        // The value of config_ab is itself JSON in a string, unlike the plain object published in
        // the AB test. The key late comes from nowhere else, so finding it proves that this answer
        // was read.
        var configuration = new Answer("""{"data":{"config_package":[],"config_ab":"{\"late\":1}","config_version":{}}}""");
        using var server = new ScriptedServer(request => request.Name == "config" ? configuration : new Answer("", 500));
        // Set before the start, so that the config request is held from the first. Other requests
        // get a 500 at once, and the start has to finish without them.
        server.Holds = request => request.Name == "config";
        using var game = Player.Start(new() { Server = server.Address });
        // Shows that Start returned while the answer was still held; without this check the test
        // could pass on an early answer.
        Assert.False(ServerConfigHelper.ServerConfigReady());

        server.Release();
        game.WaitUntil(() => ServerConfigHelper.ContainKey("late"));
    }

    [Fact]
    public void A_package_published_on_the_local_server_is_taken_and_still_used_offline()
    {
        // Only the version differs from the shipped manifest, so v2 can be reported only if the
        // published package was taken.
        var shipped = PackageManifest.ReadCurrent(StreamingAssetsDefine.FolderOf("Config"), "Config");
        (shipped with { Version = "v2" }).Publish(Path.Combine(saved.Folder, "server", "packages", "Config"));

        Assert.Equal("v2", FreshContext.Run(Version, ServerSettings.Local, saved.Folder));
        // No server is given here, so v2 has to come from what the first run left in the folder.
        Assert.Equal("v2", FreshContext.Run(Version, ServerSettings.None, saved.Folder));

        static string Version(string server, string folder)
        {
            using var game = StartAndHearOut(server, folder);
            return PkgGameLoader.Instance.GetPackageVersion("Config");
        }
    }

    [Fact]
    public void A_served_table_acts_at_once_and_on_the_next_offline_start_and_an_AB_value_beats_it()
    {
        // The quotes are part of the search, so only a whole JSON string remove_ads is replaced
        // and longer names that contain it stay.
        Publish("tables/TbGlobal.json", File.ReadAllText(ShippedGlobals()).Replace("\"remove_ads\"", "\"served\""));
        Assert.Equal("served", FreshContext.Run(Setting, ServerSettings.Local, saved.Folder));
        Assert.Equal("served", FreshContext.Run(Setting, ServerSettings.None, saved.Folder));

        // The served table is still published, so trial shows that the AB value wins over served,
        // not merely over the shipped value.
        Publish("config.json", """{"config_ab":{"RemoveAdProductId":"trial"}}""");
        Assert.Equal("trial", FreshContext.Run(Setting, ServerSettings.Local, saved.Folder));

        static string? Setting(string server, string folder)
        {
            using var game = StartAndHearOut(server, folder);
            return DataHelper.GetGlobalConfig_String(GlobalConfigKey.RemoveAdProductId);
        }
    }

    [Fact]
    public void A_minimum_version_above_the_apps_holds_offline_until_the_server_lowers_it()
    {
        Publish("config.json", """{"min_game_version":"99.0.0"}""");
        Assert.Equal(true, FreshContext.Run(IsBlocked, ServerSettings.Local, saved.Folder));
        Assert.Equal(true, FreshContext.Run(IsBlocked, ServerSettings.None, saved.Folder));

        // Overwrites the earlier file with a configuration that names no minimum, so the stored
        // 99.0.0 must give way to it.
        Publish("config.json", "{}");
        Assert.Equal(false, FreshContext.Run(IsBlocked, ServerSettings.Local, saved.Folder));

        static bool IsBlocked(string server, string folder)
        {
            using var game = StartAndHearOut(server, folder);
            return GameEnv.IsRestricted();
        }
    }

    static void AssertStarted()
    {
        Assert.InRange(GlobalData.UserGroupId, 0, 99);
        Assert.Equal(PkgPackageState.Ready, PkgGameLoader.Instance.GetPackageState("Config"));
    }

    /// <summary>
    /// Waits for background work instead of a ready configuration, since an offline start has no
    /// answer to wait for. Two more steps let the game act on what has arrived. The caller disposes
    /// the returned game.
    /// </summary>
    static Player StartAndHearOut(string server, string folder)
    {
        var game = Player.Start(new() { Server = server, DataFolder = folder });
        game.WaitUntil(() => !BackgroundWork.IsPending);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Climbs from the test output folder to the nearest ancestor that has content/tables, so the
    /// tests must run somewhere beneath one.
    /// </summary>
    static string ShippedGlobals()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(folder!.FullName, "content", "tables"))) folder = folder.Parent;
        return Path.Combine(folder.FullName, "content", "tables", "tbglobal.json");
    }

    /// <summary>
    /// Creates the folder first, because WriteAllText does not, and replaces a file of the same
    /// name, which lets a test change the server's answer between two starts.
    /// </summary>
    void Publish(string name, string text)
    {
        var file = new FileInfo(Path.Combine(saved.Folder, "server", name));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
