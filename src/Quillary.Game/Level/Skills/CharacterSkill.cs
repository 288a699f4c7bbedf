using Quillary.Framework.Skeletons;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>A skill whose character leaps from a container to the middle of the board, and works from there.</summary>
public abstract class CharacterSkill : LevelSkillItemBase
{
    /// <summary>The length of the leap to the middle.</summary>
    protected const float LeapSeconds = 0.33f;

    const float RiseSeconds = 0.13f;
    const float LeapHeight = 255;
    const float MiddleReach = 100;

    /// <summary>Moved by the skill; its animator moves what is below it.</summary>
    public Transform character = null!;

    /// <summary>Has the states "Mid", "Left" and "Right", named for where the character comes from.</summary>
    public Animator animator = null!;

    /// <summary>Has the clip "skill".</summary>
    public CSkeletonPlayer figure = null!;

    public Transform centerTarget = null!;

    protected Vector2 Center => StaticTool.UIWorld2UIAnchorPos(centerTarget.Position, character.Parent!);

    public void PlayAnim(string name) => animator.Play(name, 0);

    protected static void Hide(params ReadOnlySpan<SceneObject> effects)
    {
        foreach (var effect in effects) effect.SetActive(false);
    }

    protected ContainerBase RandomContainer() =>
        Level.Entities.NormalContainers is { Count: > 0 } normal ? StaticTool.GetRandomElement(normal) : Level.Entities.Containers[0];

    /// <summary>Shows the character on the container. Answers that place, and the side it swings out to: 1 for right, -1 for left.</summary>
    protected (Vector2 Start, int Side) AppearAt(ContainerBase container)
    {
        var start = StaticTool.World2UIAnchorPos(container.viewNode.boneCenter.Position, character.Parent!);
        character.LocalPosition = start.WithZ();
        character.SceneObject.SetActive(true);
        figure.Init();
        figure.Play("skill", loop: false);

        var (state, side) = (start.X - Center.X) switch
        {
            > MiddleReach => ("Right", -1),
            < -MiddleReach => ("Left", 1),
            _ => ("Mid", Rng.Range(0, 2) == 0 ? 1 : -1),
        };
        PlayAnim(state);
        return (start, side);
    }

    /// <summary>Starts a timeline with the leap, which arcs above both of its ends.</summary>
    protected Sequence Leap(Vector2 from, Vector2 to) => SequenceMap.AddSequence()
        .At(0, GlideX(to.X, LeapSeconds))
        .At(0, GlideY(MathF.Max(from.Y, to.Y) + LeapHeight, RiseSeconds))
        .At(RiseSeconds, GlideY(to.Y, LeapSeconds - RiseSeconds));

    protected Tween GlideX(float x, float seconds) => character.LocalMoveXTo(x, seconds).Eased(Ease.InOutSine);

    protected Tween GlideY(float y, float seconds) => character.LocalMoveYTo(y, seconds).Eased(Ease.InOutSine);
}
