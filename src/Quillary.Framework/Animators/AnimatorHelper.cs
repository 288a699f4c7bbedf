namespace Quillary.Framework.Animators;

/// <summary>Animator operations that accept a missing animator. Animators have one layer, so the layer index is always 0.</summary>
public static class AnimatorHelper
{
    public static AnimatorStateInfo GetCurrentStateInfo(Animator? animator, int layerIndex = 0) =>
        animator.IsAlive() ? animator.CurrentState : AnimatorStateInfo.None;

    public static string GetCurrentAnimationName(Animator? animator, int layerIndex = 0) => GetCurrentStateInfo(animator, layerIndex).ClipName;

    public static float GetCurrentAnimationProgress(Animator? animator, int layerIndex = 0) =>
        Maths.Clamp01(GetCurrentStateInfo(animator, layerIndex).NormalizedTime);

    public static void Play(Animator? animator, string aliasName, int layerIndex = 0)
    {
        if (animator.IsAlive()) animator.Play(aliasName);
    }

    /// <param name="finished">Runs when the animator leaves that state, so the state needs a transition out.</param>
    public static void Play(Animator? animator, string aliasName, Action? finished, int layerIndex = 0)
    {
        if (!animator.IsAlive()) return;
        animator.GetOrAddComponent<AnimatorStateListener>().SetListener_Exit(aliasName, finished);
        animator.Play(aliasName);
    }

    public static void PlaySegement(Animator? animator, string aliasName, float normalizedTime, int layerIndex = 0)
    {
        if (animator.IsAlive()) animator.Play(aliasName, normalizedTime);
    }
}
