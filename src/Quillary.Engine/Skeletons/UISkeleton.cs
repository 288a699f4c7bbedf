namespace Quillary.Engine.Skeletons;

/// <summary>Plays and draws a rig as a UI graphic, with its root on the object's pivot.</summary>
public sealed class UISkeleton : Graphic, ISkeletonView, IAnimated
{
    Skeleton? skeleton;

    public UISkeleton() => BlocksInput = false;

    public UISkeleton(Rig rig, string? startingClip = null) : this() => (Rig, StartingClip) = (rig, startingClip);

    /// <summary>Read when the skeleton is first used.</summary>
    public Rig Rig { get; set; } = new();

    public string? StartingClip { get; set; }

    public bool StartsLooping { get; set; } = true;

    public string? StartingSkin { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public Skeleton Skeleton => skeleton ??= new(Rig, StartingSkin, StartingClip, StartsLooping);

    /// <summary>A figure reaches beyond its rectangle, so it is never culled.</summary>
    public override Rect LocalBounds => default;

    void IAnimated.Advance(float seconds) => Skeleton.Advance(seconds * TimeScale);

    protected override void OnEnable() => MotionLoop.Add(this);

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, Transform.LocalToWorld, Color);
}
