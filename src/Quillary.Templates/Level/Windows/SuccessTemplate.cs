/*
 * Builds the window shown after a win as two parts over a shared sky. Cheer fills the first part
 * and animates it with a single three-second clip; Claim fills the second, hidden at first, with
 * the level, the points, the multiplier wheel and two buttons. Both call Stars, so that the first
 * part's stars can rise to exactly where the second part's stand. The window receives both roots,
 * the animator and the clip's length, which it needs to pass from one part to the other.
 */
using Quillary.Game.Level.Widgets;
using Quillary.Game.Level.Windows;
using Quillary.Game.Utilities;
using Quillary.Templates.Characters;

namespace Quillary.Templates.Level.Windows;

/// <summary>The celebration of a win: fireworks and dancing goods, then the stars earned, the multiplier wheel and the claim.</summary>
static class SuccessTemplate
{
    /// <summary>
    /// The light, the second part's stars and the end of the first part's rise all use this height;
    /// it keeps the change of parts free of a jump.
    /// </summary>
    const float StarsHeight = 560;
    /// <summary>
    /// The angle of one slice of the wheel, used for the ranges in pointList as well as for the
    /// labels, so that the two agree.
    /// </summary>
    const int SegmentDegrees = 36;

    [Asset(LevelSuccessWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<LevelSuccessWindow>((window, root) =>
    {
        var sky = root.Group("Sky").FadeIn();
        sky.Dim().Tinted(Color.Rgb(0x35186e));
        sky.Glow(2600, Color.Rgb(0x9a4df0, 0.8f)).At(0, 200);
        var light = root.Node("Light").At(0, StarsHeight).PopIn();
        light.Glow(1300, Color.Rgb(0xffb347, 0.75f));
        light.Rays(1500, Palette.Sunlight.WithAlpha(0.7f));
        window.goLight = light.SceneObject;

        Cheer(window, root.Group("Part1"));
        Claim(window, root.Group("Part2").Hidden());
        window.CoinShower(root.Node("Coins").Hidden());

        // Outside both parts, so that the paper goes on falling from one into the other.
        root.Confetti(0.15f).BottomLeft(120, 300).Turned(-18);
        root.Confetti(0.15f).BottomRight(120, 300).Turned(18);
        root.Confetti(2.9f).At(0, 420);
    });

    static void Cheer(LevelSuccessWindow window, Transform part)
    {
        // The clip below finds its targets by path from the part, such as Stage/Rays, so renaming
        // or moving a node here cuts it off from its animation.
        var stage = part.Node("Stage").At(0, -40);
        stage.Node("Rays").Rays(1400, Color.White.WithAlpha(0.4f)).At(0, -60);
        var party = stage.Node("Goods").At(0, -380);
        party.StockedShelf(440, "cupcake", "duck", "teddy").Hopping();
        party.Peter("cheer").Scaled(0.62f).At(-360, -200);
        party.Bob("cheer").Scaled(0.62f).At(360, -200);
        stage.Ribbon("success_title", Tone.Red, 1020, 250).At(0, 60);
        // The stage at -40 and the stars at 340 put them at 300 within the part. The closing rise
        // subtracts that 300 from StarsHeight: 560 - 300 = 260 to climb. If either offset changes,
        // the 300 must change too.
        var stars = Stars(stage).At(0, 340);
        var clip = new MotionClip(LevelSuccessWindow.CheerState, 3)
            .On("Stage/Rays").PopsIn()
            .On("Stage/Ribbon", after: 0.05f).ScaleX((0, 0), (0.4f, 1, Ease.OutBack))
            .On("Stage/Goods", after: 0.25f).SlidesIn(0, -500);
        // ToArray takes a copy first, because each StarBurst adds to the node whose children are
        // being walked. The stars land at 0.5, 0.78 and 1.06 seconds in the order left, right,
        // middle, each with its burst 0.18 later.
        foreach (var (i, star) in stars.Children.ToArray().Index())
        {
            var lands = 0.5f + i * 0.28f;
            clip.On($"Stage/Stars/{star.Name}", after: lands).StampsIn();
            stars.StarBurst(lands + 0.18f).At(star.AnchoredPosition.X, star.AnchoredPosition.Y);
        }

        (float X, float Y, Tone Tone)[] fireworks = [(-330, 700, Tone.Red), (350, 620, Tone.Blue), (-300, -780, Tone.Green), (300, -800, Tone.Purple), (0, 790, Tone.Gold)];
        foreach (var (i, (x, y, tone)) in fireworks.Index())
        {
            // The with expression copies the spray, so the shared Sprays.Stars stays as it is. The
            // delays run from 1.1 to 2.1 seconds, before the rays begin to fade at 2.5.
            part.Particles(Sprays.Stars with { Burst = 34, Delay = 1.1f + i * 0.25f, Color = ParticleColor.Between(tone.Bright, Color.White) }).At(x, y);
        }

        // The stars rise to where the second part has them, and the rest makes way.
        clip.On("Stage/Stars", after: 2.55f).Y((0, 0), (0.4f, StarsHeight - 300, Ease.InOutBack))
            .On("Stage/Rays", after: 2.5f).FadesOut()
            .On("Stage/Ribbon", after: 2.75f).FadesOut()
            .On("Stage/Goods", after: 2.75f).PopsOut();
        window.part1 = part.SceneObject;
        window.part1Animator = part.SceneObject.AddComponent(new Animator(new AnimatorGraph(clip)));
        // Taken from the clip, so that the window's timing follows if the clip's length is
        // changed. The rise of the stars ends at 2.55 + 0.4 = 2.95, just inside the 3 seconds.
        window.FirstAnimTime = clip.Length;
    }

    /// <summary>
    /// The names must differ, because Cheer builds a clip path from each. The middle star comes
    /// last and so is the last to land.
    /// </summary>
    static Transform Stars(SceneNode parent)
    {
        var stars = parent.Node("Stars");
        stars.Icon("item_star_big", 250).Named("Left").At(-275, -50).Turned(14);
        stars.Icon("item_star_big", 250).Named("Right").At(275, -50).Turned(-14);
        stars.Icon("item_star_big", 350).Named("Middle").At(0, 20);
        return stars;
    }

    static void Claim(LevelSuccessWindow window, Transform part)
    {
        window.part2 = part.SceneObject;
        Stars(part).At(0, StarsHeight).Pulse(0.02f, 2).Sparkles(900, 380);
        window.t2dLevel = part.Ribbon(null, Tone.Red, 860, 200).At(0, 320).PopIn().Caption();

        var points = part.Counter(Icons.Star, width: 400, height: 116).At(0, 150).PopIn(0.1f);
        window.pointsNumberRoller = points.With<NumberRoller>();
        window.pointsNumberRoller.numberText = points.Caption();

        var choices = part.Column(26).At(0, -370).SlideIn(0, -200, 0.15f);
        window.turnTable = Wheel(choices);

        var multiply = choices.Button(null, Tone.Gold, 780, 180).Named("Multiply").WithPrice();
        (window.btnAd, window.t2dAdTips, window.t2dAdCoin) = (multiply, multiply.Caption(), multiply.Price());
        window.adAllowance = multiply.Allowance();
        // An empty node on the button that marks a place for the coin animation; the claim button
        // below has its own.
        window.adCoinAnimPoint = multiply.Gleam().Pulse(0.02f).Node("CoinPoint");

        var claim = choices.Button("main_botton_5", Tone.Green, 560, 150).Named("Claim").WithPrice();
        (window.btnCoin, window.t2dCoin) = (claim, claim.Price());
        window.normalCoinAnimPoint = claim.Node("CoinPoint");
    }

    static Turntable Wheel(SceneNode parent)
    {
        var wheel = parent.Picture("multiplier_wheel").With<Turntable>();
        var hub = wheel.Node("Hub").Bottom(64);
        wheel.speed = 190;
        foreach (var (i, (multiplier, _)) in GameConst.TurnTableRate.Index())
        {
            // Angles fall from slice to slice. If initAngle were 90, the first slice would be (90,
            // 54) with its label turned to 72, and the second (54, 18) with its label at 36. The
            // entries of pointList keep the order of TurnTableRate, so one index serves both.
            var start = (int)wheel.initAngle - i * SegmentDegrees;
            wheel.pointList.Add((start, start - SegmentDegrees));
            hub.Node("Segment").Turned(start - SegmentDegrees / 2).Label("", multiplier > 3 ? 88 : 72, TextStyle.Outlined, 150).Localized("count_times", multiplier).At(0, 262);
        }

        var pointer = hub.Picture("multiplier_pointer");
        // The pointer turns about its pivot, so it takes over the one set in its picture. The
        // sprite must be present by now.
        pointer.Transform.Pivot = pointer.Sprite!.Pivot;
        wheel.pointer = pointer.Transform;
        return wheel;
    }
}
