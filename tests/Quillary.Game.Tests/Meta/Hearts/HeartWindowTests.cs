/*
 * Checks the window that offers hearts for coins when the player presses Play with none left.
 * OutOfHearts sets the purse and opens the window, then each test acts on it and compares Purse,
 * which reads the stored counts afresh at each use.
 */
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Hearts;

public class HeartWindowTests
{
    const int Heart = 101, Coin = 102;

    static (int Hearts, int Coins) Purse => (ItemData.Instance.GetItemCount(Heart), ItemData.Instance.GetItemCount(Coin));

    /// <summary>
    /// The price is 800 coins, so 799 is the nearest amount that must be refused. The button is
    /// pressed twice with no wait between, and the purse must show at most one payment. The window
    /// stays open only after the refusal.
    /// </summary>
    [Theory]
    [InlineData(800, 5, 0)]
    [InlineData(799, 0, 799)]
    public void A_refill_is_paid_once_and_only_with_enough_coins(int coins, int heartsAfter, int coinsAfter)
    {
        using var game = OutOfHearts(coins, out var window);
        game.Click(window.btn_getHeart);
        game.Host.Click(window.btn_getHeart);
        game.Wait(1);
        Assert.Equal((heartsAfter, coinsAfter), Purse);
        Assert.Equal(Purse, (ShowProxy.Instance.GetData(Heart), ShowProxy.Instance.GetData(Coin)));
        Assert.Equal(heartsAfter == 0, window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_the_window_and_spends_nothing()
    {
        using var game = OutOfHearts(coins: 2000, out var window);
        // The last heart was lost only seconds ago, so the countdown must lie between 29:50 and
        // 29:59.
        Assert.Matches(@"^29:5\d$", window.txt_countDown.Text);
        game.PressBack();
        game.Wait(1);
        Assert.Equal((0, 2000), Purse);
        Assert.False(window.SceneObject.ActiveSelf);
    }

    static Player OutOfHearts(int coins, out Window_GetHeart window)
    {
        var game = Player.Start(new() { Level = 2 });
        ItemData.Instance.ReduceItem(Heart, Purse.Hearts, PropChangedReason.BuyPower);
        // The difference to the wanted amount is added, and it is negative when the player holds
        // more. These changes go straight to the stored counts, so SyncAllData has to bring the
        // displayed ones level before Play is pressed.
        ItemData.Instance.AddSingleItemWithParams(Coin, coins - Purse.Coins, PropChangedReason.BuyPower);
        ShowProxy.Instance.SyncAllData();
        game.Click("Play");
        window = game.WaitFor<Window_GetHeart>();
        game.Wait(1.5);
        return game;
    }
}
