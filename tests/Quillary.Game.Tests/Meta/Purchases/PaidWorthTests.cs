/*
 * Hands the game paid orders whose goods cannot be delivered and checks that their worth arrives
 * as coins, once the player has claimed it in the reward window.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Items;
using Quillary.Game.Publisher;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Meta.Purchases;

public class PaidWorthTests
{
    static int Coins => ItemData.Instance.GetItemCount(GameConst.ID_Gold);

    /// <summary>
    /// At 1000 coins for 0.99, a price of 1.99 comes to 1.99 / 0.99 * 1000 = 2010.1, which gives
    /// 2010 coins.
    /// </summary>
    [Theory]
    [InlineData("coins_3", "", 12000)] // no pass-through data names the goods; the price of a coin offer buys its coins
    [InlineData("coins_2", """{"productType":99,"parmas":[]}""", 5500)] // no feature delivers this type
    [InlineData("bundle_starter", """{"productType":2,"parmas":["gone"]}""", 2010)] // 1.99 at the rate of the 0.99 offer
    [InlineData("piggy_bank_1", """{"productType":3,"parmas":["99"]}""", 2010)]
    [InlineData("endless_2", """{"productType":5,"parmas":["999"]}""", 3020)]
    [InlineData("lucky_spin_1", """{"productType":6,"parmas":["{}"]}""", 1000)]
    public void A_paid_order_whose_goods_are_gone_grants_the_products_worth_in_coins_in_the_reward_window(string product, string through, int worth)
    {
        using var game = Player.Start(new() { Level = 20 });
        // Announced before the order, because falling back to the worth reports an error with this
        // text.
        game.ExpectError("grants its worth");
        var before = Coins;

        // Goes past the shop and its buttons, so the pass-through data can name goods that no
        // button offers.
        SDKManager.Instance.OnPurchaseSuccess(product, through, "QO1");
        var entrance = game.WaitFor<Window_Reward_Enter>();
        game.Wait(0.5);
        Assert.Equal(("Thanks for your purchase!", "That offer has ended, so you get its worth in coins."), (entrance.text_title.Text, entrance.text_desc.Text));
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal(before + worth, Coins);
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward>());
    }
}
