/*
 * Checks what the player data keeps over a restart, which records it offers to the cloud, and when
 * it takes or refuses a cloud copy. The restart tests play one session through FreshContext in a
 * SavedGame folder, let it close, and start a second game on the same folder to compare. The cloud
 * tests build a copy with CloudCopy, hand it to ApplySyncData and read the result from the data
 * singletons, so a game must be running before any of them is touched.
 */
using System.Text.Json.Nodes;
using Quillary.Game.Analytics;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Localization;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.PlayerData;

public class SavedProgressTests
{
    const int Coin = 102, UnlimitedHearts = 301;

    static PlayerDataProxy Save => DataManager.Instance.GetData<PlayerDataProxy>()!;

    [Fact]
    public void Items_rewards_unlocks_language_and_profile_survive_a_restart()
    {
        using var save = new SavedGame();
        // The first session answers with plain strings, taken before it closed, so the second can
        // be compared with them without sharing any of its objects.
        var (items, reward) = ((string, string))FreshContext.Run(PlayAndQuit, save.Folder)!;

        using var game = Player.Start(new() { DataFolder = save.Folder, Seed = 2, StartTime = PlayerOptions.DefaultStartTime.AddMinutes(10) });

        Assert.Equal(items, ItemData.Instance.GetSnapshotInfo());
        // 3600 seconds were granted and the second session starts ten minutes after the default
        // start time, so about 3000 are left: the time runs on while the game is closed. The ten
        // seconds either way allow for the time that the sessions themselves take.
        Assert.InRange(ItemData.Instance.GetCountDownTime(UnlimitedHearts), 2990, 3010);
        Assert.Equal(reward, DataHelper.GetRecordReward("chest")!.Serialize());
        Assert.True(SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.InnerHammer));
        Assert.Equal(SystemLanguage.German, DataHelper.CurrentLanguage);
        Assert.Equal(("Ada", 3), (UserData.Instance.GetUserName(), UserData.Instance.GetAvatarId()));
        Assert.False(GuideData.Instance.CanShowBattlePassGuide());
        // Both starts fall on the same day, so there are two logins but one active day.
        Assert.Equal((2, 1), (DataHelper.GetCounterCount(CounterType.loginCount_day), UserRecordCtrl.activeDayCount));
    }

    [Fact]
    public void Only_records_written_since_their_upload_are_offered_to_the_cloud()
    {
        using var game = Player.Start();
        DataManager.Instance.SaveData();
        Save.ClearNetDirty();

        // The new name is only in memory at first, so nothing is offered until SaveData has
        // written it. A failed upload leaves the record on offer, and a successful one clears it.
        UserData.Instance.SetUserName("Ada");
        Assert.Null(Save.GetSyncData(isAll: false));
        DataManager.Instance.SaveData();
        Save.SyncDataFinish(["User"], success: false);
        Assert.Equal("User", Assert.Single(Save.GetSyncData(isAll: false)!).field);

        Save.SyncDataFinish(["User"], success: true);
        Assert.Null(Save.GetSyncData(isAll: false));
        // The sync bookkeeping itself stays out even when all records are asked for.
        Assert.DoesNotContain(Save.GetSyncData(isAll: true)!, record => record.field == "NetSync");
    }

    /// <summary>
    /// The local save has three passed levels. A copy with three is no further on and is refused;
    /// one with four is taken.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_cloud_copy_is_taken_only_when_it_is_further_on(int cloudLevels, bool taken)
    {
        using var game = Player.Start();
        CommonCounterManager.Instance.PassLevel(3);

        Assert.Equal(taken, Save.ApplySyncData(CloudCopy(cloudLevels, item: """["{\"id\":102,\"count\":7}"]""", user: """{"userName":"Ada","LevelData":null}""")));

        Assert.Equal(taken, ItemData.Instance.GetSnapshotInfo() == "102_7");
        Assert.Equal(taken, UserData.Instance.GetUserName() == "Ada");
        // The level id is 1 in both cases: PassLevel raised the counter without moving the level,
        // and the copy's LevelData is null.
        Assert.Equal(1, UserData.Instance.GetCurrentLevelId());
    }

    [Theory]
    [InlineData("{ cut off")]
    [InlineData("null")]
    [InlineData("""["{}"]""")]
    public void An_unreadable_cloud_record_leaves_the_whole_local_save(string damaged)
    {
        using var game = Player.Start(new() { ExpectedErrors = ["StrToClass", "cloud copy is refused"] });
        UserData.Instance.SetUserName("Ada");
        ItemData.Instance.AddSingleItemWithParams(Coin, 123, PropChangedReason.Editor);
        var items = ItemData.Instance.GetSnapshotInfo();

        // The copy's counter is sound and far ahead, with 9 levels against 0, but its item and
        // user records are damaged. The total must still be 0 afterwards, which shows that the
        // good counter was not applied alone.
        Assert.False(Save.ApplySyncData(CloudCopy(9, item: damaged, user: damaged)));

        Assert.Equal((0, "Ada", items), (UserData.Instance.GetCurTotalLevelNum(), UserData.Instance.GetUserName(), ItemData.Instance.GetSnapshotInfo()));
    }

    /// <summary>
    /// The first record has null entries around the good one, the second a time stamp far out of
    /// range. In both, the nine levels must still be readable after a restart.
    /// </summary>
    [Theory]
    [InlineData("""{"infos":[null,{"type":1,"value":9},null]}""")]
    [InlineData("""{"infos":[{"type":1,"value":9}],"day_timeStamp":999999999999999}""")]
    public void A_cloud_record_with_senseless_parts_does_not_stop_the_next_start(string counters)
    {
        using var save = new SavedGame();
        FreshContext.Run(TakeAndQuit, save.Folder, counters);

        using var game = Player.Start(new() { DataFolder = save.Folder });

        Assert.Equal(9, UserData.Instance.GetCurTotalLevelNum());

        static void TakeAndQuit(string folder, string counters)
        {
            using var game = Player.Start(new() { DataFolder = folder });
            // The copy holds nothing but the counter, so the damaged parts reach the save file and
            // are met again when the next session loads it.
            Save.ApplySyncData(new JsonObject { ["root"] = new JsonObject { ["Counter"] = counters } });
        }
    }

    [Fact]
    public void Unlimited_hearts_of_a_cloud_copy_show_at_once()
    {
        using var game = Player.Start(new() { Level = 2 });
        var items = new JsonArray(ItemData.Instance.CreateItem(UnlimitedHearts, 3600)!.Serialize());

        // The copy replaces the items behind the back of the open screen; the event that follows
        // tells the game about it, and the top bar must then show the unlimited sign.
        Save.ApplySyncData(CloudCopy(9, items.ToJsonString(), user: "{}"));
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);

        Assert.True(game.WaitFor<ExpireCurrencyTopItem>().obj_unlimited.ActiveSelf);
    }

    [Fact]
    public void Closing_the_game_keeps_the_play_time_of_its_last_minute()
    {
        using var save = new SavedGame();
        FreshContext.Run(WaitAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });

        // The session lasts about eight seconds, less than a minute, so the time can be there only
        // if closing the game stores the part that has run so far.
        Assert.InRange(StatisticsManager.Instance.TotalPlayTime, 8, 15);

        static void WaitAndQuit(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder });
            game.Wait(8);
        }
    }

    /// <summary>
    /// Each record is a JSON text inside the JSON object, not a nested object. The counter of type
    /// 1 is the number of passed levels, by which a copy is compared with the local save.
    /// </summary>
    static JsonObject CloudCopy(int levels, string item, string user) => new()
    {
        ["root"] = new JsonObject { ["Counter"] = $$"""{"infos":[{"type":1,"value":{{levels}}}]}""", ["Item"] = item, ["User"] = user },
    };

    static (string Items, string Reward) PlayAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder });
        CommonCounterManager.Instance.PassLevel(1);
        ItemData.Instance.AddSingleItemWithParams(Coin, 123, PropChangedReason.LevelComplete);
        ItemData.Instance.AddSingleItemWithParams(UnlimitedHearts, 3600, PropChangedReason.Editor);
        var reward = new Reward(1);
        DataHelper.SetRecordReward("chest", reward);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.German);
        UserData.Instance.SaveAccountInfo(3, "Ada");
        GuideData.Instance.SetShownBattlePassGuide();
        // The answer is worked out before the using declaration closes the game, so the singletons
        // are still in use here.
        return (ItemData.Instance.GetSnapshotInfo(), reward.Serialize());
    }
}
