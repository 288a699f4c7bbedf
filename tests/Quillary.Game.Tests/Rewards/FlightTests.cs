/*
 * Runs the flight windows in a headless game and checks what each flight owes its caller: the
 * displayed count in ShowProxy reaches the full amount, and act_end runs once. Every test starts
 * its own game and goes through Fly, which grants the items, picks the window for the id and hands
 * it the receiver; the test then lets game time pass and compares counts. Fly and the assertions
 * share the completions field, which starts at zero for each case because xunit builds a new
 * instance for it.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Flights;
using Quillary.Headless;

namespace Quillary.Tests.Rewards;

public class FlightTests
{
    const int Coins = 102;
    const int Stars = 103;
    const int Keys = (int)FlyItemType.Ani_BattlePass;
    const int Savings = (int)FlyItemType.Ani_PigBank;
    const int Tickets = (int)FlyItemType.Ani_ColorWar;
    const int ChestStars = (int)FlyItemType.Ani_ExchangeScore;

    int completions;

    [Theory]
    [InlineData(Coins, 25, new[] { 2, 4, 6, 8, 10, 12, 14, 16, 18, 25 })]
    [InlineData(Stars, 3, new[] { 1, 2, 3 })]
    [InlineData(Keys, 7, new[] { 1, 2, 3, 4, 7 })]
    [InlineData(Savings, 2, new[] { 1, 2 })]
    [InlineData(Tickets, 1, new[] { 1 })]
    [InlineData(ChestStars, 4, new[] { 4 })]
    [InlineData(Coins, 0, new int[0])]
    [InlineData(Keys, 0, new int[0])]
    [InlineData(ChestStars, -3, new int[0])]
    public void The_count_rises_piece_by_piece_in_every_flight_of_a_window(int id, int total, int[] risen)
    {
        using var game = Player.Start(new() { Level = 2 });
        var receiver = LandingWindow.Open();

        // The second flight shows the same window type again, so state left over from the first
        // would surface here. The base count is read anew each time, since the first flight has
        // already raised it.
        for (var flight = 1; flight <= 2; flight++)
        {
            var before = ShowProxy.Instance.GetData(id);
            receiver.Landings.Clear();

            var window = Fly(id, total, receiver);
            game.WaitUntil(() => !window.IsShown, limit: 5);

            // Each landing is compared as a rise over the count before the flight. 25 coins land
            // in ten pieces: nine carry 2 each, up to 18, and the last carries the remaining 7. A
            // total of zero or less lands nothing but must still complete.
            Assert.Equal(risen, receiver.Landings.Select(landing => landing.Shown - before));
            Assert.Equal(flight, completions);
        }
    }

    [Theory]
    [InlineData(Coins)]
    [InlineData(Keys)]
    [InlineData(ChestStars)]
    public void A_flight_with_nowhere_to_land_still_counts_and_completes(int id)
    {
        using var game = Player.Start(new() { Level = 2 });
        var before = ShowProxy.Instance.GetData(id);

        var window = Fly(id, 12, LandingWindow.Open(lacking: id));
        game.Wait(4);

        Assert.Equal((before + 12, 1, false), (ShowProxy.Instance.GetData(id), completions, window.IsShown));
    }

    [Theory]
    [InlineData(Coins, 0.2)]
    [InlineData(Coins, 1.1)]
    [InlineData(Keys, 1.2)]
    [InlineData(ChestStars, 0.5)]
    public void A_window_destroyed_in_mid_flight_counts_the_rest_and_completes_once(int id, double seconds)
    {
        using var game = Player.Start(new() { Level = 2 });
        var before = ShowProxy.Instance.GetData(id);
        var window = Fly(id, 47, LandingWindow.Open());
        game.Wait(seconds);
        // Proves that the flight is still under way; if it had already completed, destroying the
        // window below would test nothing.
        Assert.Equal(0, completions);

        UIManager.Instance.DestroyWindow(window);
        game.Wait(3);

        Assert.Equal((before + 47, 1), (ShowProxy.Instance.GetData(id), completions));
    }

    [Theory]
    [InlineData(Coins, 1)]
    [InlineData(Coins, 4)]
    [InlineData(Keys, 0)]
    public void A_flight_that_fails_on_its_way_counts_the_rest_and_completes(int id, int answers)
    {
        using var game = Player.Start(new() { Level = 2, ExpectedErrors = ["The counter has gone"] });
        var before = ShowProxy.Instance.GetData(id);

        var window = Fly(id, 30, new FailingReceiver(LandingWindow.Open(), answers));
        game.Wait(4);

        Assert.Equal((before + 30, 1, false), (ShowProxy.Instance.GetData(id), completions, window.IsShown));
    }

    [Fact]
    public void A_sync_in_mid_flight_does_not_carry_the_count_past_the_real_one()
    {
        using var game = Player.Start(new() { Level = 2 });
        var window = Fly(Coins, 100, LandingWindow.Open());
        game.Wait(1.1);

        // Of the 100 coins some have landed and some are still in the air. Once the sync has
        // levelled the displayed count, the later landings must not add to it again, so the
        // difference has to end at zero.
        ShowProxy.Instance.SyncAllData();
        game.WaitUntil(() => !window.IsShown);

        Assert.Equal(0, ShowProxy.Instance.GetDirtyCount(Coins));
    }

    BaseWindow Fly(int id, int total, IFlyAniWindow receiver)
    {
        // The items are owned before the flight starts, so the flight only has to let the
        // displayed count catch up. A total of zero or less grants nothing and goes straight to
        // the window.
        if (id > 0 && total > 0) ItemData.Instance.AddSingleItemWithParams(id, total, PropChangedReason.Editor);
        var window = id switch
        {
            Coins => typeof(Window_Ani_Coin),
            Stars => typeof(Window_Ani_Score),
            Keys => typeof(Window_Ani_BattlePass),
            Savings => typeof(Window_Ani_PigBank),
            Tickets => typeof(Window_Ani_ColorWar),
            _ => typeof(Window_Ani_ScoreExchange),
        };
        var flight = new Window_Ani_BaseParam { flyWindow = receiver, changeCount = total, act_end = () => completions++ };
        return UIManager.Instance.ShowWindow(window, new UIWindowContextData("", flight))!;
    }

    /// <summary>A receiver that knows where its counter is for so many questions, and then fails.</summary>
    sealed class FailingReceiver(IFlyAniWindow counter, int answers) : IFlyAniWindow
    {
        /// <summary>
        /// The number is tested before it is lowered: with 4, four questions are passed on and the
        /// fifth throws; with 0, the first one throws.
        /// </summary>
        public Transform? GetTargetRect(int id) => answers-- > 0 ? counter.GetTargetRect(id) : throw new InvalidOperationException("The counter has gone.");

        public bool DoTick(int id) => counter.DoTick(id);
    }
}
