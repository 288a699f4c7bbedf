namespace Quillary.Engine.UI;

/// <summary>A row from left to right, or a column from top to bottom. Children keep their own sizes unless told otherwise.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Gives each child its preferred size along the stack.</summary>
    public bool UsePreferredSizes { get; set; }

    /// <summary>Shares the stack's whole length among the children, in equal parts.</summary>
    public bool ShareLength { get; set; }

    /// <summary>Stretches each child across the stack.</summary>
    public bool FillAcross { get; set; }

    int Along => Vertical ? 1 : 0;

    int Across => 1 - Along;

    protected override Vector2 ContentSize(List<Transform> items)
    {
        var total = Vector2.Zero;
        foreach (var item in items)
        {
            var size = SizeOf(item, items.Count);
            total[Along] += size[Along];
            total[Across] = MathF.Max(total[Across], size[Across]);
        }
        total[Along] += Spacing * Math.Max(items.Count - 1, 0);
        return total;
    }

    protected override void Arrange(List<Transform> items, Rect box)
    {
        var travelled = 0f;
        foreach (var item in items)
        {
            var size = SizeOf(item, items.Count);
            var min = box.Min + (box.Size - size) * Alignment.Fraction();
            min[Along] = Vertical ? box.YMax - travelled - size.Y : box.XMin + travelled;
            Place(item, new Rect(min.X, min.Y, size.X, size.Y));
            travelled += size[Along] + Spacing;
        }
    }

    Vector2 SizeOf(Transform item, int count)
    {
        var size = item.Size;
        if (UsePreferredSizes) size[Along] = PreferredSizeOf(item)[Along];
        if (ShareLength) size[Along] = (Inner.Size[Along] - Spacing * (count - 1)) / count;
        if (FillAcross) size[Across] = Inner.Size[Across];
        return size;
    }
}
