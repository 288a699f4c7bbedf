using Quillary.Framework.Widgets.Fades;
using Quillary.Game.Level.Input;
using Quillary.Game.Level.Windows;
using Quillary.Templates.Characters;

namespace Quillary.Templates.Level.Windows;

/// <summary>The windows that interrupt a level: pause, quit, fail and try again.</summary>
static class InterruptionTemplates
{
    [Asset(LevelPauseWindow.TemplatePath)]
    static SceneObject Pause() => Kit.Dialog<LevelPauseWindow>("pause_title", height: 1000, (window, body) =>
    {
        window.closeBtn = body.CloseButton();
        SwitchesAndButtons(window, body, switchesTop: 225);
    });

    /// <summary>What every settings window over a level holds below its title: sound, music and vibration, go on, quit.</summary>
    internal static void SwitchesAndButtons(LevelSettingsWindowBase window, WindowBody body, float switchesTop)
    {
        var switches = body.Well(750, 310).Top(switchesTop);
        window.soundBtn = Switch(Icons.Sound, "settings_sound", -236);
        window.musicBtn = Switch(Icons.Music, "settings_music", 0);
        window.vibrateBtn = Switch(Icons.Shake, "settings_vibration", 236);
        window.btnContinue = body.Button("continue", Tone.Green, 600, 170).WithIcon(Icons.Play).Bottom(315).Gleam();
        window.btnQuit = body.Button("quit", Tone.Red, 600, 150).WithIcon(Icons.Exit).Bottom(125);

        GrayBgBtn Switch(string icon, string key, float x)
        {
            switches.Text(key, 38, width: 220).Bottom(52, x);
            return switches.Switch(icon).Top(122, x);
        }
    }

    [Asset(LevelExitWindow.TemplatePath)]
    static SceneObject Exit() => Kit.Dialog<LevelExitWindow>("quit_title", height: 940, (window, body) =>
    {
        window.closeBtn = body.CloseButton();
        body.Text("give_up_costs", 52, width: 660).Top(110);
        window.loseItems = body.Well(750, 340).Top(345).Losses(250);
        window.btnQuit = body.Button("quit", Tone.Red, 520).Bottom(125);
    });

    [Asset(LevelRestartWindow.TemplatePath)]
    static SceneObject Restart() => Kit.Dialog<LevelRestartWindow>(null, height: 1240, (window, body) =>
    {
        window.closeBtn = body.CloseButton();
        window.t2dLevel = body.Title;
        body.Glow(460, Color.Rgb(0xffb3c0)).Top(170);
        body.Peter("sad").Scaled(0.5f).Top(290, -240);
        body.Bob("sad").Scaled(0.5f).Top(290, 240);
        body.Icon("item_heart_broken", 220).Top(170).StampIn(0.15f).Sway();
        body.Text("level_failed", 62, TextStyle.Alert).Top(335);
        window.outerSkillItems = body.Boosters().Top(635);

        var buttons = body.Row().Bottom(130);
        window.btnAd = buttons.AllBoostersButton();
        window.btnRestart = buttons.Button("try_again", Tone.Green, 380, 150).Gleam().Pulse(0.025f);
    });

    [Asset(LevelFailWindow.TemplatePath)]
    static SceneObject Fail() => Kit.Window<LevelFailWindow>((window, root) =>
    {
        var (body, time) = window.ReviveOffer(root);
        window.t2dExtraTime = time.Label("", 80, TextStyle.Gold, 230).At(255, 50).Turned(8).PopIn(0.3f);

        var costs = body.Plate(750, 180, Tone.Purple.Dark.WithAlpha(0.12f)).Bottom(120);
        costs.Paragraph("give_up_costs", 340, 140, 40).Left(200);
        window.loseItems = costs.Losses(140).Right(200);
    });

    /// <summary>
    /// The offer of a revive over the board: the currency bar, the reason with what the revive brings, the coin and
    /// advertisement buttons and the hint to hold for a look at the board. Answers the dialog's body and the time
    /// reason, for what the kind of level adds.
    /// </summary>
    internal static (WindowBody Body, Transform Time) ReviveOffer(this ReviveWindowBase window, Transform root)
    {
        window.canvasInputSystem = root.Group("Input").HitArea().With<CanvasInputSystem>();
        var content = root.Node<UIFadeComp>().Stretched();
        window.uiFadeComp = content;
        var dim = content.Group("Veil").FadeIn().Dim(0.94f);
        window.topItems = content.CurrencyBar();

        // The hint lies over the tool bar, so it gets a ground of its own.
        var peek = content.Plate(960, 86, Palette.Night.WithAlpha(0.9f), radius: 43).Bottom(138);
        peek.Text("fail_peek", 44, TextStyle.Light, 900).Pulse(0.02f, 2);

        var body = content.DialogPanel("ingame_fail_title_1", 1320, Tone.Purple);
        window.root = body.Panel;
        window.t2dTitle = body.Title.With<LocalizationAgent>();
        window.closeBtn = body.CloseButton();

        // A press anywhere but on a button is for the surface behind.
        dim.BlocksInput = body.Frame.BlocksInput = body.TitleRibbon.BlocksInput = false;

        var time = Reason(body, "Time", "revive_time");
        time.Icon("item_booster_clock_big", 300).At(0, 25).Wiggle(1.4f);
        window.goTime = time.SceneObject;

        var space = Reason(body, "Space", "revive_space");
        space.StockedShelf(440, "soda", "duck", "cactus").Wiggle();
        space.Icon("item_refresh_big", 190).At(225, -85).PopIn(0.3f).Spinning(4);
        window.goSpace = space.SceneObject;

        var buy = body.Button("revive", Tone.Green, 660, 156).WithPrice().Top(655).Gleam();
        (window.btnCoin, window.t2dCoinNum) = (buy, buy.Price());
        window.btnAd = body.Button("tool_free", Tone.Gold, 660, 150).WithAd().Top(825);
        return (body, time);
    }

    static Transform Reason(WindowBody body, string name, string offerKey)
    {
        var reason = body.Node(name).Top(225).Hidden();
        reason.Rays(470, Tone.Purple.Bright.WithAlpha(0.6f));
        reason.Paragraph(offerKey, 720, 120, 46).At(0, -265);
        return reason;
    }
}
