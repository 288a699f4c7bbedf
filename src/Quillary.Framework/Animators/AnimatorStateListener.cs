namespace Quillary.Framework.Animators;

/// <summary>Waits for the animator on its object to enter or leave one state, runs an action, and removes itself.</summary>
public sealed class AnimatorStateListener : Component
{
    AniStateListenType listenType;
    int? hash;
    [Transient] Action? act_hold;

    public string clipName = "";

    public void SetListener_Enter(string clipName, Action? act) => Arm(AniStateListenType.Enter, clipName, act);

    public void SetListener_Exit(string clipName, Action? act) => Arm(AniStateListenType.Exit, clipName, act);

    public void OnStateEnter(int hash) => Hear(AniStateListenType.Enter, hash);

    public void OnStateExit(int hash) => Hear(AniStateListenType.Exit, hash);

    void Arm(AniStateListenType type, string state, Action? act)
    {
        (listenType, clipName, hash, act_hold) = (type, state, Animator.Hash(state), act);
        if (!TryGetComponent<Animator>(out var animator)) return;
        animator.RequireBehaviour<AnimationStateListener>();
        if (!animator.HasState(state)) MissingContent.Report("clip", $"{state} of {Name}");
    }

    void Hear(AniStateListenType type, int stateHash)
    {
        if (type != listenType || stateHash != hash) return;

        // Removed first, so that the action can arm a new listener on the same object.
        hash = null;
        DestroyNow();
        act_hold?.Invoke();
    }
}
