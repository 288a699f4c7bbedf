namespace Quillary.Game.Level.States;

/// <summary>The board is live and conveyors run, but the clock waits for the first move.</summary>
public sealed class LevelStateWaitToPlayerOperate : LevelStateNode;
