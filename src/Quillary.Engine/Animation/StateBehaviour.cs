namespace Quillary.Engine.Animation;

/// <summary>
/// Code that runs with an animator's states; each animator works with its own shallow copy.
/// Restarting the current state enters it again without leaving it.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
    }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
