/*
 * Plays order levels through a headless player and compares the level's open orders with the cards
 * that show them, and then the ways a level can end. A test enters with Player.InOrderLevel, fills
 * orders through Fulfil or a Bot, lets game time pass with Wait, and reads both sides again. The
 * level's own counts change at once while the cards follow over a second or two, so the waits are
 * part of what is tested. AssertEveryOrderHasItsOwnCard is the shared check for a row of cards
 * that has come to rest.
 */
using Quillary.Game.Activities.Orders;
using Quillary.Game.Events;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Headless;
using Quillary.Tests.Level.Windows;
using static Quillary.Game.Events.GameEventArgs;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Activities.Orders;

public class OrderLevelTests
{
    /// <summary>A shipped order level, for a player who has the tools.</summary>
    const int FirstRound = 2000001;

    /// <summary>
    /// Eight orders give the "0/8" text and a bar step of 1/8, and group 1 gives "Round 1". Tests
    /// that need other values copy this with a with expression, so the shared instance stays as it
    /// is.
    /// </summary>
    static readonly TestLevel Orders = new() { MaxOrderNum = 8, LevelOrderGroup = 1, Time = 600 };

    static GameLevelActivityOrder Level(Player game) => (GameLevelActivityOrder)game.Level;

    /// <summary>
    /// Can be used only while the level's main window exists. It looks the window up on each call,
    /// so a test that keeps the result holds that one component.
    /// </summary>
    static LevelUIActivityOrderComp Cards(Player game) => Level(game).LevelActivityOrderMainWindow!.uiActivityOrderComp;

    /// <summary>As the board reports a cleared layer of the order's kind.</summary>
    static void Fulfil(Player game, GameLevelActivityOrder.Order order) =>
        game.Level.OnRemoveItemsAndGroupChanged([game.Level.Entities.Items.First(good => good.ID == order.ItemId)]);

    /// <summary>
    /// Call this only after the cards have settled: a card that is still ticked, still moving or
    /// not yet renumbered fails it.
    /// </summary>
    static void AssertEveryOrderHasItsOwnCard(Player game)
    {
        var cards = Cards(game);
        // Compared as sequences, so a missing card, an extra one and a swapped pair all fail here.
        Assert.Equal(Level(game).Orders, cards.orderItems.Select(card => card.data));
        foreach (var (slot, card) in cards.orderItems.Index())
        {
            Assert.Equal((slot, false), (card.index, card.IsFinished));
            Assert.True(Vector3.Distance(cards.posRoot.GetChild(slot).Position, card.Transform.Position) < 1, $"card {slot} stands beside its slot");
        }
    }

    /// <summary>
    /// The opening orders have to be fillable: the first from goods in front, the other two from
    /// goods one layer further back.
    /// </summary>
    [Fact]
    public void An_attempt_opens_a_front_triple_and_two_kinds_from_the_layer_behind()
    {
        using var game = Player.InOrderLevel(Orders);
        var level = Level(game);

        Assert.Equal(3, level.OrderNum);
        Assert.True(level.Entities.CalculateContainerItemNum(0, searchNormal: false)[level.Orders[0].ItemId] >= 3);
        // A shelf may have no second layer. Its null group then counts as an empty list.
        var behind = level.Entities.NormalContainers.Select(shelf => shelf.GetGroup(1)).SelectMany(layer => layer?.Items ?? []).Select(good => good.ID).ToHashSet();
        Assert.All(level.Orders.Skip(1), order => Assert.Contains(order.ItemId, behind));
        Assert.Equal(3, level.Orders.DistinctBy(order => order.ItemId).Count());
        AssertEveryOrderHasItsOwnCard(game);
        Assert.Equal("0/8", Cards(game).t2dProgress.Text);
        Assert.Equal("Round 1", Level(game).LevelActivityOrderMainWindow!.t2dRound.GetComponent<Label>()!.Text);
    }

    /// <summary>
    /// The steps add up to a timeline from the fill: still idle at 0.45, disappearing at 0.55,
    /// replacement hidden at 1.2, shown at 1.3 and all done at 1.7. A change to the card
    /// animations' timing moves these points.
    /// </summary>
    [Fact]
    public void A_filled_order_ticks_goes_and_is_replaced_on_the_clock_of_its_card()
    {
        using var game = Player.InOrderLevel(Orders);
        var level = Level(game);
        var cards = Cards(game);
        // Taken before the fill, because the ticked card leaves orderItems at once and could not
        // be reached through the list afterwards.
        var (first, middle, last) = (cards.orderItems[0], cards.orderItems[1], cards.orderItems[2]);

        Fulfil(game, level.Orders[1]);
        // The level has already opened the replacement, so three orders are open although the new
        // card is still hidden.
        Assert.Equal((1, 3), (level.CompleteOrderNum, level.OrderNum));
        // The last card has moved up to index 1. The third entry is whichever card is new, so this
        // pins the count and the first two places.
        Assert.Equal([first, last, cards.orderItems[2]], cards.orderItems);
        Assert.True(middle.IsFinished);
        Assert.False(cards.orderItems[2].SceneObject.ActiveSelf);

        game.Wait(0.45);
        Assert.Equal(LevelActivityOrderItem.IdleState, middle.animator.CurrentState.Name);
        game.Wait(0.1);
        Assert.Equal(LevelActivityOrderItem.DisappearState, middle.animator.CurrentState.Name);
        Assert.Equal("1/8", cards.t2dProgress.Text);
        Assert.Equal(0.125f, cards.progressBar.FillAmount, 3);

        game.Wait(0.65);
        Assert.False(cards.orderItems[2].SceneObject.ActiveSelf);
        // The remaining card has to reach slot 1 before the new one appears in slot 2.
        Assert.True(Vector3.Distance(cards.posRoot.GetChild(1).Position, last.Transform.Position) < 1);
        game.Wait(0.1);
        Assert.True(cards.orderItems[2].SceneObject.ActiveSelf);
        Assert.Equal(LevelActivityOrderItem.ShowState, cards.orderItems[2].animator.CurrentState.Name);
        Assert.True(cards.IsFinishing);
        game.Wait(0.4);
        Assert.False(cards.IsFinishing);
        AssertEveryOrderHasItsOwnCard(game);
    }

    /// <summary>
    /// With orders A, B, C the positions 1, 0, 0 fill B, then A, then C, since each position is
    /// read from the list as the previous fill left it. Only the first fill has its replacement at
    /// once; the others follow as the cards take their turns.
    /// </summary>
    [Fact]
    public void Three_orders_filled_in_quick_succession_tick_their_own_cards_and_leave_each_open_order_a_card()
    {
        using var game = Player.InOrderLevel(Orders);
        var level = Level(game);
        var cards = Cards(game);
        var fulfilled = new List<GameLevelActivityOrder.Order>();

        foreach (var position in new[] { 1, 0, 0 })
        {
            fulfilled.Add(level.Orders[position]);
            Fulfil(game, level.Orders[position]);
            game.Wait(0.1);
        }

        // Searches the whole world, since ticked cards are no longer in orderItems. Only about 0.3
        // has passed since the first fill, so its card has not begun to disappear. Sets are
        // compared because the search order does not matter.
        var ticked = World.FindAll<LevelActivityOrderItem>().Where(card => card.IsFinished).Select(card => card.data!);
        Assert.Equal(fulfilled.ToHashSet(), ticked.ToHashSet());
        // Room for three cards going one after another: 0.5 + 4.8 = 5.3.
        game.Wait(0.5 + 1.6 * 3);
        Assert.Equal((3, 3), (level.CompleteOrderNum, level.OrderNum));
        AssertEveryOrderHasItsOwnCard(game);
    }

    [Fact]
    public void A_refresh_hides_the_cards_and_opens_as_many_orders_anew()
    {
        using var game = Player.InOrderLevel(FirstRound);
        var level = Level(game);
        Fulfil(game, level.Orders[0]);
        // Longer than the 1.7 one replacement takes, so the refresh starts from a settled row.
        game.Wait(2);

        game.Click("ToolRefresh");
        // The cards must be caught in their disappearing state before the level is ready again and
        // new ones are shown.
        game.WaitUntil(() => Cards(game).orderItems.TrueForAll(card => card.animator.CurrentState.Name == LevelActivityOrderItem.DisappearState), limit: 2);
        game.WaitForLevel();
        game.Wait(1);

        Assert.Equal((1, 3), (level.CompleteOrderNum, level.OrderNum));
        AssertEveryOrderHasItsOwnCard(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refresh_or_a_revive_while_filled_orders_wait_for_their_cards_still_opens_their_replacements(bool revive)
    {
        using var game = Player.InOrderLevel(FirstRound);
        Give(Game.Utilities.GameConst.ID_Gold, 1000);
        var level = Level(game);

        // Four filled in quick succession: the first card goes, the replacement it opened is filled too, and every
        // open order is filled while three cards wait their turn.
        foreach (var position in new[] { 1, 0, 0, 0 })
        {
            Fulfil(game, level.Orders[position]);
            game.Wait(0.1);
        }

        // Three opening orders and one replacement make four, all filled, so none is open. The
        // replacements still owed depend on the waiting cards, which the refresh or revive
        // interrupts.
        Assert.Equal((4, 0), (level.CompleteOrderNum, level.OrderNum));
        if (revive)
        {
            game.Level.OnFail(GameLevel.GameFailReason.OutOfSpace);
            game.DoubleClick(game.Opened<LevelActivityOrderFailWindow>().btnCoin);
        }
        else
        {
            game.Click("ToolRefresh");
        }

        game.WaitForLevel();
        game.Wait(2);
        Assert.Equal((4, 3), (level.CompleteOrderNum, level.OrderNum));
        AssertEveryOrderHasItsOwnCard(game);

        // Playing on to the end shows that the level still hands out orders up to its maximum
        // after the interruption.
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play(() => level.CompleteOrderNum >= level.MaxOrderNum));
        game.Opened<LevelActivityOrderSuccessWindow>();
    }

    [Fact]
    public void Orders_win_the_level_with_goods_left_and_a_plain_claim_pays_its_coins_without_a_heart()
    {
        using var game = Player.InOrderLevel(Orders with { MaxOrderNum = 4 });
        var (coins, hearts) = (Coins, Hearts);
        var successes = EventLog.Of<GameLevelSuccessArgs>(GameEventType.LevelSuccess);

        // The last order wins at once, with no further move to set off the test.
        var level = Level(game);
        Assert.Equal(Bot.Outcome.Won, new Bot(game).Play(() => level.CompleteOrderNum >= level.MaxOrderNum));
        var window = game.Opened<LevelActivityOrderSuccessWindow>();
        // Goods left on the board show that the filled orders won the level, not an empty board.
        Assert.NotEmpty(game.Level.Entities.Items);
        Assert.Equal(TestLevel.Id, Assert.Single(successes).LevelId);
        // The 40 coins are there as soon as the window opens. The claim below, even double
        // clicked, must add nothing to them.
        Assert.Equal(coins + 40, Coins);
        Assert.Equal("Orders:4", window.t2dOrder.Text);

        game.Wait(3.2);
        game.DoubleClick(window.btnCoin);
        game.WaitForHome();
        Assert.Equal((coins + 40, hearts), (Coins, Hearts));
    }

    /// <summary>
    /// The multiplier covers the whole prize, including the 40 coins already paid at the win: in
    /// round 7 the player ends with 40 * 5 = 200 more, not 240.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void An_advertisement_multiplies_the_coins_by_the_round(int round, int multiplier)
    {
        using var game = Player.InOrderLevel(Orders with { MaxOrderNum = 3, LevelOrderGroup = round });
        var coins = Coins;

        game.WinLevel();
        var window = game.Opened<LevelActivityOrderSuccessWindow>();
        game.Wait(3.2);
        Assert.Equal($"{40 * multiplier}", window.t2dAdCoin.Text);
        game.WatchAd(window.btnAd);
        game.WaitForHome();

        Assert.Equal(coins + 40 * multiplier, Coins);
    }

    [Fact]
    public void Quitting_costs_no_heart_and_a_double_click_leaves_once()
    {
        using var game = Player.InOrderLevel(Orders);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        Fulfil(game, Level(game).Orders[0]);

        game.Click("Pause");
        game.Tap(game.Opened<LevelPauseWindow>().btnQuit);
        var exit = game.Opened<LevelActivityOrderExitWindow>();
        Assert.Equal("1/8", exit.t2dOrder.Text);
        game.DoubleClick(exit.btnQuit);
        game.WaitForHome();

        // Assert.Single fails if the double click sends a second exit event.
        Assert.Equal((LevelExitReason.Midway, 5), (Assert.Single(exits).Reason, Hearts));
    }

    /// <summary>Stars are all that an order level risks: without them the list goes, and the window closes up around its Quit button.</summary>
    [Fact]
    public void The_quit_window_closes_up_when_there_are_no_stars_to_lose()
    {
        using var game = Player.InOrderLevel(Orders);
        // The helper closes its window again, so it can measure the same level twice, first
        // without stars and then with them.
        var (none, noneGap) = QuitWindow();
        game.Level.LevelInfo.AddPoints(3);
        var (some, someGap) = QuitWindow();

        Assert.Equal(300, some - none, 1);
        // A gap below zero would mean that the text overlaps the button.
        Assert.InRange(noneGap, 0, someGap / 4);

        // The panel's height, and the room between the orders and the Quit button.
        (float, float) QuitWindow()
        {
            game.Click("Pause");
            game.Tap(game.Opened<LevelPauseWindow>().btnQuit);
            var exit = game.Opened<LevelActivityOrderExitWindow>();
            // Measured only after the window has had time to open and lay itself out.
            game.Wait(0.8);
            var panel = exit.loseItems.closesUp!;
            var gap = exit.t2dOrder.Transform.WorldRect.YMin - exit.btnQuit.Transform.WorldRect.YMax;
            var height = panel.Height;
            game.Tap(exit.closeBtn);
            game.Wait(0.8);
            return (height, gap);
        }
    }

    /// <summary>
    /// The loss is forced before any order is filled, hence 0/8. Leaving from here is reported as
    /// Fail, where quitting from the pause window is reported as Midway.
    /// </summary>
    [Theory]
    [InlineData(GameLevel.GameFailReason.OutOfTime, "Time's Up!")]
    [InlineData(GameLevel.GameFailReason.OutOfSpace, "Out of Space!")]
    public void Giving_up_after_a_loss_costs_no_heart(GameLevel.GameFailReason reason, string title)
    {
        using var game = Player.InOrderLevel(Orders);
        var exits = EventLog.Of<LevelExitArgs>(GameEventType.LevelExit);
        game.Level.OnFail(reason);

        var window = game.Opened<LevelActivityOrderFailWindow>();
        Assert.Equal((title, "Orders filled: 0/8"), (window.t2dTitle.GetComponent<Label>()!.Text, window.t2dOrders.Text));
        game.Tap(window.closeBtn);
        game.WaitForHome();

        Assert.Equal((LevelExitReason.Fail, 5), (Assert.Single(exits).Reason, Hearts));
    }

    [Fact]
    public void Coins_buy_more_time_and_the_orders_go_on()
    {
        using var game = Player.InOrderLevel(Orders with { Time = 30 });
        Give(Game.Utilities.GameConst.ID_Gold, 1000);
        // Read after the gift, so the difference below is the price alone: 400, charged once
        // despite the double click.
        var coins = Coins;
        game.Level.OnFail(GameLevel.GameFailReason.OutOfTime);
        var window = game.Opened<LevelActivityOrderFailWindow>();

        game.DoubleClick(window.btnCoin);
        game.WaitForLevel();

        Assert.Equal(coins - 400, Coins);
        Assert.True(game.Level.LevelInfo.RemainingTime > 0);
        AssertEveryOrderHasItsOwnCard(game);
    }
}
