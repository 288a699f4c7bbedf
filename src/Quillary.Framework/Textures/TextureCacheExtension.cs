namespace Quillary.Framework.Textures;

/// <summary>Reserved for images that show cached textures. Both operations do nothing.</summary>
public static class TextureCacheExtension
{
    public static void LoadTexture(this Image rawImage, string picPath, Action? onFinish)
    {
    }

    public static void ReleaseTexture(this Image rawImage)
    {
    }
}
