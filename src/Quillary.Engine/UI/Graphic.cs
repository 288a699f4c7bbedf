namespace Quillary.Engine.UI;

/// <summary>A drawable in a UI rectangle, ordered by its canvas and its place in the hierarchy.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether the rectangle catches the pointer, however transparent it is.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Shrinks the hit area; negative insets grow it.</summary>
    public Insets HitPadding { get; set; }

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public override Rect LocalBounds => Transform.Rect;
}
