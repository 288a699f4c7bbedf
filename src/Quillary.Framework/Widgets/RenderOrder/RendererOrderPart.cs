/*
 * Ties the order that the base class captures as the designed rank, and later overwrites, to the
 * renderer's own SortingOrder.
 */
namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>A render-order part that drives a renderer.</summary>
public abstract class RendererOrderPart<TRenderer> : RenderOrderPart<TRenderer> where TRenderer : Renderer
{
    protected override int Read(TRenderer driven) => driven.SortingOrder;

    protected override void Write(TRenderer driven, int order) => driven.SortingOrder = order;
}
