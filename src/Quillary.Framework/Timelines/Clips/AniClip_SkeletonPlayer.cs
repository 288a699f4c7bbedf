/*
 * Plays a skeleton's animation and completes when the player calls back.
 */
using Quillary.Framework.Skeletons;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Plays a skeletal animation once, showing a hidden skeleton for just that long.</summary>
public sealed class AniClip_SkeletonPlayer : CAnimationClip_Mono
{
    public CSkeletonPlayer? skeleton;
    public string aniName = "";

    public override void Reset()
    {
        base.Reset();
        // Clears the running flag, so a clip reset halfway can be played again.
        Abort();
    }

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("Skeleton", skeleton == null ? null : aniName) ?? base.GetName_OnBtnClicked_AutoRename();

    /// <summary>
    /// Without a skeleton the result is never called, and only an abort ends the clip.
    /// </summary>
    protected override void DoPlay(Action<bool> result) => skeleton?.ShowAndPlay(aniName, () => result(true));

    protected override bool DoAbort() => skeleton != null;
}
