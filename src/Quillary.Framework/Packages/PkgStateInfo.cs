namespace Quillary.Framework.Packages;

/// <summary>What is known beside a package's state: the config it was last brought up with, or how far it has loaded.</summary>
public sealed class PkgStateInfo
{
    public PkgConfig? recordConfig;
    public float progress;
}
