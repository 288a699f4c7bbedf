/*
 * Checks the lucky spin from its setting to its payout. AtTheSpin brings the game to a moment when
 * the spin's turn is running, and SpinOnce carries one spin from the button to the claimed reward,
 * with the way of paying passed in as an action. The prize enters the counts when the light stops,
 * before the reward window opens, so the tests compare the lit field, the stored counts and the
 * window in that order. The manager is a shared instance, and one test replaces its slots before
 * opening the window.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Rewards;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;

namespace Quillary.Tests.Meta.LuckySpin;

public class LuckySpinTests
{
    static LuckySpinManager Spin => LuckySpinManager.Instance;

    /// <summary>
    /// One free spin, two ads and two products give five slots in that order. With unlockSpecial at
    /// 3, the first three slots carry False and the two after them True. The double space in the
    /// expected text is the missing product id. Text that cannot be read, or null, gives an empty
    /// list and no exception.
    /// </summary>
    [Fact]
    public void The_setting_gives_the_free_spins_then_the_ads_then_one_bought_spin_for_each_product()
    {
        var slots = LuckySpinManager.BuildSlots("""{"unlockSpecial":3,"free":1,"ad":2,"productIds":["p1","p2"]}""");

        Assert.Equal(
            ["free  False", "ad  False", "ad  False", "iap p1 True", "iap p2 True"],
            slots.Select(slot => $"{slot.type} {slot.productId} {slot.unlockSpecial}"));
        Assert.Empty(LuckySpinManager.BuildSlots("not a setting"));
        Assert.Empty(LuckySpinManager.BuildSlots(null));
    }

    /// <summary>
    /// The result is the position of the smallest count, and a tie goes to the earlier tool: 2, 2,
    /// 5 gives 0 and 3, 1, 1 gives 1. With nothing held the answer is therefore 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 5, 0)]
    [InlineData(3, 1, 1, 1)]
    [InlineData(4, 3, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    public void Each_turn_pays_the_variant_of_the_tool_held_fewest_of(int refresh, int wand, int hammer, int variant) =>
        Assert.Equal(variant, LuckySpinManager.FewestTool(refresh, wand, hammer));

    [Fact]
    public void A_free_an_ad_and_a_bought_spin_each_pay_the_field_the_light_stops_on()
    {
        using var game = AtTheSpin();
        // The slots are replaced before the window opens, so that it offers exactly one spin of
        // each kind.
        Spin.lotteryConfigs = LuckySpinManager.BuildSlots("""{"unlockSpecial":0,"free":1,"ad":1,"productIds":["lucky_spin_1"]}""");
        game.Click(game.WaitFor<AlertWindow_LuckSpin>().btn_main);
        var window = game.WaitFor<Window_LuckySpin>();
        game.Wait(1);
        Assert.False(window.doneObj.ActiveSelf);
        List<string> won = [];

        won.Add(SpinOnce(game, window, () => { }));
        // The spin can start only once the poster has run its full time, hence one second more
        // than its length.
        won.Add(SpinOnce(game, window, () => game.Wait(PosterView.RewardedSeconds + 1)));
        Assert.True(window.freeObj.ActiveSelf == false && window.iapObj.ActiveSelf);
        won.Add(SpinOnce(game, window, () => game.Pay()));

        // Three different rows won means that a field already taken was not drawn again. With the
        // three slots used up, the button is disabled and only the finished state is shown.
        Assert.Equal(3, won.Distinct().Count());
        Assert.Equal(3, Spin.GetLotteryCount());
        Assert.False(window.btn.Enabled);
        Assert.True(window.doneObj.ActiveSelf);
        Assert.False(window.freeObj.ActiveSelf || window.adObj.ActiveSelf || window.iapObj.ActiveSelf);
    }

    [Fact]
    public void While_the_wheel_runs_one_light_goes_round_and_stops_on_the_prize()
    {
        using var game = AtTheSpin();
        game.Click(game.WaitFor<AlertWindow_LuckSpin>().btn_main);
        var window = game.WaitFor<Window_LuckySpin>();
        game.Wait(1);
        game.Click(window.btn);
        game.WaitUntil(() => window.cSkeletonPlayer.CurAniName == Window_LuckySpin.SpinClip);

        // The lights are sampled on each frame until the celebration clip begins. A frame with no
        // light is allowed, two at once are not. The limit of 3000 frames ends the loop if the
        // clip does not come.
        HashSet<LuckySpinItemComp> visited = [];
        var frames = 0;
        while (window.cSkeletonPlayer.CurAniName != Window_LuckySpin.CelebrateClip && frames++ < 3000)
        {
            var lit = window.itemList.Where(item => item.selectObj.ActiveSelf).ToList();
            Assert.True(lit.Count <= 1, $"{lit.Count} lights at frame {frames}");
            visited.UnionWith(lit);
            game.Step();
        }

        var stop = Assert.Single(window.itemList, item => item.selectObj.ActiveSelf);
        Assert.True(Spin.IsGotItem(stop.Config!.Id));
        // The winning field is not marked as got until later, so it still counts here. The light
        // must have passed over as many fields as are unmarked.
        Assert.Equal(window.itemList.Count(item => !item.gotObj.ActiveSelf), visited.Count);
    }

    [Fact]
    public void A_spin_bought_after_its_turn_pays_what_it_drew_straight_into_the_counts()
    {
        using var game = AtTheSpin();
        var row = Spin.GetTbLuckySpinConfig("2")!;
        var before = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        // The purchase carries the number of the turn before the current one, together with the
        // row and reward drawn then. It must still pay its 100 coins to the stored and displayed
        // counts, but must not mark the row as won in the current turn or open a reward window.
        var oldTurn = StaticTools_parse.ClassToStr(new LuckySpinThroughData { roundId = Spin.m_saveData.roundId - 1, id = row.Id, rewardId = Spin.GetRewardId(row) });

        Assert.True(Spin.PayFinishLuckySpin("lucky_spin_1", [oldTurn]));

        Assert.Equal(before + 100, ItemData.Instance.GetItemCount(GameConst.ID_Gold));
        Assert.Equal(before + 100, ShowProxy.Instance.GetData(GameConst.ID_Gold));
        Assert.False(Spin.IsGotItem(row.Id));
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());
    }

    [Fact]
    public void The_currency_bar_that_a_prize_flies_to_leaves_the_wheel_s_title_clear()
    {
        using var game = AtTheSpin();
        game.Click(game.WaitFor<AlertWindow_LuckSpin>().btn_main);
        var window = game.WaitFor<Window_LuckySpin>();
        game.Wait(1);
        game.Click(window.btn);
        var reward = game.WaitFor<Window_Reward>(limit: 30);
        game.ClaimReward();
        // The check falls shortly after the claim, while the currency bar is out for the flying
        // prize.
        game.Wait(0.3);

        var title = window.Transform.Find("Panel/Ribbon")!.WorldRect;
        var counters = reward.topCtrl.GetComponentsInChildren<TopMenuItem>();
        // Assert.All passes on an empty list, so without this line a missing bar would count as a
        // clear title.
        Assert.NotEmpty(counters);
        Assert.All(counters, counter => Assert.False(counter.Transform.WorldRect.Overlaps(title), $"{counter.Transform.WorldRect} covers {title}"));
    }

    /// <summary>Spins and follows the light: the field lit when the prize is picked is the one won and paid, 1.53 s before the reward window.</summary>
    static string SpinOnce(Player game, Window_LuckySpin window, Action pay)
    {
        var counts = ItemData.Instance;
        game.Click(window.btn);
        pay();
        game.WaitUntil(() => window.cSkeletonPlayer.CurAniName == Window_LuckySpin.CelebrateClip, limit: 30);
        var picked = FrameTime.Now;
        var field = Assert.Single(window.itemList, item => item.selectObj.ActiveSelf);
        var row = field.Config!;
        Assert.True(Spin.IsGotItem(row.Id));

        var reward = Reward.GetListItemByRewardId(Spin.GetRewardId(row)).Single();
        // The prize is already in the count here, so the earlier amount is found by subtraction.
        // With 600 held and a prize of 100, before is 500, and after the claim the count must
        // still be 600: claiming must not pay a second time.
        var before = counts.GetItemCount(reward.id) - reward.count;
        game.WaitFor<Window_Reward>();
        // The range allows for frame steps around the flash time. It relies on picked being read
        // as soon as the celebration clip was seen.
        Assert.InRange(FrameTime.Now - picked, Window_LuckySpin.FlashSeconds - 0.05f, Window_LuckySpin.FlashSeconds + 0.1f);
        game.ClaimReward();
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>());
        Assert.Equal(before + reward.count, counts.GetItemCount(reward.id));
        Assert.True(field.gotObj.ActiveSelf);
        return row.Id;
    }

    /// <summary>At home, once the endless treasures' turn has given way to the spin.</summary>
    static Player AtTheSpin()
    {
        var game = Player.Start(new() { Level = 20 });
        // Just over eight hours are skipped to get past the turn that runs at the start. The
        // validity check below makes a test stop here if the spin's turn has not begun.
        game.Suspend(TimeSpan.FromHours(8.1));
        game.Wait(1.5);
        Assert.True(Spin.DataIsValid(true));
        return game;
    }
}
