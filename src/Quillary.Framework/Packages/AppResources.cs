using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>The few assets that can be read before any package is ready: the splash, the icon, the lists of what shipped.</summary>
public static class AppResources
{
    static readonly Lazy<AssetPackage> package = new(() =>
    {
        var resources = new AssetPackage(PackageNames.Resources, PkgLogger.Instance);
        resources.InitializeOffline(new FileStreamDecryption());
        EngineLoop.ShuttingDown += resources.ForceUnloadAllAssets;
        return resources;
    });

    /// <summary>Null when there is no such resource. A resource stays loaded.</summary>
    public static T? Load<T>(string location) where T : EngineObject => package.Value.Load<T>(location)?.Asset as T;

    internal static T? LoadRecord<T>(string location, JsonTypeInfo<T> form) where T : class =>
        Load<TextAsset>(location) is { } json ? JsonSerializer.Deserialize(json.Bytes, form) : null;
}
