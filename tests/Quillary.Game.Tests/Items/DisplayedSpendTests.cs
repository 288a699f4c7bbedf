/*
 * Checks that the coin count on screen never drops below zero when the player spends coins that
 * are owned but not yet shown, and that entering a level brings the screen back to the real count.
 */
using Quillary.Game.Items;
using Quillary.Headless;

namespace Quillary.Tests.Items;

public class DisplayedSpendTests
{
    const int Coin = 102;

    [Fact]
    public void Spending_coins_that_have_yet_to_fly_in_never_shows_a_negative_count_and_a_level_shows_the_real_one()
    {
        using var game = Player.Start(new() { Level = 2 });
        var shown = ShowProxy.Instance.GetData(Coin);
        ItemData.Instance.AddSingleItemWithParams(Coin, 100, PropChangedReason.LevelComplete);

        // If 50 coins are shown, 150 are owned and 70 are spent: the screen would fall to -20 and
        // is held at 0, while 80 remain. The sum is 80 for any starting count.
        ItemData.Instance.ReduceItem(Coin, shown + 20, PropChangedReason.BuyPower);
        Assert.Equal(0, ShowProxy.Instance.GetData(Coin));

        game.Click("Play");
        game.WaitUntil(() => ShowProxy.Instance.GetData(Coin) == 80, limit: 10);
    }
}
