namespace Quillary.Engine.Animation;

/// <summary>One animated number of an object or a bone.</summary>
public enum Channel
{
    // Added to the rest pose.
    X,
    Y,
    Angle,

    // Multiplied with the rest pose.
    ScaleX,
    ScaleY,

    // Set as they are.
    Alpha,
    Red,
    Green,
    Blue,
    Width,
    Height,
    Fill,
    Visible,
}
