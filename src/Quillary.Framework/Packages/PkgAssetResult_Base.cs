using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>The hold that a load has on its asset.</summary>
public class PkgAssetResult_Base
{
    public AssetHandle? handle;

    public void Release() => handle?.Release();
}
