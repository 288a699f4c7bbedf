namespace Quillary.Engine.Skeletons;

/// <summary>A skeleton view as the motion loop sees it: its playback says how it advances.</summary>
interface IAnimatedSkeleton : ISkeletonView, IAnimated
{
    bool IAnimated.Unscaled => Playback.Unscaled;

    void IAnimated.Advance(float seconds) => Playback.Advance(seconds);
}
