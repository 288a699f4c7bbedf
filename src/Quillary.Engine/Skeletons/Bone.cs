namespace Quillary.Engine.Skeletons;

/// <summary>A joint of a <see cref="Rig"/> at rest, and the rigid picture that hangs on it. Lengths are canvas units.</summary>
/// <param name="Parent">The index of an earlier bone, or -1.</param>
/// <param name="Pivot">The point of the picture that sits on the joint; the sprite's own pivot when null.</param>
public sealed record Bone(string Name, int Parent, Sprite? Sprite, Vector2 Position, float Angle, Vector2 Scale, Vector2? Pivot, int Order, Color Color, bool Hidden);
