using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Home.Icons;
using Quillary.Game.Items;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Tests.Meta.Endless;

public class EndlessTests
{
    static EndlessData Chain => EndlessData.Instance;

    static int Coins => ItemData.Instance.GetItemCount(GameConst.ID_Gold);

    [Fact]
    public void Offers_are_taken_in_order_free_ones_with_a_tap_and_paid_ones_once_bought()
    {
        using var game = Player.Start(new() { Level = 20 });
        var window = Open(game);
        var coins = Coins;

        // A later offer is locked, whatever it costs.
        game.Click(window.list_endlessItem[2].btn_main);
        Assert.True(game.WaitFor<Window_CommonTipView>().IsShown);
        Assert.Equal(0, Chain.GetHaveCollectIndex());
        game.Wait(2.5);

        Take(game, window);
        Assert.Equal(coins + 50, Coins);
        Assert.Equal(Coins, ShowProxy.Instance.GetData(GameConst.ID_Gold));

        var shuffles = ItemData.Instance.GetItemCount(207);
        Take(game, window);
        Assert.Equal(shuffles + 1, ItemData.Instance.GetItemCount(207));

        Assert.True(window.list_endlessItem[0].isPurchaseItem);
        game.Click(window.list_endlessItem[0].btn_main);
        var sheet = game.WaitFor<PurchaseSheet>();
        Assert.Contains("Endless Treasures", sheet.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text));
        game.Pay();
        Assert.True(window.OnAnimation);
        Assert.True(UIManager.Instance.IsWindowShown<Window_TopMask>());
        game.WaitUntil(() => !window.OnAnimation);
        Assert.Equal(coins + 50 + 600, Coins);
        Assert.Equal(Coins, ShowProxy.Instance.GetData(GameConst.ID_Gold));
        Assert.Equal(3, Chain.GetHaveCollectIndex());
        Assert.False(UIManager.Instance.IsWindowShown<Window_TopMask>());
        Assert.Equal(Window_Endless.TrackLength, window.list_endlessItem.Count);
        Assert.Equal([3, 4, 5, 6, 7, 8], window.list_endlessItem.Select(view => view.ChainIndex));
    }

    [Fact]
    public void A_slow_payment_that_goes_through_after_a_new_turn_began_pays_its_offer_once_and_the_new_turn_starts_at_its_first()
    {
        using var game = Player.Start(new() { Level = 20, Settings = """{ "publisherStandIn": { "pendingSeconds": 5 } }""" });
        var coins = BuyTheThirdOfferSlowlyAndClose(game);

        // The next turn opens, as the activity sequence opens it, before the card is charged.
        Chain.Open(initNew: true, 24);
        game.Wait(5);
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(coins + 600, Coins);
        Assert.Equal((2, 0), (Chain.GetCurGroupId(), Chain.GetHaveCollectIndex()));

        var window = Open(game);
        Assert.Equal(0, window.list_endlessItem[0].ChainIndex);
        Assert.Equal(coins + 600, Coins);
    }

    /// <summary>
    /// A slow payment that goes through once the window is closed, the turn still running or already over: no belt is
    /// there to play it, so the reward window shows what the offer gave, once, and the chain moves past it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_slow_payment_that_goes_through_with_the_window_closed_shows_its_offer_in_the_reward_window(bool turnOver)
    {
        using var game = Player.Start(new() { Level = 20, Settings = """{ "publisherStandIn": { "pendingSeconds": 5 } }""" });
        var coins = BuyTheThirdOfferSlowlyAndClose(game);
        if (turnOver) Chain.Close();

        var entrance = game.WaitFor<Window_Reward_Enter>();
        Assert.True(entrance.IsShown);
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(coins + 600, Coins);
        Assert.Equal(3, Chain.GetHaveCollectIndex());
        Assert.False(UIManager.Instance.IsWindowShown<Window_Reward_Enter>());
    }

    /// <summary>
    /// A slow payment that lands on the open window, whose turn then ends and takes the window with it: while the
    /// offer's rewards are still floating up, the reward window shows what it gave, once; once they have been seen,
    /// nothing shows them again.
    /// </summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(2.4, false)]
    public void A_slow_payment_whose_belt_is_cut_short_by_the_turns_end_shows_its_offer_once(double beltSeconds, bool rewardWindow)
    {
        using var game = Player.Start(new() { Level = 20, Settings = """{ "publisherStandIn": { "pendingSeconds": 5 } }""" });
        var window = Open(game);
        var coins = TakeTwoAndBuyTheThirdSlowly(game, window);
        game.WaitUntil(() => window.OnAnimation, limit: 10);
        Assert.Equal(coins + 600, Coins);
        game.Wait(beltSeconds);

        Chain.Close();
        Assert.False(window.IsShown);
        game.Wait(1);
        Assert.Equal(rewardWindow, World.Find<Window_Reward_Enter>()?.IsShown == true);
        if (rewardWindow) game.ClaimReward();
        game.Wait(2);
        Assert.False(World.Find<Window_Reward_Enter>()?.IsShown == true);
        Assert.Equal((coins + 600, 3), (Coins, Chain.GetHaveCollectIndex()));
        Assert.Equal(Coins, ShowProxy.Instance.GetData(GameConst.ID_Gold));
    }

    [Fact]
    public void A_short_chain_shows_its_rows_again_and_only_the_first_copy_can_be_taken_as_it_goes_round()
    {
        using var game = Player.Start(new() { Level = 20 });
        TestTables.Replace("TbEndless", [.. Enumerable.Range(1, 4).Select(id => $$"""{"id":{{id}},"group":1,"rewardid":{{id}},"collecttype":""}""")]);
        var window = Open(game);
        Assert.Equal([1, 2, 3, 4, 1, 2], window.list_endlessItem.Select(view => view.Config!.Id));

        // The second copy of the row that is next is still locked.
        game.Click(window.list_endlessItem[4].btn_main);
        game.Wait(0.5);
        Assert.Equal(0, Chain.GetHaveCollectIndex());

        for (var take = 0; take < 5; take++) Take(game, window);

        Assert.Equal(5, Chain.GetHaveCollectIndex());
        Assert.Equal(2, Chain.GetCurrentCanGatherConfigId());
        Assert.Equal([2, 3, 4, 1, 2, 3], window.list_endlessItem.Select(view => view.Config!.Id));
        Assert.Equal(Window_Endless.TrackLength, window.list_endlessItem.Count(view => view.SceneObject.ActiveSelf));
        Assert.False(window.list_endlessItem[0].skeleton_lock.SceneObject.ActiveSelf);
        Assert.All(window.list_endlessItem.Skip(1), view => Assert.True(view.skeleton_lock.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Closing_the_window_while_the_belt_runs_lets_go_of_the_input_once()
    {
        using var game = Player.Start(new() { Level = 20 });
        var window = Open(game);
        game.Click(window.list_endlessItem[0].btn_main);
        game.WaitUntil(() => window.OnAnimation);
        game.Wait(0.3);
        Assert.True(UIManager.Instance.IsWindowShown<Window_TopMask>());

        Window_Endless.HideView();
        game.Wait(1);
        Assert.False(UIManager.Instance.IsWindowShown<Window_TopMask>());
        Assert.Equal([1, 2, 3, 4, 5, 6], window.list_endlessItem.Select(view => view.ChainIndex));

        // Had the mask been let go twice, this request would be swallowed.
        Window_TopMask.ShowView();
        game.Step();
        Assert.True(UIManager.Instance.IsWindowShown<Window_TopMask>());
        Window_TopMask.HideView();
        game.Step();

        window = Open(game);
        Take(game, window);
        Assert.False(UIManager.Instance.IsWindowShown<Window_TopMask>());
        Assert.Equal(2, Chain.GetHaveCollectIndex());
    }

    [Fact]
    public void Each_turn_runs_the_next_group_and_a_group_the_table_lacks_is_brought_into_range()
    {
        using var game = Player.Start(new() { Level = 20 });
        Assert.Equal(1, Chain.GetCurGroupId());
        Assert.Equal(Chain.GetConfig(1, 0), Chain.GetConfig(1, 8));
        Assert.Null(Chain.GetConfig(9, 0));

        Chain.m_saveData.configGroupId = 7;
        Chain.FixData();
        Assert.Equal(3, Chain.GetCurGroupId());
        Chain.Open(true, 1);
        Assert.Equal((3, 0), (Chain.GetCurGroupId(), Chain.GetHaveCollectIndex()));

        // A delivery for an offer that is no longer next pays its reward and leaves the chain where it is.
        var paid = Chain.GetConfig(3, 1)!;
        var changes = EventLog.Of<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_);
        Assert.True(Chain.PayFinishEndless(paid.Collecttype, [paid.Id.ToString()]));
        game.ClaimReward();
        Assert.Equal(Reward.GetListItemByRewardId(paid.Rewardid).Select(item => (item.id, item.Amount)), changes.Single().changeList.Select(change => (change.id, change.changeValue)));
        Assert.Equal((3, 0), (Chain.GetCurGroupId(), Chain.GetHaveCollectIndex()));
    }

    /// <summary>Takes the two free offers and buys the third with an answer that comes late; the coins before it.</summary>
    static int TakeTwoAndBuyTheThirdSlowly(Player game, Window_Endless window)
    {
        Take(game, window);
        Take(game, window);
        var coins = Coins;
        game.Click(window.list_endlessItem[0].btn_main);
        game.Pay(PurchaseOutcome.Pending);
        return coins;
    }

    /// <summary>Takes the two free offers, buys the third with an answer that comes late, and closes the window; the coins before it.</summary>
    static int BuyTheThirdOfferSlowlyAndClose(Player game)
    {
        var window = Open(game);
        var coins = TakeTwoAndBuyTheThirdSlowly(game, window);
        game.Click(window.btn_close);
        game.Wait(1);
        return coins;
    }

    [Fact]
    public void A_paid_offer_whose_reward_gives_nothing_pays_its_worth_and_the_chain_moves_on()
    {
        using var game = Player.Start(new() { Level = 20 });
        game.ExpectError("999999");
        game.ExpectError("grants its worth");
        TestTables.Replace("TbEndless", [.. Enumerable.Range(1, 8).Select(id => id == 1
            ? """{"id":1,"group":1,"rewardid":999999,"collecttype":"endless_2"}"""
            : $$"""{"id":{{id}},"group":1,"rewardid":{{id}},"collecttype":""}""")]);
        var window = Open(game);
        var coins = Coins;

        game.Click(window.list_endlessItem[0].btn_main);
        game.Pay();
        var entrance = game.WaitFor<Window_Reward_Enter>();
        game.Wait(0.5);
        Assert.Equal("That offer has ended, so you get its worth in coins.", entrance.text_desc.Text);
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal((coins + 3020, 1), (Coins, Chain.GetHaveCollectIndex()));
    }

    static Window_Endless Open(Player game)
    {
        game.Click(game.WaitFor<AlertWindow_Endless>().btn_main);
        var window = game.WaitFor<Window_Endless>();
        game.WaitUntil(() => window.IsShown && !window.IsLock);
        return window;
    }

    /// <summary>Takes the first offer with a tap and lets the belt run to its end.</summary>
    static void Take(Player game, Window_Endless window)
    {
        var taken = Chain.GetHaveCollectIndex();
        game.Click(window.list_endlessItem[0].btn_main);
        game.WaitUntil(() => Chain.GetHaveCollectIndex() == taken + 1);
        Assert.True(window.OnAnimation);
        game.WaitUntil(() => !window.OnAnimation);
        game.Wait(0.6);
    }
}
