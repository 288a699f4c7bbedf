/*
 * Plays the boat race through its windows: the sign-up after a won level, the rules, the main
 * window with its swimming ducks, and the decision at the end. The main window animates the way
 * from a duck's last seen steps to its present ones, then stores the present ones as seen and
 * decides the race. The tests therefore compare both step counts before and after a showing, and
 * watch the window's state and buttons. Exact waits matter, as pop-ups and animations run on the
 * game's clock.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Guides;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Tests.Level.Windows;
using static Quillary.Tests.Activities.ActivityFrameworkTests;

namespace Quillary.Tests.Activities.BoatRace;

public class BoatRaceWindowTests
{
    static ActivityBoat Race => ActivityMgr.GetActivityBoatInstance()!;

    static (bool Level, bool TryAgain, bool Confirm, bool GameEnd) Buttons(ActivityBoatMainWindow window) =>
        (window.levelBtnRoot.ActiveSelf, window.btnTryAgain.SceneObject.ActiveSelf, window.btnConfirm.SceneObject.ActiveSelf, window.btnGameEnd.SceneObject.ActiveSelf);

    /// <summary>
    /// Sees off the pop-ups of the other features that take their turn on the way home, in whatever order they come:
    /// an award and its reward, the ad removal, the rating.
    /// </summary>
    static void SeeOtherPopups(Player game)
    {
        // All twelve seconds are used, even after a quiet one, because the next pop-up may come
        // only some time after the last was closed.
        for (var second = 0; second < 12; second++)
        {
            game.Wait(1);
            if (UIManager.Instance.IsWindowShown<Window_AchievementTip>())
            {
                game.CloseAwardTip();
            }
            else if (UIManager.Instance.GetCurrentTopWindow() is Window_Reward_Enter)
            {
                game.ClaimReward();
            }
            else if (UIManager.Instance.IsWindowShown<Window_RemoveAd>() || UIManager.Instance.IsWindowShown<Window_RateUs>())
            {
                game.PressBack();
            }
        }
    }

    [Fact]
    public void The_sign_up_comes_after_a_won_level_and_each_won_level_then_moves_the_duck_in_the_race()
    {
        using var game = Player.InLevel(24);
        WinAndWaitForSignUp<ActivityBoatNoticeWindow>(game);
        var signUp = game.WaitFor<ActivityBoatNoticeWindow>();
        game.Wait(1);
        game.Click(signUp.btnConfirm);
        var window = game.WaitFor<ActivityBoatMainWindow>();
        Assert.Equal(ActivityBoatMainWindow.State.Begin, window.ViewState);
        Assert.Equal((true, false, false, false), Buttons(window));
        // The rules of a first race: a tap shows them all, the next one closes them.
        var rules = game.WaitFor<ActivityBoatGuideWindow>(limit: 5);
        // A tap counts only once the window is shown and no longer locked.
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        game.Click(rules.btnFullScreen);
        game.WaitUntil(() => !rules.IsAnimating);
        Assert.True(rules.IsShown);
        game.Click(rules.btnFullScreen);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<ActivityBoatGuideWindow>());

        // The race's own play button takes the player into the next level, once an award's celebration is seen.
        game.Wait(1);
        // Whether an award comes up here is left open, so it is closed only if it is there;
        // otherwise it would cover the play button.
        if (UIManager.Instance.IsWindowShown<Window_AchievementTip>())
        {
            game.CloseAwardTip();
            game.ClaimReward();
            game.Wait(2);
        }

        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        game.Click(window.btnLevel.btn_level);
        game.Click(game.Opened<EnterLevelComplexWindow>().btnPlay);
        game.WaitForLevel();
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        game.Wait(3);
        SeeOtherPopups(game);

        var player = Race.GetUserPlayData()!;
        // The win counts at once, but the seen steps stay at 0 until the race window has shown the
        // swim.
        Assert.Equal((1, 0), (Race.GetCharacterNewProgress(player.Index), player.OldProgress));

        game.Click(game.WaitFor<AlertWindowActivityBoat>().btn_main);
        window = game.WaitFor<ActivityBoatMainWindow>();
        // Lanes are numbered from 1, the window's list from 0.
        var lane = window.players[player.Index - 1];
        // Read before the swim begins: a second later the duck still idles, and after four more it
        // has moved by one step's width.
        var start = lane.duckRoot.LocalPosition.X;
        game.Wait(1);
        Assert.Equal(ActivityBoatPlayer.SwimIdle, lane.duckSkeleton.CurAniName);
        game.Wait(4);
        Assert.Equal(start + lane.GetMoveUnit(), lane.duckRoot.LocalPosition.X, 0.5f);
        Assert.Equal(1, player.OldProgress);
        Assert.Equal(ActivityBoatMainWindow.State.PlayerRunning, window.ViewState);
    }

    [Fact]
    public void A_later_showing_starts_from_the_last_seen_steps_and_decides_even_when_no_duck_moves()
    {
        using var game = Player.Start(new() { Level = 24 });
        Race.Play();
        CloseRace(game);
        // Row 21 ends after 5 steps, so no rival can take the first place from the player.
        foreach (var rival in Race.GetCharacterList().Where(duck => duck.Type == ActivityBoat.CharacterType.Npc)) rival.NpcConfigId = 21;
        Assert.False(Race.SaveData.isFirstOpenActivityUI);

        // The player has finished, and the window has shown it already: nothing moves, yet the decision comes
        // 200 ms and a second later.
        Skip(ActivityBoat.ActivityBoatMaxLevelNum - 1);
        // The last level is a real win, since Skip alone would leave the finish time unset and the
        // player without a place.
        Win();
        // Marks the present steps as seen, which leaves the window nothing to move.
        Race.UpdateCharacterProgress();
        Race.Play();
        var window = game.WaitFor<ActivityBoatMainWindow>();
        Assert.Equal(ActivityBoatMainWindow.State.PlayerRunning, window.ViewState);
        // One second is short of the 1.2 that the decision takes, and the 0.4 below goes past it,
        // so the two checks enclose that moment.
        game.Wait(1);
        Assert.Equal(ActivityPlayerState.Running, Race.GetPlayerState);
        game.Wait(0.4);
        Assert.Equal(ActivityPlayerState.End, Race.GetPlayerState);
        Assert.Equal(ActivityBoatMainWindow.State.PlayerEnd, window.ViewState);
        Assert.Equal((false, false, false, true), Buttons(window));
        // The rules belong to the first showing, which the Play at the top has used up.
        Assert.False(UIManager.Instance.IsWindowShown<ActivityBoatGuideWindow>());
    }

    [Fact]
    public void The_sign_up_only_closes_once_the_race_is_no_longer_open()
    {
        using var game = Player.Start(new() { Level = 24 });
        ActivityBoatNoticeWindow.ShowView();
        var signUp = game.WaitFor<ActivityBoatNoticeWindow>();
        game.Wait(1);
        // Six days after Monday is Sunday, on which no race opens, so the sign-up now stands for
        // an activity that is gone.
        Later(game, TimeSpan.FromDays(6));
        Assert.False(ActivityMgr.Instance.CanShowEntrance(GameConst.ActivityIDBoat));

        game.Click(signUp.btnConfirm);
        game.Wait(1);

        Assert.False(signUp.IsShown);
        Assert.False(UIManager.Instance.IsWindowShown<ActivityBoatMainWindow>());
    }
}
