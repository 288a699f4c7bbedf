/*
 * Create turns a packed file into the engine object for its kind, and TypeOf tells which class
 * that will be.
 */
using Quillary.Engine.Audio;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.Framework.Packages.Storage;

/// <summary>Makes engine assets of bundled bytes. Pictures and sounds stay encoded until they are first used.</summary>
static class AssetFactory
{
    /// <summary>
    /// Null for a kind not listed, though Create makes a TextAsset of it.
    /// </summary>
    public static Type? TypeOf(AssetKind kind) => kind switch
    {
        AssetKind.Text => typeof(TextAsset),
        AssetKind.Sprite => typeof(Sprite),
        AssetKind.Sound => typeof(AudioClip),
        _ => null,
    };

    public static EngineObject Create(PackedAsset packed)
    {
        // Folder and extension are dropped: "ui/icon.png" gives "icon".
        var name = Path.GetFileNameWithoutExtension(packed.Path);
        return packed.Kind switch
        {
            AssetKind.Sprite => CreateSprite(name, SpriteData.FromBytes(packed.Data)),
            AssetKind.Sound => AudioClip.FromWav(name, packed.Data),
            _ => new TextAsset(packed.Data) { Name = name },
        };
    }

    /// <summary>
    /// The texture gets its size now but its image through a lambda, which keeps the sprite data in
    /// memory for later.
    /// </summary>
    static Sprite CreateSprite(string name, SpriteData data) => new(new Texture(data.Width, data.Height, () => data.Image) { Name = name })
    {
        Name = name,
        Pivot = data.Pivot,
        Border = data.Border,
        PixelsPerUnit = data.PixelsPerUnit,
    };
}
