namespace Quillary.Engine.Geometry;

/// <summary>A pair of whole numbers.</summary>
public record struct Vector2Int(int X, int Y);
