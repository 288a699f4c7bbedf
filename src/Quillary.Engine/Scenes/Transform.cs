using System.Runtime.InteropServices;

namespace Quillary.Engine.Scenes;

/// <summary>
/// An object's place: its parent and children, its position, rotation and scale, and its rectangle.
/// The world is flat and y is up; z is carried along but moves nothing.
/// </summary>
public sealed partial class Transform : Component
{
    readonly List<Transform> children = [];
    Matrix3x2 localToWorld;
    bool isStale = true;
    float localZ;

    internal Transform() { }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>In sibling order. Copy it before a loop that re-parents.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children.Count;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, localZ);
        set
        {
            localZ = value.Z;
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => new(LocalToWorld.Translation, localZ + (Parent?.Position.Z ?? 0));
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (isStale) Recompute();
            return localToWorld;
        }
    }

    public Transform GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Also true of the transform itself.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>A direct child by name, or a descendant by slash-separated path, active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found) return found;
        }
        return null;
    }

    /// <summary>Becomes the parent's last child, keeping the local values or else the place in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent?.IsChildOf(this) == true) throw new ArgumentException($"{Name} cannot be put below itself.", nameof(parent));
        var placement = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            SceneObject.SetTemplate(parent.SceneObject.IsTemplate);
        }
        else if (!SceneObject.IsTemplate)
        {
            World.AddRoot(SceneObject);
        }
        Invalidate();
        if (keepWorldPlacement)
        {
            var scale = placement.WorldScale / (parent?.WorldScale ?? Vector3.One);
            if (float.IsFinite(scale.X + scale.Y + scale.Z)) LocalScale = scale;
            (Position, Rotation) = (placement.Position, placement.Rotation);
        }
        SceneObject.RefreshActivity();
    }

    /// <summary>Local position zero, no rotation, scale one.</summary>
    public void ResetLocal() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, 0, Vector3.One);

    public Vector3 TransformPoint(Vector3 local) => new(Vector2.Transform(local.XY(), LocalToWorld), local.Z + Position.Z);

    public Vector3 InverseTransformPoint(Vector3 world) => new(Vector2.Transform(world.XY(), LocalToWorld.Inverted()), world.Z - Position.Z);

    /// <summary>An object cannot do without its transform, so this destroys the object.</summary>
    public override void DestroyNow() => SceneObject.DestroyNow();

    internal void Detach()
    {
        if (Parent is not null) Parent.children.Remove(this);
        else if (!SceneObject.IsTemplate) World.RemoveRoot(SceneObject);
        Parent = null;
    }

    internal void CopyPlacement(Transform source)
    {
        (AnchorMin, AnchorMax, Pivot, SizeDelta) = (source.AnchorMin, source.AnchorMax, source.Pivot, source.SizeDelta);
        (AnchoredPosition, localZ, LocalRotation, LocalScale) = (source.AnchoredPosition, source.localZ, source.LocalRotation, source.LocalScale);
    }

    void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value)) return;
        stored = value;
        Invalidate();
    }

    // Nothing below a stale transform is ever fresh, so the walk can stop at the first stale one.
    void Invalidate()
    {
        if (isStale) return;
        isStale = true;
        foreach (var child in children) child.Invalidate();
    }

    void Recompute()
    {
        var size = (Parent?.Rect.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin) + SizeDelta;
        rect = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
        if (LocalRotation != 0) local *= Matrix3x2.CreateRotation(LocalRotation * Maths.DegreesToRadians);
        local.Translation = AnchorPoint + AnchoredPosition;
        localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        isStale = false;
    }
}
