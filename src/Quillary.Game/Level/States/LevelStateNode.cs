/*
 * Binds a state to the level that owns its machine, which must be a GameLevel or the cast in
 * OnCreate throws. GameLevel is null until then, so constructors of subclasses cannot use it.
 * Overrides must call the base methods to keep the pause event and the tween cleanup.
 */
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.States;

/// <summary>A state of the running level. Its waits and animations end when it is left.</summary>
public abstract class LevelStateNode : StateNode
{
    public GameLevel GameLevel { get; private set; } = null!;

    public TweenSequenceMap SequenceMap { get; } = TweenSequenceMap.CreateSequenceMap();

    public virtual bool NeedPauseGame => false;

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        GameLevel = (GameLevel)machine.Owner!;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (!NeedPauseGame) return;
        GameEventManager.SendEvent(GameEventType.LevelPause);
        GameLevel.HideMask();
    }

    public override void Clear()
    {
        base.Clear();
        SequenceMap.Clear();
    }
}
