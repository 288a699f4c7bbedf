namespace Quillary.Engine.Skeletons;

/// <summary>A component that advances and draws a skeleton, in the UI or in the scene.</summary>
public interface ISkeletonView
{
    SkeletonPlayback Playback { get; }

    Color Color { get; set; }
}
