namespace Quillary.Framework.Textures;

/// <summary>One picture may be cached once for each of these.</summary>
public enum TextureUseScene
{
    Default = 0,
    Scene1 = 1,
}
