/*
 * Scanning an assembly turns its marked methods into assets and enters each in a list and two
 * lookup tables, one by path and one by bare name. A method that makes a single asset runs only
 * when that asset is first loaded, while one that answers a set runs during the scan. The tables
 * are static and unlocked, so a lookup finds only what was added before it.
 */
using System.Reflection;

namespace Quillary.Engine.Assets;

/// <summary>The assets made in code: templates, scenes, clips, rigs. A location is a path, with or without its ending, or a bare name.</summary>
public static class AssetRegistry
{
    public const string DefaultPackage = "DefaultPackage";

    static readonly List<CodeAsset> assets = [];
    static readonly Dictionary<string, CodeAsset> byPath = [];
    static readonly Dictionary<string, CodeAsset> byBareName = [];
    static readonly HashSet<Assembly> scanned = [];

    public static IReadOnlyList<CodeAsset> All => assets;

    /// <summary>Registers the assembly's <see cref="AssetAttribute"/> and <see cref="AssetSetAttribute"/> methods.</summary>
    public static void Scan(Assembly assembly)
    {
        if (!scanned.Add(assembly)) return;
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(statics)))
        {
            foreach (var mark in method.GetCustomAttributes<AssetAttribute>())
            {
                Add(new(mark.Path, () => Call<EngineObject>(method), mark.Package));
            }
            if (!method.IsDefined(typeof(AssetSetAttribute))) continue;
            foreach (var asset in Call<IEnumerable<CodeAsset>>(method)) Add(asset);
        }
    }

    public static void Add(CodeAsset asset)
    {
        // Endings are dropped, so ui/a.png and ui/a.json clash. Throwing here leaves the list and
        // the bare names untouched.
        if (!byPath.TryAdd(WithoutEnding(asset.Path), asset)) throw new InvalidOperationException($"Two assets claim the path {asset.Path}.");
        // The first asset to claim a bare name keeps it; later ones are found by path only.
        byBareName.TryAdd(BareName(asset.Path), asset);
        assets.Add(asset);
    }

    public static CodeAsset? Find(string location)
    {
        var path = WithoutEnding(location);
        return byPath.GetValueOrDefault(path) ?? byBareName.GetValueOrDefault(path);
    }

    /// <summary>
    /// Null for an unknown location and also for another type, though the asset is made by then.
    /// </summary>
    public static T? Load<T>(string location) where T : EngineObject => Find(location)?.Load() as T;

    public static string BareName(string path) => Path.GetFileNameWithoutExtension(path);

    static string WithoutEnding(string path) => Path.ChangeExtension(path, null);

    /// <summary>
    /// An exception in the method reaches the caller as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    static T Call<T>(MethodInfo method) => (T)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)!;
}
