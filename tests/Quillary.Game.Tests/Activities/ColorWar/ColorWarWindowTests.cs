/*
 * Drives the colour war's windows through a headless game, from the sign-up after a won level to
 * the match-up, the chests, the ticket purchase and the end of play time. Each test starts its own
 * game at noon on a Saturday, and most then enter through SignUp, which leaves the activity window
 * open and unlocked. From there a test taps buttons and compares what the windows show with War's
 * saved data and the tickets held. War and Tickets are looked up afresh at each use, so they
 * follow the running game. Where a test changes MatchTime, it does so before the fight button is
 * tapped.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Home.Icons;
using Quillary.Game.Level;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Player;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Utilities;
using Quillary.Headless;
using static Quillary.Tests.Activities.ActivityFrameworkTests;
using static Quillary.Tests.Activities.ColorWar.ColorWarPlay;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Activities.ColorWar;

public class ColorWarWindowTests
{
    static CanOpenPackage.CanOpenPackageState[] Chests(Window_ActivityColorWar window) => [.. window.array_reward_display.Select(chest => chest.State)];

    [Fact]
    public void The_sign_up_comes_after_a_won_level_and_opens_the_activity_with_its_introduction_and_rules()
    {
        using var game = Player.InLevel(30, new() { StartTime = Saturday });
        WinAndWaitForSignUp<Window_ActivityColorWarPopup>(game);
        var signUp = game.Opened<Window_ActivityColorWarPopup>();
        game.Tap(signUp.btnGo);

        var window = game.WaitFor<Window_ActivityColorWar>();
        Assert.Equal(ActivityPlayerState.Running, War.GetPlayerState);
        // The player's part is already Running while the opening animation plays, so signing up
        // does not hang on the animation reaching its end.
        Assert.True(window.aniCtrl.IsOnAnimation);

        // The rules follow the opening; an award's celebration of the level just won waits for home, behind the window.
        var rules = game.WaitFor<Window_ActivityColorWarGuide>(limit: 20);
        Assert.False(UIManager.Instance.IsWindowShown<Window_AchievementTip>());
        Assert.Equal(ColorWar_State.Idle, War.State);
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        Assert.True(rules.IsAnimating);
        // The first tap only brings the panels to their final place; it takes a second one to
        // close the rules.
        game.Tap(rules.btnClick);
        Assert.False(rules.IsAnimating);
        Assert.True(rules.IsShown);
        game.Tap(rules.btnClick);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityColorWarGuide>());
    }

    /// <summary>
    /// With the toast case, the tip window is already up with another text when the button is
    /// tapped, so the text read below shows that the new message took its place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_enough_tickets_the_fight_button_only_says_so_even_over_another_toast(bool toastShown)
    {
        using var game = OnSaturday();
        var window = SignUp(game);
        if (toastShown)
        {
            Window_CommonTipView.ShowView("rate_toast");
            game.WaitFor<Window_CommonTipView>();
        }

        game.Tap(window.btn_fight);

        Assert.Equal("Not enough tickets! Win levels to earn more.", game.WaitFor<Window_CommonTipView>().tipBig.GetComponent<Engine.Text.Label>()!.Text);
        Assert.True(window.IsShown);
        Assert.False(UIManager.Instance.IsWindowShown<Window_ActivityColorMatch>());
        // A refused fight is turned away before it is counted; compare the failed match below,
        // which does count as a play.
        Assert.Equal(0, War.SaveData.PlayCount);
    }

    [Fact]
    public void A_match_finds_a_rival_while_the_duel_loads_which_starts_once_the_match_up_has_played_and_then_takes_the_ticket()
    {
        using var game = OnSaturday();
        // A long match time keeps the rival away until well after the level has loaded. The next
        // test uses 0.1 to get the opposite order.
        SetGlobal("MatchTime", "4,4");
        var window = SignUp(game, tickets: 2);

        game.Tap(window.btn_fight);
        var match = game.WaitFor<Window_ActivityColorMatch>();
        game.WaitUntil(() => !window.IsShown);
        // The play is counted as soon as the match window takes over, while both tickets are still
        // held. The ticket goes later, as the duel gets ready: two become one by the time
        // levelReady is set.
        Assert.Equal((1, 2), (War.SaveData.PlayCount, Tickets));

        // The level is ready long before the rival has stepped in, and waits for it.
        game.WaitUntil(() => match.levelReady);
        Assert.False(match.waitReady);
        Assert.Equal(GameLevel.State.Start, game.Level.CurState);
        Assert.Equal(1, Tickets);
        Assert.False(match.right_petter.ActiveInHierarchy || match.right_bob.ActiveInHierarchy);

        // Either figure may step in, as it depends on the rival's camp; the last line of the test
        // ties right_petter to Red.
        game.WaitUntil(() => match.right_petter.ActiveInHierarchy || match.right_bob.ActiveInHierarchy, limit: 6);
        game.WaitUntil(() => !Window_ActivityColorMatch.IsMatching(), limit: 3);
        game.WaitUntil(() => game.Level.CurState == GameLevel.State.Idle, limit: 3);
        var duel = LevelColorWarMainWindow.Instance()!;
        Assert.Equal((War.PlayerInfo!.Camp, War.NpcInfo!.Camp), (duel.player.CharacterData.Camp, duel.npc.CharacterData.Camp));
        Assert.Equal(match.right_petter.ActiveSelf, War.NpcInfo.Camp == Camp.Red);
    }

    [Fact]
    public void A_match_up_that_holds_on_after_its_entrance_waits_for_the_level()
    {
        using var game = OnSaturday();
        // So short a match time lets the entrance finish before the level has loaded, which leaves
        // the match-up waiting on levelReady alone.
        SetGlobal("MatchTime", "0.1,0.1");
        var window = SignUp(game, tickets: 1);

        game.Tap(window.btn_fight);
        var match = game.WaitFor<Window_ActivityColorMatch>();
        game.WaitUntil(() => match.waitReady, limit: 3);
        Assert.False(match.levelReady);
        Assert.True(match.IsShown);

        // The match-up ends only with both flags set: waitReady came first here, so levelReady
        // must be true by the time IsMatching turns false.
        game.WaitUntil(() => !Window_ActivityColorMatch.IsMatching());
        Assert.True(match.levelReady);
    }

    [Fact]
    public void A_match_that_cannot_be_prepared_goes_home_at_once_without_spending_a_ticket()
    {
        using var game = OnSaturday();
        // One number where the other tests give two makes the preparation fail. The error it logs
        // is announced beforehand, so that it counts as expected.
        SetGlobal("MatchTime", "3");
        game.ExpectError("MatchTime配置错误");
        var window = SignUp(game, tickets: 1);

        game.Tap(window.btn_fight);
        game.Wait(3);

        // The play is counted before the preparation fails, so PlayCount is 1 although no duel
        // took place and the ticket is still there.
        Assert.Equal(1, War.SaveData.PlayCount);
        Assert.False(UIManager.Instance.IsWindowShown<Window_ActivityColorMatch>());

        Assert.False(LevelControl.Instance.IsRunning);
        Assert.Equal(1, Tickets);
        Assert.True(UIManager.Instance.IsWindowShown<Window_Menu>());
    }

    [Fact]
    public void The_chests_open_by_a_tap_once_their_wins_are_reached()
    {
        using var game = OnSaturday();
        SignUp(game);
        Window_ActivityColorWar.HideView();
        // Wins are reported straight to the activity, with no duel played. Six of them pass the
        // marks at 2 and 5 but not the one at 10, hence two chests to open and one closed.
        for (var win = 0; win < 6; win++) War.OnLevelSuccess();
        game.Wait(1);
        Assert.True(ActivityMgr.Instance.CanShowEntranceRedDot(GameConst.ActivityIDColorWar));

        game.Click(game.WaitFor<AlertWindow_ColorWar>().btn_main);
        var window = game.Opened<Window_ActivityColorWar>();
        Assert.Equal([CanOpenPackage.CanOpenPackageState.needClickOpen, CanOpenPackage.CanOpenPackageState.needClickOpen, CanOpenPackage.CanOpenPackageState.close], Chests(window));
        // Six wins out of the ten that the last chest asks for: 6 / 10 = 0.6.
        Assert.Equal(0.6f, window.slider.Value, 3);
        Assert.Equal(["2 wins", "5 wins", "10 wins"], window.array_reward_text.Select(label => label.Text));
        var coins = Coins;

        // The second chest is opened while the first is still waiting, so the chests need not be
        // taken in order.
        game.Click(window.array_reward_display[1].package!.btn_main!);
        game.ClaimReward();
        game.Wait(3);
        Assert.Equal(coins + 250, Coins);
        Assert.Equal(CanOpenPackage.CanOpenPackageState.opened, window.array_reward_display[1].State);
        // Asking again for a chest already gathered returns false, so its prize is not granted
        // twice.
        Assert.False(War.GatherReward(1, null));

        // The third chest is still closed: a tap only shows what is inside.
        game.Click(window.array_reward_display[2].package!.btn_main!);
        game.Wait(1);
        Assert.Equal([false, true, false], War.GetHaveGatherInfo());
    }

    [Fact]
    public void Bought_tickets_close_the_ticket_window_and_fly_to_the_activity_window()
    {
        using var game = OnSaturday();
        var window = SignUp(game);

        game.Tap(window.btn_plus);
        var offer = game.Opened<Window_ActivityColorGetKey>();
        Assert.Equal("$1.99", offer.txt_iap.Text);
        game.Tap(offer.btn_purchase);
        game.Pay();

        // The tickets are in the player's hands once the offer has closed; the number in the
        // activity window catches up only after the reward has been claimed and has flown there.
        game.WaitUntil(() => !offer.IsShown, limit: 3);
        Assert.Equal(15, Tickets);
        game.ClaimReward();
        game.WaitUntil(() => window.txt_token.Text == "15", limit: 5);
    }

    [Fact]
    public void After_the_play_time_the_window_offers_no_fight_and_counts_no_time_below_zero()
    {
        using var game = OnSaturday();
        SignUp(game);
        Window_ActivityColorWar.HideView();
        // Saturday noon plus fourteen hours is two o'clock on Sunday. No duel was won, so there is
        // nothing to confirm and the player's part goes straight to End.
        Later(game, TimeSpan.FromHours(14));

        War.Play();
        var window = game.Opened<Window_ActivityColorWar>();
        Assert.False(window.obj_btnFight.ActiveSelf);
        Assert.True(window.obj_completed.ActiveSelf);
        Assert.Equal(ActivityPlayerState.End, War.GetPlayerState);
        // The end lies in the past, so the time left would come out negative; the label has to
        // read what the formatter gives for zero.
        Assert.Equal(StaticTool.GetTimeShowStr(0L), window.txt_time.Text);

        game.Tap(window.btn_completed);
        game.WaitUntil(() => !window.IsShown);
    }
}
