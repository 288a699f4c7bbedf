/*
 * Drives the windows of the rush activity in a headless game and checks what they show and when:
 * the home icon, the race, its rules, the retry and the prize. Each test starts a game of its own
 * through StartAtRush and gives it up at the end. Some tests reach a situation by clicks, through
 * PlayFromTheRace and QuitFromThePause; others write the run's data with StartRun, Win and
 * RestWithRivals and then open the window. The race's state is static while its animation flag
 * belongs to the window, so the tests check the two side by side.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Guides;
using Quillary.Game.Home.Icons;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Meta.RateUs;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Headless;
using Quillary.Tests.Level.Windows;
using static Quillary.Tests.Activities.ActivityFrameworkTests;
using static Quillary.Tests.Activities.Rush.RushTests;

namespace Quillary.Tests.Activities.Rush;

public class RushWindowTests
{
    /// <summary>
    /// Asked for anew at each use, so it follows the game that the running test has started and
    /// keeps nothing from an earlier one.
    /// </summary>
    static ActivityRush Rush => ActivityMgr.GetActivityRushInstance()!;

    /// <summary>
    /// Joins both labels into one value, so that a single assertion compares them at the same
    /// moment and a failure shows both.
    /// </summary>
    static (string Level, string Players) Texts(Window_ActivityRush window) => (window.t2dLevel.Text, window.t2dPlayers.Text);

    /// <summary>Sees off the pop-ups of the other features that take their turn on the way home: an award, the ad removal, the rating.</summary>
    static void SeeOtherPopups(Player game, Func<bool> until)
    {
        // Each poll deals with one pop-up at most and then asks for the goal, so the pop-ups may
        // come in any order or not at all. If the goal is not met within the limit, the wait ends
        // the test.
        game.WaitUntil(() =>
        {
            // An award takes two steps in this order: its tip is closed first, then the reward
            // behind it is claimed.
            if (UIManager.Instance.IsWindowShown<Window_AchievementTip>())
            {
                game.CloseAwardTip();
                game.ClaimReward();
            }
            else if (UIManager.Instance.IsWindowShown<Window_RemoveAd>() || UIManager.Instance.IsWindowShown<Window_RateUs>())
            {
                game.PressBack();
            }

            return until();
        }, limit: 30);
    }

    /// <summary>Opens the rush from its icon, sees the entrance and the rules through, and enters the next level from its play button.</summary>
    static Window_ActivityRush PlayFromTheRace(Player game)
    {
        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        var race = game.WaitFor<Window_ActivityRush>();
        // The rules come up only after the entrance, so they have to be awaited before they can be
        // hidden; hiding them earlier would leave them to appear over the play button.
        game.WaitUntil(() => UIManager.Instance.IsWindowShown<Window_ActivityRushGuide>(), limit: 5);
        Window_ActivityRushGuide.HideView();
        // The race must be at rest before its level button is used, for while it animates it does
        // not react to its buttons as usual: a close, for instance, is ignored.
        game.WaitUntil(() => !race.OnAnimation);
        // A player who knows the tools and the win streak already.
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        foreach (var tool in Quillary.Game.Tables.TableHelper.Configs.TbItem.DataList) GuideData.Instance.SetShownUseItemGuide(tool.Id);
        game.Click(race.levelCtrl.btn_level);
        game.Click(game.Opened<EnterLevelComplexWindow>().btnPlay);
        game.WaitForLevel();
        return race;
    }

    /// <summary>
    /// Leaves the level as a player does, by the pause window and then the exit window. It stops at
    /// the exit window's quit button: during a run that click brings up the rush's own warning, and
    /// the caller decides there whether to stay or go.
    /// </summary>
    static void QuitFromThePause(Player game)
    {
        game.Click("Pause");
        game.Wait(1);
        game.Click(game.WaitFor<LevelPauseWindow>().btnQuit);
        game.Wait(1);
        game.Click(game.WaitFor<LevelExitWindow>().btnQuit);
    }

    [Fact]
    public void The_first_run_plays_the_entrance_then_the_rules_and_the_icon_counts_down_with_no_wins()
    {
        using var game = StartAtRush();
        var icon = game.WaitFor<AlertWindow_Rush>();
        game.Wait(1);
        // The icon hides its win count until the race has been opened once; the end of this test
        // finds it shown.
        Assert.False(icon.goProgress.ActiveSelf);

        game.Click(icon.btn_main);
        var race = game.WaitFor<Window_ActivityRush>();
        Assert.True(race.OnAnimation);
        // The hundred players include the player, so a fresh run has 99 rivals.
        Assert.Equal(("0/7", "100/100"), Texts(race));
        Assert.False(race.obj_level.ActiveSelf);
        Assert.Contains(Player.Analytics("act_treasurerush"), entry => entry["e_action"] == "show");

        var rules = game.WaitFor<Window_ActivityRushGuide>(limit: 5);
        // The rules wait for the entrance to end: by the time they show, the state is Idle, the
        // animation flag is down and the level button, hidden until then, is there.
        Assert.Equal((Window_Rush_State.Idle, false), (Window_ActivityRush.State, race.OnAnimation));
        Assert.True(race.obj_level.ActiveSelf);
        // Only eight of the 99 rivals have a face here; the + 1 stands for the player.
        Assert.Equal(9, race.NpcAvatars.Count + 1);
        Assert.Contains("5000", rules.t2dPoolLine.Text);
        // Taps count only once the rules are unlocked. Two are needed: after the first an
        // animation has to run out, and the second closes the window.
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        game.Click(rules.btnFullScreen);
        game.WaitUntil(() => !rules.IsAnimating);
        game.Click(rules.btnFullScreen);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityRushGuide>());

        game.PressBack();
        game.Wait(1);
        Assert.False(race.IsShown);
        Assert.Equal("0/7", icon.t2dProgress.Text);
        Assert.True(icon.goProgress.ActiveSelf);
        Assert.True(icon.countDown.IsRunning);

        // The wins stand inside the icon's own slot, clear of the count-down of whatever icon stands above it.
        var slot = icon.Transform.WorldRect;
        var wins = icon.goProgress.Transform.WorldRect;
        Assert.True(slot.Contains(wins.Min) && slot.Contains(wins.Max), $"the wins {wins} leave the icon's slot {slot}");
    }

    [Fact]
    public void A_won_level_plays_a_jump_on_the_way_home_while_the_rivals_who_drop_out_fall()
    {
        using var game = StartAtRush(level: 30);
        Quillary.Game.Player.UserData.Instance.AddPopupShowLevel("Window_Endless");
        PlayFromTheRace(game);
        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        // The race takes its turn among the other pop-ups, so they are seen off until it shows.
        SeeOtherPopups(game, () => UIManager.Instance.IsWindowShown<Window_ActivityRush>());

        var race = game.WaitFor<Window_ActivityRush>();
        Assert.True(race.OnAnimation);
        // The level is already won, but the labels keep the old numbers until the jump has landed.
        Assert.Equal(("0/7", "100/100"), Texts(race));
        // A rival's EndAtXIndex is the island where its run ends, so 0 means that it never leaves
        // the start. These faces must be collected now, because after the fall the window's list
        // holds only rivals with an index of 1 or more.
        var falling = race.NpcAvatars.Where(npc => npc.recordData!.EndAtXIndex == 0).ToList();
        Assert.NotEmpty(falling);
        Assert.True(UIManager.Instance.IsWindowShown<Window_TopMask>());

        game.Wait(0.4);
        Assert.True(race.PlayerAvatar!.IsJumping);
        // Idle comes before the animation flag drops: the labels and the tap-to-continue hint are
        // already up to date while the losers are still falling.
        game.WaitUntil(() => Window_ActivityRush.State == Window_Rush_State.Idle, limit: 5);
        // GetRemainNpcCount counts rivals only, hence the + 1 for the player.
        Assert.Equal(("1/7", $"{Rush.GetRemainNpcCount(1) + 1}/100"), Texts(race));
        Assert.True(race.obj_tapToContinue.ActiveSelf);
        game.Wait(0.6);
        // Y grows upwards, so a face that has fallen lies below the seats of the island it stood
        // on.
        Assert.All(falling, npc => Assert.True(npc.Transform.Position.Y < race.List_recorder[0].Seat(0).Position.Y, "in the sea below the start island"));

        game.WaitUntil(() => !race.OnAnimation, limit: 3);
        // List_recorder[1] is the island after the first win, [0] being the start. Only X and Y
        // are compared, so depth may differ from the seat's.
        var seat = race.List_recorder[1].Seat(0).Position;
        Assert.Equal((seat.X, seat.Y), (race.PlayerAvatar!.Transform.Position.X, race.PlayerAvatar.Transform.Position.Y));
        Assert.All(race.NpcAvatars, npc => Assert.True(npc.recordData!.EndAtXIndex >= 1));
        Assert.False(UIManager.Instance.IsWindowShown<Window_TopMask>());

        game.Click(race.btnTapToContinue);
        game.Wait(1);
        Assert.False(race.IsShown);
    }

    [Fact]
    public void Quitting_a_level_during_a_run_warns_first_and_the_quit_plays_the_fall_and_a_retry_that_starts_afresh()
    {
        using var game = StartAtRush(level: 30);
        PlayFromTheRace(game);
        QuitFromThePause(game);
        var warning = game.WaitFor<LevelExitWindow_Rush>();
        Assert.Equal("0/7", warning.t2dWins.Text);
        // The level stays paused under the warning, so that cancelling can hand it back as it was.
        Assert.Equal(Quillary.Game.Level.GameLevel.State.Pause, game.Level.CurState);

        // Staying keeps the level and the run.
        game.Wait(1);
        game.Click(warning.btnCancel);
        game.Wait(1);
        Assert.Equal(ActivityPlayerState.Running, Rush.GetPlayerState);
        Assert.True(game.Level.CanTouch());

        QuitFromThePause(game);
        game.Wait(1);
        game.Click(game.WaitFor<LevelExitWindow_Rush>().btnOk);
        game.WaitForHome();
        // The run has failed as soon as the player is home; the window that opens afterwards only
        // plays the fall.
        Assert.Equal(ActivityPlayerState.Fail, Rush.GetPlayerState);

        SeeOtherPopups(game, () => UIManager.Instance.IsWindowShown<Window_ActivityRush>());
        var race = game.WaitFor<Window_ActivityRush>();
        Assert.True(race.OnAnimation);
        game.Wait(0.3);
        // Neither the close button nor the back key may cut the fall short, since the retry window
        // follows from its end.
        game.Click(race.btnClose);
        game.PressBack();
        Assert.True(race.IsShown);

        var retry = game.WaitFor<Window_ActivityRushRetry>(limit: 5);
        Assert.Equal(Window_Rush_State.Failed, Window_ActivityRush.State);
        // A failed run counts no players at all, not even the rivals who were still in it.
        Assert.Equal(("0/7", "0/100"), Texts(race));
        game.Wait(1);
        game.Click(retry.btnRetry);
        game.Wait(0.3);
        // The retry starts a new run within the same window: the state returns to FirstCreate and
        // the entrance plays again with full numbers.
        Assert.Equal((Window_Rush_State.FirstCreate, ActivityPlayerState.Running), (Window_ActivityRush.State, Rush.GetPlayerState));
        Assert.Equal(("0/7", "100/100"), Texts(race));
        Assert.True(race.OnAnimation);
        game.WaitUntil(() => Window_ActivityRush.State == Window_Rush_State.Idle, limit: 5);
        // The rules belong to the first entrance only, so a retry goes to rest without them.
        Assert.False(UIManager.Instance.IsWindowShown<Window_ActivityRushGuide>());
    }

    /// <summary>
    /// Checks the resources against the names that the code plays. The clip, state or path is
    /// handed to the assertion as its message, so that a failure tells which one is missing.
    /// </summary>
    [Fact]
    public void Every_island_has_the_clips_that_the_race_plays_and_a_rest_long_enough_to_enter_at_any_island()
    {
        using var game = StartAtRush();
        Rush.Play();
        var race = game.WaitFor<Window_ActivityRush>();

        string[] clips = [Window_ActivityRush.Clip_Hide, Window_ActivityRush.Clip_Start, Window_ActivityRush.Clip_Idle, Window_ActivityRush.Clip_IdleStatic,
            Window_ActivityRush.Clip_JumpEarly, Window_ActivityRush.Clip_Jump, Window_ActivityRush.Clip_JumpToIdle, Window_ActivityRush.Clip_Disappear];
        // One island for the start and one for each win: seven wins make eight islands.
        Assert.Equal(ActivityRush.WinLevelCount + 1, race.islands.Count);
        Assert.All(race.islands, island => Assert.All(clips, clip => Assert.True(island.ExistsAni(clip), clip)));
        // The rest may be entered at a point up to IdleEntryLimit, so each island's idle clip has
        // to last longer than that.
        Assert.All(race.islands, island => Assert.True(island.GetAnimationDurationByStr(Window_ActivityRush.Clip_Idle) > Window_ActivityRush.IdleEntryLimit));
        Assert.True(race.topSkeleton.ExistsAni(Window_ActivityRush.TopStart) && race.topSkeleton.ExistsAni(Window_ActivityRush.TopIdle));
        Assert.All(race.List_recorder, island => Assert.Equal((9, 9), (island.list_seat.Count, island.list_lose_seat.Count)));
        Assert.Equal(13, race.list_line.Count);
        Assert.All([PlayerAvator_Rush.EnterState, PlayerAvator_Rush.JumpSuccessState, PlayerAvator_Rush.JumpFailState],
            state => Assert.True(race.avatarTemplate.animator.HasState(state), state));
        Assert.All([Window_ActivityRush.NextLevelEffect, Window_ActivityRush.SmogEffect, Window_ActivityRush_Win.CoinEffect],
            effect => Assert.True(Quillary.Framework.Packages.ResourceManager.Instance.IsExistResPath(effect), effect));
    }

    /// <summary>One level won, then resting with 9 rivals at the third island, 10 dropped out at the first and the rest at the start.</summary>
    static void RestWithRivals(Player game)
    {
        StartRun(game);
        Win();
        var npcs = Rush.SaveData.Characters;
        // Rivals 0 to 8 get island 3, 9 to 18 island 1 and the others 0. After one win those with
        // 1 or more are still counted: 19 rivals and the player, which the label shows as 20/100.
        for (var i = 0; i < npcs.Count; i++) npcs[i].EndAtXIndex = i < 9 ? 3 : i < 19 ? 1 : 0;
        // Win leaves a jump to be played; setting the state to Idle makes the race open at rest
        // instead.
        Window_ActivityRush.ChangeState(Window_Rush_State.Idle);
    }

    /// <summary>A race at rest with its rivals, whose window is let go so that the next tap on its home icon builds it anew.</summary>
    static AlertWindow_Rush IconWithItsRaceLetGo(Player game)
    {
        RestWithRivals(game);
        // Destroyed and not just hidden, because a window that still exists would be shown again
        // and the building on press would go untested.
        UIManager.Instance.DestroyWindow<Window_ActivityRush>();
        game.Wait(0.5);
        return game.WaitFor<AlertWindow_Rush>();
    }

    [Fact]
    public void The_rest_view_shows_eight_rivals_who_go_on_and_fills_up_to_twelve_with_those_who_drop_out()
    {
        using var game = StartAtRush();
        RestWithRivals(game);

        Rush.Play();
        var race = game.WaitFor<Window_ActivityRush>();
        game.Wait(0.2);

        // Of the nine rivals bound for island 3 only eight are shown, and four of the ten who end
        // at island 1 fill the view up to twelve. The label counts all who remain, not the faces.
        Assert.Equal(12, race.NpcAvatars.Count);
        Assert.Equal(8, race.NpcAvatars.Count(npc => npc.recordData!.EndAtXIndex == 3));
        Assert.Equal(4, race.NpcAvatars.Count(npc => npc.recordData!.EndAtXIndex == 1));
        Assert.Equal(("1/7", "20/100"), Texts(race));
        Assert.False(race.OnAnimation);
    }

    [Fact]
    public void A_press_on_the_icon_builds_the_race_with_its_faces_and_the_click_shows_that_race_copying_none()
    {
        using var game = StartAtRush();
        var icon = IconWithItsRaceLetGo(game);
        var point = HeadlessHost.ScreenPointOf(icon.btn_main);

        // Only the press is sent here. It must build the window without showing it, so that the
        // click has less left to do.
        game.Host.Press(point);
        var race = UIManager.Instance.GetWindow<Window_ActivityRush>();
        Assert.NotNull(race);
        Assert.False(race.IsShown || race.SceneObject.ActiveSelf);
        // Kept as a set of the objects themselves: a face that is added, dropped or replaced later
        // makes the sets differ even if the count stays the same.
        var faces = race.avatarRoot.Children.ToArray().ToHashSet();
        Assert.Equal(14, faces.Count);

        game.Host.Release(point);
        game.WaitUntil(() => race.IsShown);
        game.Wait(0.2);
        Assert.Same(race, UIManager.Instance.GetWindow<Window_ActivityRush>());
        Assert.True(faces.SetEquals(race.avatarRoot.Children.ToArray()), "the showing copied faces of its own");
        Assert.Equal((12, ("1/7", "20/100")), (race.NpcAvatars.Count, Texts(race)));

        // A press on an icon whose window stands already changes nothing of it.
        game.PressBack();
        game.Wait(1);
        game.Host.Press(point);
        Assert.Same(race, UIManager.Instance.GetWindow<Window_ActivityRush>());
        game.Host.Release(point);
        game.WaitUntil(() => race.IsShown);
        game.Wait(0.2);
        Assert.True(faces.SetEquals(race.avatarRoot.Children.ToArray()), "the showing copied faces of its own");
    }

    [Fact]
    public void A_tap_on_the_icon_shows_the_race_in_the_frame_that_shows_the_icon_sprung_back()
    {
        using var game = StartAtRush();
        var button = (Quillary.Framework.Widgets.Buttons.ScaleButton)IconWithItsRaceLetGo(game).btn_main;
        // A button without a transform of its own for scaling squashes itself. The resting scale
        // has to be read before the press changes it.
        var squashed = button.tran_scale ?? button.Transform;
        var rest = squashed.LocalScale;
        var point = HeadlessHost.ScreenPointOf(button);

        // Held until the icon has squashed whole, so that its spring-back takes all of its time.
        game.Host.Press(point);
        game.Wait(0.2);
        Assert.NotEqual(rest, squashed.LocalScale);
        // The release is only queued, so the first Step of the loop is the frame that takes it and
        // the count starts there.
        Quillary.Engine.Input.InputQueue.PointerReleased(point);
        var frames = 0;
        // Goes on both while there is no window and while it is inactive. The cap of ten turns a
        // race that never shows into a failed count instead of an endless loop.
        while (UIManager.Instance.GetWindow<Window_ActivityRush>() is not { SceneObject.ActiveInHierarchy: true } && frames < 10)
        {
            game.Step();
            frames++;
        }

        // The spring-back's 0.05 s are three frames: the release's and two more, the last of which shows the race.
        Assert.Equal(3, frames);
        Assert.Equal(rest, squashed.LocalScale);
        Assert.Same(UIManager.Instance.GetWindow<Window_ActivityRush>(), PopManager.Instance.GetShowWindow(PopWindowScene.Menu));
    }

    [Fact]
    public void Seven_wins_play_the_last_jump_then_the_win_window_collects_the_share()
    {
        using var game = StartAtRush();
        StartRun(game);
        for (var win = 0; win < ActivityRush.WinLevelCount; win++) Win();
        // Read before the prize is collected, as the later check compares the growth with the
        // run's winCoinCount.
        var coins = Quillary.Game.Items.ItemData.Instance.GetItemCount(102);

        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        var race = game.WaitFor<Window_ActivityRush>();
        Assert.Equal(Window_Rush_State.NeedJumpAndSuccess, Window_ActivityRush.State);
        // After the last win the label reads 7/7 from the opening on, unlike after a single
        // earlier win, where it waits for the landing.
        Assert.Equal("7/7", race.t2dLevel.Text);
        var prize = game.WaitFor<Window_ActivityRush_Win>(limit: 6);
        Assert.Equal(Window_Rush_State.Successed, Window_ActivityRush.State);
        Assert.True(race.obj_Completed.ActiveSelf);
        Assert.Equal($"{Rush.SaveData.winCoinCount}", prize.t2dCoin.Text);
        // The prize window may hold more faces than there are finishers, so only the active ones
        // are counted.
        Assert.Equal(Rush.FinisherCount, prize.npcAvatars.Count(face => face.SceneObject.ActiveSelf));

        game.Wait(1);
        game.Click(prize.btnContinue);
        // The coins are credited through the reward claim that follows the continue button, so the
        // count is read only after both.
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(coins + Rush.SaveData.winCoinCount, Quillary.Game.Items.ItemData.Instance.GetItemCount(102));
        Assert.Equal(ActivityPlayerState.End, Rush.GetPlayerState);
        game.Click(race.btnCompleted);
        game.Wait(1);
        Assert.False(race.IsShown);
    }
}
