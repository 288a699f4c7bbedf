/*
 * Starts the sound through SoundManager and reports success within the same call, so the clip
 * counts as complete without waiting for the sound to end.
 */
using Quillary.Framework.Sound;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Plays a named sound.</summary>
public sealed class AniClip_SoundManager : CAnimationClip_Mono
{
    public string soundStr = "";

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("Sound", soundStr) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override void DoPlay(Action<bool> result)
    {
        SoundManager.Instance.PlaySound2D(soundStr);
        result(true);
    }

    protected override bool DoAbort() => true;
}
