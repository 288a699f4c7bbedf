namespace Quillary.Engine.Scenes;

/// <summary>A box in an object's local space, for picking things in the scene.</summary>
public sealed class HitBox : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Rect WorldBounds => Rect.Around(Offset, Size).Transformed(Transform.LocalToWorld);

    /// <summary>A box that is disabled, inactive or scaled to nothing contains no point.</summary>
    public bool Contains(Vector2 worldPoint) => IsActiveAndEnabled
        && Matrix3x2.Invert(Transform.LocalToWorld, out var worldToLocal)
        && Rect.Around(Offset, Size).Contains(Vector2.Transform(worldPoint, worldToLocal));
}
