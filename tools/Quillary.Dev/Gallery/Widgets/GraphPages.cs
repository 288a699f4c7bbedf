/*
 * Builds two gallery pages: Graphs feeds fixed numbers to a bar, a line and a radar graph, and
 * Gestures writes swipes and drags as text and leaves debug marks where the board is clicked.
 * Chart does the part that the bar and line graphs share, and Graphs then adds the templates that
 * differ. The two mark drawers of Gestures sit on the UI camera and not on the page, so they need
 * a way to go with it: Drawer watches its owner, and Leaving calls back when the board is
 * destroyed.
 */
using Quillary.Framework.DebugDrawing;
using Quillary.Framework.DebugDrawing.Markers;
using Quillary.Framework.Tools;
using Quillary.Framework.Widgets.Graphs;
using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Windows;
using Quillary.Templates.UIKit;
using static Quillary.Dev.Gallery.Widgets.WindowStage;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>The framework's charts, gestures and debug markers.</summary>
static class GraphPages
{
    /// <summary>
    /// Both column graphs are given this same array, so a change here shows in the two of them.
    /// </summary>
    static readonly Vector2[] week = [new(1, 120), new(2, 347), new(3, 210), new(4, 90), new(5, 260), new(6, 305), new(7, 180)];

    [GalleryPage("Widget graphs")]
    static void Graphs(Transform page)
    {
        SetUp(page);
        var bars = Chart<BarGraph, BarGraphData>(page.Card(980, 480).Top(280));
        // Chart leaves the parent and the template of the bars to its caller, because these fields
        // belong to the graph's own type.
        bars.rect_spawn_bar = bars.Group("Bars");
        // With its pivot at the bottom, a bar that changes height keeps its foot in place and
        // grows upwards.
        bars.barTemplate = bars.Plate(70, 100, Tone.Blue.Bright, 12).Pivoted(Alignment.Bottom).SceneObject;

        var line = Chart<LineGraph, LineGraphData>(page.Card(980, 480).Top(790));
        (line.rect_spawn_line, line.rect_spawn_dot) = (line.Group("Lines"), line.Group("Dots"));
        line.lineTemplate = line.Plate(100, 8, Tone.Red.Bright, 4).SceneObject;
        line.dotTemplate = line.Picture("disc", 28, 28).Tinted(Tone.Red.Dark).SceneObject;

        var web = page.Card(980, 660).Top(1390).Node<RadarGraph>(560, 560).At(0, -20);
        var values = web.Group("Values").With<RadarGraph_Sub>();
        (values.innerColor, values.coverColor) = (Tone.Green.Bright, Tone.Green.Dark);
        web.SetData(new() { datas = [new("Speed", 90), new("Combos", 60), new("Luck", 35), new("Tools", 75), new("Coins", 55)] });
    }

    [GalleryPage("Widget gestures")]
    static void Gestures(Transform page)
    {
        SetUp(page);
        var pad = page.Card(980, 800).Top(440).Blocking();
        var swipe = pad.Label("Swipe here, quickly", 64);
        pad.With<GestureHelper_Component>().act_gesture = direction => swipe.Text = $"Swiped: {direction}";
        var drag = pad.Label("", 44, TextStyle.Note).Bottom(90);
        var gestures = GestureHelper.Instance;
        // IsDragUp is asked first: were IsDrag asked before it, an upward drag for which both hold
        // would only read "Dragging".
        UIEventListener.Get(pad.SceneObject).onDrag = (_, _) => drag.Text = gestures.IsDragUp ? "Dragging upwards" : gestures.IsDrag ? "Dragging" : "";

        var board = page.Card(980, 800).Top(1290).Blocking();
        board.Label("Click to leave a debug marker", 48, TextStyle.Note).Top(80);
        var drawer = UIManager.Instance.UICamera.With<Drawer>();
        (drawer.draw, drawer.owner) = (true, board);
        // The place and the 8 units are converted from canvas to world measure, whereas the size
        // of 2 by 1 is passed on as it is.
        drawer.DrawRect(StaticTool.CanvasToWorld(new(0, -520)), new Vector2(2, 1), StaticTool.CanvasLengthToWorldLength(8));
        var presses = UIManager.Instance.UICamera.With<PointDownMarkDrawer>();
        presses.color = Palette.Night;
        // This drawer has no owner to watch, so the board's Leaving component destroys it when the
        // board goes. Without that it would stay on the camera after the page.
        board.With<Leaving>().act = presses.Destroy;
        UIEventListener.Get(board.SceneObject).onClick = (_, pointer) =>
        {
            // The pointer reports screen coordinates, and both drawers are given the same
            // converted world position.
            var place = StaticTool.ScreenToWorld(pointer.Position);
            drawer.DrawCircle(place, 0.25f, 10);
            presses.Draw(place);
        };

        // It opens in the top-left corner, over the button that turns back the page, so it is moved once it has opened.
        var rate = page.With<FPSDisplay>();
        Tween.After(0.1f, () => rate.startRect = rate.startRect with { Y = 60 }).OwnedBy(page);
    }

    static TGraph Chart<TGraph, TData>(SceneNode card) where TGraph : ColumnGraph<TData>, new() where TData : ColumnGraphData, new()
    {
        var graph = card.Node<TGraph>(860, 400).At(20, 0);
        graph.data = new TData { datas = week };
        graph.obj_bg = graph.Group("Rules").SceneObject;
        // The end is included, because a scale of n intervals needs n + 1 rules: with a count of
        // 5, steps 0 to 5 would draw six. The graph itself gives the height of a step, which keeps
        // the rules on its own scale.
        for (var step = 0; step <= ColumnGraph<TData>.VerticalTxtCount; step++)
        {
            graph.obj_bg.Plate(810, 3, Palette.Tan.WithAlpha(0.35f), 1).At(25, graph.GetAnchorV2ByCoordinate(0, step).Y);
        }
        graph.rect_spawn_txt = graph.Group("Labels");
        // Text and pivot are both on the right, so labels of different lengths end at the same
        // edge beside the chart.
        graph.labelTemplate = graph.Label("", 26, width: 100).Aligned(Alignment.Right).Pivoted(Alignment.Right).SceneObject;
        return graph;
    }

    /// <summary>Takes along what the page put elsewhere.</summary>
    sealed class Leaving : Component
    {
        public Action? act;

        protected override void OnDestroy() => act?.Invoke();
    }

    /// <summary>It sits on the UI camera, which outlives the page, so it goes when its owner does.</summary>
    sealed class Drawer : cBaseMarkDrawer<Drawer>
    {
        public Component? owner;

        protected override void OnUpdate()
        {
            // The owner is checked at each update, so the drawer needs no call from the page: the
            // first update that finds the owner gone destroys it.
            if (!owner.IsAlive()) Destroy();
        }
    }
}
