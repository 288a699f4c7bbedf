namespace Quillary.Engine.Skeletons;

/// <summary>Plays and draws a rig in the scene, a hundred of the rig's units to one of the world.</summary>
public sealed class SceneSkeleton : Renderer, ISkeletonView, IAnimated
{
    static readonly Matrix3x2 toWorldUnits = Matrix3x2.CreateScale(0.01f);

    Skeleton? skeleton;

    public SceneSkeleton()
    {
    }

    public SceneSkeleton(Rig rig, string? startingClip = null) : this() => (Rig, StartingClip) = (rig, startingClip);

    /// <summary>Read when the skeleton is first used.</summary>
    public Rig Rig { get; set; } = new();

    public string? StartingClip { get; set; }

    public bool StartsLooping { get; set; } = true;

    public string? StartingSkin { get; set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public Skeleton Skeleton => skeleton ??= new(Rig, StartingSkin, StartingClip, StartsLooping);

    void IAnimated.Advance(float seconds) => Skeleton.Advance(seconds * TimeScale);

    protected override void OnEnable() => MotionLoop.Add(this);

    protected internal override void Draw(Painter painter) => Skeleton.Draw(painter, toWorldUnits * Transform.LocalToWorld, Color);
}
