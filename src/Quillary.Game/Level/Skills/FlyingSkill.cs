using Quillary.Game.Level.Widgets;

namespace Quillary.Game.Level.Skills;

/// <summary>A skill that shows a token over the board and then flies it to the HUD.</summary>
public abstract class FlyingSkill : LevelSkillItemBase
{
    public AnimationEventTrigger animationEventTrigger = null!;

    /// <summary>Its state "Start" must raise exactly one event, at which the token takes off; without it the skill never ends.</summary>
    public Animator animator = null!;

    public Transform movingPart = null!;
    public SceneObject hitEffect = null!;

    public override void Run()
    {
        base.Run();
        movingPart.LocalPosition = Vector3.Zero;
        hitEffect.SetActive(false);
        animator.Play("Start", 0);
    }

    protected override void OnStart() => animationEventTrigger.OnAnimationAction += OnAnimationAction;

    protected abstract void OnAnimationAction(ClipEvent clipEvent);

    protected void ShowHit(Transform place)
    {
        hitEffect.Transform.Position = place.Position;
        hitEffect.SetActive(true);
    }
}
