using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Quillary.Tests.Storage;

public sealed class DamagedDatabaseTests : IDisposable
{
    const string User = "player-with-a-long-name";
    const string Database = "data/server.db";
    const string Week = "2030-03-04";

    // The computer players that a fresh server seeds.
    const int RankCrowdSize = 320;

    // A Wednesday noon, UTC.
    static readonly DateTimeOffset Wednesday = new(2030, 3, 6, 12, 0, 0, TimeSpan.Zero);

    readonly ServerRig rig = new();
    readonly MovableClock clock = new() { Now = Wednesday };

    public DamagedDatabaseTests()
    {
        rig.Time = clock;
        rig.Restart();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Damage that failed calls for good or lost every cloud copy: the world board's name flipped in the keys of its
    /// index, so that a computer player's score looks absent and writing it clashes with the index; a score's row moved
    /// from under its index; a cloud copy's record that is no longer JSON; and a column renamed in the stored schema.
    /// </summary>
    [Theory]
    [InlineData("the world board's name flipped in its index", 0)]
    [InlineData("a score row moved from under its index", 0)]
    [InlineData("a record that is not JSON", 404)]
    [InlineData("a column renamed in the schema", 404)]
    public async Task A_damaged_database_is_kept_aside_and_mended_or_started_anew_and_no_call_fails(string damage, int copyAfter)
    {
        Assert.Null((await Store(0, """{"root":{"Item":"mine"},"boards":{"a":{"k":"v"}}}"""))["errorCode"]);
        Assert.Null((await Report(score: 10, weekScore: 3))["errorCode"]);
        var damaged = File.ReadAllBytes(rig.PathOf(Database));
        switch (damage)
        {
            case "the world board's name flipped in its index":
                // Each key of the board's index is a header of four bytes (its size, board and user as text, the row
                // id as a number) and then the text. The flipped top bit makes the board's name text that is not UTF-8,
                // and puts the key out of order. One in eight is flipped, so that most lookups still find their way.
                var keys = Places(damaged, "globalcrowd-"u8.ToArray()).Where(at => damaged[at - 4] == 4 && damaged[at - 3] == 0x19).ToList();
                Assert.True(keys.Count >= RankCrowdSize, $"{keys.Count} keys");
                foreach (var key in keys.Where((_, i) => i % 8 == 0)) damaged[key + 2] ^= 0x80;
                break;
            case "a score row moved from under its index":
                // The player's week score is the last row written, some six hundred rows in. In the table, board and
                // user follow the record's header of five bytes, and that follows the row's id in two bytes. A bit set
                // in the id's high byte keeps the rows in order, while the indexes still name the old id.
                var row = Places(damaged, [.. Encoding.UTF8.GetBytes(Week), .. Encoding.UTF8.GetBytes(User)]).Single(at => damaged[at - 5] == 5);
                var high = row - 7;
                damaged[high] |= (byte)(~damaged[high] & (damaged[high] + 1));
                break;
            case "a record that is not JSON":
                damaged[Places(damaged, """{"k":"v"}"""u8.ToArray()).Single()] ^= 2;
                break;
            default:
                damaged[Places(damaged, "moved_at"u8.ToArray()).Single() + 7] ^= 1;
                break;
        }

        File.WriteAllBytes(rig.PathOf(Database), damaged);
        clock.Now = Wednesday.AddHours(1);
        rig.Restart();

        var report = await Report(score: 20, weekScore: 5);
        Assert.Null(report["errorCode"]);
        var mine = (await All())["rank_user"]!;
        Assert.Equal((20, 5, (int)report["data"]!["week_rank"]!), ((int)mine["global_score"]!, (int)mine["week_score"]!, (int)mine["week_rank"]!));
        Assert.Equal(copyAfter, (int?)(await Info())["errorCode"] ?? 0);
        Assert.Empty(rig.Errors);

        var kept = Assert.Single(Directory.GetFiles(rig.PathOf("data"), "server.db.damaged-*"));
        Assert.Contains(Path.GetFileName(kept), Assert.Single(rig.Warnings), StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal("ok", IntegrityOf(rig.PathOf(Database)));

        // A copy that was dropped is started anew only by a whole upload, as after any loss.
        if (copyAfter == 404) Assert.Equal(1, (int)(await Store(0, """{"root":{"Item":"all","data_ver":"1"}}"""))["data"]!["version"]!);
    }

    /// <summary>
    /// The player's name lies in every table and index: in the cloud copy, among the players and on both boards. A
    /// flipped bit in any one copy of it, or in a board's name beside it, leaves an index that disagrees with its table.
    /// The bit flipped in a board's name makes it text that is not UTF-8 at all.
    /// </summary>
    [Fact]
    public async Task A_bit_flipped_in_a_players_name_or_board_fails_no_call_and_the_damaged_file_is_kept()
    {
        Assert.Null((await Store(0, """{"root":{"Item":"mine"},"boards":{"a":{"k":"v"}}}"""))["errorCode"]);
        Assert.Null((await Report(score: 10, weekScore: 3))["errorCode"]);
        var whole = File.ReadAllBytes(rig.PathOf(Database));
        var name = Encoding.UTF8.GetBytes(User);
        List<(int At, int Bit)> flips =
        [
            .. Places(whole, name).Select(at => (at + (name.Length / 2), 0)),
            .. new[] { "global", Week }.SelectMany(board => Places(whole, [.. Encoding.UTF8.GetBytes(board), .. name]).Select(at => (at + 2, 7))),
        ];
        Assert.True(flips.Count >= 12, $"{flips.Count} places");

        for (var i = 0; i < flips.Count; i++)
        {
            var damaged = (byte[])whole.Clone();
            damaged[flips[i].At] ^= (byte)(1 << flips[i].Bit);
            File.WriteAllBytes(rig.PathOf(Database), damaged);
            clock.Now = Wednesday.AddMinutes(10 * (i + 1));
            rig.Restart();

            var (score, weekScore) = (20 + i, 5 + i);
            var report = await Report(score, weekScore);
            Assert.Equal((i, (int?)null), (i, (int?)report["errorCode"]));
            var mine = (await All())["rank_user"]!;
            Assert.Equal((i, score, weekScore), (i, (int)mine["global_score"]!, (int)mine["week_score"]!));
            Assert.Equal((i, (int)report["data"]!["global_rank"]!), (i, (int)mine["global_rank"]!));
            Assert.Contains((int?)(await Info())["errorCode"] ?? 0, new[] { 0, 404 });
            Assert.Empty(rig.Errors);

            var warning = Assert.Single(rig.Warnings);
            var kept = Directory.GetFiles(rig.PathOf("data"), "server.db.damaged-*").Order(StringComparer.Ordinal).Last();
            Assert.Contains(Path.GetFileName(kept), warning, StringComparison.Ordinal);
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            Assert.Equal("ok", IntegrityOf(rig.PathOf(Database)));
            rig.Warnings.Clear();
        }

        Assert.Equal(3, Directory.GetFiles(rig.PathOf("data"), "server.db.damaged-*").Length);
    }

    static List<int> Places(byte[] bytes, byte[] part)
    {
        var places = new List<int>();
        for (var at = bytes.AsSpan().IndexOf(part); at >= 0; at = bytes.AsSpan(at + 1).IndexOf(part) is var next and >= 0 ? at + 1 + next : -1)
        {
            places.Add(at);
        }

        return places;
    }

    static string? IntegrityOf(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return (string?)command.ExecuteScalar();
    }

    Task<JsonNode> Store(int version, string payload) => rig.Call(
        "userStore", ("zrid", User), ("device", "desk"), ("version", version), ("force", 0), ("game_data", payload), ("data_ver", 1));

    Task<JsonNode> Info() => rig.Call("userInfo", ("zrid", User), ("data_type", 1), ("data_ver", 1));

    Task<JsonNode> Report(int score, int weekScore) => rig.Call(
        "rankReport", ("zrid", User), ("score", score), ("week_score", weekScore), ("week_flag", Week), ("nickname", "Me"), ("extra", null));

    async Task<JsonNode> All()
    {
        var answer = await rig.Call("rankAll", ("zrid", User), ("week_limit", 50), ("global_limit", 100));
        Assert.Null(answer["errorCode"]);
        return answer["data"]!;
    }
}
