/*
 * Plays the rotation of two timed home features, the endless treasures and the lucky spin, on a
 * headless player and checks which icon, window and record each moment brings. The clock is moved
 * in two ways: Suspend jumps to about the end of a turn, and a short Wait then gives the sequence
 * the tick in which it changes turns. The helpers read the singletons of the game that is running,
 * so they need a live Player. The restart test runs its earlier sessions in contexts of their own,
 * which share just the save folder with the last one.
 */
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Events;
using Quillary.Game.Home;
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Page;
using Quillary.Game.Level;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;

namespace Quillary.Tests.Meta.ActivitySequence;

public class ActivitySequenceTests
{
    /// <summary>
    /// The level at which these tests find the sequence open; the last test starts at level 5 and
    /// finds it shut.
    /// </summary>
    const int Unlocked = 20;

    /// <summary>
    /// The ids of the features opened in the present round: 1 for the treasures, 2 for the spin.
    /// When the round starts over the list goes back to [1] instead of growing.
    /// </summary>
    static List<int> Record => ActivitySequenceMgr.Instance.m_saveData.list_activityId;

    /// <summary>
    /// Names the active icons in the order of the home's list, or gives an empty string when
    /// neither shows. The "or" belongs to the type pattern, so the check for being active holds for
    /// both types.
    /// </summary>
    static string IconsShown(Player game) => string.Join(" ", game.WaitFor<Menu_Home>().AlertCtrl.list_alertWindow
        .Where(icon => icon.SceneObject.ActiveSelf && icon is AlertWindow_Endless or AlertWindow_LuckSpin)
        .Select(icon => icon is AlertWindow_Endless ? "endless" : "spin"));

    /// <summary>
    /// Measured on the game's own clock, so it can be handed to Suspend; once the end has passed it
    /// is negative.
    /// </summary>
    static TimeSpan UntilEndOf(IActivitySequence feature) => TimeSpan.FromSeconds(feature.GetEndTime() - DataHelper.GetTimeTick());

    [Fact]
    public void The_two_features_take_turns_one_icon_at_a_time_and_the_cycle_goes_round()
    {
        using var game = Player.Start(new() { Level = Unlocked });
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal([1], Record);
        // A turn lasts eight hours, 28800 seconds, of which the start-up may have used up to ten.
        Assert.InRange(EndlessData.Instance.GetEndTime() - DataHelper.GetTimeTick(), 8 * 3600 - 10, 8 * 3600);

        // The last second of the treasures' turn, then their end: the spin takes over within a second.
        game.Suspend(UntilEndOf(EndlessData.Instance) - TimeSpan.FromSeconds(2));
        // Two seconds of the turn were left: this wait stays inside it, and the next one goes past
        // its end.
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        game.Wait(2);
        Assert.Equal("spin", IconsShown(game));
        Assert.Equal([1, 2], Record);
        Assert.Equal((false, true), (EndlessData.Instance.IsOpen(), LuckySpinManager.Instance.IsOpen()));

        game.Suspend(UntilEndOf(LuckySpinManager.Instance));
        game.Wait(1.2);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal([1], Record);
        // The treasures' second turn moves on to their next group instead of repeating group 1.
        Assert.Equal(2, EndlessData.Instance.GetCurGroupId());
    }

    [Fact]
    public void The_running_feature_offers_its_window_on_the_way_home_and_then_rests_the_levels_its_row_gives()
    {
        using var game = Player.Start(new() { Level = Unlocked });
        game.Wait(1);
        Assert.Null(World.Find<Window_Endless>());

        // A level played and left brings the player home, where the treasures offer themselves.
        game.EnterLevel(Unlocked);
        LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        var window = game.WaitFor<Window_Endless>();
        game.Wait(1);
        Assert.True(window.IsShown);
        Window_Endless.HideView();
        game.Wait(1);

        // Offered, it rests for the levels of its row.
        var rest = TableHelper.Configs.TbGamePopup.GetOrDefault(nameof(Window_Endless))!.LevelCD;
        // One level short of the rest the window must stay away; the single level added below
        // completes it.
        CommonCounterManager.Instance.PassLevel(rest - 1);
        Assert.Null(OfferedAfterALevel(game));
        CommonCounterManager.Instance.PassLevel(1);
        Assert.Equal(nameof(Window_Endless), OfferedAfterALevel(game));

        // The spin's own record starts fresh: it is offered on the first way home of its turn.
        game.Suspend(UntilEndOf(EndlessData.Instance));
        game.WaitUntil(LuckySpinManager.Instance.IsOpen, limit: 5);
        Assert.Equal(nameof(Window_LuckySpin), OfferedAfterALevel(game));
    }

    [Fact]
    public void An_icon_whose_count_down_ends_before_the_sequence_closes_its_turn_waits_for_the_close()
    {
        using var game = Player.Start(new() { Level = Unlocked });
        game.Suspend(UntilEndOf(EndlessData.Instance));
        game.Wait(1.2);
        var icon = game.WaitFor<AlertWindow_LuckSpin>();

        // The spin's time is up, but the sequence closes it only at its next tick of the second.
        LuckySpinManager.Instance.m_saveData.endTime = DataHelper.GetTimeTick();
        // The icon is refreshed with its time run out, and must not hide itself or let the other
        // icon in before the sequence acts.
        icon.Refresh(null);
        Assert.Equal("spin", IconsShown(game));

        game.Wait(1.2);
        Assert.Equal("endless", IconsShown(game));
    }

    [Fact]
    public void A_restart_in_a_turn_resumes_it_with_its_end_and_one_after_it_opens_the_next()
    {
        using var save = new SavedGame();
        var end = (long)FreshContext.Run(StartAndQuit, save.Folder)!;

        FreshContext.Run(Restart, save.Folder, 3, end);

        // Nine hours after the first start the eight-hour turn has run out while the game was
        // closed, so this start opens the spin.
        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(9) });
        game.Wait(1);
        Assert.Equal("spin", IconsShown(game));
        Assert.Equal([1, 2], Record);
    }

    [Fact]
    public void Nothing_opens_before_the_sequence_is_unlocked()
    {
        using var game = Player.Start(new() { Level = 5 });
        game.Wait(1);
        Assert.Equal("", IconsShown(game));
        Assert.Empty(Record);
        Assert.Null(ActivitySequenceMgr.Instance.cur_activitySequence);
    }

    // The other windows of the group are kept resting, so that the group's pick is the feature's or none. The answer is
    // the feature's window that the home queue then holds, on screen or waiting; it is taken out again.
    static string? OfferedAfterALevel(Player game)
    {
        // Done on each call, since the levels passed between two calls could use up a rest given
        // earlier.
        foreach (var other in (string[])["Window_PushPackage", "Window_RateUs", "Window_BattlePassMain", "Window_PigBank", "Window_RemoveAd"])
        {
            UserData.Instance.AddPopupShowLevel(other);
        }
        UILogic.Instance.ShowGamePopup();

        var offered = PopManager.Instance.IsExistWindow<Window_Endless>() ? nameof(Window_Endless)
            : PopManager.Instance.IsExistWindow<Window_LuckySpin>() ? nameof(Window_LuckySpin)
            : null;
        // Both are removed and hidden whichever was found, so that nothing left over answers the
        // next call; the answer was read before this.
        PopManager.Instance.RemoveWindow<Window_Endless>();
        PopManager.Instance.RemoveWindow<Window_LuckySpin>();
        Window_Endless.HideView();
        Window_LuckySpin.HideView();
        game.Wait(1);
        return offered;
    }

    static long StartAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = Unlocked });
        game.Wait(1);
        return EndlessData.Instance.GetEndTime();
    }

    /// <summary>
    /// The hours must stay below eight, or the start would find the first turn already over.
    /// </summary>
    static void Restart(string folder, int hours, long end)
    {
        using var game = Player.Start(new() { DataFolder = folder, StartTime = PlayerOptions.DefaultStartTime.AddHours(hours) });
        game.Wait(1);
        Assert.Equal("endless", IconsShown(game));
        Assert.Equal((end, 1), (EndlessData.Instance.GetEndTime(), EndlessData.Instance.GetCurGroupId()));
        Assert.Equal([1], Record);
    }
}
