/*
 * Binds a state to the container that owns its machine, which must be a ContainerBase for the cast
 * in OnCreate to hold, and clears its tween map whenever the state is left.
 */
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Board;

/// <summary>A state of one container.</summary>
public abstract class ContainerStateBase : StateNode
{
    protected ContainerBase Container { get; private set; } = null!;

    protected TweenSequenceMap SequenceMap { get; } = TweenSequenceMap.CreateSequenceMap();

    public override void OnCreate(StateMachine machine)
    {
        base.OnCreate(machine);
        Container = (ContainerBase)machine.Owner!;
    }

    public override void OnExit()
    {
        base.OnExit();
        SequenceMap.Clear();
    }
}
