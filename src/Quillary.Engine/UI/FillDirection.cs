namespace Quillary.Engine.UI;

/// <summary>How an <see cref="Image"/> uncovers its picture as the fill amount rises.</summary>
public enum FillDirection { Rightwards, Leftwards, Upwards, Downwards, Clockwise, CounterClockwise }
