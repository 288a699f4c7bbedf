/*
 * Checks that a paid order or a won level survives the game being killed or closed. Each test
 * plays one game on a data folder, then starts another on that folder, or on a copy taken at the
 * chosen moment, and compares coins, purchase count and kept order files with the expected result.
 * Each phase is a static local function run through FreshContext.Run, so it shares nothing by
 * closure: folders go in as arguments, and a number or a summary string comes back for the
 * assertion outside.
 */
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Player;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Meta.Shop;

namespace Quillary.Tests.Meta.Purchases;

public class PaidOrderTests
{
    /// <summary>
    /// Goes through the singleton at each read, so it tells the balance of the game running at that
    /// moment and has to be read while that game is up.
    /// </summary>
    static int Coins => ItemData.Instance.GetItemCount(GameConst.ID_Gold);

    /// <summary>
    /// A missing orders folder counts as 0, the same as an empty one, so a folder in which no order
    /// was ever written can be asked too.
    /// </summary>
    static int OrdersKept(string folder) => Directory.Exists(Path.Combine(folder, "Publisher", "orders")) ? Directory.GetFiles(Path.Combine(folder, "Publisher", "orders")).Length : 0;

    /// <summary>The moments after the price was tapped at which the game is killed.</summary>
    public enum Moment
    {
        /// <summary>The store has taken the money and is telling the game.</summary>
        StoreAnswers,

        /// <summary>The crate's coins are counted.</summary>
        Granted,

        /// <summary>The frames after the sheet closed.</summary>
        SheetClosed,
        /// <summary>
        /// Waits as long as SavedNotAcknowledged does, but keeps the publisher's files as they are
        /// at that time.
        /// </summary>
        HalfASecond,

        /// <summary>The save was written, but the store never heard that the order arrived.</summary>
        SavedNotAcknowledged,

        /// <summary>Long after, when the regular save has run too.</summary>
        FiveSeconds,
    }

    [Theory]
    [InlineData(Moment.StoreAnswers)]
    [InlineData(Moment.Granted)]
    [InlineData(Moment.SheetClosed)]
    [InlineData(Moment.HalfASecond)]
    [InlineData(Moment.SavedNotAcknowledged)]
    [InlineData(Moment.FiveSeconds)]
    public void A_kill_at_any_moment_after_paying_for_the_starter_crate_leaves_it_delivered_once(Moment moment)
    {
        using var saved = new SavedGame();
        // Takes the copy. The game goes on running in the other folder after the copy is made, so
        // whatever it writes later, also while it is disposed, stays out of this one.
        using var killed = new SavedGame();
        var before = (int)FreshContext.Run(BuyAndKill, saved.Folder, killed.Folder, moment)!;

        Assert.Equal($"coins {before + ShopPlay.StarterCoins}, bought 1, orders kept 0", FreshContext.Run(ComeBack, killed.Folder));
        // Starts once more from what the first return left behind. An order delivered again at a
        // later start would show here as too many coins or as bought 2.
        Assert.Equal($"coins {before + ShopPlay.StarterCoins}, bought 1, orders kept 0", FreshContext.Run(ComeBack, killed.Folder));

        static int BuyAndKill(string folder, string killed, Moment moment)
        {
            // Holds the state at the moment the store answered. It is filled for each moment, but
            // only SavedNotAcknowledged reads it.
            using var answered = new SavedGame();
            using var game = Player.Start(new() { Level = 13, DataFolder = folder });
            var before = Coins;
            // Both handlers are registered before the purchase, because StoreAnswers and Granted
            // happen inside Buy and can only be caught from within their events.
            GameEventManager.RegistEvent(GameEventType.IAP_PayFinish_, _ =>
            {
                SavedGame.CopyAsKilled(folder, answered.Folder);
                if (moment == Moment.StoreAnswers) SavedGame.CopyAsKilled(folder, killed);
            });
            GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, change =>
            {
                if (moment == Moment.Granted && change.reason == PropChangedReason.StoreIap) SavedGame.CopyAsKilled(folder, killed);
            });

            game.Buy(ShopPlay.Starter);
            // SheetClosed falls to 0 and is copied as soon as Buy has returned. The two moments
            // caught by events get 0 as well, since their copy exists by then.
            game.Wait(moment switch { Moment.HalfASecond or Moment.SavedNotAcknowledged => 0.5, Moment.FiveSeconds => 5, _ => 0 });
            // Leaves out the moments already copied by a handler, because a copy made now would
            // put a later state over theirs.
            if (moment is not (Moment.StoreAnswers or Moment.Granted)) SavedGame.CopyAsKilled(folder, killed);
            // Has to follow the full copy. It lays the publisher's files from the time of the
            // answer over those of half a second later, so the game's save knows the purchase
            // while the store's side does not know that it arrived.
            if (moment == Moment.SavedNotAcknowledged) SavedGame.CopyAsKilled(Path.Combine(answered.Folder, "Publisher"), Path.Combine(killed, "Publisher"));
            return before;
        }

        static string ComeBack(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder });
            game.Wait(3);
            // Whether a reward is still waiting depends on the moment of the kill, and on the
            // second return there may be none, so the claim is made only if the window is there.
            if (World.Find<Window_Reward>() != null) game.ClaimReward();
            game.Wait(2);
            return $"coins {Coins}, bought {ShopPlay.Bought(ShopPlay.Starter)}, orders kept {OrdersKept(folder)}";
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.15)]
    [InlineData(1)]
    public void A_kill_right_after_a_win_keeps_the_win(double delay)
    {
        using var saved = new SavedGame();
        using var killed = new SavedGame();
        var won = (string)FreshContext.Run(WinAndKill, saved.Folder, killed.Folder, delay)!;

        Assert.Equal(won, FreshContext.Run(ComeBack, killed.Folder));

        static string WinAndKill(string folder, string killed, double delay)
        {
            using var game = Player.InLevel(2, new() { DataFolder = folder });
            game.WinLevel();
            game.Wait(delay);
            SavedGame.CopyAsKilled(folder, killed);
            // Read from the game that won, after the copy was made, so the test compares the
            // restart with what the player last saw instead of with fixed numbers.
            return $"levels {UserData.Instance.GetCurTotalLevelNum()}, coins {Coins}";
        }

        static string ComeBack(string folder)
        {
            using var game = Player.Start(new() { DataFolder = folder });
            return $"levels {UserData.Instance.GetCurTotalLevelNum()}, coins {Coins}";
        }
    }

    [Fact]
    public void A_pending_purchase_that_goes_through_while_the_game_is_closed_arrives_at_the_next_start()
    {
        using var saved = new SavedGame();
        var before = (int)FreshContext.Run(BuyPendingAndQuit, saved.Folder)!;
        // The pending order has to be on disk once the game has quit, since the next start has
        // only this folder to learn of it from.
        Assert.Equal(1, OrdersKept(saved.Folder));

        Assert.Equal($"coins {before + ShopPlay.StarterCoins}, bought 1, orders kept 0", FreshContext.Run(ComeBackLater, saved.Folder));

        static int BuyPendingAndQuit(string folder)
        {
            using var game = Player.Start(new() { Level = 13, DataFolder = folder, Settings = PendingFor(30) });
            var before = Coins;
            game.Buy(ShopPlay.Starter, PurchaseOutcome.Pending);
            game.Wait(2);
            // Nothing may be granted while the payment is pending: two seconds have passed of the
            // 30 it takes.
            Assert.Equal((before, 0), (Coins, ShopPlay.Bought(ShopPlay.Starter)));
            return before;
        }

        static string ComeBackLater(string folder)
        {
            // Five minutes past the default start are 300 seconds, well over the 30 pending ones,
            // so the payment has gone through by this start.
            using var game = Player.Start(new() { DataFolder = folder, StartTime = PlayerOptions.DefaultStartTime.AddMinutes(5) });
            game.Wait(3);
            game.ClaimReward();
            game.Wait(2);
            return $"coins {Coins}, bought {ShopPlay.Bought(ShopPlay.Starter)}, orders kept {OrdersKept(folder)}";
        }
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value and single ones stay JSON: 30 gives
    /// { "publisherStandIn": { "pendingSeconds": 30 } }.
    /// </summary>
    static string PendingFor(int seconds) => $$"""{ "publisherStandIn": { "pendingSeconds": {{seconds}} } }""";
}
