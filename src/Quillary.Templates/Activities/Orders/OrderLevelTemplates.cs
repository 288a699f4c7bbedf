using Quillary.Framework.Skeletons;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Level.Map;
using Quillary.Templates.Level.Hud;

namespace Quillary.Templates.Activities.Orders;

/// <summary>
/// The HUD of an order level: the top row of an ordinary level with the round in place of the level's badge, and
/// under it a pinboard of order slips beside a basket that counts the orders filled.
/// </summary>
static class OrderLevelTemplates
{
    const float RowDown = 96;
    const float BoardHeight = 220;

    // The board ends just above the shelves, which the level check keeps below the HUD.
    const float BoardDown = BoardFrame.OrderTopBar - 4 - BoardHeight / 2;
    const float CardScale = 0.78f;
    const float SlotSpacing = 190;
    const int Slots = 3;
    const float CorkX = -166;
    const string Gone = "Gone";

    [Asset(LevelActivityOrderMainWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<LevelActivityOrderMainWindow>((window, root) =>
    {
        var input = root.BoardInput();

        var top = window.topPanel = root.Node("Top").Docked(Alignment.Top, BoardFrame.OrderTopBar);
        var row = top.Node("Row").Docked(Alignment.Bottom, BoardFrame.OrderTopBar);
        var bottom = window.rtBottom = root.Node("Bottom").Docked(Alignment.Bottom, 370);
        window.effectRoot = root.Group("Effects");
        var flights = root.FlightLayer();

        var round = row.Strip("button_blue", 224, 108).Named("Round").TopLeft(138, RowDown);
        window.t2dRound = round.Label("", 46, TextStyle.On(Tone.Blue), 190).At(0, 6).With<LocalizationAgent>();
        window.uiTimeComp = row.LevelClock().TopLeft(426, RowDown);
        window.uiPointsComp = row.StarCounter(flights).TopLeft(748, RowDown);
        window.btnPause = row.SquareButton(Icons.Pause, Tone.Green, 126).Named("Pause").TopRight(92, RowDown);
        window.uiActivityOrderComp = OrderBoard(row).Top(BoardDown);

        var tools = bottom.ToolBar().Top(117);
        window.rtItems = tools.Transform;

        var guide = root.DragGuide();
        window.mask = root.Group("Mask").HitArea().SceneObject;
        window.LevelDynamicUICompList = [input, window.uiTimeComp, window.uiPointsComp, window.uiActivityOrderComp, tools, guide];
    });

    /// <summary>The pinboard: three slots for slips on the left, the basket of filled orders on the right.</summary>
    static LevelUIActivityOrderComp OrderBoard(SceneNode parent)
    {
        var board = parent.Node<LevelUIActivityOrderComp>(1000, BoardHeight);
        board.Picture("board_cream", 1000, BoardHeight).Named("Board").Stretched();
        board.Well(620, BoardHeight - 28, dark: true).Named("Cork").At(CorkX, 0);

        var slots = board.Row(SlotSpacing - 200 * CardScale).At(CorkX, 4);
        for (var i = 0; i < Slots; i++) slots.Node($"Slot{i}", 200 * CardScale, 236 * CardScale);
        board.posRoot = slots.Transform;
        board.orderRoot = board.Node("Cards", 620, BoardHeight).At(CorkX, 0);

        var tally = board.Node("Tally", 330, BoardHeight).Right(180);
        tally.Icon("entry_order", 136).At(0, 30).Sway(3, 3);
        board.progressBar = tally.Bar(290, Tone.Green, 60).Bottom(40);
        board.t2dProgress = board.progressBar.Label("", 42, TextStyle.Outlined, 260).Named("Count").At(0, 3);

        board.orderTemplate = Card(board.orderRoot).SceneObject;
        return board;
    }

    /// <summary>One slip: the good asked for, and the green tick that fills it.</summary>
    static LevelActivityOrderItem Card(SceneNode parent)
    {
        // The pool resets a card's own placement, so the size lies on its face.
        var card = parent.Node<LevelActivityOrderItem>(200 * CardScale, 236 * CardScale);
        var face = card.Node("Face", 200, 236).Scaled(CardScale);
        face.Picture("order_slip", 200, 236);
        card.shadowIcon = face.Picture("good_duck", 156, 156).Named("Shadow").At(6, -36).Tinted(Palette.Night.WithAlpha(0.25f));
        card.icon = face.Picture("good_duck", 156, 156).Named("Icon").At(0, -30);

        var done = face.Group("Done").Hidden();
        done.Picture("order_stamp", 200, 236);
        var tick = done.Node("Tick").At(50, -58);
        tick.SceneObject.AddComponent(new UISkeleton(TickRig(), LevelActivityOrderItem.TickIdle));
        card.tick = tick.With<CSkeletonPlayer>();
        card.goFinished = done.SceneObject;

        card.animator = card.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(LevelActivityOrderItem.IdleState)
            .State(new MotionClip(LevelActivityOrderItem.ShowState, 0.45f)
                .On("Face").Scale((0, 0), (0.3f, 1.12f, Ease.OutBack), (0.45f, 1)).Alpha((0, 0), (0.12f, 1)), then: LevelActivityOrderItem.IdleState)
            .State(new MotionClip(LevelActivityOrderItem.DisappearState, 0.35f)
                .On("Face").Scale((0, 1), (0.1f, 1.12f), (0.35f, 0.2f, Ease.InBack)).Alpha((0.15f, 1), (0.35f, 0)).Y((0, 0), (0.35f, 40)), then: Gone)
            .Hold(Gone)));
        return card;
    }

    /// <summary>A green ring that stamps down, and the tick inside that springs up after it.</summary>
    public static Rig TickRig() => new Rig()
        .Bone("ring", Art.Get("order_tick_ring"), scale: 0.8f)
        .Bone("check", Art.Get(Icons.Check), parent: "ring", scale: 0.85f)
        .Clip(
            new MotionClip(LevelActivityOrderItem.TickShow, 0.5f)
                .On("ring").Scale((0, 2.2f), (0.16f, 0.72f, Ease.InQuad), (0.3f, 0.85f), (0.4f, 0.8f)).Alpha((0, 0), (0.1f, 1))
                .On("check").Scale((0, 0), (0.18f, 0), (0.36f, 1.1f, Ease.OutBack), (0.5f, 0.85f)).Angle((0.18f, -25), (0.4f, 0)),
            new MotionClip(LevelActivityOrderItem.TickIdle, 1.6f)
                .On("ring").Scale((0, 0.8f), (0.8f, 0.84f, Ease.InOutSine), (1.6f, 0.8f, Ease.InOutSine))
                .On("check").Angle((0, -4), (0.8f, 4, Ease.InOutSine), (1.6f, -4, Ease.InOutSine)));
}
