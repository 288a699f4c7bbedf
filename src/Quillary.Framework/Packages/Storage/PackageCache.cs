using Quillary.Framework.Packages.Manifests;

namespace Quillary.Framework.Packages.Storage;

/// <summary>The downloaded files of one package, and which version among them is known to be whole.</summary>
sealed class PackageCache(string package)
{
    const string SavedVersionFile = "saved.txt";

    readonly string folder = Path.Combine(App.DataFolder, "PackageCache", package);
    readonly HashSet<string> verified = [];

    public string PathOf(string fileName) => Path.Combine(folder, fileName);

    /// <summary>Whether the bundle is here and undamaged. A file is checked once in a run.</summary>
    public bool Holds(ManifestBundle bundle)
    {
        if (verified.Contains(bundle.FileName)) return true;
        var file = Outcome<byte[]>.Of(() => File.ReadAllBytes(PathOf(bundle.FileName)));
        return file.Succeeded && bundle.Matches(file.Value) && verified.Add(bundle.FileName);
    }

    /// <exception cref="InvalidDataException">The bytes are not those that the manifest describes.</exception>
    public ManifestBundle Store(ManifestBundle bundle, byte[] bytes)
    {
        if (!bundle.Matches(bytes)) throw new InvalidDataException("The file's length or CRC differs from the manifest's.");
        AtomicFile.Write(PathOf(bundle.FileName), bytes);
        verified.Add(bundle.FileName);
        return bundle;
    }

    /// <summary>
    /// The saved version, unless the app has shipped other content since: new code must not meet
    /// an update that was made for the old.
    /// </summary>
    public PackageManifest? ReadSaved(string shippedVersion)
    {
        var path = PathOf(SavedVersionFile);
        if (!File.Exists(path)) return null;
        return Outcome<PackageManifest>.Of(() => File.ReadAllText(path).Split('\n') is [var version, var savedOver] && savedOver == shippedVersion
            ? PackageManifest.Read(folder, package, version)
            : throw new InvalidDataException("The saved version is out of date.")).Value;
    }

    /// <summary>Makes this the version that later runs start with, then deletes the files that it does not use.</summary>
    public PackageManifest Save(PackageManifest manifest, string shippedVersion)
    {
        var manifestFile = PackageFiles.Manifest(package, manifest.Version);
        AtomicFile.Write(PathOf(manifestFile), manifest.ToBytes());
        AtomicFile.Write(PathOf(SavedVersionFile), System.Text.Encoding.UTF8.GetBytes($"{manifest.Version}\n{shippedVersion}"));

        HashSet<string> used = [manifestFile, SavedVersionFile, .. manifest.Bundles.Select(bundle => bundle.FileName)];
        verified.IntersectWith(used);
        foreach (var file in Directory.GetFiles(folder).Where(file => !used.Contains(Path.GetFileName(file))))
        {
            File.Delete(file);
        }

        return manifest;
    }
}
