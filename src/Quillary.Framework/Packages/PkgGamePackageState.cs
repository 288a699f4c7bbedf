namespace Quillary.Framework.Packages;

/// <summary>One package's entry in the saved record.</summary>
public sealed class PkgGamePackageState
{
    public string packageName = "";
    public PkgPackageState state;

    /// <summary>A private copy of the config with which the package was last brought up.</summary>
    public PkgConfig? configRecord;
}
