using System.Security.Cryptography;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.Framework.Packages.Manifests;

/// <summary>A bundle file that a manifest lists. Its name ends in a hash of its bytes, so versions share unchanged files.</summary>
public sealed record ManifestBundle(string FileName, long Size, string FileCrc, uint ContentCrc, ManifestAsset[] Assets)
{
    /// <summary>Packs assets into a bundle file in <paramref name="folder"/>.</summary>
    public static ManifestBundle Write(string folder, string name, IReadOnlyCollection<PackedAsset> assets)
    {
        var (bytes, contentCrc) = Bundle.Pack(assets);
        var fileName = $"{name}_{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8)}{PackageFiles.BundleEnding}";
        var path = Path.Combine(folder, fileName);
        if (!File.Exists(path)) AtomicFile.Write(path, bytes);
        return new ManifestBundle(
            fileName, bytes.Length, Checksum.TextOf(bytes), contentCrc, [.. assets.Select(asset => new ManifestAsset(asset.Path, asset.Kind))]);
    }

    public bool Matches(ReadOnlySpan<byte> file) => file.Length == Size && Checksum.TextOf(file) == FileCrc;
}
