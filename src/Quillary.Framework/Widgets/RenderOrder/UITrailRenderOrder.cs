namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>Keeps a trail in its window's drawing order.</summary>
public sealed class UITrailRenderOrder : RendererOrderPart<Trail>;
