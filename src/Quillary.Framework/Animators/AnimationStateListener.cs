namespace Quillary.Framework.Animators;

/// <summary>Tells the <see cref="AnimatorStateListener"/> on an animator's object about its states. Arming a listener adds it.</summary>
public sealed class AnimationStateListener : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => animator.GetComponent<AnimatorStateListener>()?.OnStateEnter(state.NameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) => animator.GetComponent<AnimatorStateListener>()?.OnStateExit(state.NameHash);
}
