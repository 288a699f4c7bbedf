namespace Quillary.Framework.DevPanel;

/// <summary>The options of one category, as one page of the debug panel.</summary>
public sealed record DebugPage(string Category, List<DebugOption> Options);
