/*
 * Answers whether a bundle file ships with the app, from an index keyed by package name and then
 * by file name. The first query fills it from an app resource and later ones only look it up.
 * Without that resource the index stays empty and the answer is false.
 */
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Framework.Packages.BuiltIn;

/// <summary>The index of the bundle files shipped with the app, built on first use.</summary>
public static class StreamingAssetsHelper
{
    static readonly Dictionary<string, PackageQuery> _packages = [];
    static bool _isInit;

    public static bool FileExists(string packageName, string fileName, string fileCRC)
    {
        if (!_isInit) Init();
        // Bundle names written by ManifestBundle end in a hash, so a name match suffices unless
        // CompareFileCRC is on.
        return _packages.TryGetValue(packageName, out var package)
            && package.Files.TryGetValue(fileName, out var file)
            && (!GameQueryServices.CompareFileCRC || file.FileCRC32 == fileCRC);
    }

    static void Init()
    {
        _isInit = true;
        var manifest = AppResources.LoadRecord(nameof(BuildinFileManifest), PackageJson.Default.BuildinFileManifest);
        foreach (var file in manifest?.BuildinFiles ?? [])
        {
            if (!_packages.TryGetValue(file.PackageName, out var package)) _packages[file.PackageName] = package = new PackageQuery();
            package.Files.Add(file.FileName, file);
        }
    }

    sealed class PackageQuery
    {
        public Dictionary<string, BuildinFileManifest.Element> Files { get; } = new(1000);
    }
}
