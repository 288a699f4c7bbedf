namespace Quillary.Framework.Packages;

/// <summary>The values of <see cref="PkgConfig.playMode"/>.</summary>
public static class PkgPlayMode
{
    /// <summary>The content as last built. Every build ships it, so this is <see cref="Offline"/> by another name.</summary>
    public const int Simulate = 0;

    /// <summary>Only the files that shipped with the app.</summary>
    public const int Offline = 1;

    /// <summary>The CDN and the cache, besides the shipped files.</summary>
    public const int Host = 2;

    /// <summary>Not supported.</summary>
    public const int Web = 3;
}
