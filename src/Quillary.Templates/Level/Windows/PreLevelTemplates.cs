/*
 * Builds four dialogs as templates. Each Asset method hands Kit.Dialog a callback that lays out
 * the body and stores the parts in the window component's fields, where the window finds them
 * later. The two windows for entering a level share Dress for title, frame and board, and both put
 * one container into difficultyRoots whose children stand in the order normal, hard, very hard.
 * Texts that depend on the level or the item stay empty or null here.
 */
using Quillary.Game.Guides;
using Quillary.Game.Level.Windows;
using Quillary.Templates.Level.Hud;

namespace Quillary.Templates.Level.Windows;

/// <summary>The windows before a level: boosters, the win streak and its explanation, and the offer of a missing item.</summary>
static class PreLevelTemplates
{
    [Asset(EnterLevelWindow.TemplatePath)]
    static SceneObject Simple() => Kit.Dialog<EnterLevelWindow>(null, height: 1140, (window, body) =>
    {
        Dress(window, body);
        var emblems = body.Node("Emblems").Top(165);
        var stars = emblems.Node("Normal");
        stars.Icon("item_star_big", 165).At(-185, -25).Turned(12).PopIn(0.15f);
        stars.Icon("item_star_big", 165).At(185, -25).Turned(-12).PopIn(0.35f);
        stars.Icon("item_star_big", 230).PopIn(0.25f);
        stars.Sparkles(560, 200);
        Warning(emblems, Icons.Flame, "level_hard", Tone.Purple);
        Warning(emblems, Icons.Skull, "level_very_hard", Tone.Red);
        // The list holds the container, not its children. Each Warning call adds one node to it,
        // so the order of the calls above is the order of the difficulties.
        window.difficultyRoots = [emblems];
        window.outerSkillItems = body.Boosters().Top(545);

        var single = body.Button("play", Tone.Green, 520, 170).Bottom(140).Gleam().Pulse();
        (window.btnPlay, window.goSingleButton) = (single, single.SceneObject);
        // The alternative to the wide button above, at the same end of the body. The window gets a
        // root for each, goSingleButton and goTwoButtons, so that one can show without the other.
        var pair = body.Row().Bottom(130);
        window.btnAd = pair.AllBoostersButton();
        window.btnPlayBesideAd = pair.Button("play", Tone.Green, 370, 150).Gleam();
        window.goTwoButtons = pair.SceneObject;
    });

    [Asset(EnterLevelComplexWindow.TemplatePath)]
    static SceneObject WithStreak() => Kit.Dialog<EnterLevelComplexWindow>(null, height: 1420, (window, body) =>
    {
        Dress(window, body);
        var streak = body.Card(750, 480, Tone.Gold).Top(300);
        streak.Text("win_streak_title", 54, TextStyle.On(Tone.Gold), 500).Top(62);
        window.btnInfo = streak.RoundButton(Icons.Info, Tone.Blue, 84).Named(Window_Guide_LevelStart.ButtonName).TopRight(62, 62);
        // The clocks land at x = -220, 0 and 220 and enter the list from left to right.
        for (var i = 0; i < 3; i++) window.sandClocks.Add(streak.SandClock().Top(235, (i - 1) * 220));
        window.winProgressBar = streak.Bar(670).Bottom(76);

        var tags = body.Panel.Node("Difficulty").Top(112);
        // An empty node that takes the first place, so that hard and very hard stay second and
        // third child, as in the simple window.
        tags.Node("Normal");
        tags.Badge("", Tone.Purple, 70, width: 340).StampIn(0.25f).Caption().Localized("level_hard");
        tags.Badge("", Tone.Red, 70, width: 340).StampIn(0.25f).Caption().Localized("level_very_hard");
        window.difficultyRoots = [tags];
        window.outerSkillItems = body.Boosters().Top(805);

        var buttons = body.Row().Bottom(135);
        window.btnAd = buttons.AllBoostersButton();
        window.btnPlay = buttons.Button("play", Tone.Green, 380, 150).Gleam().Pulse(0.025f);
    });

    [Asset(EnterLevelGuideWindow.TemplatePath)]
    static SceneObject StreakExplained() => Kit.Dialog<EnterLevelGuideWindow>("win_streak_title", height: 1100, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        var steps = body.Well(750, 360).Top(250);
        // Positions are centred on the second entry: x = -245, 0 and 245 for three texts. A fourth
        // would land at 490, beyond the well's half width of 375. The clocks grow from 130 to 172
        // to 214.
        foreach (var (i, key) in Game.Tables.TableConst.SandClockTextList.Index())
        {
            var step = steps.Node("Step", 220, 300).At((i - 1) * 245, 0).PopIn(0.15f + i * 0.15f);
            step.Icon("sand_clock", 130 + i * 42).Pivoted(Alignment.Bottom).Bottom(70);
            step.Text(key, 40, TextStyle.On(Tone.Green)).Bottom(32);
            // The later step carries the arrow, about halfway back to its neighbour, so the first
            // step has none.
            if (i > 0) step.Icon(Icons.ArrowRight, 64).At(-130, -10);
        }

        body.Paragraph("win_streak_help", 720, 250).Top(575);
        window.btnConfirm = body.Button("OK").Bottom(120);
    });

    [Asset(GetItemWindow.TemplatePath)]
    static SceneObject ItemOffer() => Kit.Dialog<GetItemWindow>("get_item_title", height: 1220, (window, body) =>
    {
        window.topItems = window.CurrencyBar();
        window.closeBtn = body.CloseButton();
        body.Rays(520).Top(250);
        window.imgItem = body.Icon("item_hammer_big", 320).Top(250).Bob().With<ImageLoadSpriteComp>();
        body.Sparkles(460, 360).Top(250);
        window.t2dDesc = body.Paragraph(null, 700, 150, 48).Top(555);

        var buttons = body.Column(20).Bottom(210);
        var buy = buttons.Button("get_item_buy", Tone.Green, 600, 150).WithPrice();
        (window.btnCoin, window.t2dPrice) = (buy, buy.Price());
        var watch = buttons.Button("tool_free", Tone.Gold, 600, 150);
        (window.btnAd, window.adAllowance) = (watch, watch.Allowance());
    });

    /// <summary>Wires the parts that the level's difficulty recolours.</summary>
    static void Dress(EnterLevelWindowBase window, WindowBody body)
    {
        window.btnClose = body.CloseButton();
        window.imgTitle = body.TitleRibbon.With<ImageLoadSpriteComp>();
        window.imgFrame = body.Frame.With<ImageLoadSpriteComp>();
        window.imgBoard = body.Board.With<ImageLoadSpriteComp>();
        // Both callers give Kit.Dialog a null title; these labels stand in its place, at its font
        // size, stacked over one another in one group.
        window.levelTextRoot = body.Title.Group("Levels");
        foreach (var ribbon in new[] { Tone.Red, Tone.Red, Tone.Purple }) window.levelTextRoot.Label("", body.Title.FontSize, TextStyle.On(ribbon)).Stretched();
    }

    /// <summary>
    /// The key both names the node and picks the badge's text, so warnings under one parent need
    /// different keys to be told apart.
    /// </summary>
    static void Warning(Transform emblems, string icon, string key, Tone tone)
    {
        var warning = emblems.Node(key).StampIn(0.2f);
        warning.Rays(300, tone.Bright).At(0, 10);
        warning.Icon(icon, 170).At(0, 25).Pulse(0.06f);
        warning.Badge("", tone, 80, width: 380).At(0, -90).Caption().Localized(key);
    }
}
