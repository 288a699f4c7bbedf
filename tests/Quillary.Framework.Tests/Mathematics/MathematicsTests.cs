/*
 * Checks number formatting, plane geometry, weighted and shuffled randomness, and movement along
 * curves. The first groups call their helpers directly, while the flight, curve and hop tests open
 * a HeadlessHost before they create scene objects. At makes the transforms that serve there as
 * movers and as points of a curve.
 */
using Quillary.Framework.Mathematics.Curves;

namespace Quillary.Tests.Mathematics;

public class MathematicsTests
{
    /// <summary>
    /// Shortening starts at 10000 and leaves negative numbers alone. The unit is chosen before
    /// rounding, so 999999 becomes 999.999 thousand and then "1000K", not "1M".
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "1000K")]
    [InlineData(1500000, "1.5M")]
    [InlineData(int.MaxValue, "2.1B")]
    [InlineData(-50000, "-50000")]
    public void Large_numbers_are_shortened(int value, string text) => Assert.Equal(text, MathUtil.FormatNumber(value));

    [Fact]
    public void Geometry_keeps_its_signs_and_edges()
    {
        Assert.Equal(-90, MathUtil.VectorAngle(Vector2.UnitX, Vector2.UnitY), 3);
        Assert.Equal(-1, MathUtil.Rotation(Vector3.UnitX, Vector3.Zero, 90).Y, 5);
        Assert.True(MathUtil.LineIntersect(new(0, 0), new(2, 2), new(0, 2), new(2, 0)));
        // The segments share only the end point (2, 2), which does not count as crossing.
        Assert.False(MathUtil.LineIntersect(new(0, 0), new(2, 2), new(2, 2), new(2, 0)));
        // The nearest point of the rectangle is (2, 1), exactly one radius away, and touching
        // counts. Below, the nearest corner (2, 2) is about 1.13 away, which is too far.
        Assert.True(MathUtil.CircleCollisionRect_2D(new(3, 1), 1, new Rect(0, 0, 2, 2)));
        Assert.False(MathUtil.CircleCollisionRect_2D(new(2.8f, 2.8f), 1, new Rect(0, 0, 2, 2)));
        // At the start the slope of a cubic curve is three times the step to its second point: 3 *
        // (1, 2) = (3, 6).
        Assert.Equal(new Vector2(3, 6), MathUtil.CalcBezierPoint_Derivative(new(0, 0), new(1, 2), new(5, 5), new(9, 0), 0));
    }

    [Fact]
    public void Weighted_draw_follows_the_weights_and_never_lands_on_a_weight_of_zero()
    {
        Rng.Seed(1);
        var picker = new RandomTool.WeightedRandom<string>();
        Assert.Null(picker.GetRandomItem());
        picker.AddItem("never", 0);
        picker.AddItem("rare", 1);
        picker.AddItem("common", 3);
        picker.AddItem("never", 0);

        // Both ends of the scale border on a "never" of weight 0, and 4.001 is past the total of
        // 4; the draw must still land on a neighbour with weight.
        Assert.Equal(("rare", "common"), (picker.ItemAt(0), picker.ItemAt(4.001f)));
        // Three of four parts of the weight give about 3000 of 4000 draws; the seed keeps the
        // count the same on each run.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => picker.GetRandomItem() == "common"), 2850, 3150);
    }

    [Fact]
    public void Shuffles_keep_the_elements_and_sorting_restores_them()
    {
        List<int> ordered = [.. Enumerable.Range(0, 200)];
        for (var seed = 0; seed < 50; seed++)
        {
            var (list, twin) = (ordered.ListCopy(), ordered.ListCopy());
            list.DisruptList_Special(seed);
            twin.DisruptList_Special(seed);
            Assert.Equal(twin, list);
            Assert.NotEqual(ordered, list);
            // The seeded shuffle leaves the last element in its place.
            Assert.Equal(199, list[^1]);

            RandomTools.RandomList_Shuffle(list);
            list.QuickSort((a, b) => a - b);
            Assert.Equal(ordered, list);
        }
    }

    [Fact]
    public void Flight_arches_through_the_curve_and_lands_on_the_target()
    {
        using var host = new HeadlessHost();
        var star = At(9, 9);
        BezierLine.DoBezierMoveByTime(star, 1, new(0, 0, 0), new(4, 0, 0), sampleCount: 16, xOffset: 0, yOffset: 2);
        // The star is moved to the start by the call itself, before any frame has run.
        Assert.Equal(Vector3.Zero, star.Position);

        var highest = 0f;
        for (var frame = 0; frame < 70; frame++)
        {
            host.Step();
            highest = Math.Max(highest, star.Position.Y);
        }

        // Halfway, a quadratic curve has half the height of its control point, so an offset of 2
        // gives a peak of 1. The tolerance allows for frames that miss the exact top.
        Assert.Equal(1, highest, 0.02);
        Assert.Equal(new Vector3(4, 0, 0), star.Position);
    }

    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(3, 2f, -1.5f)]
    [InlineData(16, -3f, 4f)]
    public void A_flight_passes_the_samples_of_its_curve(int samples, float controlX, float controlY)
    {
        using var host = new HeadlessHost();
        var (start, end, control) = (new Vector3(1, 2, 5), new Vector3(6, -2, 9), new Vector3(controlX, controlY, 0));
        var (flier, follower) = (At(0, 0), At(0, 0));
        BezierLine.DoBezierMoveByTime(flier, 1, start, end, control, samples).Eased(Ease.Linear);
        follower.Position = start;
        // The samples begin at 1 / samples, not at 0, so the follower is put on the start by hand.
        // Both use linear easing, or the positions would differ between frames.
        var curve = Enumerable.Range(1, samples).Select(i => BezierLine.CalcBezierPointUI(start.XY(), control.XY(), end.XY(), start.Z, (float)i / samples));
        follower.MoveAlong(curve, 1).Eased(Ease.Linear);

        for (var frame = 0; frame < 70; frame++)
        {
            host.Step();
            Assert.Equal(follower.Position, flier.Position);
        }

        Assert.Equal(end with { Z = start.Z }, flier.Position);
    }

    [Fact]
    public void Curves_pass_through_their_points()
    {
        using var host = new HeadlessHost();
        var (start, end) = (At(0, 0), At(4, 0));
        var bezier = new SceneObject().AddComponent(new CurveUI_Bezier { rect_start = start, rect_end = end });
        // Three inner points plus both ends give five, a quarter of the way apart.
        Assert.Equal([new(0, 0), new(1, 0.75f), new(2, 1), new(3, 0.75f), new(4, 0)], bezier.GetPath(3));

        var loop = new SceneObject().AddComponent(new CurveUI_Spline { rect_start = start, rect_end = start, pathPoints = [end, At(2, 3), At(0, 3)] });
        Assert.Equal([new(0, 0), new(4, 0), new(2, 3), new(0, 3), new(0, 0)], loop.GetPath(4));
        // Start and end are the same point, so the directions there must nearly agree for the loop
        // to close without a corner.
        Assert.True(Vector3.Dot(loop.GetDir(0).Normalized(), loop.GetDir(1).Normalized()) > 0.98f);
    }

    [Fact]
    public void Click_during_a_hop_queues_one_more()
    {
        using var host = new HeadlessHost();
        var figure = new SceneObject().AddComponent<Image>();
        new SceneObject().AddComponent(new BezierLine_Component { m_transList = [At(0, 0), At(100, 0), At(50, 20)], m_playerTrans = figure.Transform, m_playerImage = figure });
        host.Click(Vector2.One);
        // Pressed while the first hop is under way, this asks for the second, which runs left from
        // x 100 to 50 and ends with a negative X scale.
        host.PressKey(Key.Space);
        host.Wait(2);
        Assert.Equal((new Vector3(50, 20, 0), -2), (figure.Transform.LocalPosition, figure.Transform.LocalScale.X));
    }

    static Transform At(float x, float y)
    {
        var transform = new SceneObject().Transform;
        transform.Position = new Vector3(x, y, 0);
        return transform;
    }
}
