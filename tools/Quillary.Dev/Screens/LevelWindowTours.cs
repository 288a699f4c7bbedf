/*
 * Stages the windows around a level and photographs them, mostly through TakeAfter, which lets an
 * animation run for a given time first. Tours that start at home prepare guides, items and wins
 * before the entry window opens, because that state decides what it shows. Tours that start inside
 * a level reach their windows by playing, waiting or winning.
 */
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The windows before, during and after a level.</summary>
static class LevelWindowTours
{
    [Tour]
    static void Boosters(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 14 }, photographer.SetLanguage);
        // The guide is recorded as already seen before entering, so that it does not come up over
        // the window being photographed.
        GuideData.Instance.RecordGuide(GuideData.GuideID_UseOuterItem);
        // With the clocks used up, tapping the clock below opens the offer to get more instead of
        // choosing it as the hammer's tap does.
        ItemData.Instance.ReduceItem(TableConst.LevelSkillItemOuterClock, 3, PropChangedReason.Use);
        LevelControl.Instance.Enter();
        var window = game.WaitFor<EnterLevelWindow>();
        game.Wait(0.5);
        game.Click(window.outerSkillItems.itemHammer);
        TakeAfter(photographer, game, 1, "level_boosters");
        game.Click(window.outerSkillItems.itemClock);
        TakeAfter(photographer, game, 1, "level_item_offer");
        // The offer lies over the entry window and must be closed before Play can be reached.
        game.Click(game.WaitFor<GetItemWindow>().closeBtn);
        game.Click(window.btnPlay);
        TakeAfter(photographer, game, 0.65, "level_loading");
    }

    [Tour]
    static void WinStreak(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20 }, photographer.SetLanguage);
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        // The two wins, the reduced boosters and the timed clock must all be in place before
        // Enter, which opens the window that displays them.
        UserData.Instance.AddWinCount(2);
        foreach (var booster in GameConst.OuterSkillItems) ItemData.Instance.ReduceItem(booster, 1, PropChangedReason.EnterLevel);
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Expired_Clock, 900, PropChangedReason.Editor);
        LevelControl.Instance.Enter();
        TakeAfter(photographer, game, 1.6, "level_win_streak");
        game.Click(game.WaitFor<EnterLevelComplexWindow>().btnInfo);
        TakeAfter(photographer, game, 1, "level_win_streak_help");
    }

    [Tour]
    static void HardLevels(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20 }, photographer.SetLanguage);
        GuideData.Instance.RecordGuide(GuideData.GuideID_UseOuterItem);
        GuideData.Instance.RecordGuide(GuideData.GuideID_ComboSuccess);
        Show(2, EnterLevelWindow.ShowView, EnterLevelWindow.HideView, "level_boosters_hard");
        Show(3, EnterLevelComplexWindow.ShowView, EnterLevelComplexWindow.HideView, "level_win_streak_very_hard");
        Show(3, EnterLevelLoadingWindow.ShowView, EnterLevelLoadingWindow.HideView, "level_loading_very_hard");

        // Sets the level first, since the window is opened for the current one, then closes it and
        // waits a second so that the next window does not overlap it. Find returns null when no
        // level has the difficulty, and reading its Id would then throw.
        void Show(int difficulty, Action open, Action close, string name)
        {
            UserData.Instance.SetLevel(UserData.Instance.MainLevelConfigs.Find(level => level.Difficulty == difficulty)!.Id);
            open();
            TakeAfter(photographer, game, 1, name);
            close();
            game.Wait(1);
        }
    }

    [Tour]
    static void Losing(Photographer photographer)
    {
        using var game = Player.InLevel(19, beforeLaunch: photographer.SetLanguage);
        game.Click("Pause");
        TakeAfter(photographer, game, 1, "level_pause");
        game.Click(game.WaitFor<LevelPauseWindow>().btnQuit);
        TakeAfter(photographer, game, 1, "level_quit");
        game.Click(game.WaitFor<LevelExitWindow>().closeBtn);
        // Closing the exit window resumes the level, and nobody plays, so its clock has to run
        // out; the limit of 900 leaves room for that.
        game.WaitFor<LevelFailWindow>(limit: 900);
        TakeAfter(photographer, game, 1, "level_out_of_time");
        // Declining the out-of-time window leads on to the restart window.
        game.Click(game.WaitFor<LevelFailWindow>().closeBtn);
        TakeAfter(photographer, game, 1, "level_restart");
    }

    [Tour]
    static void OutOfSpace(Photographer photographer)
    {
        using var game = Player.InLevel(TestLevel.Of("A / C", "AB.", "BCB", "CAD / DD."), beforeLaunch: photographer.SetLanguage);
        // This single drag is enough to bring up the fail window on the small board dealt above.
        game.Drag(from: (0, 0), to: (1, 2));
        game.WaitFor<LevelFailWindow>();
        TakeAfter(photographer, game, 1, "level_out_of_space");
    }

    [Tour]
    static void Winning(Photographer photographer)
    {
        using var game = Player.InLevel(3, beforeLaunch: photographer.SetLanguage);
        game.WinLevel();
        TakeAfter(photographer, game, 1.7, "level_won");
        // The waits add up: this picture comes 4.4 seconds after the win, once the claim button is
        // there to be clicked.
        TakeAfter(photographer, game, 2.7, "level_won_claim");
        game.Click("Claim");
        TakeAfter(photographer, game, 0.45, "level_won_coins");
    }

    /// <summary>
    /// Picks the moment of the picture: too short a wait catches a window still coming in, and the
    /// shorter ones here do so on purpose for passing states.
    /// </summary>
    static void TakeAfter(Photographer photographer, Player game, double seconds, string name)
    {
        game.Wait(seconds);
        photographer.Take(game, name);
    }
}
