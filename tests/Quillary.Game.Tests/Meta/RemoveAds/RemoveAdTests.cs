/*
 * Checks the offer that removes ads from its three entrances: a button in the level, a popup at
 * home after a win and a home icon. Each purchase goes through a payment sheet whose outcome the
 * test picks, and the tests then follow the window, the entrance and the coins. In a level they
 * also watch the state and the remaining time, because the clock must stand while the offer, the
 * payment or the reward covers the board.
 */
using Quillary.Engine.Input;
using Quillary.Engine.Platform;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Level.Windows;

namespace Quillary.Tests.Meta.RemoveAds;

public class RemoveAdTests
{
    [Fact]
    public void Bought_from_a_levels_button_it_closes_leaves_the_level_paused_until_then_and_ends_the_button()
    {
        using var game = Player.InLevel(16);
        var button = game.WaitFor<LevelUIRemoveAdComp>();

        game.Tap(button.button);
        var window = game.Opened<Window_RemoveAd>();
        Assert.Equal(("2 000", true), (window.text_propNum.Text, LevelControl.Instance.Level!.CurState == Quillary.Game.Level.GameLevel.State.Pause));

        game.Tap(window.btn_iap);
        // A cancelled payment leaves the offer open, so the player can buy again from the same
        // window.
        game.Pay(PurchaseOutcome.Cancelled);
        Assert.True(window.IsShown);

        game.Tap(window.btn_iap);
        game.Pay();
        game.Wait(1);

        Assert.True(QevDataManager.Instance.HasBuyRemoveInnerAndBanner());
        Assert.False(window.IsShown);
        Assert.False(button.SceneObject.ActiveSelf);

        // Its reward covers the board: the level's clock stands until it is claimed, and runs again after.
        var level = LevelControl.Instance.Level!;
        var reward = game.Opened<Window_Reward>();
        // Read while the reward is up and compared twice: it must be equal after five seconds of
        // waiting and smaller once the reward has been claimed.
        var remaining = level.LevelInfo.RemainingTime;
        game.Wait(5);
        Assert.Equal((GameLevel.State.Pause, remaining), (level.CurState, level.LevelInfo.RemainingTime));

        game.ClaimReward();
        game.WaitUntil(() => !reward.IsShown);
        game.Wait(2);
        Assert.Equal(GameLevel.State.Idle, level.CurState);
        Assert.True(level.LevelInfo.RemainingTime < remaining);
    }

    [Fact]
    public void It_is_offered_after_a_won_level_once_enough_levels_are_finished()
    {
        // The endless treasures were offered a level ago, so that the turn is the offer's.
        using var game = Player.InLevel(21);
        Quillary.Game.Player.UserData.Instance.AddPopupShowLevel("Window_Endless");

        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();

        var window = game.WaitFor<Window_RemoveAd>(limit: 20);
        // The window records where it was opened from, here home and not the level just won.
        Assert.Equal(Quillary.Game.Analytics.StatisticsHelper.Scenes_Base.home, window.scenes);
    }

    [Fact]
    public void Its_home_icon_opens_the_offer_and_goes_once_it_is_bought()
    {
        using var game = Player.Start(new() { Level = 16 });
        var icon = game.WaitFor<AlertWindow_NoAdPackage>();
        game.Wait(1);
        Assert.True(icon.SceneObject.ActiveSelf);

        game.Tap(icon.btn_main);
        var window = game.Opened<Window_RemoveAd>();
        game.Tap(window.btn_iap);
        game.Pay();
        game.Wait(2);

        Assert.False(window.IsShown);
        Assert.False(icon.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The number is how many frames pass between the two taps. With 0 both are queued before any
    /// frame runs; with 1 the game handles one frame in between.
    /// </summary>
    [Theory]
    [InlineData(0, PurchaseOutcome.Bought)]
    [InlineData(1, PurchaseOutcome.Bought)]
    [InlineData(0, PurchaseOutcome.Cancelled)]
    [InlineData(1, PurchaseOutcome.Pending)]
    public void Closed_in_the_instant_after_buy_it_holds_the_level_until_the_payment_ends_and_pays_once(int framesBetween, PurchaseOutcome outcome)
    {
        using var game = Player.InLevel(16);
        game.Tap(game.WaitFor<LevelUIRemoveAdComp>().button);
        var window = game.Opened<Window_RemoveAd>();
        var level = game.Level;
        var coins = WindowPlay.Coins;

        // Buy, then Close before the buy has sprung back.
        Tap(HeadlessHost.ScreenPointOf(window.btn_iap));
        game.Step(framesBetween);
        Tap(HeadlessHost.ScreenPointOf(window.btn_close));
        game.Step();

        var sheet = game.WaitFor<PurchaseSheet>();
        var remaining = level.LevelInfo.RemainingTime;
        game.Wait(5);
        // The close tap must have no effect yet: the window is still up, the board takes no touch
        // and the clock has not moved.
        Assert.Equal((true, GameLevel.State.Pause, false, remaining), (window.IsShown, level.CurState, level.CanTouch(), level.LevelInfo.RemainingTime));

        // The sheet's buttons are named like the enum values, so the outcome's name picks the
        // button.
        game.Click(outcome.ToString(), sheet);
        game.WaitUntil(() => !sheet.IsAlive());
        game.Step(2);
        var bought = outcome == PurchaseOutcome.Bought;
        if (bought) game.ClaimReward();
        else game.Tap(game.Opened<Window_RemoveAd>().btn_close);
        game.Wait(2);

        // Exactly 2000 coins are added for a purchase, and none for a cancelled or pending
        // payment.
        Assert.Equal((GameLevel.State.Idle, false, coins + (bought ? 2000 : 0)), (level.CurState, window.IsShown, WindowPlay.Coins));
        Assert.True(level.LevelInfo.RemainingTime < remaining);
    }

    /// <summary>
    /// Queues press and release without running a frame, which lets a test place two taps closer
    /// together than the game's own Tap helper is used for here.
    /// </summary>
    static void Tap(Vector2 point)
    {
        InputQueue.PointerPressed(point);
        InputQueue.PointerReleased(point);
    }
}
