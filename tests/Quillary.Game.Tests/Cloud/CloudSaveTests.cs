/*
 * Tests that progress survives the loss of files, conflicts between devices, failed traffic and
 * sudden quits by way of the cloud save. Play makes one whole run in a context of its own: it lets
 * the first sync settle, earns, uploads and answers the progress as text. Other tests keep one
 * synced game open and spoil the traffic through the relay of CloudRig. A later run, often on an
 * empty folder, then shows what the server really holds.
 */
using System.Text.Json.Nodes;
using Quillary.Framework.Net;
using Quillary.Framework.Saving;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Game.Unlocks;
using Quillary.Headless;
using Answer = Quillary.Testing.ScriptedServer.Answer;

namespace Quillary.Tests.Cloud;

public sealed class CloudSaveTests : IDisposable
{
    const int Coins = 102;

    readonly CloudRig cloud = new();

    static DataSyncManager Sync => DataSyncManager.Instance;

    /// <summary>
    /// Reads the singletons of the running game, so it must be taken inside the run. As plain text
    /// it can leave the run's context and be compared with another's.
    /// </summary>
    static string Progress => $"levels {UserData.Instance.GetCurTotalLevelNum()}, coins {ItemData.Instance.GetItemCount(Coins)}";

    public void Dispose() => cloud.Dispose();

    [Fact]
    public void With_the_save_files_deleted_the_local_server_gives_the_progress_back()
    {
        using var saved = new SavedGame();
        var before = FreshContext.Run(WinTheFirstLevel, saved.Folder);
        foreach (var file in Directory.GetFiles(saved.Folder)) File.Delete(file);

        Assert.StartsWith("levels 1,", (string)before!);
        Assert.Equal(before, FreshContext.Run(ComeBack, ServerSettings.Local, saved.Folder));
        // Without a server the progress can only come from the files that the run before has
        // written again.
        Assert.Equal(before, FreshContext.Run(ComeBack, ServerSettings.None, saved.Folder));

        static string WinTheFirstLevel(string folder)
        {
            using var game = Player.InLevel(1, new() { Server = ServerSettings.Local, DataFolder = folder });
            game.WinLevel();
            Earn(game, coins: 123);
            // Nothing asks for an upload here; the wait is long enough for the automatic one to
            // fall due.
            game.Wait(DataSyncManager.AutoSyncInterval + 5);
            Settle(game);
            return Progress;
        }

        // Without a save the game goes straight into level 1, and must leave it when the copy arrives.
        static string ComeBack(string server, string folder)
        {
            using var game = Player.Start(new() { Server = server, DataFolder = folder });
            game.WaitForHome();
            game.Click("Play");
            game.WaitForLevel();
            Assert.Equal(2, game.Level.ID);
            Assert.True(SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.InnerHammer));
            return Progress;
        }
    }

    /// <summary>
    /// Both devices start from the same one level. With 5 and 3 more the first wins, with 3 and 5
    /// the second; with 3 each the second wins, being the last to meet the server.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 5)]
    [InlineData(3, 3)]
    public void Of_two_devices_that_played_apart_the_one_further_on_wins_and_a_tie_goes_to_the_latecomer(int firstLevels, int secondLevels)
    {
        using var first = new SavedGame();
        using var second = new SavedGame();
        var online = cloud.Relay.Address;
        Assert.Equal(Play(online, first, levels: 1), Play(online, second));

        var firstProgress = Play(online, first, firstLevels, coins: 100);
        // Played without the server, so the two copies drift apart until the second device comes
        // online below.
        var secondProgress = Play(ServerSettings.None, second, secondLevels, coins: 200);
        var winner = firstLevels > secondLevels ? firstProgress : secondProgress;

        Assert.Equal(winner, Play(online, second));
        using var newDevice = new SavedGame();
        // An empty device can only show the server's copy, which proves that the winner was stored
        // there too.
        Assert.Equal(winner, Play(online, newDevice));
    }

    [Fact]
    public void An_upload_that_meets_a_newer_copy_takes_it_over_and_goes_on_syncing()
    {
        using var game = StartSynced();
        using var other = new SavedGame();
        // The other device moves the server's copy ahead while this game still runs on the older
        // one. The single coin earned next is given up for that copy.
        var ahead = Play(cloud.Relay.Address, other, levels: 4, coins: 9);

        Earn(game, coins: 1);
        UploadNow(game);

        Assert.Equal(ahead, Progress);
        Assert.True(Sync.IsWorking);
    }

    [Fact]
    public void Only_changed_records_go_up_and_at_most_once_a_minute()
    {
        using var game = StartSynced();
        Assert.Contains("data_ver", Names(0));
        Assert.DoesNotContain("NetSync", Names(0));
        var uploads = cloud.Uploads.Count;

        Earn(game, coins: 5);
        // 45 seconds are still within the minute, so nothing may go up; the 20 allowed next carry
        // the wait past it.
        game.Wait(45);
        Assert.Equal(uploads, cloud.Uploads.Count);
        game.WaitUntil(() => cloud.Uploads.Count > uploads, limit: 20);

        Assert.Contains("Item", Names(uploads));
        Assert.DoesNotContain(Names(uploads), name => name is "data_ver" or "SystemOpen");
    }

    [Fact]
    public void A_record_saved_again_during_its_upload_goes_up_with_the_next()
    {
        using var game = StartSynced();
        // Holding the traffic keeps the upload open, so that the next earnings are saved while it
        // is still under way.
        cloud.Relay.Holds = _ => true;
        Earn(game, coins: 1);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.WaitUntil(() => Sync.SyncStatus == DataSyncStatus.Syncing);

        Earn(game, levels: 1, coins: 10);
        cloud.Relay.Release();
        Settle(game);
        UploadNow(game);

        using var other = new SavedGame();
        Assert.Equal(Progress, Play(cloud.Relay.Address, other));
    }

    [Fact]
    public void A_failed_upload_is_repeated()
    {
        using var game = StartSynced();
        cloud.Relay.Script = _ => new Answer("", 500);
        Earn(game, levels: 2, coins: 10);
        UploadNow(game);

        cloud.Relay.Script = cloud.Forward;
        // Nothing new is earned before this second try, so the records can only arrive if the
        // failed upload left them marked as changed.
        UploadNow(game);

        using var other = new SavedGame();
        Assert.Equal(Progress, Play(cloud.Relay.Address, other));
    }

    [Fact]
    public void A_failed_download_is_tried_again_in_the_same_run_even_through_an_outage()
    {
        using var other = new SavedGame();
        var stored = Play(cloud.Relay.Address, other, levels: 4);
        // Fails only one kind of request, so the first download stays incomplete; after that every
        // request fails for a while.
        cloud.Relay.Script = request => request.Field("data_type") == "1" ? new Answer("", 500) : cloud.Forward(request);
        using var game = CloudRig.StartLoggedIn(cloud.Relay.Address);
        game.Wait(5);
        cloud.Relay.Script = _ => new Answer("", 500);
        game.Wait(70);
        Assert.NotEqual(stored, Progress);

        cloud.Relay.Script = cloud.Forward;
        game.WaitUntil(() => Sync.IsWorking, limit: 130);
        Assert.Equal(stored, Progress);
    }

    [Fact]
    public void An_incompatible_copy_ends_the_sync_for_the_run()
    {
        using var game = StartSynced();
        cloud.Relay.Script = _ => new Answer("""{"errorCode":810}""");
        Earn(game, coins: 1);
        UploadNow(game);

        Assert.Equal((DataSyncStatus.Incompatible, false, 0), (Sync.SyncStatus, Sync.IsWorking, Sync.LocalDataInfo.version));
    }

    [Fact]
    public void An_upload_asked_for_at_once_holds_what_has_not_been_saved_yet()
    {
        using var game = StartSynced();

        // The checks and the saves have different periods, so one of these rounds has its check first.
        for (var round = 0; round < 3; round++)
        {
            var uploads = cloud.Uploads.Count;
            // Unlike Earn, this sends no save event, so the coin is still unsaved when the upload
            // is asked for.
            ItemData.Instance.AddSingleItem(ItemData.Instance.CreateItem(Coins, 1), default);
            UploadNow(game);
            // Looks through all uploads of the round, since the item need not be in the first.
            Assert.Contains("Item", Enumerable.Range(uploads, cloud.Uploads.Count - uploads).SelectMany(Names));
        }
    }

    [Fact]
    public void An_upload_that_is_never_answered_is_given_up_and_repeated()
    {
        using var game = StartSynced();
        // A null answer leaves the request without any reply, so only the game's own time limit
        // can end it.
        cloud.Relay.Script = _ => null;
        Earn(game, levels: 2);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.WaitUntil(() => Sync.SyncStatus == DataSyncStatus.Syncing);
        // Longer frames get through the long wait in fewer steps.
        game.Host.FrameLength = 0.25f;
        game.WaitUntil(() => Sync.SyncStatus == DataSyncStatus.Finish, limit: 130);

        cloud.Relay.Script = cloud.Forward;
        UploadNow(game);
        Assert.Contains("Counter", Names(cloud.Uploads.Count - 1));
    }

    [Fact]
    public void Quitting_while_the_winner_of_a_conflict_goes_up_leaves_no_mixed_copy()
    {
        using var first = new SavedGame();
        using var second = new SavedGame();
        var online = cloud.Relay.Address;
        var winner = Play(online, first, levels: 3);
        // The second device takes over the three levels and adds coins. Levels are then equal, so
        // the first device, coming last, wins the tie and has to send its copy up.
        Play(online, second, coins: 500);

        cloud.Relay.Script = request => request.Name == "userStore" ? null : cloud.Forward(request);
        using (var game = CloudRig.StartLoggedIn(online, first.Folder))
        {
            // Leaving the block here ends the run in the middle of the upload, which the relay
            // never answers.
            game.WaitUntil(() => Sync.IsWorking && Sync.SyncStatus == DataSyncStatus.Syncing);
        }

        cloud.Relay.Script = cloud.Forward;
        Play(online, first);

        using var newDevice = new SavedGame();
        Assert.Equal(winner, Play(online, newDevice));
    }

    [Fact]
    public void A_win_goes_up_at_once_and_what_came_after_it_goes_up_as_the_window_closes()
    {
        using var first = new SavedGame();
        var online = cloud.Relay.Address;
        var played = (string)FreshContext.Run(WinThenCloseAtOnce, online, first.Folder)!;

        Assert.StartsWith("levels 1,", played);
        using var otherDevice = new SavedGame();
        Assert.Equal(played, Play(online, otherDevice));

        static string WinThenCloseAtOnce(string server, string folder)
        {
            using var game = CloudRig.StartLoggedIn(server, folder);
            Settle(game);
            game.WaitForLevel();
            game.WinLevel();
            // One second short of the regular check, so that the upload seen here comes from the
            // win itself.
            game.Wait(DataSyncManager.FetchSyncDataInterval - 1);
            Settle(game);
            Assert.DoesNotContain("Counter", Waiting() ?? []);

            // Added right before the close and not saved, so that closing has to save it and send
            // it up.
            ItemData.Instance.AddSingleItem(ItemData.Instance.CreateItem(Coins, 321), default);
            game.CloseWindow();
            game.WaitUntil(() => game.HasClosed, limit: DataSaver.CloseWaitSeconds + 0.1);
            Assert.Null(Waiting());
            return Progress;

            // Names the records that are still to go up; null means that none are left.
            static IEnumerable<string>? Waiting() => DataManager.Instance.GetData<PlayerDataProxy>()!.GetSyncData(isAll: false)?.Select(record => record.field);
        }
    }

    /// <summary>One whole run of the game, in its own context. Answers the progress it ends with.</summary>
    static string Play(string server, SavedGame saved, int levels = 0, int coins = 0) => (string)FreshContext.Run(Run, server, saved.Folder, levels, coins)!;

    static string Run(string server, string folder, int levels, int coins)
    {
        using var game = CloudRig.StartLoggedIn(server, folder);
        // The server's copy must be in before anything is earned, or the earnings would belong to
        // a copy that is about to be replaced.
        Settle(game);
        Earn(game, levels, coins);
        UploadNow(game);
        return Progress;
    }

    static void Earn(Player game, int levels = 0, int coins = 0)
    {
        if (levels > 0) CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, levels);
        if (coins > 0) ItemData.Instance.AddSingleItem(ItemData.Instance.CreateItem(Coins, coins), default);
        // The save is asked for at once and given a frame, so that an upload after this finds the
        // records changed.
        AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        game.Step();
    }

    static void UploadNow(Player game)
    {
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        // The request is served at the next check, which may be a whole interval away.
        game.Wait(DataSyncManager.FetchSyncDataInterval);
        Settle(game);
    }

    static void Settle(Player game)
    {
        // A sync just asked for needs a few frames to change the status; without them the wait
        // could pass on the old one. A failed or incompatible sync counts as settled too.
        game.Step(3);
        game.WaitUntil(() => Sync.SyncStatus is not (DataSyncStatus.Query or DataSyncStatus.Syncing));
    }

    /// <summary>
    /// Gets the first full upload out of the way, so that later uploads hold only what a test
    /// changes. The caller has to dispose of the game.
    /// </summary>
    Player StartSynced()
    {
        var game = CloudRig.StartLoggedIn(cloud.Relay.Address);
        Settle(game);
        game.Wait(4);
        UploadNow(game);
        return game;
    }

    /// <summary>
    /// Counts uploads from 0 in the order the relay received them and answers the record names
    /// under the root of the uploaded data.
    /// </summary>
    List<string> Names(int upload) => [.. JsonNode.Parse(cloud.Uploads[upload].Field("game_data")!)!["root"]!.AsObject().Select(record => record.Key)];
}
