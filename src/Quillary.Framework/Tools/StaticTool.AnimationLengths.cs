namespace Quillary.Framework.Tools;

// What animators and skeletons are playing, and for how long.
public static partial class StaticTool
{
    /// <summary>The seconds of the current state. A state is current from the start of the fade into it, so both forms agree.</summary>
    public static float GetAnimationTime(Animator animator, bool isFade = false)
    {
        animator.Advance(0);
        return animator.CurrentState.Length;
    }

    /// <summary>The seconds that the clip would take at the current state's speed; 0 when the animator has no such clip.</summary>
    public static float GetAnimationTime(Animator animator, string aniName) =>
        animator.Clips.FirstOrDefault(clip => clip.Name == aniName)?.Length / animator.CurrentState.Speed ?? 0;

    public static float GetAnimTime(UISkeleton skeletonGraphic) => skeletonGraphic.Playback.Skeleton.Current?.Clip.Length ?? 0;

    public static bool IsAnimationPlaying(UISkeleton skeletonGraphic, string animName) => skeletonGraphic.Playback.Skeleton.Current?.Clip.Name == animName;
}
