/*
 * Measures and aligns a group of children, while subclasses supply the content's size and the
 * placing within it. Measuring and applying both refill one shared list, so its contents last only
 * until the next collection.
 */
namespace Quillary.Engine.UI;

/// <summary>Places its active children.</summary>
public abstract class LayoutGroup : Layout, ILayoutItem
{
    [Transient] readonly List<Transform> items = [];

    public Insets Padding { get; set; }

    public Alignment Alignment { get; set; } = Alignment.Center;

    public Vector2 PreferredSize => ContentSize(CollectItems()) + new Vector2(Padding.Horizontal, Padding.Vertical);

    protected Rect Inner => Transform.Rect.Shrink(Padding);

    protected internal sealed override void Apply()
    {
        var size = ContentSize(CollectItems());
        // With 300 of inner width, content of 100 and Center, 100 stays free on the left; content
        // too large overflows in the same proportion.
        var min = Inner.Min + (Inner.Size - size) * Alignment.Fraction();
        Arrange(items, Rect.Between(min, min + size));
    }

    protected abstract Vector2 ContentSize(List<Transform> items);

    /// <summary>Puts the items into the box, which is of their content size and already aligned.</summary>
    protected abstract void Arrange(List<Transform> items, Rect box);

    protected static void Place(Transform item, Rect slot)
    {
        if (item.Size != slot.Size) item.Size = slot.Size;
        // The local position is that of the pivot, hence the offset from the slot's corner; depth
        // is kept.
        item.LocalPosition = new(slot.Min + slot.Size * item.Pivot, item.LocalPosition.Z);
    }

    List<Transform> CollectItems()
    {
        items.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.GetComponent<LayoutOverride>() is not { Ignore: true }) items.Add(child);
        }
        return items;
    }
}
