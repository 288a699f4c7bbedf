namespace Quillary.Framework.States;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IStateNode
{
    /// <summary>Called once, when the node is added to its machine.</summary>
    void OnCreate(StateMachine machine);

    void OnEnter();

    void OnUpdate();

    void OnExit();
}
