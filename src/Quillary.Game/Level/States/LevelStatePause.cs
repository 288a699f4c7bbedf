namespace Quillary.Game.Level.States;

/// <summary>A window holds the level. Time goes on; the clock and the board are simply not updated.</summary>
public sealed class LevelStatePause : LevelStateNode
{
    public override bool NeedPauseGame => true;
}
