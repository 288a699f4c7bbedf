namespace Quillary.Game.Level.Board;

/// <summary>The container takes drops. Entering drops an emptied front layer and lets the level look at the board again.</summary>
public sealed class ContainerStateIdle : ContainerStateBase
{
    public override void OnEnter()
    {
        base.OnEnter();
        Container.CheckGroupState();

        // No layer is dealt complete, but a change of kinds can complete one while it is still behind the front.
        Container.CheckCanRemove();
        GameEventManager.SendEvent(GameEventType.ContainerEnterIdle);
    }
}
