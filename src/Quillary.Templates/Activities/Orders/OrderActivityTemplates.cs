using Quillary.Framework.Skeletons;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Templates.Activities.Orders;

/// <summary>
/// The orders' windows: the shop's pinboard of round slips under a striped awning, the current round on the counter
/// below; the invitation to join; and the page that tells how the orders work.
/// </summary>
static class OrderActivityTemplates
{
    const float TopHeight = 400;
    const float CounterHeight = 480;
    const float UnderCounter = 60;
    const float SlipScale = 1.2f;
    const float SlipWidth = 200 * SlipScale, SlipHeight = 236 * SlipScale;

    static IReadOnlyList<Vector2> Slips => OrderRoundSlips.Centres;

    // Screen heights of the wall's and the board's centres.
    const float WallY = Kit.ScreenHeight / 2 - (Kit.ScreenHeight - CounterHeight) / 2;
    const float BoardY = 40;

    static readonly Color Cork = Color.Rgb(0xc98b52);
    static readonly Color String = Color.Rgb(0xd6334d);

    [Asset(Window_ActivityOrderMain.TemplatePath)]
    static SceneObject MainWindow() => Kit.Window<Window_ActivityOrderMain>((window, root) =>
    {
        // The wall reaches from the top down to the counter, whose height the window works out from it.
        var wall = root.Node("MidBg", Kit.ScreenWidth, Kit.ScreenHeight - CounterHeight).At(0, WallY);
        window.midBg = wall;
        // The counter's top edge is a soft shadow that lets through what lies behind it, so the wallpaper goes on
        // down under the counter, and the shadow falls on the wall instead of on the page below the window.
        wall.Wall(Tone.Green).Stretched(0, 0, 0, -UnderCounter);
        Board(window, wall);

        var counter = root.Node("BottomBg", Kit.ScreenWidth, CounterHeight).Pivoted(Alignment.Bottom).Bottom(0);
        window.bottomBg = counter;
        counter.Picture("countertop").Stretched().Blocking();
        window.bottomPanel = root.Node("BottomPanel", Kit.ScreenWidth, CounterHeight).Pivoted(Alignment.Bottom).Bottom(0);
        Counter(window, window.bottomPanel);

        var top = root.Node("TopPanel", Kit.ScreenWidth, TopHeight).Pivoted(Alignment.Top).Top(0);
        window.topPanel = top;
        top.Awning(Tone.Red, 300);
        top.Ribbon("order_master_title", Tone.Gold, 760).Top(150).PopIn();
        window.countDownComp = top.TimeLeft(300, 66).Top(300);
        window.btn_info = top.RoundButton(Icons.Info).TopLeft(80, 70);
        window.btn_close = top.CrossButton().TopRight(80, 70);
    });

    /// <summary>The pinboard: a red string from slip to slip, and one slip for each round.</summary>
    static void Board(Window_ActivityOrderMain window, Transform wall)
    {
        var board = wall.Node("Board", 980, 1000).At(0, BoardY - WallY);
        board.Plate(980, 1000, Palette.Night.WithAlpha(0.25f), 52).At(6, -10);
        board.Plate(980, 1000, Color.Rgb(0x8a5a32), 52);
        board.Plate(940, 960, Cork, 40);
        board.Sparkles(900, 900).At(0, 0);

        var centre = new Vector2(0, BoardY);
        var thread = board.Node("String").Stretched();
        for (var k = 0; k + 1 < Slips.Count; k++) StringBetween(thread, Slips[k] - centre, Slips[k + 1] - centre);

        // The corners that the chain leaves free: the basket that the orders fill, and a note of goods wanted.
        board.Icon("entry_order", 130).At(400, -430).Sway(3, 3.4f);
        var note = board.Node("Note", 200, 236).At(300, 370).Turned(6).Scaled(0.8f);
        note.Picture("order_slip", 200, 236);
        note.Picture("good_cupcake", 70, 70).At(-40, -10);
        note.Picture("good_duck", 70, 70).At(40, -10);
        note.Picture("good_teddy", 70, 70).At(0, -70);

        for (var k = 0; k < Slips.Count; k++)
        {
            var at = Slips[k] - centre;
            var slot = OrderRoundSlips.ItemsShown(k) == 1 ? Slip<OrderGroupItem>(board, k) : Slip<OrderGroupItem2>(board, k);
            slot.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
            window.items.Add(slot);
        }
    }

    static void StringBetween(Transform parent, Vector2 from, Vector2 to)
    {
        var (middle, length) = ((from + to) / 2, Vector2.Distance(from, to));
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
        parent.Plate(length, 12, String, 6).Named("Run").At(middle.X, middle.Y + SlipHeight / 2 - 24).Turned(angle);
    }

    /// <summary>A round's slip: its number on a disc, its prize on the paper, and a veil and padlock while it is locked.</summary>
    static T Slip<T>(Transform board, int index) where T : OrderGroupItem, new()
    {
        var slot = board.Node<T>(SlipWidth + 40, SlipHeight + 40).Named($"Round{index + 1}");
        var face = slot.Node("Face", SlipWidth + 40, SlipHeight + 40).PopIn(0.08f * index);
        slot.btn = face.HitArea().With<ScaleButton>();

        var paper = face.Node("Paper", 200, 236).Scaled(SlipScale);
        paper.Picture("order_slip", 200, 236);
        var prize = paper.Row(4).Named("Prize").At(0, -34);
        slot.displayItem = prize.ItemView(92);
        if (slot is OrderGroupItem2 two) two.displayItem2 = prize.ItemView(92);

        var got = face.Group("Got");
        var wash = got.Node("Wash", 200, 236).Scaled(SlipScale);
        wash.Picture("order_stamp", 200, 236);
        var tick = wash.Node("Tick").At(54, -66);
        tick.SceneObject.AddComponent(new UISkeleton(OrderLevelTemplates.TickRig(), "tick_Idle"));
        slot.gotIdObj = got.SceneObject;

        var locked = face.Group("Locked");
        // The veil's own alpha is what the unlock fades; its holder keeps the slip showing through.
        var veil = locked.Node("Veil", SlipWidth - 8, SlipHeight - 20).At(0, -6);
        veil.With<CanvasGroup>().Alpha = 0.6f;
        slot.maskImage = veil.Plate(SlipWidth - 8, SlipHeight - 20, Palette.Night, 26).Stretched();
        var padlock = locked.Node("Padlock").At(0, 62);
        padlock.SceneObject.AddComponent(new UISkeleton(LockRig(), OrderGroupItem.LockShake));
        slot.lockSkeleton = padlock.With<CSkeletonPlayer>();
        slot.lockObj = locked.SceneObject;

        slot.curIdObj = Number(slot, face, Tone.Blue).SceneObject;
        slot.finishedIdObj = Number(slot, face, Tone.Gold).SceneObject;
        Number(slot, got, Tone.Green);

        // A won round waits to be collected: it glitters, and a tag pinned over its torn foot asks for the tap.
        var tip = face.Group("Tip");
        tip.Sparkles(SlipWidth, SlipHeight).At(0, 0);
        var claim = tip.Badge("", Tone.Gold, 70, 210).Named("Claim").Bottom(24).Pulse(0.06f, 1);
        claim.Caption().Localized("main_botton_5");
        slot.tipObj = tip.SceneObject;
        return slot;
    }

    /// <summary>The round's number on a disc at the slip's upper left.</summary>
    static Image Number<T>(T slot, Transform parent, Tone tone) where T : OrderGroupItem
    {
        var disc = parent.Badge("0", tone, 84).Named($"Number{tone}").At(-SlipWidth / 2 + 14, SlipHeight / 2 - 30);
        slot.idTexts.Add(disc.Caption().Verbatim());
        return disc;
    }

    /// <summary>The counter: the current round and its button, or the word that all are won, or that the orders are over.</summary>
    static void Counter(Window_ActivityOrderMain window, Transform panel)
    {
        var current = panel.Group("Current");
        window.curObj = current.SceneObject;
        var note = current.Node("Note", 760, 150).Top(110);
        window.cur_tip1 = note.Label("", 60, TextStyle.Outlined, 560).Named("Round").Top(38);
        window.cur_tip2 = note.Label("", 44, TextStyle.Light, 720).Named("Orders").Top(106);
        window.btn_play = current.Button("play", Tone.Green, 520, 170).Bottom(130).Pulse(0.03f);

        var complete = panel.Group("Complete");
        window.completeObj = complete.SceneObject;
        complete.Icon("entry_order", 170).Top(160).Sway(3, 3);
        complete.StarBurst(0.2f).Top(160);
        complete.Paragraph("order_master_complete", 940, 150, 50, TextStyle.Outlined).Bottom(130);

        var over = panel.Group("Over");
        window.endObj = over.SceneObject;
        over.Icon(Icons.Clock, 130).Top(170);
        over.Paragraph("order_master_end", 940, 150, 48, TextStyle.Outlined).Bottom(130);
    }

    /// <summary>A padlock that shakes while it waits, and springs open, falls and fades as its round opens.</summary>
    static Rig LockRig() => new Rig()
        .Bone("lock")
        .Bone("shackle", Art.Get("endless_lock_shackle"), y: 26, parent: "lock")
        .Bone("body", Art.Get("endless_lock"), y: 0, parent: "lock")
        .Clip(
            new MotionClip(OrderGroupItem.LockShake, 2.2f)
                .On("lock").Alpha((0, 1)).Scale((0, 1)).Y((0, 0)).Angle((0, 0), (1.5f, 0), (1.6f, -9), (1.7f, 8), (1.8f, -6), (1.9f, 4), (2.0f, 0))
                .On("shackle").Y((0, 26)),
            new MotionClip(OrderGroupItem.LockOpen, 0.6f)
                .On("shackle").Y((0, 26), (0.15f, 50, Ease.OutBack))
                .On("lock").Scale((0, 1), (0.12f, 1.25f), (0.25f, 1)).Angle((0, 0), (0.25f, 12)).Y((0.25f, 0), (0.6f, -60, Ease.InQuad)).Alpha((0, 1), (0.35f, 1), (0.6f, 0)));

    [Asset(Window_ActivityOrderSignupPopupView.TemplatePath)]
    static SceneObject SignupPopup() => Kit.Dialog<Window_ActivityOrderSignupPopupView>("order_master_title", height: 1180, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        var scene = body.Node("Board", 760, 330).Top(270);
        scene.Plate(720, 310, Cork, 40);
        scene.Sparkles(640, 260);
        string[] goods = ["good_cupcake", "good_duck", "good_teddy"];
        float[] xs = [-230, 0, 230];
        for (var k = 0; k < goods.Length; k++)
        {
            var slip = scene.Node($"Slip{k}", 200, 236).At(xs[k], 4).Scaled(0.95f).Turned((k - 1) * -5).Bob(6, 2.4f, k * 0.4f);
            slip.Picture("order_slip", 200, 236);
            slip.Picture(goods[k], 130, 130).At(0, -30);
            if (k == 0)
            {
                slip.Picture("order_stamp", 200, 236);
                slip.Node("Tick").At(50, -58).SceneObject.AddComponent(new UISkeleton(OrderLevelTemplates.TickRig(), "tick_Idle"));
            }
        }

        scene.Icon("entry_order", 190).At(310, -150).Sway(3, 3);
        window.t2dDesc = body.Paragraph("order_master_des_1", 760, 240, 44, TextStyle.Body).Top(590);
        window.btn_ok = body.Button("order_master_join", Tone.Green, 560).Bottom(100).Pulse(0.03f);
    });

    [Asset(Window_ActivityOrderGuide.TemplatePath)]
    static SceneObject GuideWindow() => Kit.Window<Window_ActivityOrderGuide>((window, root) =>
    {
        root.Dim(0.85f).Blocking();
        window.rtTitle = root.Ribbon("order_master_guide_title", Tone.Green, 800).Top(170).Transform;

        var panels = root.Column(30).Named("Rules").At(0, -20);
        window.animContent = panels.Transform;
        string[] pictures = ["order_slip", Icons.Clock, Icons.Gift];
        for (var rule = 0; rule < pictures.Length; rule++)
        {
            var card = panels.Card(900, 250).Named($"Rule{rule + 1}");
            var plate = card.Picture("round_blue", 160, 160).At(-340, 0);
            if (rule == 0) plate.Picture(pictures[rule], 96, 113).At(0, -2);
            else plate.Icon(pictures[rule], 100);
            card.Paragraph($"order_master_guide_{rule + 1}", 640, 210, 42, TextStyle.Body).Aligned(Alignment.Left).At(-240, 0);
        }

        root.Text("order_master_guide_close", 40, TextStyle.Light, 700).Bottom(170).Pulse();
        window.btnClick = root.Group("TapAnywhere").Clickable();
        window.closeBtn = root.CrossButton().TopRight(70, 150);
    });
}
