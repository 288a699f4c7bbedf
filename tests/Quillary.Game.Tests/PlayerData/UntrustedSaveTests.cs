/*
 * Checks that damaged or impossible save data neither gets into the game nor costs the player what
 * can still be recovered. One group of tests hands bad cloud copies to a running game and expects
 * no change. The other plays and uploads a session, spoils the save file between sessions, and
 * starts again to see the file kept aside and the progress come back from the local server.
 * Sessions run through FreshContext and share only the save folder and the server's copy, so the
 * order of play, upload, spoil and return matters.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quillary.Framework.Net;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Player;
using Quillary.Headless;
using Quillary.Tests.Level.Windows;
using Quillary.Tests.Meta.Shop;

namespace Quillary.Tests.PlayerData;

/// <summary>Saves and cloud copies that hold what no play can reach, or that had to be remade.</summary>
public class UntrustedSaveTests
{
    const int Hearts = 101, Coins = 102;
    /// <summary>
    /// The items are a list of texts, each of which is JSON again, hence the escaped quotes inside.
    /// </summary>
    const string GoodItems = """["{\"id\":102,\"count\":7}"]""";
    const string GoodUser = """{"userName":"Cloud"}""";

    /// <summary>
    /// The brackets balance, so this is well-formed JSON; its depth is what a reader must
    /// withstand.
    /// </summary>
    static readonly string deeplyNested = new string('[', 100_000) + new string(']', 100_000);

    static PlayerDataProxy Save => DataManager.Instance.GetData<PlayerDataProxy>()!;

    /// <summary>
    /// One line of text holds all that the tests compare, so a session can return it and two
    /// sessions can be set side by side.
    /// </summary>
    static string Progress => $"levels {UserData.Instance.GetCurTotalLevelNum()}, level {UserData.Instance.GetCurrentLevelId()}, " +
        $"name {UserData.Instance.GetUserName()}, items {ItemData.Instance.GetSnapshotInfo()}";

    /// <summary>
    /// Each row names one record and what to put there: counts below zero, a count of 2 to the
    /// power of 40, which no 32-bit number holds, an object where a list belongs, level ids out of
    /// range, or text that is cut off. Some rows mix a bad entry with a good one, so a single bad
    /// entry must be enough for a refusal.
    /// </summary>
    public static TheoryData<string, string> AbsurdRecords => new()
    {
        { "Item", """["{\"id\":102,\"count\":-999999}"]""" },
        { "Item", """["{\"id\":101,\"count\":-5}","{\"id\":102,\"count\":7}"]""" },
        { "Item", """["{\"id\":102,\"count\":1099511627776}"]""" },
        { "Item", """{"id":102,"count":7}""" },
        { "Item", deeplyNested },
        { "User", """{"LevelData":{"LevelId":1000000000}}""" },
        { "User", """{"LevelData":{"LevelId":-7}}""" },
        { "User", """{"LevelData":{"CompletedRandomLevelCount":4,"RandomLevelId":5}}""" },
        { "Counter", """{"infos":[{"type":1,"value":9},{"type":2,"value":-3}]}""" },
        { "SystemOpen", "{ cut off" },
    };

    [Theory]
    [MemberData(nameof(AbsurdRecords))]
    public void A_cloud_copy_with_a_record_that_no_play_can_reach_replaces_nothing(string name, string record)
    {
        using var save = new SavedGame();
        using var game = Player.Start(new() { DataFolder = save.Folder, ExpectedErrors = ["StrToClass", "cloud copy is refused"] });
        UserData.Instance.SetUserName("Ada");
        ItemData.Instance.AddSingleItemWithParams(Coins, 123, PropChangedReason.Editor);
        var before = Progress;

        // Nine levels are more than the local save has, so a refusal comes from the bad record and
        // not from the copy being behind.
        var copy = CloudCopy(levels: 9);
        // This replaces one of the three good records, or adds a fourth in the case of SystemOpen.
        copy["root"]![name] = record;

        Assert.False(Save.ApplySyncData(copy));
        // The named records are refused as well, even in the rows where the bad record is Counter
        // or SystemOpen, which the list does not name.
        Assert.False(Save.ApplySyncRecords(copy, ["Item", "User"]));
        Assert.Equal(before, Progress);
        // A refused copy must not set the local save aside either, so no file with the replaced
        // ending may appear.
        Assert.Empty(Directory.GetFiles(save.Folder, "*." + PlayerDataProxy.Replaced + "*"));
    }

    [Theory]
    [InlineData("another record's file")]
    [InlineData("{}")]
    [InlineData("a folder")]
    public void A_save_of_the_wrong_shape_is_kept_aside_and_the_server_gives_the_progress_back(string inItsPlace)
    {
        using var saved = new SavedGame();
        var (file, other) = ((string, string))FreshContext.Run(ReachLevelSixAndUpload, saved.Folder)!;
        // The file must go first: a folder cannot be created over it, and File.Copy without
        // overwrite would throw.
        File.Delete(file);
        // The folder gets a file inside so that its content can be recognised later. The empty
        // object is encrypted like a save but holds no save data, and the default case puts the
        // file of another data proxy in the place of the player's.
        switch (inItsPlace)
        {
            case "a folder":
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(file).FullName, "notes.txt"), "mine");
                break;
            case "{}":
                File.WriteAllBytes(file, XXTEA.Encrypt("{}"u8.ToArray(), "pinebark_wovelm_q"));
                break;
            default:
                File.Copy(other, file);
                break;
        }

        // The content is noted before the next start moves it. Bytes become Base64 text so that
        // the folder and file cases can be compared in the same way.
        var wrong = Directory.Exists(file) ? "mine" : Convert.ToBase64String(File.ReadAllBytes(file));
        // A player at level 6 has passed five levels, which is the total that the server must give
        // back.
        Assert.Equal(5, FreshContext.Run(ComeBack, saved.Folder, inItsPlace == "a folder"));

        var kept = file + ".damaged";
        Assert.Equal(wrong, Directory.Exists(kept) ? File.ReadAllText(Path.Combine(kept, "notes.txt")) : Convert.ToBase64String(File.ReadAllBytes(kept)));
        // Besides the one kept aside, a new save stands at the old path, as a file even where a
        // folder had been.
        Assert.True(File.Exists(file));

        static (string, string) ReachLevelSixAndUpload(string folder)
        {
            using var game = Player.Start(new() { Level = 6, Server = ServerSettings.Local, DataFolder = folder });
            GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
            // The wait outlasts one fetch interval, so the sync that was asked for has had its
            // turn before the status is read.
            game.Wait(DataSyncManager.FetchSyncDataInterval + 1);
            game.WaitUntil(() => DataSyncManager.Instance.SyncStatus == DataSyncStatus.Finish);
            return (Save.GetFileSavePath(), DataManager.Instance.GetData<UnImportantProxy>()!.GetFileSavePath());
        }

        static int ComeBack(string folder, bool isFolder)
        {
            using var game = Player.Start(new()
            {
                Server = ServerSettings.Local,
                DataFolder = folder,
                ExpectedErrors = ["holds no PlayerSaveData", "could not be read", "A folder stands"],
            });
            // The local save gives no progress now, so the total can reach five only once the
            // server's copy has been taken.
            game.WaitUntil(() => UserData.Instance.GetCurTotalLevelNum() == 5);
            // A folder in the way is also told to the player in a window; the other two shapes
            // raise no such check here.
            if (isFolder)
            {
                var notice = game.WaitFor<Window_CommonPopView>();
                Assert.Equal(DiskFullNotice.FolderTextKey, notice.tip.textKey);
            }

            return UserData.Instance.GetCurTotalLevelNum();
        }
    }

    [Fact]
    public void A_cloud_copy_of_more_levels_than_this_game_has_moves_the_player_to_the_last()
    {
        using var game = Player.Start(new() { Level = 2 });
        var copy = CloudCopy(levels: 300);
        // Level 250 is not in this game's table, yet it is a number that a longer game could
        // reach. So the copy is accepted, unlike the one with level 1000000000, and the player
        // lands on the last main level.
        copy["root"]!["User"] = """{"LevelData":{"LevelId":250}}""";

        Assert.True(Save.ApplySyncData(copy));
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);

        Assert.Equal(UserData.Instance.GetLastMainLevelId(), UserData.Instance.GetCurrentLevelId());
    }

    [Fact]
    public void The_save_that_a_cloud_copy_replaced_is_kept_and_can_be_brought_back()
    {
        using var save = new SavedGame();
        var (before, kept) = ((string, string))FreshContext.Run(TakeCloudCopy, save.Folder)!;
        // Without this check the test would also pass if the cloud copy had never reached the save
        // file.
        Assert.NotEqual(before, FreshContext.Run(ReadProgress, save.Folder));

        // The kept file has the save's name plus one more ending, so cutting at the last dot gives
        // the save's own path. Moving it there over the newer save is all that is needed to bring
        // the old progress back.
        File.Move(kept, kept[..kept.LastIndexOf('.')], overwrite: true);

        Assert.Equal(before, FreshContext.Run(ReadProgress, save.Folder));

        static (string, string) TakeCloudCopy(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder });
            UserData.Instance.SetUserName("Ada");
            ItemData.Instance.AddSingleItemWithParams(Coins, 123, PropChangedReason.Editor);
            var before = Progress;
            Assert.True(Save.ApplySyncData(CloudCopy(levels: 9)));
            // Single also demands that one replacement leaves exactly one kept file.
            return (before, Assert.Single(Directory.GetFiles(folder, "*." + PlayerDataProxy.Replaced)));
        }
    }

    /// <summary>
    /// An attribute takes only constants, so the word "deep" stands for the deeply nested text and
    /// is swapped for it in the body.
    /// </summary>
    [Theory]
    [InlineData("Item", """["{\"id\":102,\"count\":-5000}"]""")]
    [InlineData("Item", """{"id":102}""")]
    [InlineData("Item", "deep")]
    [InlineData("User", """{"userName":"Ada","LevelData":{"LevelId":-7}}""")]
    public void A_damaged_saved_record_starts_afresh_and_then_takes_the_cloud_copy_of_it(string name, string damaged)
    {
        using var save = new SavedGame();
        var synced = (string)FreshContext.Run(PlayAndSync, save.Folder)!;
        var file = (string)FreshContext.Run(Spoil, save.Folder, name, damaged == "deep" ? deeplyNested : damaged, false)!;
        // The bytes are read before the next start, which sets the spoiled file aside and writes a
        // new one at the same path.
        var spoiled = File.ReadAllBytes(file);

        var (alone, mended) = ((string, string))FreshContext.Run(ComeBack, save.Folder)!;

        // A minus sign would mean that -5000 or -7 had got into the progress. Loaded alone, the
        // save must also differ from what was synced, since the spoiled record began afresh; after
        // the sync the two must be equal.
        Assert.DoesNotContain("-", alone);
        Assert.NotEqual(synced, alone);
        Assert.Equal(synced, mended);
        Assert.Contains(Directory.GetFiles(save.Folder, "*.damaged*"), kept => File.ReadAllBytes(kept).SequenceEqual(spoiled));

        // Once the records are mended, the sync record is again what a sound save has always held.
        Assert.Equal(["info", "recordDataVersion"], SyncRecordKeys(file));

        static string PlayAndSync(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder, Server = ServerSettings.Local, Level = 3 });
            UserData.Instance.SetUserName("Ada");
            ItemData.Instance.AddSingleItemWithParams(Coins, 123, PropChangedReason.Editor);
            UploadNow(game);
            return Progress;
        }

        // What the save alone gives is seen when it has been loaded, before the server can answer.
        static (string, string) ComeBack(string folder)
        {
            var alone = "";
            var options = new PlayerOptions { DataFolder = folder, Server = ServerSettings.Local, ExpectedErrors = ["StrToClass", "starts afresh", "could not be read"] };
            // The handler is registered in the callback of Start, because an event sent during
            // loading would be missed if it were registered after Start returned.
            using var game = Player.Start(options, () => AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => alone = Progress));
            Assert.True(ItemData.Instance.GetItemCount(Hearts) >= 0);
            game.WaitUntil(() => DataSyncManager.Instance.IsWorking);
            return (alone, Progress);
        }
    }

    /// <summary>
    /// A purchase record that starts afresh has lost its ledger, but not the items that its orders gave: the cloud's
    /// copy gives the ledger back and pays none of its orders again, and an order bought before the server answered
    /// stays in the ledger that comes back; so too in a save written before the orders were noted apart.
    /// </summary>
    [Theory]
    [InlineData("{ cut off", false)]
    [InlineData("""{"m_deliveredOrders":[{"orderId":""}]}""", false)]
    [InlineData("{ cut off", true)]
    public void A_purchase_record_that_starts_afresh_gets_its_ledger_back_and_pays_no_order_twice(string damaged, bool savedBeforeHeldOrders)
    {
        using var save = new SavedGame();
        var crate = (int)FreshContext.Run(BuyAndSync, save.Folder)!;
        // Spoil closes its own game before it edits, so the next session is the first to load the
        // damaged purchase record.
        FreshContext.Run(Spoil, save.Folder, QevDataManager.Instance.SaveName, damaged, savedBeforeHeldOrders);
        FreshContext.Run(BuyAlone, save.Folder);

        var (coins, orders, crateOffered) = ((int, string, bool))FreshContext.Run(ComeBack, save.Folder)!;

        // The total is what the first session ended with plus the 1000 coins of coins_1. Paying
        // the starter order again on the ledger's return would make it higher.
        Assert.Equal(crate + 1000, coins);
        Assert.Equal($"{ShopPlay.Starter} coins_1", orders);
        // The starter offer must be gone, which shows that the returned ledger counts as a
        // purchase and not just as a list.
        Assert.False(crateOffered);

        static int BuyAndSync(string folder)
        {
            using var game = Player.Start(Online(folder));
            game.Buy(ShopPlay.Starter);
            game.ClaimReward();
            UploadNow(game);
            return ItemData.Instance.GetItemCount(Coins);
        }

        static void BuyAlone(string folder)
        {
            // With no server the lost ledger cannot come back yet, so this order is written into
            // the fresh, empty one and has to be merged later.
            using var game = Player.Start(Online(folder) with { Server = ServerSettings.None });
            game.Buy("coins_1");
            game.ClaimReward();
        }

        static (int, string, bool) ComeBack(string folder)
        {
            using var game = Player.Start(Online(folder));
            game.WaitUntil(() => DataSyncManager.Instance.IsWorking);
            // Working alone does not mean that the exchange is over, so the test also waits until
            // nothing is being queried or synced, and then two seconds more for late grants to
            // show in the coins.
            game.WaitUntil(() => DataSyncManager.Instance.SyncStatus is not (DataSyncStatus.Query or DataSyncStatus.Syncing));
            game.Wait(2);
            var orders = string.Join(' ', QevDataManager.Instance.DeliveredOrders.Select(order => order.productId));
            return (ItemData.Instance.GetItemCount(Coins), orders, StoreDataManager.Instance.GetStoreItemIsValid(ShopPlay.Starter));
        }

        static PlayerOptions Online(string folder) => new()
        {
            DataFolder = folder,
            Server = ServerSettings.Local,
            Level = 13,
            Settings = """{"publisherStandIn":{"userId":"4711"}}""",
            ExpectedErrors = ["StrToClass", "starts afresh", "could not be read"],
        };
    }

    /// <summary>
    /// Writes the record into the save file as someone with the key could, and answers the file; with
    /// <paramref name="withoutHeldOrders"/> the file is as a game that did not note its orders apart wrote it.
    /// </summary>
    internal static string Spoil(string folder, string name, string record, bool withoutHeldOrders = false)
    {
        string path;
        // This start is made just to learn the path. The block closes the game before the file is
        // read, since a game still open could write over the edit.
        using (var game = Player.Start(new() { DataFolder = folder })) path = Save.GetFileSavePath();

        var json = ReadSaveFile(path);
        // If the save no longer had this member, removing it below would change nothing and the
        // case without it would test nothing.
        Assert.NotNull(json["heldOrders"]);
        if (withoutHeldOrders) json.AsObject().Remove("heldOrders");
        // The records sit as texts under their names, so even a cut-off record leaves the file
        // around it valid JSON, and one record alone is damaged.
        json["dic_subData"]![name] = record;
        File.WriteAllBytes(path, XXTEA.Encrypt(Encoding.UTF8.GetBytes(json.ToJsonString()), AppSetting.DataEncryptKey));
        return path;
    }

    static JsonNode ReadSaveFile(string path) => JsonNode.Parse(Encoding.UTF8.GetString(XXTEA.Decrypt(File.ReadAllBytes(path), AppSetting.DataEncryptKey)!))!;

    /// <summary>
    /// The sync record is a text inside the decrypted save and has to be parsed a second time. Its
    /// keys are sorted so that the order of writing does not matter.
    /// </summary>
    static string[] SyncRecordKeys(string path) =>
        [.. JsonNode.Parse((string)ReadSaveFile(path)["dic_subData"]!["NetSync"]!)!.AsObject().Select(member => member.Key).Order(StringComparer.Ordinal)];

    static string ReadProgress(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder });
        return Progress;
    }

    /// <summary>
    /// The order matters: the sync must be working before it is asked for anything, and the save
    /// must be written first, because changes that are only in memory are not offered for upload.
    /// After the interval and three steps the exchange has begun, so waiting for its end cannot
    /// succeed too early.
    /// </summary>
    static void UploadNow(Player game)
    {
        game.WaitUntil(() => DataSyncManager.Instance.IsWorking);
        AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.Wait(DataSyncManager.FetchSyncDataInterval);
        game.Step(3);
        game.WaitUntil(() => DataSyncManager.Instance.SyncStatus is not (DataSyncStatus.Query or DataSyncStatus.Syncing));
    }

    /// <summary>
    /// All three records are sound, and a test spoils or replaces the one it is about. As in a real
    /// save, each is a JSON text under its name.
    /// </summary>
    static JsonObject CloudCopy(int levels) => new()
    {
        ["root"] = new JsonObject { ["Counter"] = $$"""{"infos":[{"type":1,"value":{{levels}}}]}""", ["Item"] = GoodItems, ["User"] = GoodUser },
    };
}
