namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>The app resource that lists the packages shipped with the app.</summary>
public sealed class PkgSOConfig
{
    public List<PkgPackageConfig> pkgConfigs = [];
}
