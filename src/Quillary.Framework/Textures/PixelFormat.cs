namespace Quillary.Framework.Textures;

/// <summary>The channels of a texture. The order of the bytes is the engine's business, so the two with alpha give the same.</summary>
public enum PixelFormat
{
    ARGB32,
    RGBA32,
    RGB24,
}
