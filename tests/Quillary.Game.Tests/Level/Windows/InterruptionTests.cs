/*
 * Interrupts a level in play with pause, quitting, lost time, a full board, rewards and the
 * closing of the game, and checks what each costs in hearts, coins and stars. The tests drive the
 * real windows: a button is tapped, Opened waits for the window that should follow, and the state
 * of the level and the player's purse are compared at the end. RunOutOfTime brings a short level
 * to its fail window for the tests of the revive offer. The reward tests listen to the level's
 * state changes, so that the reward arrives at a chosen moment of loading. Double clicks stand
 * where a second tap might charge or pay twice.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Options;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Level.Windows;

public class InterruptionTests
{
    /// <summary>
    /// Moving the A from the second shelf to the first completes AAA, which earns points and leaves
    /// the three B, so one move starts the clock without winning the level.
    /// </summary>
    static readonly TestLevel Short = TestLevel.Of("AA.", "A.B", "BB.") with { Time = 3 };

    [Fact]
    public void The_clock_stands_through_pause_and_second_thoughts_about_quitting()
    {
        using var game = Player.InLevel(Short with { Time = 60 });
        game.Move(from: (1, 0), to: (0, 2));
        game.Click("Pause");
        var pause = game.Opened<LevelPauseWindow>();
        var time = game.Level.LevelInfo.RemainingTime;
        game.Tap(pause.musicBtn);
        game.Tap(pause.btnQuit);
        var exit = game.Opened<LevelExitWindow>();
        game.Wait(5);
        // The music button sits in the same pause window, so its switch is checked along with the
        // clock, which must not move in 5 seconds.
        Assert.Equal((time, false), (game.Level.LevelInfo.RemainingTime, UIConfigHelper.GetBGMSwitch()));
        Assert.Equal($"-{game.Level.LevelInfo.Points}", exit.loseItems.t2dPoint.Text);

        game.PressBack();
        game.Wait(2);

        // One press of back on the exit window has to bring the level back into play: the clock
        // runs again and no heart is lost.
        Assert.True(game.Level.LevelInfo.RemainingTime < time);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void Quitting_before_any_star_is_earned_lists_the_heart_alone()
    {
        using var game = Player.InLevel(Short with { Time = 60 });
        game.Click("Pause");
        game.Tap(game.Opened<LevelPauseWindow>().btnQuit);
        var losses = game.Opened<LevelExitWindow>().loseItems;

        // No move was made, so there are no points to lose and their entry stays hidden.
        Assert.Equal((true, false, false), (losses.heart.ActiveInHierarchy, losses.points.ActiveInHierarchy, losses.colorWarTicket.ActiveInHierarchy));
        Assert.True(losses.frame!.ActiveInHierarchy);
    }

    [Fact]
    public void Quitting_costs_one_heart_and_pays_nothing()
    {
        using var game = Player.InLevel(Short with { Time = 60 });
        var coins = Coins;
        game.Move(from: (1, 0), to: (0, 2));
        game.PressBack();
        game.Tap(game.Opened<LevelPauseWindow>().btnQuit);

        game.DoubleClick(game.Opened<LevelExitWindow>().btnQuit);
        game.WaitForHome();

        // Hearts go from 5 to 4 despite the double click, and the triple cleared before brings
        // neither coins nor stars.
        Assert.Equal((4, coins, 0), (Hearts, Coins, Stars));
    }

    [Fact]
    public void A_revive_for_coins_is_paid_once_and_brings_time()
    {
        using var game = Player.InLevel(Short);
        Give(GameConst.ID_Gold, 1000);
        var coins = Coins;

        game.DoubleClick(RunOutOfTime(game).btnCoin);
        game.WaitForLevel();

        // The double click must be charged once, so exactly one ReviveTimeCost is missing, and a
        // revive takes no heart.
        Assert.Equal((5, coins - GameConst.ReviveTimeCost), (Hearts, Coins));
        // The clock had run out, and the revive sets it to about 60; the range leaves room for the
        // moments until the level plays again.
        Assert.InRange(game.Level.LevelInfo.RemainingTime, 58, 60);
    }

    [Fact]
    public void A_full_board_is_revived_by_a_finished_advertisement_only()
    {
        using var game = Player.InLevel("A / C", "AB.", "BCB", "CAD / DD.");
        var coins = Coins;
        // The A fills the second shelf as ABA, and the C behind it moves up on the first. The
        // fronts C, ABA, BCB and CAD are then full without a triple, so no move is left.
        game.Drag(from: (0, 0), to: (1, 2));
        var fail = game.Opened<LevelFailWindow>();
        Assert.True(fail.goSpace.ActiveSelf && !fail.goTime.ActiveSelf);

        // An advertisement broken off earns nothing: the level stays paused and the same window
        // must still take the next try.
        game.WatchAd(fail.btnAd, toTheEnd: false);
        Assert.Equal(GameLevel.State.Pause, game.Level.CurState);
        game.WatchAd(fail.btnAd);
        game.WaitForLevel();
        game.Wait(1);

        Assert.Equal((GameLevel.State.Idle, 5, coins), (game.Level.CurState, Hearts, Coins));
    }

    /// <summary>A reward that comes while the level is still being set up, as a payment that goes through then does.</summary>
    [Fact]
    public void A_reward_that_arrives_while_the_level_loads_lets_it_load_and_be_played_once_collected()
    {
        using var game = Player.Start(new() { Level = 13 });
        var coins = Coins;
        var arrived = false;
        GameEventManager.RegistEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, change =>
        {
            // Reacts to the first LoadingRes only, so that the coins are paid once even if the
            // state is reported again.
            if (arrived || change.LevelState != GameLevel.State.LoadingRes) return;
            arrived = true;
            List<BaseItem> coinsPaid = [BaseItem.Create(GameConst.ID_Gold, 500)!];
            ItemData.Instance.AddMultiItem(coinsPaid, PropChangedReason.StoreIap);
            ItemData.Instance.RequestRewardWindow(coinsPaid, PropChangedReason.StoreIap);
        });

        game.BeginEnteringLevel(13);
        // The level is not there at first, hence the null check. Once loaded it must wait in Pause
        // under the reward, not start behind it.
        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.Pause, what: "the level to load and wait under the reward");
        game.ClaimReward();
        game.WaitForLevel();
        game.WinLevel();

        Assert.True(arrived);
        // The 500 coins of the reward are in, and winning has to pay something on top.
        Assert.True(Coins > coins + 500);
    }

    /// <summary>
    /// A reward asked for on the way from home to the board, in any frame around the one in which the level gives the
    /// board to the player and in that frame's own report of it, shows its window over the level, and its claim gives
    /// a board to play and the coins once. Shown while the curtain came down, it went with home's windows unseen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_that_arrives_as_the_level_hands_over_the_board_shows_and_lets_it_be_played(bool usePopManager)
    {
        using var game = Player.Start(new() { Level = 13 });
        Give(GameConst.ID_Expired_Heart, 36_000);
        int? askAt = null;
        // Shared by the loop in Enter and the event handler: frame counts the steps of the current
        // entry, and handOver is -1 until the level gives the board away, then the frame in which
        // it did.
        var (frame, handOver, inTheReport) = (0, -1, false);
        GameEventManager.RegistEvent<GameEventArgs.GameLevelStateChangeArgs>(GameEventType.LevelStateChange, change =>
        {
            // The handler stays registered for all entries, so only the first such report of each
            // one counts. Pause is included because a level with a reward already waiting may come
            // up held.
            if (handOver >= 0 || change.LevelState is not (GameLevel.State.WaitToPlayerOperate or GameLevel.State.Pause)) return;
            handOver = frame;
            if (inTheReport) Ask();
        });

        // The first entry finds the frame; those after it ask all along the way, around it, and in the report itself.
        var expected = Enter();
        var offsets = new HashSet<int>();
        // Asks at every tenth frame of the way. With a hand-over expected at frame 50, these are
        // frames 0 to 40, and the next loop takes each frame from 42 to 54.
        for (var at = 0; at < expected - 8; at += 10) Enter(at);
        // The frame of the hand-over can shift between entries, so the distance really met is
        // recorded: asked at 48 and handed over at 51 gives -3.
        for (var offset = -8; offset <= 4; offset++) offsets.Add(expected + offset - Enter(expected + offset));
        inTheReport = true;
        Enter();
        // The distances from -3 to 3 must all have been met; without this check, shifting
        // hand-overs could leave the critical frames untested.
        Assert.Superset(Enumerable.Range(-3, 7).ToHashSet(), offsets);

        // Sets off for the level, asks for the reward at the frame given, and answers the frame of the hand-over.
        int Enter(int? at = null)
        {
            (askAt, frame, handOver) = (at, 0, -1);
            var coins = Coins;
            game.BeginEnteringLevel(13);
            // Runs on past the hand-over until the frame for the request has been played too;
            // otherwise a reward meant for 4 frames later would not be asked for.
            for (; handOver < 0 || frame <= (askAt ?? 0); frame++)
            {
                if (frame > 3000) throw new TimeoutException("The level never gave the board to the player.");
                if (frame == askAt) Ask();
                game.Step();
            }

            // Stays null on the first entry, which only measures, so the wait for a reward window
            // is skipped there.
            var asked = at is { } wanted ? $"{wanted - handOver:+0;-0;0}" : inTheReport ? "0, in the report," : null;
            if (asked != null)
            {
                var what = $"the reward asked for at frame {asked} of the hand-over";
                game.WaitUntil(() => UIManager.Instance.IsWindowShown<Window_Reward>(), limit: 10, what: $"the window of {what}");
                game.ClaimReward();
                game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_Reward>(), what: $"the end of {what}");
                game.WaitForLevel();
                game.Wait(1);
                Assert.True(game.Level.CanTouch(), $"The level stays held after {what}.");
                // The coins owned and the amount held by ShowProxy must both have grown by 500
                // once; a second grant or a display left behind shows here.
                Assert.Equal((coins + 500, coins + 500), (Coins, ShowProxy.Instance.GetData(GameConst.ID_Gold)));
            }

            var found = handOver;
            game.QuitLevelByItsButtons();
            return found;
        }

        void Ask()
        {
            List<BaseItem> paid = [BaseItem.Create(GameConst.ID_Gold, 500)!];
            // Grants the coins and asks for their window in one call, with usePopManager choosing
            // between the two routes that the theory covers.
            ItemData.Instance.AddMultiItem(paid, PropChangedReason.StoreIap, AutoRewardWindow: true, usePopManager);
        }
    }

    [Fact]
    public void Holding_shows_the_board_and_too_few_coins_buy_no_revive()
    {
        using var game = Player.InLevel(Short);
        // Leaves a single coin, too little for the revive but enough to show whether the failed
        // purchase took anything.
        Spend(GameConst.ID_Gold, Coins - 1);
        var fail = RunOutOfTime(game);

        game.Host.Press(HeadlessHost.ScreenPointOf(fail.goTime));
        game.Wait(0.6);
        // While the press is held, the window is fully faded out so that the board can be seen;
        // releasing it must bring the window back.
        Assert.Equal(0, fail.uiFadeComp.Alpha);
        game.Host.Release();
        game.Wait(0.6);
        game.Tap(fail.btnCoin);
        game.Wait(1);

        Assert.Equal((1f, true, 1), (fail.uiFadeComp.Alpha, fail.IsShown, Coins));
    }

    [Fact]
    public void Each_declined_revive_costs_a_heart_and_neither_retrying_nor_leaving_costs_another()
    {
        using var game = Player.InLevel(Short);
        game.Tap(RunOutOfTime(game).closeBtn);
        game.DoubleClick(game.Opened<LevelRestartWindow>().btnRestart);
        game.WaitForLevel();
        // Turning the revive down cost the heart, and the double click on restart cost none. The
        // first shelf is back to AA. with no points, so the level was dealt afresh.
        Assert.Equal((4, 0, "AA."), (Hearts, game.Level.LevelInfo.Points, game.Shelf(0)));

        RunOutOfTime(game);
        game.PressBack();
        var restart = game.Opened<LevelRestartWindow>();
        game.PressBack();
        game.DoubleClick(restart.closeBtn);
        game.WaitForHome();

        // Hearts went from 5 to 4 to 3, one for each declined revive; the back presses and double
        // clicks on the way out add nothing.
        Assert.Equal((3, 0), (Hearts, Stars));
    }

    [Fact]
    public void Without_a_heart_there_is_no_retry()
    {
        using var game = Player.InLevel(Short);
        // One of the five hearts remains, and declining the revive takes it, so the restart window
        // is reached with none.
        Spend(GameConst.ID_Heart, 4);
        game.Tap(RunOutOfTime(game).closeBtn);
        var restart = game.Opened<LevelRestartWindow>();

        game.Tap(restart.btnRestart);
        game.Tap(game.Opened<Window_GetHeart>().btn_close);
        game.Wait(1);

        // Closing the offer of hearts leads back to the restart window, with the level still held
        // and not restarted.
        Assert.Equal((true, GameLevel.State.Pause), (restart.IsShown, game.Level.CurState));
    }

    [Theory]
    [InlineData("in play", 4)]
    [InlineData("on the revive offer", 4)]
    [InlineData("after turning the revive down", 4)]
    [InlineData("on the won level", 5)]
    public void Closing_the_game_in_a_level_gives_it_up_as_its_quit_button_does_and_the_next_start_finds_that_saved(string when, int hearts)
    {
        // Declared outside the game's own using, so that the folder outlives the closing of the
        // game and the second start can read it.
        using var saved = new SavedGame();
        // The end of this block closes the game in the middle of the level. The cases in play and
        // won get 60 seconds so that the clock cannot run out first.
        using (var game = Player.InLevel(Short with { Time = when is "in play" or "on the won level" ? 60 : 3 }, new() { DataFolder = saved.Folder }))
        {
            switch (when)
            {
                case "in play":
                    game.Move(from: (1, 0), to: (0, 2));
                    break;
                case "on the revive offer":
                    RunOutOfTime(game);
                    break;
                case "after turning the revive down":
                    game.Tap(RunOutOfTime(game).closeBtn);
                    game.Opened<LevelRestartWindow>();
                    break;
                case "on the won level":
                    game.WinLevel();
                    game.Opened<LevelSuccessWindow>();
                    break;
            }
        }

        // The second start is handed nothing but the folder, so the hearts it finds are those that
        // were saved. A won level costs none, hence 5 there and 4 in the other cases.
        Assert.Equal(hearts, (int)FreshContext.Run(HeartsAtStart, saved.Folder)!);
    }

    [Fact]
    public void A_reward_that_comes_over_a_won_level_leaves_it_won_and_its_coins_granted_once()
    {
        using var game = Player.InLevel(Short with { Time = 60 });
        game.WinLevel();
        game.Opened<LevelSuccessWindow>();
        // Read only once the success window is open, when the win itself has been paid, so the
        // rise below is exactly the 20 coins of the reward.
        var coins = Coins;

        Player.Present([(GameConst.ID_Gold, 20)]);
        game.ClaimReward();
        game.Wait(3);

        Assert.Equal((GameLevel.State.Success, coins + 20), (game.Level.CurState, Coins));
    }

    static int HeartsAtStart(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder });
        return Hearts;
    }

    /// <summary>
    /// Needs a level laid out like Short with only a few seconds: the move starts the clock, and
    /// Opened then waits until the time is up and the fail window shows.
    /// </summary>
    static LevelFailWindow RunOutOfTime(Player game)
    {
        game.Move(from: (1, 0), to: (0, 2));
        return game.Opened<LevelFailWindow>();
    }
}
