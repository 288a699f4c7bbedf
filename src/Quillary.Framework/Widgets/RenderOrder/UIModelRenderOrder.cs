namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>Keeps any renderer, such as a line or a scene sprite, in its window's drawing order.</summary>
public sealed class UIModelRenderOrder : RendererOrderPart<Renderer>
{
    /// <summary>A note for designers only: the rank comes from the renderer's own order.</summary>
    public int OriginalValue = -1000;
}
