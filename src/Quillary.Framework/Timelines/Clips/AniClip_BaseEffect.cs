/*
 * Starts an effect and completes at once, without waiting for the effect to finish.
 */
using Quillary.Framework.Effects;

namespace Quillary.Framework.Timelines.Clips;

/// <summary>Plays an effect that is part of the template.</summary>
public sealed class AniClip_BaseEffect : CAnimationClip_Mono
{
    public BaseEffect? be;

    public override void Reset()
    {
        base.Reset();
        be?.SceneObject.SetActive(false);
    }

    public override string GetName_OnBtnClicked_AutoRename() =>
        Label("BaseEffect", be?.Name) ?? base.GetName_OnBtnClicked_AutoRename();

    protected override void DoPlay(Action<bool> result)
    {
        be?.Play();
        // Reported even without an effect, so the clip never stays marked as running.
        result(true);
    }

    protected override bool DoAbort() => true;
}
