using System.Text;
using System.Text.Json;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.Framework.Packages.Manifests;

/// <summary>One version of a package: its bundles and what they hold. On disk it is a line with the CRC of the rest, then JSON.</summary>
public sealed record PackageManifest(string Package, string Version, ManifestBundle[] Bundles)
{
    const int CrcLineLength = 9;

    /// <summary>Reads the manifest of the given package and version, trusting nothing in it.</summary>
    /// <exception cref="InvalidDataException">It is damaged, is another one, or names a file outside its folder.</exception>
    public static PackageManifest Parse(ReadOnlySpan<byte> file, string package, string version)
    {
        if (file.Length < CrcLineLength || !file.StartsWith(CrcLine(file[CrcLineLength..])))
        {
            throw new InvalidDataException("The manifest is damaged.");
        }

        PackageManifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize(file[CrcLineLength..], PackageJson.Default.PackageManifest);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The manifest cannot be read: {error.Message}", error);
        }

        if (manifest is null || manifest.Package != package || manifest.Version != version)
        {
            throw new InvalidDataException($"The manifest is not that of {package} {version}.");
        }

        foreach (var bundle in manifest.Bundles)
        {
            if (bundle is null || bundle.Assets.Any(asset => asset is null) || !PackageFiles.IsBundleName(bundle.FileName))
            {
                throw new InvalidDataException($"The manifest lists an invalid bundle: {bundle?.FileName}");
            }
        }

        return manifest;
    }

    public static PackageManifest Read(string folder, string package, string version) =>
        Parse(File.ReadAllBytes(Path.Combine(folder, PackageFiles.Manifest(package, version))), package, version);

    /// <summary>The manifest that the folder's version file points to.</summary>
    public static PackageManifest ReadCurrent(string folder, string package) =>
        Read(folder, package, File.ReadAllText(Path.Combine(folder, PackageFiles.Version(package))).Trim());

    public byte[] ToBytes()
    {
        var json = JsonSerializer.SerializeToUtf8Bytes(this, PackageJson.Default.PackageManifest);
        return [.. CrcLine(json), .. json];
    }

    /// <summary>Writes this manifest beside its bundles and makes it the folder's current version.</summary>
    public void Publish(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PackageFiles.Manifest(Package, Version)), ToBytes());
        File.WriteAllText(Path.Combine(folder, PackageFiles.Version(Package)), Version);
    }

    static byte[] CrcLine(ReadOnlySpan<byte> json) => Encoding.ASCII.GetBytes(Checksum.TextOf(json) + "\n");
}
