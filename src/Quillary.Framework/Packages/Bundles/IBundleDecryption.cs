namespace Quillary.Framework.Packages.Bundles;

/// <summary>How a package turns its stored files into open bundles.</summary>
public interface IBundleDecryption
{
    Bundle LoadAssetBundle(BundleFileInfo fileInfo, out Stream stream);

    Task<Bundle> LoadAssetBundleAsync(BundleFileInfo fileInfo, out Stream stream);

    int GetManagedReadBufferSize();
}
