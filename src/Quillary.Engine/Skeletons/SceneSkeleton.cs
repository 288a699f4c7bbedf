namespace Quillary.Engine.Skeletons;

/// <summary>Plays and draws a rig in the scene, a hundred of the rig's units to one of the world.</summary>
public sealed class SceneSkeleton : Renderer, IAnimatedSkeleton
{
    static readonly Matrix3x2 toWorldUnits = Matrix3x2.CreateScale(0.01f);

    public SceneSkeleton()
    {
    }

    public SceneSkeleton(Rig rig, string? startingClip = null) => Playback = new(rig, startingClip);

    public SkeletonPlayback Playback { get; set; } = new();

    protected override void OnEnable() => MotionLoop.Add(this);

    protected internal override void Draw(Painter painter) => Playback.Skeleton.Draw(painter, toWorldUnits * Transform.LocalToWorld, Color);
}
