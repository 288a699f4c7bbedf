/*
 * Builds the windows that open over a duel and stores their buttons, labels and nodes in the
 * window classes' fields. Settings, quitting and the loss notice are dialogs laid out on a
 * ready-made body. The result window is larger: it holds the winning and the losing scene side by
 * side in one tree, each staged by Stage and Fighter, which hand their pieces back as Side
 * records. Timelines then adds one animator and the four timelines that drive it, finding what to
 * move by node names.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Meta.Profile;
using Quillary.Templates.Characters;
using Quillary.Templates.Level.Windows;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Activities.ColorWar;

/// <summary>The windows over a duel: its settings, the question before giving up, the notice of a loss and the result.</summary>
static class DuelWindowTemplates
{
    /// <summary>
    /// These names tie the animator's states to the timelines that play them, so both sides take
    /// them from here.
    /// </summary>
    const string EnterWin = "EnterWin";
    const string EnterLose = "EnterLose";
    const string Leave = "Leave";
    /// <summary>
    /// Must outlast the slowest part of the entrance: the bottom starts at 0.45 s and grows for 0.4
    /// s, ending at 0.85 s.
    /// </summary>
    const float EnterSeconds = 0.9f;
    const float LeaveSeconds = 0.3f;

    [Asset(LevelColorWarSettingWindow.TemplatePath)]
    static SceneObject Settings() => Kit.Dialog<LevelColorWarSettingWindow>("settings_title", height: 1000, (window, body) =>
    {
        window.trContent = body.Panel;
        window.closeBtn = body.CloseButton();
        body.Text("color_warfare_fight_on", 40, TextStyle.Note, 720).Top(70);
        // The switches and buttons come from the shared interruption layout; only their height is
        // chosen here, below the note.
        InterruptionTemplates.SwitchesAndButtons(window, body, switchesTop: 265);
    });

    [Asset(LevelColorWarExitWindow.TemplatePath)]
    static SceneObject Exit() => Kit.Dialog<LevelColorWarExitWindow>("color_warfare_quit_title", height: 940, (window, body) =>
    {
        window.trContent = body.Panel;
        window.closeBtn = body.CloseButton();
        body.Text("give_up_costs", 52, width: 660).Top(110);
        window.loseItems = body.Well(750, 340).Top(345).Losses(250);
        window.btnQuit = body.Button("quit", Tone.Red, 520).Bottom(125);
    });

    [Asset(LevelColorWarFailConfirmWindow.TemplatePath)]
    static SceneObject FailConfirm() => Kit.Dialog<LevelColorWarFailConfirmWindow>("color_warfare_lost_title", height: 1240, (window, body) =>
    {
        window.trContent = body.Panel;
        window.closeBtn = body.CloseButton();
        // The two splats and the broken heart stamp in one after another, at 0.1, 0.25 and 0.4 s,
        // with the heart added last.
        body.Icon("cw_splat_red", 240).Top(190, -140).Turned(-12).StampIn(0.1f);
        body.Icon("cw_splat_blue", 200).Top(200, 150).Turned(20).StampIn(0.25f);
        body.Icon("item_heart_broken", 170).Top(190).StampIn(0.4f).Sway();
        window.t2dTips = body.Paragraph("color_warfare_failure_2", 720, 170, 50, TextStyle.Alert).Top(400);
        body.Text("color_warfare_lost_costs", 44, TextStyle.Note, 660).Top(540);
        window.loseItems = body.Well(750, 260).Top(735).Losses(196);
        window.btnQuit = body.Button("continue", Tone.Green, 520).Bottom(110);
    });

    [Asset(Window_ActivityColorWarEnd.TemplatePath)]
    static SceneObject End() => Kit.Window<Window_ActivityColorWarEnd>((window, root) =>
    {
        // The entrance and exit clips reach this node and those below it by path, such as
        // "Content/Win/Stage", so a name changed here must change in Timelines too.
        var content = root.Node("Content").Stretched();
        content.Dim(0.9f).Tinted(Color.Rgb(0x2a1446));
        content.Glow(2200, Color.Rgb(0x8d47e6, 0.7f)).At(0, 260);

        var win = content.Node("Win");
        window.playerWin1 = win.SceneObject;
        win.Rays(1400, Palette.Sunlight.WithAlpha(0.55f)).At(0, 300).Spinning(20);
        // The ribbon hangs from the content and not from the win node, so switching that node
        // leaves it alone. That is why an ending has two objects to switch, playerWin1 and
        // playerWin2.
        window.playerWin2 = content.Ribbon("color_warfare_victory", Tone.Red, 960, 240).Named("WinRibbon").At(0, 760).SceneObject;
        // The fields below are filled by position from Side. Peter and Bob share a type, as do the
        // two name labels, so a swapped pair would still compile.
        var (winLeft, winRight) = Stage(win, playerMood: "cheer", enemyMood: "sad");
        (window.left_petter1, window.left_bob1, window.txt_playerName1, window.txt_playerName1_vip, window.playerAvatar1) = winLeft;
        (window.right_petter1, window.right_bob1, window.txt_enemyName1, window.txt_enemyName1_vip, window.enemyAvatar1) = winRight;
        win.Confetti(0.3f).At(0, 900);

        var lose = content.Node("Lose");
        window.playerLose1 = lose.SceneObject;
        window.playerLose2 = content.Ribbon("color_warfare_defeat", Tone.Purple, 960, 240).Named("LoseRibbon").At(0, 760).SceneObject;
        var (loseLeft, loseRight) = Stage(lose, playerMood: "sad", enemyMood: "cheer");
        (window.left_petter2, window.left_bob2, window.txt_playerName2, window.txt_playerName2_vip, window.playerAvatar2) = loseLeft;
        (window.right_petter2, window.right_bob2, window.txt_enemyName2, window.txt_enemyName2_vip, window.enemyAvatar2) = loseRight;

        // Both endings share this bottom node, so one track in the entrance clip grows whichever
        // set of buttons is shown.
        var bottom = window.trBottom = content.Node("Bottom", 1080, 700).At(0, -560);
        var claim = bottom.Node("Claim");
        window.bottomWin = claim.SceneObject;
        var multiply = claim.Button(null, Tone.Gold, 780, 180).Named("Multiply").WithAd().WithPrice().At(0, 110);
        (window.btnAd, window.t2dAdTips, window.t2dAdCoin) = (multiply, multiply.Caption(), multiply.Price());
        window.adCoinAnimPoint = multiply.Gleam().Pulse(0.02f).Node("CoinPoint");
        var plain = claim.Button("main_botton_5", Tone.Green, 560, 150).Named("Claim").WithPrice().At(0, -90);
        (window.btnCoin, window.t2dCoin) = (plain, plain.Price());
        window.normalCoinAnimPoint = plain.Node("CoinPoint");

        var leave = bottom.Node("Leave");
        window.bottomLose = leave.SceneObject;
        leave.Paragraph("color_warfare_try_again", 860, 130, 46, TextStyle.Light).At(0, 140);
        window.btn_click = leave.Button("continue", Tone.Green, 560, 160).Named("Continue").At(0, -40).Gleam();

        // The coins hang from the root, outside the content, so the fade on leaving doesn't reach
        // them.
        window.CoinShower(root.Node("Coins").Hidden(), rise: 500, shade: false);
        Timelines(window, root);
    });

    /// <summary>The two fighters on a stage, in the moods of this ending; each side has both figures, of which the camp shows one.</summary>
    static (Side Left, Side Right) Stage(Transform parent, string playerMood, string enemyMood)
    {
        var stage = parent.Node("Stage").At(0, 300);
        stage.Plate(1000, 90, Palette.Night.WithAlpha(0.45f), radius: 45).At(0, -250);
        return (Fighter(stage, -250, playerMood, "Player"), Fighter(stage, 250, enemyMood, "Enemy"));
    }

    /// <summary>
    /// The sign of x picks the facing: at 250 the figures are mirrored, at -250 they are not. The
    /// card with face and names hangs from the stage instead of the mirrored spot, so its text
    /// stays readable.
    /// </summary>
    static Side Fighter(Transform stage, float x, string mood, string name)
    {
        var spot = stage.Node(name).At(x, -280);
        if (x > 0) spot.Mirrored();
        var peter = spot.Peter(mood).Transform.Scaled(0.8f).SceneObject;
        // Bob starts hidden, as does the gold name below, which lies exactly over the plain one;
        // showing both of a pair at once would overlap them.
        var bob = spot.Bob(mood).Transform.Scaled(0.8f).Hidden().SceneObject;
        var card = stage.Node(name + "Card").At(x, -390);
        var avatar = card.AvatarInfo(120).At(0, 0);
        var plain = card.Label("", 44, TextStyle.Outlined, 380).At(0, -100);
        var vip = card.Label("", 44, TextStyle.Gold, 380).At(0, -100).Hidden();
        return new(peter, bob, plain, vip, avatar);
    }

    /// <summary>The result flies in, the bottom growing from a dot, with a fanfare or a sigh; leaving, it fades.</summary>
    static void Timelines(Window_ActivityColorWarEnd window, Transform root)
    {
        // One set of tracks serves both endings, moving the win and lose stages and ribbons alike.
        // The two clips differ only in name, which lets each have its own state.
        MotionClip Enter(string name) => new MotionClip(name, EnterSeconds)
            .On("Content").Alpha((0, 0), (0.2f, 1))
            .On("Content/Win/Stage").SlidesIn(0, -300)
            .On("Content/Lose/Stage").SlidesIn(0, -300)
            .On("Content/WinRibbon", after: 0.15f).ScaleX((0, 0), (0.35f, 1, Ease.OutBack))
            .On("Content/LoseRibbon", after: 0.15f).ScaleX((0, 0), (0.35f, 1, Ease.OutBack))
            .On("Content/Bottom", after: 0.45f).Scale((0, 0.01f), (0.4f, 1, Ease.OutBack));
        var leave = new MotionClip(Leave, LeaveSeconds).On("Content").Alpha((0, 1), (LeaveSeconds, 0));
        // An entrance falls back to "Still" when it ends, while leaving goes on to "Gone", so the
        // faded window does not return to the resting state.
        var animator = root.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State("Still").State(Enter(EnterWin), then: "Still").State(Enter(EnterLose), then: "Still").State(leave, then: "Gone").Hold("Gone")));

        // Winning and losing enter through their own states and sounds, but both exits play the
        // same silent fade.
        window.aniClip_Ctrl_Enter_Win = Timeline(root, "EnterWin", animator, EnterWin, EnterSeconds, "level_success");
        window.aniClip_Ctrl_Enter_Lose = Timeline(root, "EnterLose", animator, EnterLose, EnterSeconds, "level_fail");
        window.aniClip_Ctrl_Exit_Win = Timeline(root, "ExitWin", animator, Leave, LeaveSeconds, null);
        window.aniClip_Ctrl_Exit_Lose = Timeline(root, "ExitLose", animator, Leave, LeaveSeconds, null);
    }

    /// <summary>
    /// Puts a timeline on its own node under the root, with the animator's state spanning its full
    /// length. The sound, if one is given, gets a clip over the first 0.1 s; null adds none.
    /// </summary>
    static CAnimationClip_Mono_Ctrl Timeline(Transform root, string name, Animator animator, string state, float seconds, string? sound)
    {
        var timeline = root.Node(name).With<CAnimationClip_Mono_Ctrl>().Add(new AniClip_Animator { aniComp = animator, clipName = state }, begin: 0, end: seconds);
        if (sound != null) timeline.Add(new AniClip_SoundManager { soundStr = sound }, begin: 0, end: 0.1f);
        return timeline;
    }

    /// <summary>
    /// The order of these members is the order in which End unpacks them into the window's fields,
    /// so change both together.
    /// </summary>
    sealed record Side(SceneObject Peter, SceneObject Bob, Label Name, Label VipName, AvatarInfoComp Avatar);
}
