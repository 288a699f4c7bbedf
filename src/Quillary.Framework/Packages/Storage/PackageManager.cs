namespace Quillary.Framework.Packages.Storage;

/// <summary>The open asset packages, by name.</summary>
public sealed class PackageManager(IPackageLogger logger)
{
    readonly Dictionary<string, AssetPackage> packages = [];

    public AssetPackage? Find(string? name) => name is null ? null : packages.GetValueOrDefault(name);

    /// <summary>A new package, not yet initialised, in place of any earlier one of that name.</summary>
    public AssetPackage Create(string name)
    {
        Destroy(name);
        return packages[name] = new AssetPackage(name, logger);
    }

    public void Destroy(string name)
    {
        if (packages.Remove(name, out var package)) package.Dispose();
    }

    public void DestroyAll() => packages.Keys.ToList().ForEach(Destroy);
}
