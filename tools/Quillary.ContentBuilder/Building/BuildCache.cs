/*
 * Keeps build results as files in one folder, two kinds told apart by extension. The caller's keys
 * stand for the inputs, so a key that exists is a result that can be reused, and nothing here
 * checks whether it is out of date.
 */
using System.Text.Json;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.ContentBuilder.Building;

/// <summary>What earlier builds made, by key: the assets of each source, and the description of each bundle.</summary>
sealed class BuildCache(string folder)
{
    public bool HasAssets(string key) => File.Exists(AssetsFile(key));

    public List<string> PathsOf(string key)
    {
        using var bundle = Bundle.Open(AssetsFile(key));
        return [.. bundle.Paths];
    }

    public List<PackedAsset> ReadAssets(string key)
    {
        using var bundle = Bundle.Open(AssetsFile(key));
        return [.. bundle.Paths.Select(bundle.Read)];
    }

    public void WriteAssets(string key, IReadOnlyCollection<PackedAsset> assets) => Write(AssetsFile(key), Bundle.Pack(assets).File);

    /// <summary>
    /// Null means that no bundle was recorded under this key, and the caller must pack it.
    /// </summary>
    public ManifestBundle? ReadBundle(string key) =>
        File.Exists(BundleFile(key)) ? JsonSerializer.Deserialize(File.ReadAllBytes(BundleFile(key)), PackageJson.Default.ManifestBundle) : null;

    public void WriteBundle(string key, ManifestBundle bundle) =>
        Write(BundleFile(key), JsonSerializer.SerializeToUtf8Bytes(bundle, PackageJson.Default.ManifestBundle));

    /// <summary>
    /// The set must hold the keys of sources and of bundles together, since both kinds lie in this
    /// folder and a file's name without extension is its key.
    /// </summary>
    public void KeepOnly(HashSet<string> keys)
    {
        foreach (var file in SourceFile.Under(folder).Where(file => !keys.Contains(file.Name)))
        {
            File.Delete(file.FullPath);
        }
    }

    string AssetsFile(string key) => Path.Combine(folder, key + ".assets");

    string BundleFile(string key) => Path.Combine(folder, key + ".json");

    // An interrupted build must not leave half a file under a valid key.
    void Write(string path, byte[] bytes)
    {
        // Created on demand, so a first build needs no preparation.
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path + ".tmp", bytes);
        File.Move(path + ".tmp", path, overwrite: true);
    }
}
