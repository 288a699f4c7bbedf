namespace Quillary.Framework.Packages.Bundles;

/// <summary>Opens bundles through a <see cref="BundleStream"/>.</summary>
public sealed class FileStreamDecryption : IBundleDecryption
{
    public Bundle LoadAssetBundle(BundleFileInfo fileInfo, out Stream stream)
    {
        stream = new BundleStream(fileInfo.LoadPath, FileMode.Open, FileAccess.Read, FileShare.Read);
        return Bundle.Open(stream, fileInfo.ContentCrc, GetManagedReadBufferSize());
    }

    // Opening reads a few kilobytes, which costs less than handing the work to another thread.
    public Task<Bundle> LoadAssetBundleAsync(BundleFileInfo fileInfo, out Stream stream) =>
        Task.FromResult(LoadAssetBundle(fileInfo, out stream));

    public int GetManagedReadBufferSize() => 1024;
}
