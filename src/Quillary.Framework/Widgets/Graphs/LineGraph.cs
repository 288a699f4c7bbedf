/*
 * Spawns a pooled dot for each point and, from the second on, a line that is stretched and turned
 * to join it to the dot before.
 */
namespace Quillary.Framework.Widgets.Graphs;

/// <summary>A chart of dots joined by lines.</summary>
public sealed class LineGraph : ColumnGraph<LineGraphData>
{
    public SceneObject dotTemplate = null!;
    public SceneObject lineTemplate = null!;
    public Transform rect_spawn_dot = null!;
    public Transform rect_spawn_line = null!;

    protected override IEnumerable<SceneObject> MarkTemplates => [dotTemplate, lineTemplate];

    protected override void DrawMarks(Vector2[] points)
    {
        var previous = Vector2.Zero;
        for (var column = 0; column < points.Length; column++)
        {
            // A negative Y is held at the zero line.
            var dot = GetAnchorV2ByCoordinate(column + 1, 0) + new Vector2(0, HeightOf(MathF.Max(points[column].Y, 0)));
            Spawn(dotTemplate, rect_spawn_dot, dot);
            if (column > 0) Join(previous, dot);
            previous = dot;
        }
    }

    void Join(Vector2 from, Vector2 to)
    {
        // Set at the midpoint and as long as the gap, the line meets both dots only if the
        // template's pivot is at its centre.
        var line = Spawn(lineTemplate, rect_spawn_line, (from + to) / 2);
        line.Width = Vector2.Distance(from, to);
        line.LocalRotation = (to - from).Angle();
    }
}
