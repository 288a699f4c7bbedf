/*
 * Hands an effect's name and transform to the shared effect manager and completes within the same
 * call, however long the effect lasts.
 */
using Quillary.Framework.Effects;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Plays a named effect above the pop-ups.</summary>
public sealed class AniClip_CEffectManager : CAnimationClip_Mono
{
    public string effectStr = "";
    public Transform? trans;

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("CEffectManager", effectStr) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override void DoPlay(Action<bool> result)
    {
        CEffectManager.Instance.PlayEffect(effectStr, trans);
        // Clears the running flag straight away, so the clip can be played again.
        result(true);
    }

    protected override bool DoAbort() => true;
}
