/*
 * Checks what the player owns against what the counters on screen show, through grants, spending,
 * timed items and rewards. ItemData holds the real counts; ShowProxy holds the shown ones and, as
 * a dirty count, the part that has yet to fly in. An ordinary grant raises the real count and the
 * dirty count, and an Item_SyncShowProxy event settles the difference. Each test starts its own
 * session, and the event logs must be opened before the action they record.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Items;

public class ItemTests
{
    const int Heart = 101, Coin = 102, Hammer = 204, UnlimitedHearts = 301;

    static ItemData Items => ItemData.Instance;

    [Fact]
    public void A_grant_is_merged_announced_and_kept_off_the_counters_until_it_lands()
    {
        using var game = Player.Start();
        var changes = EventLog.Of<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_);
        var windows = EventLog.Of<GameEventArgs.Data_RequestOpenRewardWindow_>(GameEventType.Data_RequestOpenRewardWindow_);
        var coins = Items.GetItemCount(Coin);
        // An item with isSelf set is left out of both the change list and the reward window, even
        // with a count of 9.
        var held = new BaseItem { id = Hammer, count = 9, isSelf = true };
        var answered = false;

        Assert.True(Items.AddMultiItem(
            [Items.CreateItem(Coin, 50)!, held, Items.CreateItem(Heart, 2)!, Items.CreateItem(Coin, 30)!],
            PropChangedReason.DailyTask, AutoRewardWindow: true, act_result: _ => answered = true));

        Assert.Equal(coins + 80, Items.GetItemCount(Coin));
        // The two coin entries, 50 and 30, are merged into one of 80, and the whole grant raises a
        // single event.
        Assert.Equal([new(Coin, 80), new(Heart, 2)], Assert.Single(changes).changeList);
        // The window lists its items in an order of its own, not in the order of the grant.
        Assert.Equal([Heart, Coin], Assert.Single(windows).PropInfos.Select(item => item.id));
        Assert.Equal(80, ShowProxy.Instance.GetDirtyCount(Coin));
        // The callback has not run when AddMultiItem returns, so callers must not rely on it
        // having been called by then.
        Assert.False(answered);

        GameEventManager.SendEvent(GameEventType.Item_SyncShowProxy, null);
        Assert.False(ShowProxy.Instance.CheckDirty(Coin));
    }

    [Fact]
    public void A_grant_that_nothing_flies_in_is_counted_on_screen_at_once_and_leaves_a_flight_its_due()
    {
        const int Booster = 201;
        using var game = Player.Start();
        var shown = ShowProxy.Instance;
        // These 100 coins are owed to a flight, so the shown count read on the next line does not
        // include them.
        Items.AddSingleItemWithParams(Coin, 100, PropChangedReason.LevelComplete);
        var (coins, hearts) = (shown.GetData(Coin), shown.GetData(Heart));

        // The null is skipped and the two coin entries add up to 30; the call still succeeds.
        Assert.True(Items.AddItemsWithoutFlight(
            PropChangedReason.BuyPower, Items.CreateItem(Coin, 20), Items.CreateItem(Heart, 2), null, Items.CreateItem(Coin, 10)));

        Assert.Equal((coins + 30, hearts + 2), (shown.GetData(Coin), shown.GetData(Heart)));
        // The earlier 100 stay due for their flight: a grant without a flight neither settles nor
        // adds to the dirty count.
        Assert.Equal((100, 0), (shown.GetDirtyCount(Coin), shown.GetDirtyCount(Heart)));

        // Given and taken again, as the free boosters of an advertisement are.
        Items.AddItemsWithoutFlight(PropChangedReason.PlayWith, Items.CreateItem(Booster, 1));
        Items.ReduceItem(Booster, 1, PropChangedReason.Use);
        Assert.Equal(0, shown.GetDirtyCount(Booster));
        // With nothing valid to add, here an id that no item has, the call returns false.
        Assert.False(Items.AddItemsWithoutFlight(PropChangedReason.BuyPower, Items.CreateItem(999, 1)));
    }

    [Fact]
    public void Spending_shows_at_once_and_is_refused_without_the_coins()
    {
        using var game = Player.Start();
        var refusals = EventLog.Of<object>(GameEventType.UseCoinFailed);
        var coins = Items.GetItemCount(Coin);
        var paid = new List<bool>();

        // Leaves exactly 10 coins, so the next price of 11 is one too many. A refusal takes
        // nothing, answers false and raises UseCoinFailed once.
        UserData.Instance.SpendGold(coins - 10, paid.Add);
        UserData.Instance.SpendGold(11, paid.Add);

        Assert.Equal([true, false], paid);
        Assert.Equal(10, Items.GetItemCount(Coin));
        Assert.Equal(10, ShowProxy.Instance.GetData(Coin));
        Assert.Single(refusals);
    }

    [Fact]
    public void Unlimited_time_adds_up_spares_the_item_restarts_after_expiry_and_is_capped()
    {
        using var game = Player.Start();
        // For this item the count is a number of seconds, and several entries in one grant are
        // added together.
        void Grant(params int[] seconds) => Items.AddMultiItem([.. seconds.Select(s => Items.CreateItem(UnlimitedHearts, s)!)], PropChangedReason.Editor);

        Grant(1000, 800);
        Grant(3600);
        // 1000 + 800 + 3600: a grant made while time is running extends it.
        Assert.Equal(5400, Items.GetCountDownTime(UnlimitedHearts));
        Items.ReduceItem(Heart, 1, PropChangedReason.LevelFailed);
        // The hearts stay at 5 because unlimited time is running when one is taken.
        Assert.Equal(5, Items.GetItemCount(Heart));

        // Two hours are 7200 seconds, more than the 5400 left, so the time runs out while the game
        // is suspended.
        game.Suspend(TimeSpan.FromHours(2));
        Assert.False(Items.CanUseItem(UnlimitedHearts));
        Grant(3600);
        // The new hour counts from now. Added to the old end, which passed 1800 seconds ago, it
        // would leave only 1800.
        Assert.Equal(3600, Items.GetCountDownTime(UnlimitedHearts));

        Grant(90_000);
        // 3600 + 90,000 would be 93,600 seconds; FixData cuts that to one day, 86,400.
        Items.FixData();
        Assert.Equal(86_400, Items.GetCountDownTime(UnlimitedHearts));
    }

    [Fact]
    public void A_reward_is_its_fixed_parts_and_one_group_and_is_stored_as_rolled()
    {
        using var game = Player.Start();
        // Item 999 does not exist and must be dropped from the fixed part. A roll then holds two
        // entries: the coins first, then the one reward of the group that was drawn.
        TestTables.Replace("TbReward", """
            {"id":1,"fixedReward":[{"itemId":102,"count":5},{"itemId":999,"count":1}],"randomReward":[
              {"weight":9,"rewards":[{"itemId":204,"count":1}]},{"weight":1,"rewards":[{"itemId":301,"count":600}]}]}
            """);

        var rolls = Enumerable.Range(0, 300).Select(_ => new Reward(1)).ToList();

        Assert.All(rolls, roll => Assert.Equal((2, Coin), (roll.rewardList.Count, roll.rewardList[0].id)));
        var rare = rolls.FindAll(roll => roll.rewardList[1].id == UnlimitedHearts);
        // Weights of 9 and 1 give about 30 rare rolls in 300; the range is wide enough that chance
        // alone hardly ever leaves it.
        Assert.InRange(rare.Count, 10, 60);
        // A rare roll is stored because rolling again on loading would give the hammer nine times
        // in ten, and the 600 seconds below would be missing.
        DataHelper.SetRecordReward("chest", rare[0]);
        Assert.True(DataHelper.GetRecordReward("chest")!.Gather(PropChangedReason.ScoreExchange));
        Assert.Equal(600, Items.GetCountDownTime(UnlimitedHearts));
        // A stored reward with an empty list is rolled afresh from the table row of its id.
        Assert.Equal(2, new Reward("""{"id":1,"rewardList":"[]"}""").rewardList.Count);

        // The replaced table has no row 2, so gathering logs this error and returns false.
        game.ExpectError("Reward 2 Config is null");
        Assert.False(Reward.GatherReward(2, PropChangedReason.Editor));
    }
}
