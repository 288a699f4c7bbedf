namespace Quillary.Framework.Timelines;

/// <summary>Something that plays within a span of seconds: one clip, or a whole timeline of them.</summary>
public interface ICAnimationClip
{
    /// <param name="result">Hears true when the play has run to its end, false when it could not start or was cut short.</param>
    /// <param name="reload">Makes a timeline collect its clips and their times again.</param>
    void Play(Action<bool>? result, bool reload = false);

    bool Abort();

    (float Begin, float End) GetTimeRange();

    /// <summary>Puts what it animates back to how it was before the play.</summary>
    void Reset();
}
