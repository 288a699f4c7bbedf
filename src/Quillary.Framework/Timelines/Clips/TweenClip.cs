namespace Quillary.Framework.Timelines.Clips;

/// <summary>A clip that is one tween, and completes with it.</summary>
public abstract class TweenClip : CAnimationClip_Mono
{
    [Transient] Tween? tweener;

    public override void Reset()
    {
        base.Reset();
        Abort();
        ShowStart();
    }

    /// <summary>Null when the target is missing.</summary>
    protected abstract Tween? CreateTween();

    /// <summary>Puts the target, when there is one, where the clip begins.</summary>
    protected abstract void ShowStart();

    protected override void DoPlay(Action<bool> result)
    {
        tweener?.Kill();
        tweener = CreateTween()?.OnComplete(() => result(true));
    }

    protected override bool DoAbort()
    {
        tweener?.Kill();
        return true;
    }
}
