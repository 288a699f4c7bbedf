/*
 * Turns a location into an AssetHandle: Load looks in the index that Activate built from the
 * manifest, then among the code assets registered for this package. Both ways end in Hold, which
 * shares one LoadedAsset per path and runs the loader only when no live one is known. For a
 * bundled asset that loader is Read, which opens the bundle on first use and leaves it open until
 * the next unload.
 */
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;

namespace Quillary.Framework.Packages.Storage;

// Loading: a package serves its bundled files and the code assets that are registered for it.
public sealed partial class AssetPackage
{
    readonly Dictionary<string, Bundle> openBundles = [];
    readonly Dictionary<string, LoadedAsset> loaded = [];
    LocationIndex<BundledAsset> index = new();

    /// <summary>How many handles are unreleased.</summary>
    public int HandleCount => loaded.Values.Sum(asset => asset.Handles);

    public bool Knows(string? location) => index.Find(location).Count > 0 || FindCodeAsset(location) is not null;

    /// <summary>The asset at a location, or null. Where several share the location, the one that is a <typeparamref name="T"/>.</summary>
    public AssetHandle? Load<T>(string? location) where T : EngineObject
    {
        foreach (var bundled in index.Find(location))
        {
            // The first entry of a fitting kind decides: if reading it fails the answer is null,
            // with no try of a later entry or a code asset.
            if (typeof(T).IsAssignableFrom(AssetFactory.TypeOf(bundled.Asset.Kind))) return Hold(bundled.Asset.Path, () => Read(bundled));
        }

        return FindCodeAsset(location) is { } made ? Hold(made.Path, made.Load) : null;
    }

    /// <summary>Forgets the assets that no handle holds. They are not destroyed: an image may still be showing one.</summary>
    public void UnloadUnusedAssets()
    {
        foreach (var (path, asset) in loaded)
        {
            if (asset.Handles == 0) loaded.Remove(path);
        }

        CloseBundles();
    }

    /// <summary>
    /// Handles given out before keep their asset, but they drop out of HandleCount, and a later
    /// Load of the path reads it anew.
    /// </summary>
    public void ForceUnloadAllAssets()
    {
        loaded.Clear();
        CloseBundles();
    }

    void Activate(PackageManifest manifest)
    {
        // The old version's assets go first, since the same path may hold other content in the new
        // one.
        ForceUnloadAllAssets();
        active = manifest;
        index = new();
        foreach (var bundle in manifest.Bundles)
        {
            foreach (var asset in bundle.Assets)
            {
                index.Add(asset.Path, new BundledAsset(bundle, asset));
            }
        }
    }

    CodeAsset? FindCodeAsset(string? location) =>
        location is not null && AssetRegistry.Find(location) is { } asset && asset.Package == name ? asset : null;

    AssetHandle? Hold(string path, Func<EngineObject?> load)
    {
        // A destroyed asset is loaded again under a new count; handles on the old one still lower
        // the old count.
        if (loaded.TryGetValue(path, out var known) && known.Asset.IsAlive()) return new AssetHandle(known);
        return load() is { } asset ? new AssetHandle(loaded[path] = new LoadedAsset(asset)) : null;
    }

    EngineObject? Read(BundledAsset bundled)
    {
        // Opening the bundle runs inside Of as well, so its I/O errors are logged and give null.
        var read = Outcome<EngineObject>.Of(() => AssetFactory.Create(Open(bundled.Bundle).Read(bundled.Asset.Path)));
        if (!read.Succeeded) logger.Exception(new InvalidDataException($"{bundled.Bundle.FileName} of {name}: {read.Error}"));
        return read.Value;
    }

    Bundle Open(ManifestBundle bundle)
    {
        if (openBundles.TryGetValue(bundle.FileName, out var open)) return open;
        var path = IsShipped(bundle) ? Path.Combine(shippedFolder, bundle.FileName) : cache.PathOf(bundle.FileName);
        return openBundles[bundle.FileName] = decryption!.LoadAssetBundle(new BundleFileInfo(path, bundle.ContentCrc), out _);
    }

    void CloseBundles()
    {
        foreach (var bundle in openBundles.Values)
        {
            bundle.Dispose();
        }

        openBundles.Clear();
    }

    sealed record BundledAsset(ManifestBundle Bundle, ManifestAsset Asset);
}
