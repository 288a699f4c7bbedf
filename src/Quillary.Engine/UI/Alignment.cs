namespace Quillary.Engine.UI;

/// <summary>Where content sits in a rectangle with room to spare.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
