namespace Quillary.Engine.Geometry;

/// <summary>Evaluates the standard eases. Each family is given by its ease-in shape; the other two mirror it.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased value of a progress, which is clamped to 0..1. Both ends are exact.</summary>
    public static float Evaluate(this Ease ease, float progress)
    {
        if (progress <= 0) return 0;
        if (progress >= 1) return 1;
        if (ease == Ease.Linear) return progress;

        var variant = ((int)ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, progress),
            1 => 1 - In(family, 1 - progress),
            _ => progress < 0.5f ? In(family, progress * 2) / 2 : 1 - In(family, 2 - progress * 2) / 2,
        };
    }

    static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBounce => 1 - Drop(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    // A fall and three bounces, each a quarter as high as the one before.
    static float Drop(float t)
    {
        var x = t * 2.75f;
        var (peakAt, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - peakAt) * (x - peakAt);
    }
}
