namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>A shipped package and its version.</summary>
public sealed class PkgPackageConfig
{
    public string packageName = "";
    public string version = "";
}
