using Quillary.Framework.Animators;

namespace Quillary.Framework.Widgets.AnimatorStates;

/// <summary>Tells the listener on the animator's object when a state is entered and left.</summary>
public sealed class AnimationStateListener : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        animator.GetComponent<AnimatorStateListener>()?.OnStateEnter(state.NameHash);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        animator.GetComponent<AnimatorStateListener>()?.OnStateExit(state.NameHash);
}
