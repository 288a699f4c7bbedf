namespace Quillary.Framework.Packages;

/// <summary>An entry of the reference table: a loaded asset, and how many loads of it are unreleased.</summary>
public sealed class ResourceVertifyInfo_ref(ResourceVertifyInfo info) : ResourceVertifyInfo(info.path, info.gamePkgPackage)
{
    public int refCount;
    public EngineObject? obj;
    public PkgAssetResult_Base? pkgResult;
}
