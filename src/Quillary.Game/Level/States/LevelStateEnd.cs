namespace Quillary.Game.Level.States;

/// <summary>The level is being left, and rests here until it is cleared.</summary>
public sealed class LevelStateEnd : LevelStateNode;
