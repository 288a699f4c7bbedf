/*
 * Checks the colour war across its whole life: sign-up, tickets for won levels, the row of wins
 * that picks the opponent, chests, settlement and the next run. Each test starts a headless game
 * on a Saturday through OnSaturday, then moves the clock or plays a duel and reads the state back
 * through War. War finds the current activity at every call, so a test that needs one particular
 * run keeps its own reference. Tests about restarts play the first game inside FreshContext and
 * open a second one on the same save folder, so only the saved files link the two.
 */
using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;
using static Quillary.Tests.Activities.ActivityFrameworkTests;
using static Quillary.Tests.Activities.ColorWar.ColorWarPlay;
using static Quillary.Tests.Level.Windows.WindowPlay;

namespace Quillary.Tests.Activities.ColorWar;

public class ColorWarActivityTests
{
    const int FirstDuel = 3000001;

    /// <summary>
    /// Follows one run from FirstCreate to Confirm and counts tickets on the way. The win before
    /// sign-up pays 0, the two after it pay 2 each, which makes 4, and the two after the play time
    /// leave the count at 4.
    /// </summary>
    [Fact]
    public void Won_levels_earn_two_tickets_each_once_signed_up_and_only_in_the_play_time()
    {
        using var game = OnSaturday();
        Assert.Equal((ActivityState.GameRunning, ActivityPlayerState.Init), (War.GetActivityState, War.GetPlayerState));
        Assert.Equal(ColorWar_State.FirstCreate, War.State);
        Assert.Equal([2, 5, 10], War.list_targetWin);
        Assert.True(War.CheckRedDot());

        Win();
        Assert.Equal(0, Tickets);

        SignUp(game);
        Assert.Equal(ColorWar_State.Idle, War.State);
        Win();
        Win();
        Assert.Equal(4, Tickets);
        // The home icon flies them in later.
        Assert.Equal(0, ShowProxy.Instance.GetData(GameConst.ID_ColorWarToken));

        // The play time has just run out; the check that the win sets off ends it before the tickets are counted.
        War.ActivityData.FirstOpenTimeStamp -= 13 * 3600;
        Win();
        Assert.Equal(4, Tickets);
        Assert.Equal((ActivityState.GameEnd, ActivityPlayerState.Confirm), (War.GetActivityState, War.GetPlayerState));
        Win();
        Assert.Equal(4, Tickets);
    }

    /// <summary>
    /// Guards against a replaced activity still listening for wins. One win must give 2 tickets: 4
    /// would mean that the old and the new instance both counted it, and 0 that the sign-up was
    /// lost in the exchange.
    /// </summary>
    [Fact]
    public void A_colour_war_dropped_for_a_cloud_copy_earns_no_tickets_any_more()
    {
        using var game = OnSaturday();
        SignUp(game);
        var old = War;

        // Serialized first, so that the instance built on the account event comes from data that
        // already holds the sign-up.
        ActivityProxy.Instance.Serialize();
        GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
        Assert.NotSame(old, War);
        Win();

        Assert.Equal(2, Tickets);
    }

    /// <summary>
    /// Two wins in a row still bring the easy opponent and three bring the hard one. The row is set
    /// before the level is entered, because the opponent's AI is picked on the way in. The loss
    /// then sets WinNum to 0 and LoseNum to 1.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Enough_duels_won_in_a_row_bring_the_hard_opponent_and_a_loss_starts_the_row_again(int wonInARow, bool hard)
    {
        using var game = OnSaturday();
        SignUp(game, tickets: 1);
        War.InitInfo();
        War.SaveData.WinNum = wonInARow;
        LevelControl.Instance.EnterLevel(FirstDuel, needLoadingWindow: false);
        game.WaitForLevel();

        var npc = LevelColorWarMainWindow.Instance()!.npc;
        Assert.Equal(hard, npc.AI is AIColorWarNpcHard);
        // The fighter in the window has to be the one the activity announced in NpcInfo, not a
        // fresh draw.
        Assert.Equal((War.NpcInfo!.Camp, War.NpcInfo.NpcConfigId), (npc.CharacterData.Camp, npc.CharacterData.NpcConfigId));

        game.Level.OnFail(GameLevel.GameFailReason.Hp);
        Assert.Equal((0, 1), (War.SaveData.WinNum, War.SaveData.LoseNum));
    }

    /// <summary>
    /// Both ways of leaving must read back as one loss, (0, 1), at the next start. The closed game
    /// is read from its own folder, the killed one from the copy taken in the middle of the duel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duel_left_by_closing_or_killing_the_game_ends_the_row_of_wins_as_a_quit_does(bool killed)
    {
        using var save = new SavedGame();
        using var copy = new SavedGame();
        FreshContext.Run(LeaveADuelAgainstTheHardOpponent, save.Folder, copy.Folder, killed);

        using var game = OnSaturday(killed ? copy.Folder : save.Folder);
        Assert.Equal((0, 1), (War.SaveData.WinNum, War.SaveData.LoseNum));

        // The next duel is fought against the easy opponent, and the next start finds nothing more to count.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 1, PropChangedReason.Editor);
        War.InitInfo();
        LevelControl.Instance.EnterLevel(FirstDuel, needLoadingWindow: false);
        game.WaitForLevel();
        Assert.IsType<AIColorWarNpcEasy>(LevelColorWarMainWindow.Instance()!.npc.AI);
        game.Level.OnSuccess();
        // The copy below holds only what has reached the folder by then, so the win gets time to
        // be saved.
        game.Wait(4);
        using var afterTheWin = new SavedGame();
        SavedGame.CopyAsKilled(killed ? copy.Folder : save.Folder, afterTheWin.Folder);
        // The win turns (0, 1) into (1, 0). A start that took the finished duel for one left
        // midway would show a loss here and a row of 0.
        Assert.Equal((1, 0), ((int, int))FreshContext.Run(Streaks, afterTheWin.Folder)!);

        static (int, int) Streaks(string folder)
        {
            using var game = OnSaturday(folder);
            return (War.SaveData.WinNum, War.SaveData.LoseNum);
        }
    }

    /// <summary>
    /// Runs in its own context as the first game of the test above. WinNum is saved as 3 to bring
    /// the hard opponent, so the later switch to the easy one proves that the row was broken.
    /// </summary>
    static void LeaveADuelAgainstTheHardOpponent(string folder, string copy, bool killed)
    {
        using var game = OnSaturday(folder);
        SignUp(game, tickets: 1);
        Window_ActivityColorWar.HideView();
        War.SaveData.WinNum = 3;
        War.Save();
        game.Wait(4);

        War.InitInfo();
        LevelControl.Instance.EnterLevel(FirstDuel, needLoadingWindow: false);
        game.WaitForLevel();
        Assert.IsType<AIColorWarNpcHard>(LevelColorWarMainWindow.Instance()!.npc.AI);
        game.Wait(4);
        if (killed)
        {
            // Copied while the duel is still running. Disposing the game comes after this, so
            // anything it writes reaches the folder but not the copy.
            SavedGame.CopyAsKilled(folder, copy);
            return;
        }

        game.CloseWindow();
        game.WaitUntil(() => game.HasClosed, limit: 2);
    }

    /// <summary>
    /// Five wins pass the targets 2 and 5 but not 10, so two chests are due, worth 100 and 250
    /// coins on top of the 600 held otherwise. The sum is checked twice, since the window hands out
    /// chests too and must not pay them again.
    /// </summary>
    [Fact]
    public void Chests_reached_and_not_opened_are_paid_when_the_settlement_is_forced_and_survive_a_restart()
    {
        using var save = new SavedGame();
        FreshContext.Run(ReachTwoChestsAndLetTheResultGo, save.Folder);

        using var game = OnSaturday(save.Folder);
        Assert.Equal(ActivityPlayerState.End, War.GetPlayerState);
        Assert.Equal([true, true, false], War.GetHaveGatherInfo());
        Assert.Equal(600 + 100 + 250, ItemData.Instance.GetItemCount(GameConst.ID_Gold));

        // The window's own grant at its hiding finds nothing left to pay.
        War.Play();
        game.Wait(1);
        Window_ActivityColorWar.HideView();
        game.Wait(1);
        Assert.Equal(600 + 100 + 250, ItemData.Instance.GetItemCount(GameConst.ID_Gold));
    }

    /// <summary>
    /// Walks the run through its deadlines: twelve hours end the play time and lead to Confirm, and
    /// one more hour uses up the 60 minutes of confirmation set here, which forces the settlement.
    /// </summary>
    static void ReachTwoChestsAndLetTheResultGo(string folder)
    {
        using var game = OnSaturday(folder);
        SetRow(confirmMinutes: 60);
        SignUp(game);
        Window_ActivityColorWar.HideView();
        for (var win = 0; win < 5; win++) War.OnLevelSuccess();

        Later(game, TimeSpan.FromHours(12));
        Assert.Equal(ActivityPlayerState.Confirm, War.GetPlayerState);
        Later(game, TimeSpan.FromHours(1));

        // Paid and marked at once, before any reward window has been seen.
        Assert.Equal(ActivityPlayerState.End, War.GetPlayerState);
        Assert.Equal([true, true, false], War.GetHaveGatherInfo());
    }

    /// <summary>
    /// Three wins pass the first target of 2, so anything carried into the next Saturday's run
    /// would show as a count above 0 or a marked chest. GlobalPlayCount is kept outside the run's
    /// record and stays at 1.
    /// </summary>
    [Fact]
    public void A_new_run_of_the_colour_war_starts_from_a_fresh_record_and_plays_its_introduction_again()
    {
        using var game = OnSaturday();
        SignUp(game);
        for (var win = 0; win < 3; win++) War.OnLevelSuccess();
        Window_ActivityColorWar.HideView();

        Later(game, TimeSpan.FromDays(7));

        Assert.Equal((0, 0, 0), (War.SaveData.CompleteNum, War.SaveData.WinTotalCount, War.ActivityData.PlayCount));
        Assert.Equal([2, 5, 10], War.list_targetWin);
        Assert.Equal([false, false, false], War.GetHaveGatherInfo());
        Assert.Equal(ColorWar_State.FirstCreate, War.State);
        Assert.Equal(1, War.ArchiveData.GlobalPlayCount);
    }

    /// <summary>
    /// CompleteNum starts at 1, one short of the first target, so the chest is reached only if the
    /// duel's own win is counted before the run closes.
    /// </summary>
    [Fact]
    public void A_run_that_ends_during_a_duel_closes_only_after_it_and_pays_the_chest_that_the_duel_reached()
    {
        using var game = OnSaturday();
        SignUp(game, tickets: 1);
        Window_ActivityColorWar.HideView();
        // Kept because War names the next run once this one has closed, while the last checks are
        // about the old one.
        var war = War;
        war.InitInfo();
        (war.SaveData.CompleteNum, war.SaveData.WinTotalCount) = (1, 2);
        LevelControl.Instance.EnterLevel(FirstDuel, needLoadingWindow: false);
        game.WaitForLevel();

        // Sunday is a day of the colour war too, but the run that the duel is fought for stays until the duel is over.
        game.Suspend(TimeSpan.FromHours(25));
        ActivityMgr.Instance.CheckActivities();
        Assert.Same(war, ActivityMgr.GetActivityColorWarInstance());
        Assert.Equal(ActivityState.GameRunning, war.GetActivityState);

        var window = LevelColorWarMainWindow.Instance()!;
        window.npc.OnHit(window.npc.Hp);
        var result = game.WaitFor<Window_ActivityColorWarEnd>();
        // Window_ActivityColorWarEnd.Multiplier gives 3 for two earlier wins, the number put into
        // WinTotalCount above.
        Assert.Equal(3, result.CurrentMultiplier);
        Assert.True(result.right_petter1.ActiveSelf == (war.NpcInfo!.Camp == Camp.Red));
        // Read with the result already open, so that the rise checked at the end is the chest's
        // 100.
        var coins = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        game.Tap(result.btnCoin);
        game.WaitForHome();

        // The run closed as the duel was left, counting its win: the first chest, at two wins, was paid and marked.
        Assert.NotSame(war, ActivityMgr.GetActivityColorWarInstance());
        Assert.Equal((ActivityState.End, 2, 3), (war.GetActivityState, war.SaveData.CompleteNum, war.SaveData.WinTotalCount));
        Assert.Equal([true, false, false], war.GetHaveGatherInfo());
        Assert.Equal(coins + 100, ItemData.Instance.GetItemCount(GameConst.ID_Gold));
    }
}
