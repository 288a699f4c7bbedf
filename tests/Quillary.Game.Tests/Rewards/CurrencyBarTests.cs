/*
 * Checks what the currency bar shows for coins, hearts and unlimited hearts while items change,
 * time passes and rewards are claimed. Bar opens the landing window and sets up its bar, and
 * CounterOf and HeartsOf pick one counter from it. The bar shows the amounts of ShowProxy, which
 * can lag behind ItemData until a reward has landed, so the tests look both before and after the
 * claim.
 */
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Rewards.TopBar;
using Quillary.Headless;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Rewards;

public class CurrencyBarTests
{
    const int Hearts = 101;
    const int Coins = 102;
    const int UnlimitedHearts = 301;

    [Fact]
    public void Coins_show_the_displayed_count_and_their_plus_gives_way_to_a_reward()
    {
        using var game = Player.Start(new() { Level = 2 });
        var bar = Bar();
        var coins = CounterOf(bar, Coins);
        var plus = coins.obj_plusSymbol!.GetComponent<Image>()!;

        // The player sees 600 coins, so the reward is 11745 and the total becomes 12345, shown as
        // 12.3K. Until it is claimed, the bar keeps 600 and hides the plus.
        var window = Player.Present([(Coins, 12345 - ShowProxy.Instance.GetData(Coins))]);
        bar.Refresh();
        Assert.Equal(("600", 0), (coins.txt_count.Text, plus.Alpha));

        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);
        bar.Refresh();
        Assert.Equal(("12.3K", 1, true), (coins.txt_count.Text, plus.Alpha, coins.ShowsPlus));
    }

    [Fact]
    public void Hearts_show_full_then_the_refill_then_unlimited_time_until_it_runs_out()
    {
        using var game = Player.Start(new() { Level = 2 });
        var hearts = CounterOf(Bar(), Hearts);
        Assert.Equal(("5", "Full", false), Look());

        ItemData.Instance.ReduceItem(Hearts, 2, PropChangedReason.Use);
        game.Wait(10);
        // Two of five hearts are gone, and ten seconds of the thirty minutes for the next one have
        // passed.
        Assert.Equal(("3", "29:50", true), Look());

        ItemData.Instance.AddSingleItemWithParams(UnlimitedHearts, 70, PropChangedReason.Editor);
        ShowProxy.Instance.SyncSingleData(UnlimitedHearts);
        game.Wait(55);
        // 55 of the 70 unlimited seconds are over. The number of hearts and the plus are hidden
        // meanwhile.
        Assert.Equal(("", "00:15", false), Look());

        game.Wait(15);
        // The refill ran on beneath the unlimited time: 29:50 less 55 and 15 seconds is 28:40.
        Assert.Equal(("3", "28:40", true), Look());

        (string, string, bool) Look() => (hearts.txt_sub.Text, hearts.txt_count.Text, hearts.ShowsPlus);
    }

    [Fact]
    public void Unlimited_hearts_show_when_their_flight_lands_and_run_down_with_the_clock()
    {
        using var game = Player.Start(new() { Level = 2 });
        var bar = Bar();
        var window = Player.Present([(UnlimitedHearts, 1800)]);
        game.Wait(2);

        // A bar that comes into sight while the grant is in flight, and the reward window's own.
        bar.Display(false);
        bar.Display(true);
        foreach (var hearts in new[] { HeartsOf(bar), HeartsOf(window.topCtrl) })
        {
            // The grant has not landed yet, so both counters must still look as if there were no
            // unlimited time.
            Assert.Equal((false, false, "Full"), (hearts.TimerRun, hearts.obj_unlimited.ActiveSelf, hearts.txt_count.Text));
        }

        game.ClaimReward();
        game.WaitUntil(() => !window.IsShown);
        var counter = HeartsOf(bar);
        Assert.Equal((true, true), (counter.TimerRun, counter.obj_unlimited.ActiveSelf));
        Assert.Equal(StaticTools_parse.CountDownTimeToStr_Min(ItemData.Instance.GetCountDownTime(UnlimitedHearts)), counter.txt_count.Text);

        game.Wait(60);
        // Nothing is left between the shown and the real amount. Of the 30:00 granted, the flight
        // and this minute have used between one and two minutes, so 28 remain.
        Assert.Equal((0, "28:"), (ShowProxy.Instance.GetDirtyCount(UnlimitedHearts), counter.txt_count.Text[..3]));
    }

    [Theory]
    [InlineData(TopItemCtrlScene.Menu, 1, true)]
    [InlineData(TopItemCtrlScene.Menu, 0, false)]
    [InlineData(TopItemCtrlScene.Default, 1, false)]
    public void A_tap_on_the_hearts_offers_a_refill_only_at_home_while_some_are_missing(TopItemCtrlScene scene, int lost, bool offered)
    {
        using var game = Player.Start(new() { Level = 2 });
        // A negative amount takes hearts away, and 0 leaves them full, so the same line serves all
        // three cases.
        ItemData.Instance.AddSingleItemWithParams(Hearts, -lost, PropChangedReason.Use);

        game.Click(CounterOf(Bar(scene), Hearts));
        game.Wait(0.2);

        Assert.Equal(offered, World.Find<Window_GetHeart>() != null);
    }

    static TopItemCtrl Bar(TopItemCtrlScene scene = TopItemCtrlScene.Menu)
    {
        var bar = LandingWindow.Open().CurrencyBar();
        bar.Init(TopItemCtrl.Currencies, scene);
        return bar;
    }

    /// <summary>
    /// The bar gives the rect of an item inside its counter, so the counter is found by going up
    /// through the parents.
    /// </summary>
    static CurrencyTopItem CounterOf(TopItemCtrl bar, int id) => bar.GetItemRect(id)!.GetComponentInParent<CurrencyTopItem>()!;

    /// <summary>
    /// The hearts' counter is the kind with a timer and an unlimited sign, which the cast makes
    /// reachable.
    /// </summary>
    static ExpireCurrencyTopItem HeartsOf(TopItemCtrl bar) => (ExpireCurrencyTopItem)CounterOf(bar, Hearts);
}
