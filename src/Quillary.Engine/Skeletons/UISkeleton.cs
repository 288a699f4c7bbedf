namespace Quillary.Engine.Skeletons;

/// <summary>Plays and draws a rig as a UI graphic, with its root on the object's pivot.</summary>
public sealed class UISkeleton : Graphic, IAnimatedSkeleton
{
    public UISkeleton() => BlocksInput = false;

    public UISkeleton(Rig rig, string? startingClip = null) : this() => Playback = new(rig, startingClip);

    public SkeletonPlayback Playback { get; set; } = new();

    /// <summary>A figure reaches beyond its rectangle, so it is never culled.</summary>
    public override Rect LocalBounds => default;

    /// <summary>Where its pose draws in this frame, which the next frame's may leave.</summary>
    protected internal override Rect DrawnBounds => Playback.Skeleton.Reach();

    protected override void OnEnable() => MotionLoop.Add(this);

    protected internal override void Draw(Painter painter) => Playback.Skeleton.Draw(painter, Transform.LocalToWorld, Color);
}
