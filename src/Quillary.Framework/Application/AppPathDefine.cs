namespace Quillary.Framework.Application;

/// <summary>The app's folders.</summary>
public static class AppPathDefine
{
    public const string SpriteAltasSourceImagePath = "Assets/BundleRes/Image";
    public const string SpriteAltasPath = "Assets/ArtRes/Atlas";
    public const string ImageBackgroundPath = "Assets/BundleRes/Image/Background";
    public const string ImageNoPackPath = "Assets/BundleRes/Image/Sprite_noPack/";
    public const string ImageNoCompressTag = "_nc";
    public const string SoundConfigPath = "Assets/BundleRes/Audio";

    public static string PersistentDataPath => Path.TrimEndingDirectorySeparator(App.DataFolder);

    /// <summary>The data folder with a sub-path appended as it stands, so that should begin with a slash.</summary>
    public static string GetDirectory(string? str = null) => PersistentDataPath + str;

    /// <summary>The file URL of the folder that ships with the program, ending in a slash.</summary>
    public static string GetStreamingAssetsPathForWWW()
    {
        var folder = Path.TrimEndingDirectorySeparator(App.ProgramFolder).Replace(Path.DirectorySeparatorChar, '/');
        return $"file:///{folder.TrimStart('/')}/";
    }
}
