namespace Quillary.Engine.Animation;

/// <summary>The curve of one channel of one target: a path below the animated object (empty for itself), or a bone's name.</summary>
public sealed record ClipTrack(string Target, Channel Channel, Curve Curve)
{
    /// <summary>The channel's value at a time, for a target that rests at <paramref name="rest"/>.</summary>
    public float Evaluate(float time, float rest) => Channel switch
    {
        Channel.X or Channel.Y or Channel.Angle => rest + Curve.Evaluate(time),
        Channel.ScaleX or Channel.ScaleY => rest * Curve.Evaluate(time),
        _ => Curve.Evaluate(time),
    };
}
