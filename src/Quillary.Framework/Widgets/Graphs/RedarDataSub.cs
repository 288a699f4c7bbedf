namespace Quillary.Framework.Widgets.Graphs;

/// <summary>One axis of a radar chart. The name is not drawn.</summary>
public record struct RedarDataSub(string name, float value);
