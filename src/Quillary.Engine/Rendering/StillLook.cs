namespace Quillary.Engine.Rendering;

/// <summary>What a drawable draws in its own space, in full: two that are equal draw the same pixels.</summary>
/// <param name="Picture">The decoded pixels it draws from, which a texture may replace or let go.</param>
/// <param name="Bounds">The local box that it covers.</param>
readonly record struct StillLook(Sprite? Sprite, object? Picture, Vector2 Size, Rect Bounds);
