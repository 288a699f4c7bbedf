namespace Quillary.Framework.Packages;

/// <summary>Where a package lives and how it is brought up. The fields are also its saved form.</summary>
public sealed class PkgConfig
{
    /// <summary>The package's folder on the CDN.</summary>
    public string? path;
    public string packageName = null!;
    public string? version;
    public int playMode = PkgPlayMode.Offline;
    public AssetCheckRule CheckRule;

    /// <summary>Files downloaded at the same time.</summary>
    public int kMaxDownloadAmount = 20;

    /// <summary>Further tries for a file that failed.</summary>
    public int kFaildTryAgain = 5;

    /// <summary>Seconds for one file.</summary>
    public int kDownloadTimeout = 60;
    public bool isBuildin;

    public PkgConfig()
    {
    }

    public PkgConfig(string? path, string packageName, string? version) => (this.path, this.packageName, this.version) = (path, packageName, version);

    public string GetFullUrl() => $"{PkgGameLoader.CdnUrl}/{path}".TrimEnd('/');

    public void Copy(PkgConfig other)
    {
        path = other.path;
        packageName = other.packageName;
        version = other.version;
        playMode = other.playMode;
        CheckRule = other.CheckRule;
        kMaxDownloadAmount = other.kMaxDownloadAmount;
        kFaildTryAgain = other.kFaildTryAgain;
        kDownloadTimeout = other.kDownloadTimeout;
        isBuildin = other.isBuildin;
    }

    public PkgConfig Clone() => (PkgConfig)MemberwiseClone();
}
