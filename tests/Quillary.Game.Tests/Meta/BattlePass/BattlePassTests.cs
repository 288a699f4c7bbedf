/*
 * Checks the rules of the battle pass through its manager, mostly without its window: keys and
 * levels, claims, purchases, the change of seasons and what a save keeps. A test usually starts a
 * Player, hands it seasons with ServerSends, earns keys by sending win events and then reads the
 * manager and the item counts. The ladder used has l1 at 3 keys, l2 at 5 with a VIP reward that
 * comes with the pass, and l3 at none. Seasons change on the game's clock, so the tests of dates
 * move that clock first and then wait for the manager to notice.
 */
using System.Text.Json.Nodes;
using Quillary.Framework.Conversion;
using Quillary.Framework.Net;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

using static Quillary.Tests.Meta.BattlePass.PassSeasons;

namespace Quillary.Tests.Meta.BattlePass;

public class BattlePassTests
{
    const int Coin = 102;
    const int Heart = 101;

    static BattlePassManager Pass => BattlePassManager.Instance;

    static BattlePassSaveData Record => Pass.m_saveData;

    static int Coins => ItemData.Instance.GetItemCount(Coin);

    static int Hearts => ItemData.Instance.GetItemCount(Heart);

    [Theory]
    [InlineData(ServerSettings.Local, true)]
    [InlineData(ServerSettings.None, false)]
    public void A_season_runs_only_when_the_server_hands_one_out(string server, bool runs)
    {
        using var game = Player.Start(new() { Level = 20, Server = server });
        game.Wait(2);

        Assert.Equal(runs, Pass.DataIsValid());
        // Without a season there is no id, ladder or end to read, so the other checks are for the
        // running case alone.
        if (!runs) return;
        Assert.StartsWith("pass-", Pass.GetCurrentBPId());
        Assert.True(Pass.GetBattlePassLevelConfigs().Count >= 30);
        Assert.True(Pass.GetBattlePassSaveData()!.GetEndTime() > DataHelper.GetTime());
    }

    [Fact]
    public void Keys_finish_one_level_at_a_time_and_stop_once_the_ladder_is_done()
    {
        using var game = Player.Start(new() { Level = 20 });
        // This start has no season of its own, so what follows comes from the one sent next.
        Assert.False(Pass.DataIsValid());

        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        Assert.True(Pass.DataIsValid());
        Assert.Equal(("spring", "l1"), (Pass.GetCurrentBPId(), Pass.GetCurrentLevelId()));

        // Three of the seven keys finish level 1 and the other four count towards level 2, while
        // the total keeps all seven.
        Win(7);
        Assert.Equal((4, 7, "l2"), (Pass.GetKeyCount(), Pass.GetTotalKeyCount(), Pass.GetCurrentLevelId()));
        Assert.True(Pass.GetBattlePassLevelInfo("l1")!.isFinished);
        // The display is fed the season's total, not the keys of the current level, which would be
        // 4 here.
        Assert.Equal(7, ShowProxy.Instance.GetRealData((int)FlyItemType.Ani_BattlePass));

        // Level 2 needs 5 and level 3 none: the key that finishes level 2 makes level 3 current, and the next finishes it.
        Win(1);
        Assert.Equal((0, 8, "l3"), (Pass.GetKeyCount(), Pass.GetTotalKeyCount(), Pass.GetCurrentLevelId()));
        Win(1);
        Assert.Equal((1, 9), (Pass.GetKeyCount(), Pass.GetTotalKeyCount()));
        Assert.True(Pass.GetBattlePassLevelInfo("l3")!.isFinished);
        Assert.Null(Pass.GetCurrentLevelId());
        // With no current level left a win adds no key, so the total stays at 9.
        Win(1);
        Assert.Equal(9, Pass.GetTotalKeyCount());
    }

    [Fact]
    public void Normal_rewards_are_claimed_once_and_the_pass_opens_the_vip_side_and_raises_the_heart_cap()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        // Nine keys finish the whole ladder, 3 + 5 + 1, and without the pass the red dot counts
        // the three normal rewards.
        Win(9);
        Assert.Equal(3, Pass.GetRedTipCount());

        var before = Coins;
        // Without the pass a claim for the VIP side still succeeds by paying the normal reward, 20
        // coins. That uses it up, so the normal claim after it is refused.
        Assert.True(Pass.GatherReward("l1", isVip: true, package: null));
        Assert.Equal(before + 20, Coins);
        Assert.False(Pass.GatherReward("l1", isVip: false, package: null));
        Assert.False(Pass.GatherReward("nowhere", isVip: false, package: null));
        Assert.Equal(2, Pass.GetRedTipCount());

        // Leaves a single heart, so that the refill by the purchase can be seen: from 1 up to the
        // pass's cap of 8.
        ItemData.Instance.ReduceItem(Heart, Hearts - 1, PropChangedReason.LevelFailed);
        Assert.True(Pass.PayBattlePass());
        // PayBattlePass merely starts the payment; the pass opens when the store's side is
        // completed here.
        game.Pay();
        Assert.True(Pass.BattlePassInVip());
        Assert.Equal((8, 8), (PowerRecover.MaxAutoRecoverValue, Hearts));

        // The special level's VIP reward came with the purchase: level 1's VIP and the normal ones of levels 2 and 3 are left.
        Assert.True(Pass.GetBattlePassLevelInfo("l2")!.isGotVip);
        Assert.Equal(3, Pass.GetRedTipCount());
        Assert.False(Pass.PayBattlePass());
        game.ExpectError("通行证已经购买过");
        Assert.False(Pass.PayFinishBattlePass("battle_pass", ["spring"]));

        // Read again, because the purchase has brought the special level's reward since the first
        // reading.
        before = Coins;
        Assert.True(Pass.GatherReward("l1", isVip: true, package: null));
        Assert.Equal(before + 50, Coins);
    }

    /// <summary>
    /// The one rule of a claim, which the window, its rows, the red dot and the season's end ask: level 1 needs 3 keys,
    /// level 2 needs 5 and comes with the pass on its VIP side.
    /// </summary>
    [Theory]
    [InlineData(false, 3, false, false, "l1", false, BattlePassClaim.NoLevel)]
    [InlineData(true, 3, false, false, "nowhere", false, BattlePassClaim.NoLevel)]
    [InlineData(true, 2, false, false, "l1", false, BattlePassClaim.NotFinished)]
    [InlineData(true, 2, true, false, "l1", true, BattlePassClaim.NotFinished)]
    [InlineData(true, 3, false, false, "l1", false, BattlePassClaim.Claimable)]
    [InlineData(true, 3, false, true, "l1", false, BattlePassClaim.Claimed)]
    [InlineData(true, 3, false, false, "l1", true, BattlePassClaim.NeedsPass)]
    [InlineData(true, 3, true, false, "l1", true, BattlePassClaim.Claimable)]
    [InlineData(true, 3, true, true, "l1", true, BattlePassClaim.Claimable)]
    [InlineData(true, 3, true, false, "l2", true, BattlePassClaim.NotFinished)]
    [InlineData(true, 8, true, false, "l2", true, BattlePassClaim.Claimed)]
    [InlineData(true, 8, true, false, "l2", false, BattlePassClaim.Claimable)]
    public void A_side_can_be_claimed_once_its_level_is_finished_and_the_vip_side_once_the_pass_is_bought(
        bool season, int wins, bool bought, bool normalClaimed, string level, bool vip, BattlePassClaim claim)
    {
        using var game = Player.Start(new() { Level = 20 });
        if (season) ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        // The keys come before the purchase. With eight of them level 2 is finished when the pass
        // is bought, so its VIP side is already Claimed while its normal side is still Claimable.
        // With three, the same purchase leaves level 2 NotFinished.
        Win(wins);
        if (bought) PayFinish("spring");
        // Claimed after the purchase, so the row with both flags set shows that taking the normal
        // reward leaves the VIP side of the same level claimable.
        if (normalClaimed) Assert.True(Pass.GatherReward("l1", isVip: false, package: null));

        Assert.Equal(claim, Pass.GetRewardClaim(level, vip));
    }

    /// <summary>
    /// Each row pairs a reward id with an item which that reward holds.
    /// </summary>
    [Theory]
    [InlineData(11, 201)]
    [InlineData(31, 301)]
    public void A_reward_claimed_without_a_window_is_counted_on_screen_at_once_also_when_it_is_no_currency(int rewardId, int itemId)
    {
        using var game = Player.Start(new() { Level = 20 });
        // Cuts the ladder down to one level of 3 keys whose normal reward is the one under test.
        TestTables.Replace("TbBattlePassReward", $$"""{"id":"l1","groupId":"test","name":"1","levelScore":3,"reward":{{rewardId}},"vipReward":3,"levelType":0}""");
        TestTables.Replace("TbBattlePass", Season("spring", "2030-02-25", "2030-03-25"));
        // The season list is built from the tables as they stand now, so both replacements must
        // come before it. It reaches the manager by the same method that takes a list from the
        // net.
        Pass.OnReciveNetConfig(BattlePassSeasonList.FromTables(TableHelper.Configs));
        Win(3);
        var owned = ItemData.Instance.GetItemCount(itemId);

        Assert.True(Pass.GatherReward("l1", isVip: false, package: null));

        // An item may be given as a number of pieces or as time during which it is free to use, so
        // a higher count or a running countdown is proof enough.
        Assert.True(ItemData.Instance.GetItemCount(itemId) > owned || ItemData.Instance.GetCountDownTime(itemId) > 0);
        // The count shown must have caught up with the real one, with no window there to do it
        // later.
        Assert.Equal(ShowProxy.Instance.GetRealData(itemId), ShowProxy.Instance.GetData(itemId));
    }

    [Fact]
    public void A_payment_for_a_season_that_has_ended_opens_the_running_pass_once_and_then_grants_its_worth()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));

        // Winter is not in the list, so its payment opens the pass of spring, the season that is
        // running.
        Assert.True(Pass.PayFinishBattlePass("battle_pass", ["winter"]));
        Assert.True(Pass.BattlePassInVip());
        Assert.Equal(BattlePassManager.MovedKey, game.WaitFor<Window_CommonPopView>().tip.textKey);

        // The store's second answer for either season grants nothing.
        Assert.False(Pass.PayFinishBattlePass("battle_pass", ["winter"]));
        Assert.False(Pass.PayFinishBattlePass("battle_pass", ["spring"]));

        // Another ended season's pass, with this season's open already, and a pass that names no season: their worth.
        game.ExpectError("grants its worth");
        var coins = Coins;
        Assert.True(Pass.PayFinishBattlePass("battle_pass", ["autumn"]));
        // The coins come in a reward window, which is taken before the next order is delivered.
        game.ClaimReward();
        Assert.True(Pass.PayFinishBattlePass("battle_pass", []));
        game.ClaimReward();
        game.Wait(2);
        // Each of the two orders is worth 8807 coins, 17614 together.
        Assert.Equal(coins + 2 * 8807, Coins);
    }

    [Fact]
    public void At_the_seasons_end_its_unclaimed_rewards_come_in_one_window_and_the_next_season_begins_at_the_same_check()
    {
        using var game = Player.Start(new() { Level = 20 });
        // Summer starts on the date on which spring ends, so there is no gap between them.
        ServerSends(Season("spring", "2030-02-25", "2030-03-06"), Season("summer", "2030-03-06", "2030-04-03"));
        Win(3);
        // With the pass open, level 1 has both sides unclaimed: 20 coins from the normal one and
        // 50 from the VIP one.
        PayFinish("spring");
        var before = Coins;

        // Noon on the 4th: the season ends at the first hourly check at or after midnight UTC of the 6th.
        var end = new DateTimeOffset(2030, 3, 6, 0, 0, 0, TimeSpan.Zero);
        // Stops half an hour before midnight, where spring must still be running; the hour added
        // below crosses midnight and brings a check.
        game.Suspend(end - TimeSpan.FromMinutes(30) - DateTimeOffset.FromUnixTimeSeconds(DataHelper.GetTimeTick()));
        game.Wait(2);
        Assert.Equal("spring", Pass.GetCurrentBPId());
        game.Suspend(TimeSpan.FromHours(1));
        game.Wait(2);

        var window = game.WaitFor<Quillary.Game.Rewards.Window_Reward>();
        Assert.Equal(before + 20 + 50, Coins);
        // Nothing of spring carries over: summer begins without the pass and with no keys, and the
        // heart cap falls back with it.
        Assert.Equal(("summer", false, 0), (Pass.GetCurrentBPId(), Pass.BattlePassInVip(), Pass.GetTotalKeyCount()));
        Assert.Equal(PowerRecover.NormalCap, PowerRecover.MaxAutoRecoverValue);
        Assert.True(window.IsShown);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_season_keeps_keys_claims_and_the_pass_and_the_hearts_earned_under_its_cap()
    {
        using var save = new SavedGame();
        FreshContext.Run(PlayBuyAndQuit, save.Folder);

        // Five hours are ten recovery periods of half an hour. One heart and ten more would make
        // eleven, which the cap cuts to 8.
        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(5) });

        // Ten periods have passed: the hearts went back up to the pass's cap before the server has even answered.
        Assert.False(Pass.DataIsValid());
        Assert.Equal(8, Hearts);

        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        // Four keys were earned and level 1 took three, so one counts towards level 2.
        Assert.Equal((true, 4, 1), (Pass.BattlePassInVip(), Pass.GetTotalKeyCount(), Pass.GetKeyCount()));
        Assert.True(Pass.GetBattlePassLevelInfo("l1")!.isGotNormal);
        Assert.Equal(8, Hearts);

        // Takes nothing from the test but the folder, so that what the second start knows can have
        // come only from the save.
        static void PlayBuyAndQuit(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder, Level = 20 });
            ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
            Win(4);
            Pass.GatherReward("l1", isVip: false, package: null);
            PayFinish("spring");
            // Must come after the purchase, which fills the hearts; drained before it, they would
            // be full again on quitting and the recovery could not be seen.
            ItemData.Instance.ReduceItem(Heart, Hearts - 1, PropChangedReason.LevelFailed);
        }
    }

    [Fact]
    public void A_purchase_delivered_before_the_season_list_came_is_held_until_the_season_is_validated()
    {
        using var save = new SavedGame();
        FreshContext.Run(PayBeforeTheServerAnswers, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });
        // The purchase is in the save, but with no season list yet there is nothing to open it in.
        Assert.False(Pass.BattlePassInVip());
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));

        Assert.True(Pass.BattlePassInVip());
        Assert.Equal(8, Hearts);
        // A purchase leaves the held list once it is applied, so it cannot be applied again at the
        // next list.
        Assert.Empty(Record.heldPurchases);

        static void PayBeforeTheServerAnswers(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder, Level = 20 });
            ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
            // Puts the manager back to the state before the server's answer, while its record
            // already belongs to spring.
            Pass.isReciveNetConfig = false;
            // True tells the store that the order was accepted, though the pass itself stays shut
            // until the list comes.
            Assert.True(Pass.PayFinishBattlePass("battle_pass", ["spring"]));
            Assert.False(Pass.BattlePassInVip());
        }
    }

    [Fact]
    public void A_cloud_copy_applied_while_playing_shows_its_season_at_once()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        Win(4);
        var copy = Pass.Serialize();

        // Replaces the record in the running game. The event after it tells the rest of the game,
        // so it must be sent when the new record is already in place.
        Pass.OnParse(copy);
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);

        Assert.True(Pass.DataIsValid());
        Assert.Equal(4, Pass.GetTotalKeyCount());
        // The count on display has to follow the copy as well, not just the record.
        Assert.Equal(4, ShowProxy.Instance.GetData((int)FlyItemType.Ani_BattlePass));
    }

    [Fact]
    public void A_pass_bought_stays_owned_and_its_claims_stay_claimed_when_the_device_date_goes_back_into_its_season()
    {
        using var game = StartWithSpringAndSummer();
        // A day into summer, which began on the 25th.
        MoveOnTo(game, new(2030, 3, 26, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal("summer", Pass.GetCurrentBPId());
        Win(3);
        Assert.True(Pass.GatherReward("l1", isVip: false, package: null));
        Assert.True(StoreDataManager.Instance.GetStoreItemIsValid("battle_pass"));
        Assert.True(Pass.PayBattlePass());
        game.Pay();
        Assert.True(Pass.BattlePassInVip());

        // Past the season's end no season runs, and level 1's VIP reward comes with the end.
        MoveOnTo(game, new(2030, 4, 23, 12, 0, 0, TimeSpan.Zero));
        // Takes the window with level 1's VIP reward first, so that the coins read below include
        // it and any later change would be a second grant.
        game.ClaimReward();
        Assert.False(Pass.DataIsValid());
        var coins = Coins;

        // The player sets the device's date back into the season: the game's clock follows at the server's next answer.
        SetDeviceDateBy(game, -23);

        Assert.Equal(("summer", true), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
        Assert.False(Pass.CanBuyPass());
        Assert.False(StoreDataManager.Instance.GetStoreItemIsValid("battle_pass"));
        // Both sides count as claimed although the VIP one was granted by the season's end and not
        // by a click.
        Assert.Equal((BattlePassClaim.Claimed, BattlePassClaim.Claimed), (Pass.GetRewardClaim("l1", isVip: false), Pass.GetRewardClaim("l1", isVip: true)));
        Assert.False(Pass.GatherReward("l1", isVip: false, package: null));
        Assert.False(Pass.GatherReward("l1", isVip: true, package: null));
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void A_late_pass_that_opened_the_next_seasons_opens_no_other_when_the_device_date_goes_back_into_its_own()
    {
        using var game = StartWithSpringAndSummer();
        MoveOnTo(game, new(2030, 3, 26, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal("summer", Pass.GetCurrentBPId());
        // Spring is over by now, so its payment opens summer's pass.
        PayFinish("spring");
        game.Wait(1);
        Assert.True(Pass.BattlePassInVip());

        MoveOnTo(game, new(2030, 4, 23, 12, 0, 0, TimeSpan.Zero));
        Assert.False(Pass.DataIsValid());
        // From 23 April back to 21 March, which lies in spring.
        SetDeviceDateBy(game, -33);

        // One payment, one pass: spring's is shut, and since its payment was delivered it is not sold again either.
        Assert.Equal(("spring", false), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
        Assert.False(Pass.CanBuyPass());
        Assert.False(Pass.PayFinishBattlePass("battle_pass", ["spring"]));
        Assert.False(Pass.BattlePassInVip());

        // Summer, entered again, still has the pass that the payment opened.
        SetDeviceDateBy(game, 10);
        Assert.Equal(("summer", true), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
    }

    [Fact]
    public void A_late_pass_paid_as_its_worth_opens_no_pass_when_the_device_date_goes_back_into_its_season()
    {
        using var game = StartWithSpringAndSummer();
        // Both seasons are over, so a payment finds no running pass to open and is turned into
        // coins.
        MoveOnTo(game, new(2030, 4, 23, 12, 0, 0, TimeSpan.Zero));
        Assert.False(Pass.DataIsValid());
        game.ExpectError("grants its worth");
        var coins = Coins;
        PayFinish("summer");
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(coins + 8807, Coins);

        // Back to 13 April, inside the season whose payment was already settled in coins.
        SetDeviceDateBy(game, -10);
        Assert.Equal(("summer", false), (Pass.GetCurrentBPId(), Pass.BattlePassInVip()));
        // Settled in coins or not, a season paid for is not sold a second time.
        Assert.False(Pass.CanBuyPass());
        Assert.Equal(coins + 8807, Coins);
    }

    [Fact]
    public void A_record_saved_before_the_opened_seasons_were_kept_has_the_pass_of_each_paid_season_open_as_it_had()
    {
        using var game = Player.Start(new() { Level = 20 });
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"));
        // Makes a save of the older form out of the present one by taking a field away. The check
        // on the removal makes the test fail if the field is no longer written under that name.
        var old = JsonNode.Parse(StaticTools_parse.ClassToStr(Record))!.AsObject();
        Assert.True(old.Remove("openedSeasons"));
        old["paidSeasons"] = new JsonArray("winter");

        Pass.OnParse(old.ToJsonString());
        // Starting the season afresh makes Begin decide from the season lists alone whether the
        // pass is open.
        Record.Reset();
        Record.Begin("winter");
        Assert.True(Record.isPay);

        // The counterpart: in a record that has the list of opened seasons, a season found only
        // among the paid ones stays shut.
        Pass.OnRemake();
        Record.paidSeasons.Add("winter");
        Record.Begin("winter");
        Assert.False(Record.isPay);
    }

    /// <summary>
    /// In these rows long.MinValue marks a text that cannot be read, and the test turns it into the
    /// SmallestDate that the parser answers. A month or day of one digit is accepted; a day that
    /// the month does not have, another order of the parts and an empty text are not.
    /// </summary>
    [Theory]
    [InlineData("2024-05-08", 1715126400)]
    [InlineData("2024-5-8", 1715126400)]
    [InlineData("2024-02-30", long.MinValue)]
    [InlineData("08.05.2024", long.MinValue)]
    [InlineData("", long.MinValue)]
    public void Season_dates_are_midnights_utc_and_an_unreadable_one_is_the_smallest_date(string text, long seconds) =>
        Assert.Equal(seconds == long.MinValue ? BattlePassConfig.SmallestDate : seconds, BattlePassConfig.ParseDate(text));

    /// <summary>
    /// Counted from the game's clock, not the machine's; a time already past gives a negative span.
    /// </summary>
    static TimeSpan Until(DateTimeOffset time) => time - DateTimeOffset.FromUnixTimeSeconds(DataHelper.GetTimeTick());

    // Spring and summer back to back, on the local server, whose answers carry the time that the game's clock follows.
    static Player StartWithSpringAndSummer()
    {
        var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local });
        // Gives the local server time to answer with its own season first, so that the test's list
        // comes after it.
        game.Wait(2);
        ServerSends(Season("spring", "2030-02-25", "2030-03-25"), Season("summer", "2030-03-25", "2030-04-22"));
        return game;
    }

    /// <summary>
    /// Goes forward only. The two seconds after the jump let the checks of the season run at the
    /// new time.
    /// </summary>
    static void MoveOnTo(Player game, DateTimeOffset time)
    {
        game.Suspend(Until(time));
        game.Wait(2);
    }

    // The game's clock follows the device's date at the server's next answer, which an hour away brings.
    static void SetDeviceDateBy(Player game, int days)
    {
        game.SetDeviceDate(TimeSpan.FromDays(days));
        game.Suspend(TimeSpan.FromHours(1));
        game.Wait(2);
    }

    /// <summary>
    /// Delivers a paid order straight to the manager, with no store or window between, and fails
    /// the test if it is refused.
    /// </summary>
    static void PayFinish(string season) => Assert.True(Pass.PayFinishBattlePass("battle_pass", [season]));

    /// <summary>
    /// Earns keys without playing: one event is one won level, worth one key while a season runs
    /// and its ladder is unfinished. With 0 nothing is sent.
    /// </summary>
    static void Win(int levels)
    {
        for (var won = 0; won < levels; won++) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
    }
}
