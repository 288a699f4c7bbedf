/*
 * Enables the animator only while its state plays, and ties the clip's completion to the callback
 * from AnimatorHelper.
 */
using Quillary.Framework.Animators;
using Quillary.Framework.Async;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Runs an animator for the length of one state: it completes when the state is left.</summary>
public sealed class AniClip_Animator : CAnimationClip_Mono
{
    public Animator? aniComp;
    public string clipName = "";

    public override void Reset()
    {
        base.Reset();
        // Clears the running flag, without which the next Play would be refused.
        Abort();
        aniComp?.Enabled = false;
    }

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("Animator", aniComp == null ? null : clipName) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override void DoPlay(Action<bool> result)
    {
        if (aniComp is not { } animator) return;
        animator.Enabled = true;
        animator.Play(clipName, 0);
        AnimatorHelper.Play(animator, clipName, () =>
        {
            result(true);
            AsyncHelper.WaitForNextFrame(() =>
            {
                // The result may have started this clip again within that frame; the animator must
                // then stay enabled.
                if (!IsOnAnimation) animator.Enabled = false;
            });
        });
    }

    protected override bool DoAbort()
    {
        aniComp?.Enabled = false;
        return aniComp != null;
    }
}
