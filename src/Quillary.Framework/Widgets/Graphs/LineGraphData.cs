namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The points of a <see cref="LineGraph"/>.</summary>
public sealed class LineGraphData : ColumnGraphData;
