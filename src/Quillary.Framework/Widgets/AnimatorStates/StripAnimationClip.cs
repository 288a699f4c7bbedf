namespace Quillary.Framework.Widgets.AnimatorStates;

/// <summary>Plays only a stretch of its state's clip: it skips to the beginning of that, and sets a trigger at its end.</summary>
public sealed class StripAnimationClip : StateBehaviour
{
    // The skip enters the state once more, and must not be skipped in turn.
    const float ReentrySeconds = 0.1f;

    public float stripValue_begin;
    public float stripValue_end = 0.999f;
    public string str_backParameter = "skill_0_end";

    bool readyForStrip;
    float preEnterTime;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        readyForStrip = true;
        if (FrameTime.Now - preEnterTime <= ReentrySeconds) return;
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
