namespace Quillary.Templates.Characters;

/// <summary>Keys a pair of bones, "arm_left" and "arm_right" say, as mirror images.</summary>
static class Limbs
{
    /// <param name="angles">Those of the bone on the right.</param>
    public static MotionClip Both(this MotionClip clip, string pair, params CurveKey[] angles) => clip
        .On($"{pair}_right").Angle(angles)
        .On($"{pair}_left").Angle([.. angles.Select(key => key with { Value = -key.Value })]);
}
