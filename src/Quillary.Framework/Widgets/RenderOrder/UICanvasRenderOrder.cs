namespace Quillary.Framework.Widgets.RenderOrder;

/// <summary>Keeps a nested canvas in its window's drawing order: the way to put graphics above an effect.</summary>
public sealed class UICanvasRenderOrder : RenderOrderPart<Canvas>
{
    public void ChangeOriginalValue(int value) => originalValue = value;

    protected override int Read(Canvas driven) => driven.SortingOrder;

    protected override void Write(Canvas driven, int order) => (driven.OverrideSorting, driven.SortingOrder) = (true, order);
}
