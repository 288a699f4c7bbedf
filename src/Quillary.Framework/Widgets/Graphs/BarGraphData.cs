namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The points of a <see cref="BarGraph"/>.</summary>
public sealed class BarGraphData : ColumnGraphData;
