using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Templates.Level.Hud;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Activities.ColorWar;

/// <summary>
/// The HUD of a duel: clock, stars and pause along the top, and the two fighters squaring up along the bottom, where an
/// ordinary level has its tools. The player stands on the left as Peter or Bob, the opponent mirrored on the right.
/// </summary>
static class DuelTemplates
{
    const float RowDown = 96;
    const float FighterX = 426;
    const float BarWidth = 290;

    [Asset(LevelColorWarMainWindow.TemplatePath)]
    static SceneObject MainWindow() => Kit.Window<LevelColorWarMainWindow>((window, root) =>
    {
        var input = root.BoardInput();

        var top = window.topPanel = root.Node("Top").Docked(Alignment.Top, 330);
        var row = top.Node("Row").Docked(Alignment.Bottom, 330);
        var bottom = window.rtBottom = root.Node("Bottom").Docked(Alignment.Bottom, 370);
        var flights = root.FlightLayer();

        window.uiTimeComp = row.LevelClock().TopLeft(222, RowDown);
        window.uiPointsComp = row.StarCounter(flights).TopLeft(560, RowDown);
        window.btnPause = row.SquareButton(Icons.Pause, Tone.Green, 126).Named("Pause").TopRight(92, RowDown);

        var arena = window.rtItems = bottom.Node("Arena", 1080, 330).Top(117);
        arena.Plate(1040, 250, Palette.Night.WithAlpha(0.55f), radius: 60).At(0, 10);
        arena.Icon("cw_versus", 140).Named("Versus").At(0, 40).Pulse(0.05f, 0.9f);
        window.player = Fighter<LevelColorWarPlayer>(arena, right: false);
        window.npc = Fighter<LevelColorWarNpc>(arena, right: true);
        window.playerHitInitPos = window.npc.Transform.Node("ThrowFrom").At(FighterX - 60, 60);

        window.trBallRoot = root.Group("Balls");
        window.ballTemplate = Ball(window.trBallRoot).SceneObject;
        window.effectRoot = root.Group("Effects");

        window.mask = root.Group("Mask").HitArea().SceneObject;
        window.LevelDynamicUICompList = [input, window.uiTimeComp, window.uiPointsComp];
    });

    /// <summary>A fighter at its end of the arena: the figure at the edge, its face, name and bars towards the middle.</summary>
    static T Fighter<T>(Transform arena, bool right) where T : LevelColorWarCharacter, new()
    {
        var side = right ? 1 : -1;
        var fighter = arena.Node<T>(1, 1).Named(right ? "Npc" : "Player");
        var info = fighter.infoComp = fighter.With<LevelColorWarCharacterInfo>();

        var figures = fighter.Node("Figures").At(side * FighterX, -112).Scaled(0.6f);
        info.skeletonPeter = figures.DuelPeter(right);
        info.skeletonBob = figures.DuelBob(right).Hidden();
        info.peterHitPos = info.skeletonPeter.Transform.Node("Hit").At(0, 210);
        info.bobHitPos = info.skeletonBob.Transform.Node("Hit").At(0, 230);

        info.headComp = fighter.AvatarInfo(96).At(side * 262, 70);
        // As wide as the room between the face and the middle, for a name as long as "player#" and an account's id.
        var names = fighter.Node("Names").At(side * 116, 70);
        info.nameList = [names.Label("", 40, TextStyle.Light, 196), names.Label("", 40, TextStyle.Gold, 196).Hidden()];

        var bars = fighter.Node("Bars").At(side * 172, -34);
        info.aniHpBar = bars.Bar(BarWidth, Tone.Gold, 62, amount: 1).Named("Lag");
        info.realHpBar = bars.Bar(BarWidth, right ? Tone.Red : Tone.Green, 62, amount: 1).Named("Real");
        info.realHpBar.GetComponent<Image>()!.Tinted(Color.White.WithAlpha(0));
        info.aniHpBar.Caption().SceneObject.SetActive(false);
        info.t2dHp = info.realHpBar.Caption();
        info.barHitPos = bars.Node("HitPos");
        bars.Icon("item_heart", 70).At(-side * (BarWidth / 2 - 4), 2).Named("Heart");
        return fighter;
    }

    /// <summary>A ball of paint that spins and swells as it flies; which of its two looks shows depends on the thrower.</summary>
    static LevelColorWarBulletBall Ball(Transform parent)
    {
        var ball = parent.Node<LevelColorWarBulletBall>(120, 120).Named("Ball");
        var look = ball.Group("Look");
        look.Particles(Sprays.Twinkles with { Rate = 40, Prewarm = false, StaysBehind = true, Life = (0.15f, 0.3f), Size = (18, 34), Radius = (0, 20) });
        ball.goRedBall = look.Icon("cw_ball_red", 150).Named("Red").SceneObject;
        ball.goBlueBall = look.Icon("cw_ball_blue", 150).Named("Blue").Hidden().SceneObject;

        var toNpc = new MotionClip(LevelColorWarBulletBall.AttackNpcState, LevelColorWarBulletBall.SecondsToNpc)
            .On("Look").Scale((0, 0.6f), (0.25f, 1.3f, Ease.OutQuad), (0.5f, 1)).Spin(0.5f, -540);
        var toPlayer = new MotionClip(LevelColorWarBulletBall.AttackPlayerState, LevelColorWarBulletBall.SecondsToPlayer)
            .On("Look").Scale((0, 0.6f), (0.15f, 1.3f, Ease.OutQuad), (0.3f, 1)).Spin(0.3f, 540);
        ball.animator = ball.SceneObject.AddComponent(new Animator(new AnimatorGraph().State(toNpc).State(toPlayer)));
        return ball;
    }
}
