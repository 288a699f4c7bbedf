/*
 * Brings the game to chosen moments in and around a level and photographs the HUD or the guide
 * then on screen. Most of the staging is done by picking a starting level, but some tours change
 * items, call game managers directly or open a window themselves. ToolGuidesOnTheWay is the long
 * one: it plays from the first level in a single game, so its steps depend on the state the
 * previous level left behind.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Guides;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud.Guides;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Achievements;
using Quillary.Game.Rewards;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The level's HUD and the guides.</summary>
static class HudTours
{
    [Tour]
    static void FirstLevel(Photographer photographer)
    {
        using var game = Player.Start(beforeLaunch: photographer.SetLanguage);
        game.WaitFor<LevelGuideDragFinger>();
        game.Wait(0.65);
        photographer.Take(game, "hud_first_level");
    }

    [Tour]
    static void ComboAndLowTime(Photographer photographer)
    {
        // The short clock and the many triples serve both later pictures: the bot has matches to
        // chain, and the low-time state is not far off.
        using var game = Player.InLevel(new TestLevel { Time = 40, Triples = 40 }, new() { Level = 7 }, photographer.SetLanguage);
        photographer.Take(game, "hud");
        // The bot stops as soon as the combo reaches 7, and the picture must follow quickly, while
        // the combo is still showing.
        new Bot(game).Play(() => game.Level.LevelInfo.ComboCount >= 7);
        game.Wait(0.2);
        photographer.Take(game, "hud_combo");
        // Nobody plays from here on, so the clock simply runs down until it is just under 14.8.
        game.WaitUntil(() => game.Level.LevelInfo.RemainingTime < 14.8f);
        photographer.Take(game, "hud_low_time");
    }

    [Tour]
    static void WithBanner(Photographer photographer)
    {
        using var game = Player.InLevel(20, beforeLaunch: photographer.SetLanguage);
        game.Click("ToolHammer");
        game.Wait(0.2);
        game.WaitForLevel();
        game.Wait(3);
        photographer.Take(game, "hud_with_banner");
    }

    [Tour]
    static void HardLevel(Photographer photographer)
    {
        using var game = Player.InLevel(10, beforeLaunch: photographer.SetLanguage);
        // Three wands are taken away before the picture, so the HUD shows that tool with its
        // reduced stock.
        ItemData.Instance.ReduceItem(TableConst.LevelSkillItemInnerWand, 3, PropChangedReason.Use);
        game.Wait(1);
        photographer.Take(game, "hud_hard_level");
    }

    [Tour]
    static void StreakGuide(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 17 }, photographer.SetLanguage);
        game.Click("Play");
        game.WaitFor<Window_Guide_LevelStart>();
        game.Wait(1.5);
        photographer.Take(game, "guide_win_streak");
    }

    [Tour]
    static void ToolGuide(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2 }, photographer.SetLanguage);
        // Entering through LevelControl without the loading window goes straight to level 2,
        // skipping the home screen's Play button.
        LevelControl.Instance.EnterLevel(2, needLoadingWindow: false);
        game.WaitFor<Window_Guide_UseItem>();
        game.Wait(1.5);
        photographer.Take(game, "guide_tool");
    }

    /// <summary>Each tool's guide as a new player meets it, winning the levels from the first one on.</summary>
    [Tour]
    static void ToolGuidesOnTheWay(Photographer photographer)
    {
        using var game = Player.Start(beforeLaunch: photographer.SetLanguage);
        game.WaitForLevel();
        // The first win is followed by no claim and no visit home; the loop just waits for the
        // next level to be ready.
        game.WinLevel();
        while (true)
        {
            game.WaitForLevel();
            var level = game.Level.ID;
            // The check comes once a level is ready and before it is won, so level 11 is still
            // played and the tour ends on arriving in level 12.
            if (level > 11) break;
            game.Wait(1);
            // The pattern fails both for a window that was never made and for one that is hidden,
            // so levels without a guide go straight on to the win.
            if (UIManager.Instance.GetWindow<Window_Guide_UseItem>() is { IsShown: true } guide)
            {
                game.Wait(1.5);
                photographer.Take(game, $"guide_tool_level_{level}");
                // The guide waits for a tap on its target, whose world position has to be turned
                // into screen coordinates for the click.
                game.Click(StaticTool.WorldToScreen(StaticTool.GetUicCamera(), guide.rect_target.Position));
                game.Wait(0.5);
                game.WaitForLevel();
            }

            game.WinLevel();
            game.Click("Claim");
            game.WaitForHome();
            game.Wait(3);
            // Windows that pop up at home are cleared one per pass until the menu is on top. Eight
            // passes of 1.5 seconds bound the wait at 12 seconds, after which the tour goes on
            // regardless.
            for (var i = 0; i < 8 && UIManager.Instance.GetCurrentTopWindow() is not Window_Menu; i++)
            {
                // Rewards and awards are tapped only once they take taps; until then, and for any
                // other window, the pass falls through to the back button.
                if (UIManager.Instance.GetCurrentTopWindow() is Window_Reward_Enter { TakesTaps: true } reward && reward.btn_collect.IsActiveAndEnabled) game.Click(reward.btn_collect);
                else if (UIManager.Instance.GetCurrentTopWindow() is Window_AchievementTip { TakesTaps: true } award) game.Click(award.btn_ok);
                else game.PressBack();
                game.Wait(1.5);
            }
            game.Click("Play");
            game.Wait(1.5);
            // The booster guide may come up after Play; it is answered by tapping the hammer it
            // offers before the start window is looked for.
            if (UIManager.Instance.GetWindow<Window_Guide_UseOuterItem>() is { IsShown: true } boosters)
            {
                game.Click(boosters.btnHammer);
                game.Wait(1);
            }
            // If no start window is on top there is nothing to press, and the next pass waits for
            // the level itself.
            if (UIManager.Instance.GetCurrentTopWindow() is EnterLevelWindowBase start)
            {
                game.Click(start.btnPlay);
            }
        }
    }

    [Tour]
    static void BoosterGuide(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 20 }, photographer.SetLanguage);
        Window_Guide_UseOuterItem.ShowView();
        game.Wait(1.4);
        photographer.Take(game, "guide_boosters");
    }

    [Tour]
    static void Spotlight(Photographer photographer)
    {
        using var game = Player.InLevel(new TestLevel(), beforeLaunch: photographer.SetLanguage);
        UIManager.Instance.ShowWindow<Window_CircleMask>();
        game.Wait(0.7);
        photographer.Take(game, "spotlight");
    }
}
