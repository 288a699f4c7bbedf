/*
 * Shows a looping tap at a given place until Hide, with the finger's animation calling Ripple
 * through its event trigger.
 */
using Quillary.Game.Level.Widgets;

namespace Quillary.Game.Level.Hud.Guides;

/// <summary>A finger that keeps tapping a place of the HUD.</summary>
public sealed class LevelGuideClickSkillButton : Component
{
    public Animator animatorSkeleton = null!;
    public Transform root = null!;
    public SceneObject clickEffect = null!;
    public AnimationEventTrigger animationEventTrigger = null!;

    public bool IsShowing { get; private set; }

    public void Show(Vector3 targetPos)
    {
        // Assigned, not added, so showing the finger twice still gives one ripple per animation
        // event.
        animationEventTrigger.OnAnimationAction = _ => Ripple();
        root.Position = targetPos;
        SceneObject.SetActive(true);
        animatorSkeleton.SceneObject.SetActive(true);
        clickEffect.SetActive(false);
        animatorSkeleton.Play("click_loop");
        IsShowing = true;
    }

    public void Hide()
    {
        IsShowing = false;
        SceneObject.SetActive(false);
    }

    void Ripple()
    {
        // Switching on an object that is already active changes nothing, so it goes off first.
        clickEffect.SetActive(false);
        clickEffect.SetActive(true);
    }
}
