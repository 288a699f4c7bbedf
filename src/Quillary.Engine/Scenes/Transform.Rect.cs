namespace Quillary.Engine.Scenes;

// The rectangle. Anchors are fractions of the parent's rectangle; the pivot is a fraction of this one and is the
// local origin. A new object is centred in its parent and has no size, which is all that a scene sprite needs.
public sealed partial class Transform
{
    Rect rect;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect
    {
        get
        {
            if (isStale) Recompute();
            return rect;
        }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - (Parent?.Rect.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);
    }

    public float Width { get => Rect.Width; set => Size = Size with { X = value }; }

    public float Height { get => Rect.Height; set => Size = Size with { Y = value }; }

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The upright box around the rectangle, in the world.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.Rect.Min + Parent.Rect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>Fills the parent, less the insets.</summary>
    public void Stretch(Insets insets = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new(Rect.XMin, Rect.YMin, 0));
        corners[1] = TransformPoint(new(Rect.XMin, Rect.YMax, 0));
        corners[2] = TransformPoint(new(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new(Rect.XMax, Rect.YMin, 0));
    }

    /// <summary>The upright box around the rectangle, in another transform's local space.</summary>
    public Rect RectIn(Transform space) => Rect.Transformed(LocalToWorld * space.LocalToWorld.Inverted());

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}
