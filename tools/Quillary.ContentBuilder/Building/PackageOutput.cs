/*
 * Turns the finished bundles into three package folders and keeps each folder free of leftovers.
 * The public Publish handles the default and config packages first, because the manifests they
 * return supply the versions, file names and checksums for two JSON lists. Those lists become a
 * bundle of their own in the resources package, which therefore has to come last. The private
 * Publish does the work for one package: it derives the version, writes the manifest where needed
 * and deletes what the manifest does not name.
 */
using System.Text.Json;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.ContentBuilder.Building;

/// <summary>The folder of finished packages. A package's version is a hash of what it holds.</summary>
sealed class PackageOutput(string root)
{
    public string FolderOf(string package) => Path.Combine(root, package);

    public void Publish(ILookup<string, ManifestBundle> bundles)
    {
        PackageManifest[] shipped = [Publish(PackageNames.Default, bundles[PackageNames.Default]), Publish(PackageNames.Config, bundles[PackageNames.Config])];
        var lists = ManifestBundle.Write(FolderOf(PackageNames.Resources), "lists", [PackageList(shipped), FileList(shipped)]);
        // The lists' bundle joins the others here so that its name counts towards the version;
        // left out of the manifest, it would be deleted as outdated.
        Publish(PackageNames.Resources, bundles[PackageNames.Resources].Append(lists));
    }

    static PackedAsset PackageList(PackageManifest[] shipped)
    {
        var list = new PkgSOConfig
        {
            pkgConfigs = [.. shipped.Select(manifest => new PkgPackageConfig { packageName = manifest.Package, version = manifest.Version })],
        };
        return new PackedAsset($"{nameof(PkgSOConfig)}.json", AssetKind.Text, JsonSerializer.SerializeToUtf8Bytes(list, PackageJson.Default.PkgSOConfig));
    }

    static PackedAsset FileList(PackageManifest[] shipped)
    {
        var files =
            from manifest in shipped
            from bundle in manifest.Bundles
            select new BuildinFileManifest.Element { PackageName = manifest.Package, FileName = bundle.FileName, FileCRC32 = bundle.FileCrc };
        var json = JsonSerializer.SerializeToUtf8Bytes(new BuildinFileManifest { BuildinFiles = [.. files] }, PackageJson.Default.BuildinFileManifest);
        return new PackedAsset($"{nameof(BuildinFileManifest)}.json", AssetKind.Text, json);
    }

    PackageManifest Publish(string package, IEnumerable<ManifestBundle> bundles)
    {
        var folder = FolderOf(package);
        // The hash covers the bundles' file names in their given order, not their bytes, so the
        // version moves only when a name or the order does. It is "v" and 16 hex digits.
        var manifest = new PackageManifest(package, "v" + Fingerprint.Of(bundles.Select(bundle => bundle.FileName)), [.. bundles]);
        string[] index = [PackageFiles.Manifest(package, manifest.Version), PackageFiles.Version(package)];

        // An unchanged package keeps its file dates, so nothing copies it again.
        if (!index.All(file => File.Exists(Path.Combine(folder, file)))) manifest.Publish(folder);

        var wanted = manifest.Bundles.Select(bundle => bundle.FileName).Concat(index).ToHashSet();
        // Under sorts the paths, so the whole listing is read before the first file is deleted.
        foreach (var outdated in SourceFile.Under(folder).Where(file => !wanted.Contains(file.RelativePath)))
        {
            File.Delete(outdated.FullPath);
        }

        return manifest;
    }
}
