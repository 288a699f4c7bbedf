namespace Quillary.Framework.Packages.Bundles;

/// <summary>What the bytes of a bundled asset are. The numbers are stored in bundle files.</summary>
public enum AssetKind : byte
{
    /// <summary>UTF-8 text.</summary>
    Text = 0,

    /// <summary>A <see cref="SpriteData"/>.</summary>
    Sprite = 1,

    /// <summary>A 16-bit WAV file.</summary>
    Sound = 2,
}
