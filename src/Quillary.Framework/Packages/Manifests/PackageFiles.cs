namespace Quillary.Framework.Packages.Manifests;

/// <summary>The names in a package's folder, which is laid out alike beside the program, on the CDN and in the cache.</summary>
public static class PackageFiles
{
    public const string BundleEnding = ".bundle";

    public static string Version(string package) => $"{package}.version";

    public static string Manifest(string package, string version) => $"{package}_{version}.manifest";

    /// <summary>Whether a name from outside can be joined to a folder or a URL without leading anywhere else.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 120 && char.IsAsciiLetterOrDigit(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    public static bool IsBundleName(string name) => IsPlainName(name) && name.EndsWith(BundleEnding, StringComparison.Ordinal);
}
