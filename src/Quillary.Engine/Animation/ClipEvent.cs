namespace Quillary.Engine.Animation;

/// <summary>A named moment of a clip, with an optional text for whoever receives it.</summary>
public sealed record ClipEvent(MotionClip Clip, float Time, string Name, string Text);
