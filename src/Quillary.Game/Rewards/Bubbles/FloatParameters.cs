namespace Quillary.Game.Rewards.Bubbles;

/// <summary>The show data of <see cref="Window_FloatingPackage"/>.</summary>
public sealed class FloatParameters
{
    public Reward reward = null!;

    /// <summary>The tapped point, in screen pixels.</summary>
    public Vector2 screenPos;
    public FloatMirrorType mirrorType;
}
