/*
 * Checks what the server publishes to the game: packages, the operator's settings and the override
 * tables. Each test writes files below the rig's "data" or "shipped" folder while the server runs,
 * then reads the result through a call or a download, so changed files must show without a
 * restart.
 */
namespace Quillary.Tests.Publishing;

public sealed class PublishingTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task A_call_made_before_the_server_is_up_is_answered()
    {
        // Restart does not wait for Server.Started, so the call below may arrive while the server
        // is still coming up.
        rig.Restart();

        Assert.StartsWith("http://127.0.0.1:", rig.Server.Address);
        Assert.InRange((int)(await rig.Call("group"))["data"]!["groupId"]!, 0, 99);
    }

    [Fact]
    public async Task Config_lists_published_packages_over_shipped_ones_and_the_operators_values()
    {
        rig.Write("shipped/Config/Config.version", "v1");
        rig.Write("shipped/Config/old.bundle", "old");
        // Config now exists in both folders, and this version wins. The listing drops the line
        // break, while the download further down returns the file unchanged. The old bundle exists
        // only among the shipped files and must still be found.
        rig.Write("data/packages/Config/Config.version", "v2\n");
        rig.Write("data/packages/Winter/Winter.version", "w1");
        rig.Write("data/config.json", """{"min_game_version":"2.0.0","config_ab":{"Hearts":7}}""");

        var data = (await rig.Call("config", ("group_id", 3)))["data"]!;

        Assert.Equal(
            ["Config v2 1", "Winter w1 2"],
            data["config_package"]!.AsArray().Select(row => $"{row!["asset_path"]} {row["package_version"]} {row["package_type"]}"));
        Assert.Equal("""{"Hearts":7}""", (string?)data["config_ab"]);
        Assert.Equal("2.0.0", (string?)data["config_version"]!["min_game_version"]);
        Assert.Equal(rig.Server.Address + "/cdn", (string?)data["cdnurl"]);
        Assert.Equal("v2\n", await rig.Download("/cdn/Config/Config.version?t=1"));
        Assert.Equal("old", await rig.Download("/cdn/Config/old.bundle"));
    }

    [Fact]
    public async Task No_path_leaves_the_package_folder()
    {
        rig.Write("data/packages/Config/Config.version", "v1");
        rig.Write("data/config.json", "{}");

        // Every path would resolve to data/config.json, which exists, so a null answer is not due
        // to a missing file. Download turns off path canonicalization, otherwise the client could
        // collapse the dots before sending.
        string[] paths = ["../config.json", "%2e%2e/config.json", "Config/..%2f..%2fconfig.json", "Config/..%5c..%5cconfig.json", "Config/../../config.json"];
        foreach (var path in paths)
        {
            Assert.Null(await rig.Download("/cdn/" + path));
        }
    }

    [Fact]
    public async Task The_override_version_is_never_zero_and_follows_the_content()
    {
        var empty = await Version();
        rig.Write("data/tables/TbGlobal.json", "[1]");
        var first = await Version();
        rig.Restart();
        Assert.Equal(first, await Version());
        rig.Write("data/tables/TbGlobal.json", "[2]");

        // The set reaches four entries only if the three versions differ from each other and from
        // 0.
        Assert.Equal(4, new HashSet<int> { 0, empty, first, await Version() }.Count);
        Assert.Equal("[2]", (string?)(await rig.Call("remoteConfig", ("data_ver", first)))["data"]!["config"]!["TbGlobal"]);

        async Task<int> Version() => (int)(await rig.Call("remoteConfig", ("data_ver", 0)))["data"]!["data_ver"]!;
    }

    [Fact]
    public async Task A_malformed_operator_file_is_reported_and_answered_as_an_error()
    {
        rig.Write("data/config.json", "{ oops");

        Assert.Equal(500, (int)(await rig.Call("config", ("group_id", 3)))["errorCode"]!);
        Assert.Single(rig.Errors);
        // ServerRig.Dispose asserts that no errors are left, so the expected one must be cleared.
        rig.Errors.Clear();
    }
}
