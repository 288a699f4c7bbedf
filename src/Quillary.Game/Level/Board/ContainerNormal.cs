namespace Quillary.Game.Level.Board;

/// <summary>An ordinary shelf: goods can be taken from it and dropped on it.</summary>
public sealed class ContainerNormal : ContainerBase;
