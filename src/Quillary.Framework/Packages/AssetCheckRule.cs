namespace Quillary.Framework.Packages;

/// <summary>How a package's version is verified, and what happens when that fails.</summary>
public enum AssetCheckRule
{
    /// <summary>Waits long for the CDN, and retries until it answers.</summary>
    Default = 0,

    /// <summary>Waits briefly, then makes do with local content that is complete.</summary>
    FastCheck = 1,

    /// <summary>As <see cref="FastCheck"/>, but retries when the local content is not complete.</summary>
    FastCheckAndRetry = 2,

    /// <summary>Does not ask the CDN for a version.</summary>
    UseCache = 3,
}
