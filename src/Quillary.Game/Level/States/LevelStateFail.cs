namespace Quillary.Game.Level.States;

/// <summary>The attempt is lost, unless the player revives.</summary>
public sealed class LevelStateFail : LevelStateNode
{
    public GameLevel.GameFailReason FailReason { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        GameLevel.DoFail(FailReason);
    }
}
