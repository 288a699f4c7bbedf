namespace Quillary.Engine.Particles;

/// <summary>A number drawn anew for each particle, written as <c>(min, max)</c> or as a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => float.Lerp(Min, Max, Rng.Cosmetic.NextSingle());
}
