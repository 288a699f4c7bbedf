/*
 * Checks the bar graph, the radar graph and the camera markers by reading generated labels, mesh
 * data and rendered pixels. Bars builds a graph with one entry, and the tests refresh it again to
 * see what is kept and what is replaced. The marker test reads pixels at offsets from the middle
 * of the screen.
 */
using Quillary.Framework.DebugDrawing.Markers;
using Quillary.Framework.Widgets.Graphs;
using Quillary.Tests.Windows;

namespace Quillary.Tests.Widgets;

public sealed class GraphTests : IDisposable
{
    readonly UIStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The top lies above the largest value in each row: 347 goes to 400, and 1000, though already
    /// round, to 1100. The later 99,999 does not change it, because the first data fix the scale.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(9, 10)]
    [InlineData(347, 400)]
    [InlineData(1000, 1100)]
    public void The_scale_is_rounded_up_once_and_then_kept(float largest, float top)
    {
        var graph = Bars(largest);
        graph.SetData(new() { datas = [new(1, 99_999)] });
        graph.Refresh();
        Assert.Equal(top, graph.VMaxY);
    }

    [Fact]
    public void A_second_refresh_leaves_one_set_of_labels_and_bars()
    {
        var graph = Bars(347);
        graph.Refresh();

        var labels = graph.rect_spawn_txt.GetComponentsInChildren<Label>().Select(label => int.Parse(label.Text)).Order();
        // The lone 1 is the entry's x label. The other ten divide 0 to 400 into nine steps of
        // 44.4, rounded up: 44.4 becomes 45 and 133.3 becomes 134.
        Assert.Equal([0, 1, 45, 89, 134, 178, 223, 267, 312, 356, 400], labels);
        Assert.Equal(347 / 400f * 35.3f * 9, Assert.Single(graph.rect_spawn_bar.GetComponentsInChildren<Image>()).Transform.Height, 0.01f);
    }

    [Fact]
    public void A_radar_needs_three_axes_and_puts_the_first_straight_up_within_its_web()
    {
        var web = stage.Node(400, 400).SceneObject.AddComponent<RadarGraph>();
        var shape = stage.Node(400, 400, parent: web).SceneObject.AddComponent<RadarGraph_Sub>();
        web.SetData(new() { datas = [new("a", 250), new("b", 50)] });
        // Two entries span no area, and both meshes keep two triangles, as many as a plain
        // rectangle needs.
        Assert.Equal((2, 2), (web.Mesh.TriangleCount, shape.Mesh.TriangleCount));

        web.SetData(new() { datas = [new("a", 250), new("b", 50), new("c", 50)] });
        // Half of the 400 high node is 200, so the first value reaches the upper edge without
        // passing it.
        Assert.Equal(0, Vector2.Distance(new(0, 200), shape.Mesh.PositionOf(1)), 0.01f);
    }

    [Fact]
    public void Markers_draw_over_their_camera_only_while_switched_on_and_follow_the_colour_and_offset()
    {
        var drawer = stage.Manager.UICamera.SceneObject.AddComponent<Drawer>();
        drawer.DrawCircle(Vector3.Zero, radius: 1, widthInScreen: 40);
        Assert.Equal(Color.Black, stage.ColorAt(192, 0));

        (drawer.draw, drawer.color) = (true, Color.Blue);
        Assert.Equal((Color.Blue, Color.Black), (stage.ColorAt(192, 0), stage.ColorAt(0, 0)));
        // The circle's edge was 192 pixels from its centre. Moving it right by its radius of 1
        // brings its left edge to the middle of the screen, which was black before.
        drawer.RefreshAllPos(Vector3.UnitX);
        Assert.Equal(Color.Blue, stage.ColorAt(0, 0));
    }

    /// <summary>
    /// The templates lie outside the two spawn nodes, so searching those nodes finds just the
    /// generated copies.
    /// </summary>
    BarGraph Bars(float value) => stage.Box(new BarGraph
    {
        data = new() { datas = [new(1, value)] },
        labelTemplate = stage.Node(50, 30).SceneObject.AddComponent<Label>().SceneObject,
        barTemplate = stage.Node(30, 30).SceneObject.AddComponent<Image>().SceneObject,
        rect_spawn_txt = stage.Node(0, 0),
        rect_spawn_bar = stage.Node(0, 0),
    });

    sealed class Drawer : cBaseMarkDrawer<Drawer>;
}
