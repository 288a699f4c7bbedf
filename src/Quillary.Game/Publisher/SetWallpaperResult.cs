namespace Quillary.Game.Publisher;

/// <summary>How setting the wallpaper ended.</summary>
public enum SetWallpaperResult
{
    Success,
    Failed,
}
