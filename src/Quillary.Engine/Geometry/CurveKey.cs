namespace Quillary.Engine.Geometry;

/// <summary>
/// A point of a <see cref="Curve"/>, written as <c>(time, value)</c> or <c>(time, value, ease)</c>.
/// The ease shapes the way to this key; without one the curve runs smoothly through it.
/// </summary>
public readonly record struct CurveKey(float Time, float Value, Ease? Ease = null)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator CurveKey((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
