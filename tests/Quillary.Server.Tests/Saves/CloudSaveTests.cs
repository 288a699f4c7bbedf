/*
 * Checks how the server keeps one copy of a game per user, with uploads that merge into it and a
 * version that guards against lost changes. Store sends the version the caller last saw, and a
 * successful upload answers with that number plus one. Info and StoredItem then read back what was
 * really kept, so refused calls can be shown to have changed nothing.
 */
using System.Text.Json.Nodes;

namespace Quillary.Tests.Saves;

public sealed class CloudSaveTests : IDisposable
{
    const string User = "o'brien\"; DROP TABLE saves; --";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task Partial_uploads_merge_by_name_and_survive_a_restart()
    {
        await Store(0, """{"root":{"Item":"one","User":"ü + &"},"boards":{"a":{"k":"v"}}}""");
        // This upload names only Item, so User and the boards must remain from the first one, and
        // the version goes from 1 to 2.
        var second = await Store(1, """{"root":{"Item":"two"}}""");
        Assert.False(second.AsObject().ContainsKey("errorCode"));
        rig.Restart();

        var copy = (await Info())["data"]!;
        Assert.Equal(2, (int)copy["version"]!);
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"root":{"Item":"two","User":"ü + &"},"boards":{"a":{"k":"v"}}}"""), copy["game_data"]));
        Assert.Null((await Info(full: false))["data"]!["game_data"]);
    }

    [Fact]
    public async Task Of_uploads_racing_from_one_version_one_wins_and_the_rest_get_the_conflict_with_data()
    {
        // Each upload stores its own index as the item, so the stored text tells which one won.
        // The losers also report version 1, which is the winner's copy and not their own.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Store(0, Item($"{i}"))));

        var winner = Array.IndexOf(answers, Assert.Single(answers, answer => answer["errorCode"] is null));
        Assert.Equal(7, answers.Count(answer => (int?)answer["errorCode"] == 800));
        Assert.All(answers, answer => Assert.Equal(1, (int)answer["data"]!["version"]!));
        Assert.Equal($"{winner}", await StoredItem());

        // Version 0 is out of date by now, and force set to 1 lets the upload through all the
        // same.
        await Store(0, Item("forced"), ("force", 1));
        Assert.Equal("forced", await StoredItem());
    }

    [Fact]
    public async Task Removing_a_copy_leaves_nothing_of_it_and_spares_other_users()
    {
        await Store(0, Item("mine"));
        await Store(0, Item("theirs"), ("zrid", "other"));

        Assert.Equal(1, (int)(await rig.Call("userRemove", ("zrid", User)))["data"]!["result"]!);
        Assert.Equal(404, (int)(await rig.Call("userRemove", ("zrid", User)))["errorCode"]!);
        var none = await Info();
        Assert.Equal(404, (int)none["errorCode"]!);
        Assert.Null(none["data"]);
        Assert.Equal("theirs", await StoredItem("other"));

        // This upload has no Item, so finding one afterwards would mean that parts of the removed
        // copy had come back.
        await Store(0, """{"root":{"User":"new"}}""");
        Assert.Null(await StoredItem());
    }

    [Fact]
    public async Task A_bad_call_gets_an_error_and_changes_nothing()
    {
        await Store(0, Item("kept"));
        (string Field, object? Value, int Code)[] cases =
        [
            ("zrid", null, 400), ("zrid", "", 400), ("version", "1.5", 400), ("version", -1, 400), ("version", int.MaxValue, 400),
            ("force", 2, 400), ("timestamp", "noon", 400), ("os_type", null, 400), ("data_ver", 2, 810),
            ("game_data", "", 400), ("game_data", "[1]", 400), ("game_data", """{"root":{"Item":"lost","User":7}}""", 400),
            ("game_data", """{"root":{"Item":"\ud800"}}""", 400), ("game_data", Item(new string('x', 3_000_000)), 413),
        ];
        // The calls send version 1, which is current, so the changed field is the one reason to
        // refuse them. A missing errorCode becomes 0, which makes an accepted call fail the
        // comparison.
        foreach (var (field, value, code) in cases)
        {
            Assert.Equal((field, code), (field, (int?)(await Store(1, Item("lost"), (field, value)))["errorCode"] ?? 0));
        }

        // The signature is made for "other" and the id changed afterwards, so the two no longer
        // match and the copy of User must stay.
        var forged = ServerRig.Signed(("zrid", "other"));
        forged["zrid"] = User;
        Assert.Equal(401, (int)(await rig.Post("userRemove", new FormUrlEncodedContent(forged)))["errorCode"]!);
        Assert.Equal(400, (int)(await rig.Post("userRemove", new StringContent("{}")))["errorCode"]!);
        Assert.Equal(501, (int)(await rig.Call("userErase"))["errorCode"]!);

        Assert.Equal(1, (int)(await Info())["data"]!["version"]!);
        Assert.Equal("kept", await StoredItem());
    }

    [Fact]
    public async Task A_damaged_database_is_set_aside_and_only_a_whole_upload_starts_a_new_copy()
    {
        // The file is overwritten with question marks while the server runs, so the next calls
        // meet a database that cannot be read.
        rig.Write("data/server.db", new string('?', 4096));

        Assert.Equal(404, (int?)(await Store(7, Item("changed")))["errorCode"]);
        Assert.Equal(404, (int)(await Info())["errorCode"]!);
        // Unlike the refused upload, this one has data_ver inside root. It is accepted without a
        // stored copy and continues from the caller's version: 7 becomes 8.
        Assert.Equal(8, (int)(await Store(7, """{"root":{"Item":"all","data_ver":"1"}}"""))["data"]!["version"]!);
    }

    static string Item(string text) => $$$"""{"root":{"Item":"{{{text}}}"}}""";

    /// <summary>
    /// The changes come last, so Signed lets them replace a default of the same name, or drop it
    /// when the value is null.
    /// </summary>
    Task<JsonNode> Store(int version, string payload, params (string, object?)[] changes) => rig.Call(
        "userStore", [("zrid", User), ("device", "desk"), ("version", version), ("force", 0), ("game_data", payload), ("data_ver", 1), .. changes]);

    Task<JsonNode> Info(bool full = true, string user = User) =>
        rig.Call("userInfo", ("zrid", user), ("data_type", full ? 1 : 0), ("data_ver", 1));

    async Task<string?> StoredItem(string user = User) => (string?)(await Info(user: user))["data"]!["game_data"]!["root"]!["Item"];
}
