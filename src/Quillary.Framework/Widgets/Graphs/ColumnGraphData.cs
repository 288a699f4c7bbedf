namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The points of a chart: x is written under the column, y is drawn.</summary>
public abstract class ColumnGraphData
{
    public Vector2[] datas = [];
}
