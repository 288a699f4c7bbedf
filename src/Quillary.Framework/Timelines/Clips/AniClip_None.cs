namespace Quillary.Framework.Timelines.Clips;

/// <summary>Does nothing and never completes; it only lengthens a timeline. Its events fire again only after an abort.</summary>
public sealed class AniClip_None : CAnimationClip_Mono
{
    protected override void DoPlay(Action<bool> result)
    {
    }

    protected override bool DoAbort() => true;
}
