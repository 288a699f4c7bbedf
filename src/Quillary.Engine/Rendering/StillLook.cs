namespace Quillary.Engine.Rendering;

/// <summary>What a drawable draws in its own space, in full: two that are equal draw the same pixels.</summary>
/// <param name="Sprite">The sprite it draws, if any.</param>
/// <param name="Picture">The decoded pixels or the laid-out glyphs it draws from, which may be replaced.</param>
/// <param name="Size">A size or a pair of figures of its own that change what it draws, such as a fill.</param>
/// <param name="Bounds">The local box that it covers; none for one that draws nothing.</param>
/// <param name="Version">Anything else it draws by, such as a count of its layouts.</param>
/// <param name="Outline">A second colour it draws in.</param>
/// <param name="Shadow">A third colour it draws in.</param>
public readonly record struct StillLook(Sprite? Sprite, object? Picture, Vector2 Size, Rect Bounds, int Version = 0, Color Outline = default, Color Shadow = default)
{
    /// <summary>The look of a drawable that draws nothing at all.</summary>
    public static StillLook Nothing => default;
}
