namespace Quillary.Game.Level.States;

/// <summary>Opens the main window. A restart skips this state.</summary>
public sealed class LevelStateInit : LevelStateNode
{
    public override void OnEnter()
    {
        base.OnEnter();
        GameLevel.Prepare();
        GameLevel.ChangeState(GameLevel.State.Start);
    }

    public override void OnExit()
    {
        base.OnExit();
        GameLevel.IsInited = true;
    }
}
