/*
 * Builds the scene trees of the order level's exit, fail and success windows, and the burst for a
 * filled order. Each window builder stores the buttons, labels and nodes its window needs in the
 * window's fields while it places them. The success window has two sibling groups: Cheer fills the
 * first, which starts visible, and Claim fills the second, which starts hidden. Cheer's clip finds
 * its nodes by path, so renaming a node means changing the clip as well. Claim takes its tick rig
 * from OrderLevelTemplates and its basket from BasketRig.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.Fades;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Level.Input;
using Quillary.Templates.Characters;
using Quillary.Templates.Level.Windows;

namespace Quillary.Templates.Activities.Orders;

/// <summary>The windows of an order level: leaving it, running out of time or room, and the celebration of the last order.</summary>
static class OrderWindowTemplates
{
    const string EffectFolder = "Assets/BundleRes/Effects/Orders/";

    [Asset(LevelActivityOrderExitWindow.TemplatePath)]
    static SceneObject Exit() => Kit.Dialog<LevelActivityOrderExitWindow>("quit_title", height: 1000, (window, body) =>
    {
        window.closeBtn = body.CloseButton();
        var orders = body.Node("Orders", 700, 190).Top(190);
        orders.Icon("entry_order", 170).Left(40).Sway(3, 3);
        orders.Paragraph("order_master_quit", 420, 110, 42).At(80, 40);
        // Built empty; the window reaches it through t2dOrder.
        window.t2dOrder = orders.Label("", 64, TextStyle.Alert, 300).At(80, -50);
        // The Losses result must be in loseItems before closesUp is set on it below.
        window.loseItems = body.Well(750, 300).Top(460).Losses(220);
        // An order level risks only its stars, and the window closes up when there are none.
        window.loseItems.closesUp = body.Panel;
        window.btnQuit = body.Button("quit", Tone.Red, 520).Bottom(125);
    });

    [Asset(LevelActivityOrderFailWindow.TemplatePath)]
    static SceneObject Fail() => Kit.Window<LevelActivityOrderFailWindow>((window, root) =>
    {
        // ReviveOffer lays out the body and returns it with a second value that is not needed
        // here; this method adds just the orders plate.
        var (body, _) = window.ReviveOffer(root);
        var orders = body.Plate(750, 180, Tone.Purple.Dark.WithAlpha(0.12f)).Bottom(120);
        orders.Icon("entry_order", 150).Left(110).Sway(3, 3);
        window.t2dOrders = orders.Label("", 48, TextStyle.Body, 480).At(90, 0);
    });

    [Asset(LevelActivityOrderSuccessWindow.TemplatePath)]
    static SceneObject Success() => Kit.Window<LevelActivityOrderSuccessWindow>((window, root) =>
    {
        // Made before the light and both parts, so it comes first among the siblings and lies
        // behind them.
        var sky = root.Group("Sky").FadeIn();
        window.bg = sky;
        sky.Dim().Tinted(Color.Rgb(0x1d5a46));
        sky.Glow(2600, Color.Rgb(0x5fe08a, 0.7f)).At(0, 200);
        var light = root.Node("Light").At(0, 520).PopIn();
        light.Glow(1300, Color.Rgb(0xffd36b, 0.75f));
        light.Rays(1500, Palette.Sunlight.WithAlpha(0.7f));
        window.goLight = light.SceneObject;

        Cheer(window, root.Group("Part1"));
        Claim(window, root.Group("Part2").Hidden());
        window.CoinShower(root.Node("Coins").Hidden());

        // The two sprays mirror each other: equal insets from opposite corners and opposite turns.
        root.Confetti(0.15f).BottomLeft(120, 300).Turned(-18);
        root.Confetti(0.15f).BottomRight(120, 300).Turned(18);
    });

    /// <summary>Where a filled order's slip bursts as it goes.</summary>
    [Asset(EffectFolder + "OrderFilled")]
    static SceneObject OrderFilled()
    {
        // Both sprays sit on one transform and so share a centre. The ring lives 0.4 s and the
        // stars up to 0.6 s, so the stars are the last to go.
        var effect = new SceneObject("OrderFilled") { Layer = Layers.UI };
        effect.Transform.Particles(Sprays.Ring with { Size = 300, Life = 0.4f, Color = Color.Rgb(0x8ff05a) });
        effect.Transform.Particles(Sprays.Stars with { Burst = 14, Speed = (320, 760), Life = (0.35f, 0.6f), Size = (24, 46) });
        return effect;
    }

    static void Cheer(LevelActivityOrderSuccessWindow window, Transform part)
    {
        var stage = part.Node("Stage").At(0, -40);
        stage.Node("Rays").Rays(1400, Color.White.WithAlpha(0.4f)).At(0, -60);
        var party = stage.Node("Goods").At(0, -380);
        party.StockedShelf(440, "cupcake", "duck", "teddy").Hopping();
        party.Peter("cheer").Scaled(0.62f).At(-360, -200);
        party.Bob("cheer").Scaled(0.62f).At(360, -200);
        // The clip below looks for this node as Stage/Ribbon although no name is given here, so it
        // depends on the name Ribbon itself gives the node.
        stage.Ribbon("order_master_win", Tone.Green, 1020, 250).At(0, 60);
        stage.Icon("entry_order", 360).Named("Basket").At(0, 360);
        stage.StarBurst(0.6f).At(0, 360);

        // Entrances are staggered from 0 to 0.45 s and exits from 2.5 to 2.75 s, which leaves
        // about two seconds to read the scene. The last exits start 0.25 s before the clip's 3 s
        // are up, so a longer exit needs a longer clip.
        var clip = new MotionClip(LevelActivityOrderSuccessWindow.CheerState, 3)
            .On("Stage/Rays").PopsIn()
            .On("Stage/Ribbon", after: 0.05f).ScaleX((0, 0), (0.4f, 1, Ease.OutBack))
            .On("Stage/Goods", after: 0.25f).SlidesIn(0, -500)
            .On("Stage/Basket", after: 0.45f).StampsIn()
            .On("Stage/Rays", after: 2.5f).FadesOut()
            .On("Stage/Ribbon", after: 2.75f).FadesOut()
            .On("Stage/Basket", after: 2.7f).PopsOut()
            .On("Stage/Goods", after: 2.75f).PopsOut();
        (float X, float Y, Tone Tone)[] fireworks = [(-330, 700, Tone.Green), (350, 620, Tone.Gold), (-300, -780, Tone.Blue), (300, -800, Tone.Red)];
        foreach (var (i, (x, y, tone)) in fireworks.Index())
        {
            // The delays run 1.1, 1.35, 1.6 and 1.85 s, after the last entrance has begun and
            // before the first exit at 2.5 s.
            part.Particles(Sprays.Stars with { Burst = 30, Delay = 1.1f + i * 0.25f, Color = ParticleColor.Between(tone.Bright, Color.White) }).At(x, y);
        }

        window.part1 = part.SceneObject;
        // The animator sits on the part and not on the stage, because the clip's paths start at
        // Stage, the part's child.
        window.part1Animator = part.SceneObject.AddComponent(new Animator(new AnimatorGraph(clip)));
    }

    static void Claim(LevelActivityOrderSuccessWindow window, Transform part)
    {
        window.part2 = part.SceneObject;
        var top = part.Node("Top").At(0, 520);
        // The skeleton is attached first, then the player is taken from the same node; the tick
        // below follows the same order.
        top.SceneObject.AddComponent(new UISkeleton(BasketRig(), LevelActivityOrderSuccessWindow.TopIdle));
        window.topSkeleton = top.With<CSkeletonPlayer>();
        var tick = part.Node("Tick").At(190, 380).Scaled(1.6f);
        // The starting clip is written as text here, so it has to match the name TickRig gives its
        // idle clip, LevelActivityOrderItem.TickIdle.
        tick.SceneObject.AddComponent(new UISkeleton(OrderLevelTemplates.TickRig(), "tick_Idle"));
        window.tickSkeleton = tick.With<CSkeletonPlayer>();

        var title = part.Node<UIFadeComp>(860, 200).Named("Title").At(0, 230);
        window.titleFade = title;
        title.Ribbon("order_master_win", Tone.Green, 860, 200);
        window.t2dOrder = part.Counter("entry_order", width: 420, height: 116).At(0, 60).PopIn(0.1f).Caption();

        var buttons = part.Column(26).At(0, -330);
        window.buttonsFade = buttons.With<UIFadeComp>();
        // ButtonsShow slides the column in for 0.4 s and then passes to ButtonsIdle, which has no
        // clip and leaves the buttons at rest.
        window.buttonsAnimator = buttons.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(LevelActivityOrderSuccessWindow.ButtonsIdle)
            .State(new MotionClip(LevelActivityOrderSuccessWindow.ButtonsShow, 0.4f).SlidesIn(0, -200), then: LevelActivityOrderSuccessWindow.ButtonsIdle)));

        // No text key is passed; the window holds the caption and the price as separate labels
        // instead.
        var multiply = buttons.Button(null, Tone.Gold, 780, 180).Named("Multiply").WithPrice();
        (window.btnAd, window.t2dAdTips, window.t2dAdCoin) = (multiply, multiply.Caption(), multiply.Price());
        multiply.WithAd();
        // A bare node without a picture: it marks a position for the coin animation, as the one on
        // the claim button does.
        window.adCoinAnimPoint = multiply.Gleam().Pulse(0.02f).Node("CoinPoint");

        var claim = buttons.Button("main_botton_5", Tone.Green, 560, 150).Named("Claim").WithPrice();
        (window.btnCoin, window.t2dCoin) = (claim, claim.Price());
        window.normalCoinAnimPoint = claim.Node("CoinPoint");
    }

    /// <summary>The basket of the orders filled: it drops onto the counter and then breathes.</summary>
    static Rig BasketRig() => new Rig()
        .Bone("basket", Art.Get("entry_order"), scale: 2.4f)
        .Clip(
            new MotionClip(LevelActivityOrderSuccessWindow.TopShow, 0.6f)
                .On("basket").Y((0, 260), (0.3f, 0, Ease.InQuad)).Squash((0.3f, 1), (0.4f, 0.86f), (0.6f, 1, Ease.OutBack)).Alpha((0, 0), (0.1f, 1)),
            new MotionClip(LevelActivityOrderSuccessWindow.TopIdle, 2.4f)
                .On("basket").Squash((0, 1), (1.2f, 1.03f, Ease.InOutSine), (2.4f, 1, Ease.InOutSine)).Angle((0, -2), (1.2f, 2, Ease.InOutSine), (2.4f, -2, Ease.InOutSine)));
}
