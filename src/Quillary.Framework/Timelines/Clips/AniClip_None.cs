namespace Quillary.Framework.Timelines.Clips;

/// <summary>Does nothing. It lengthens a timeline, or carries listeners of its start.</summary>
public sealed class AniClip_None : CAnimationClip_Mono
{
    protected override void DoPlay(Action<bool> result)
    {
    }

    protected override bool DoAbort() => true;
}
