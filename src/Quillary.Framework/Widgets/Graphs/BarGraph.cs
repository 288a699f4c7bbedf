/*
 * Draws each point as a pooled bar rising from the zero line.
 */
namespace Quillary.Framework.Widgets.Graphs;

/// <summary>A bar chart.</summary>
public sealed class BarGraph : ColumnGraph<BarGraphData>
{
    /// <summary>Its pivot is at its foot.</summary>
    public SceneObject barTemplate = null!;

    public Transform rect_spawn_bar = null!;

    protected override IEnumerable<SceneObject> MarkTemplates => [barTemplate];

    protected override void DrawMarks(Vector2[] points)
    {
        for (var column = 0; column < points.Length; column++)
        {
            // Grid x 0 is the axis, hence the + 1. With VMaxY at 400, a Y of 200 gives 158.85.
            Spawn(barTemplate, rect_spawn_bar, GetAnchorV2ByCoordinate(column + 1, 0)).Height = HeightOf(points[column].Y);
        }
    }
}
