namespace Quillary.Framework.Animators;

/// <summary>Plays only a stretch of its state: it starts part of the way in, and sets a trigger when the stretch is over.</summary>
public sealed class StripAnimationClip : StateBehaviour
{
    // The restart enters the state again, and must not be taken for a new entry.
    const float RestartGuardSeconds = 0.1f;

    public float stripValue_begin;
    public float stripValue_end = 0.999f;
    public string str_backParameter = "skill_0_end";

    bool readyForStrip;
    float preEnterTime = float.NegativeInfinity;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        readyForStrip = true;
        if (FrameTime.Now - preEnterTime <= RestartGuardSeconds) return;
        preEnterTime = FrameTime.Now;
        animator.Play(state.Name, stripValue_begin);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (!readyForStrip || state.NormalizedTime <= stripValue_end) return;
        readyForStrip = false;
        animator.SetTrigger(str_backParameter);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => readyForStrip = false;
}
