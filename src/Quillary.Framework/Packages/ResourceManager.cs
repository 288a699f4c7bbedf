/*
 * Every load first looks in a reference table and, on a miss, goes to the package through
 * PkgGameLoader; Record then enters the asset with its handle and a count of one. Later loads of
 * the same address raise the count, and Release_Asset lowers it until the handle is released and
 * the entry dropped. Release_Ab skips the counting and clears a whole package.
 */
using Quillary.Framework.Async;

namespace Quillary.Framework.Packages;

/// <summary>
/// Loads assets by path and counts references: match every load that gives an asset with one release. The package
/// must be ready, except for a synchronous load from the default one. A load that fails answers null.
/// </summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public const bool DebugModel = false;

    /// <summary>
    /// Keyed by the address's text, package and path joined by an underscore, so the same path in
    /// two packages makes two entries.
    /// </summary>
    readonly Dictionary<string, ResourceVertifyInfo_ref> m_referenceDic = [];

    static PkgGameLoader Loader => PkgGameLoader.Instance;

    public T? LoadSync<T>(string? path, string gamePkgPackage = PackageNames.Default) where T : EngineObject =>
        LoadSync_Ab<T>(new ResourceVertifyInfo(path, gamePkgPackage));

    public Task<T?> LoadAsync<T>(string? path, string gamePkgPackage) where T : EngineObject => LoadAsync<T>(new ResourceVertifyInfo(path, gamePkgPackage));

    public void LoadAsync<T>(string? path, string gamePkgPackage, Action<T?>? onFinish) where T : EngineObject =>
        LoadAsync_Ab(new ResourceVertifyInfo(path, gamePkgPackage), onFinish);

    public async Task<T?> LoadAsync<T>(ResourceVertifyInfo infoV) where T : EngineObject =>
        GetFromCache<T>(infoV) ?? await GetFromAB_Async_Awaitable<T>(infoV);

    public T? LoadSync_Ab<T>(ResourceVertifyInfo info) where T : EngineObject => GetFromCache<T>(info) ?? GetFromAB_Sync<T>(info);

    public void LoadAsync_Ab<T>(ResourceVertifyInfo info, Action<T?>? onFinish) where T : EngineObject => LoadAsync<T>(info).Then(onFinish);

    public bool IsExistResPath(string? path, string gamePkgPackage = PackageNames.Default) => Loader.IsExistResPath(path, gamePkgPackage);

    public T? GetFromCache<T>(ResourceVertifyInfo? info, bool AutoRef = true) where T : EngineObject
    {
        if (string.IsNullOrEmpty(info?.path) || string.IsNullOrEmpty(info.gamePkgPackage)) return null;
        // An entry whose asset was destroyed or has another type counts as a miss, and the caller
        // goes on to load from the package.
        if (!m_referenceDic.TryGetValue(info.ToString(), out var entry) || entry.obj is not T { IsDestroyed: false } asset) return null;
        // With AutoRef false the caller only borrows the asset: the count stays, and no release is
        // due.
        if (AutoRef) entry.refCount++;
        return asset;
    }

    /// <summary>
    /// The default package is let through before it is ready; the asynchronous load makes no such
    /// exception.
    /// </summary>
    public T? GetFromAB_Sync<T>(ResourceVertifyInfo info, bool AutoRef = true) where T : EngineObject =>
        IsReady(info) || info.gamePkgPackage == PackageNames.Default ? Record(info, Loader.LoadPkgAssetSync<T>(info.gamePkgPackage, info.path), AutoRef) : null;

    public void GetFromAB_Async<T>(ResourceVertifyInfo info, Action<T?>? onFinish, bool AutoRef = true) where T : EngineObject =>
        GetFromAB_Async_Awaitable<T>(info, AutoRef).Then(onFinish);

    public async Task<T?> GetFromAB_Async_Awaitable<T>(ResourceVertifyInfo info, bool AutoRef = true) where T : EngineObject =>
        IsReady(info) ? Record(info, await Loader.LoadPkgAssetAsync<T>(info.gamePkgPackage, info.path), AutoRef) : null;

    /// <summary>Releases the loaded asset itself; a copy of a template is its owner's to destroy.</summary>
    public void Release_Asset(EngineObject? obj)
    {
        // The table is keyed by address, so finding an asset by its object means walking the
        // entries. The overload with a path looks it up directly.
        if (obj.IsAlive()) ReleaseFound(m_referenceDic.Values.FirstOrDefault(entry => entry.obj == obj));
    }

    public void Release_Asset(string? path, string gamePkgPackage) =>
        ReleaseFound(m_referenceDic.GetValueOrDefault(new ResourceVertifyInfo(path, gamePkgPackage).ToString()));

    public void Release_Asset(ResourceVertifyInfo_ref? entry)
    {
        // With two loads outstanding, the first release leaves a count of 1 and the asset stays;
        // the second reaches 0 and removes it.
        if (entry is not null && --entry.refCount <= 0) Remove(entry);
    }

    /// <summary>Releases every asset of a package, whatever its count.</summary>
    public void Release_Ab(string? packageName, bool destroyPackage = true, bool removeConfig = false)
    {
        if (string.IsNullOrEmpty(packageName)) return;
        // Entries are removed while their values are walked, which Dictionary permits for Remove.
        // The handles must go first, before the package's assets are unloaded and the package
        // itself is destroyed.
        foreach (var entry in m_referenceDic.Values)
        {
            if (entry.gamePkgPackage == packageName) Remove(entry);
        }

        Loader.ReleaseAssetsWithPack(packageName);
        if (destroyPackage) Loader.ReleasePack(packageName, removeConfig);
    }

    /// <summary>The manager's own trace, which is switched off.</summary>
    public void Log(string text)
    {
    }

    static bool IsReady(ResourceVertifyInfo info) => Loader.GetPackageState(info.gamePkgPackage) == PkgPackageState.Ready;

    T? Record<T>(ResourceVertifyInfo info, PkgAssetResult<T>? result, bool autoRef) where T : EngineObject
    {
        if (result is null || !autoRef) return result?.Object;
        // Two asynchronous loads of one address can both miss the table. The first to finish
        // creates the entry, the second finds it and raises the count to 2.
        if (m_referenceDic.TryGetValue(info.ToString(), out var entry))
        {
            // The entry has its own handle, and would never release this one.
            entry.refCount++;
            result.Release();
        }
        else
        {
            m_referenceDic[info.ToString()] = new ResourceVertifyInfo_ref(info) { refCount = 1, obj = result.Object, pkgResult = result };
        }

        return result.Object;
    }

    void ReleaseFound(ResourceVertifyInfo_ref? entry)
    {
        // Spelled out in full because plain Log means this class's own silent method. A null entry
        // is only reported; the call below then does nothing.
        if (entry is null) Engine.Platform.Log.Info("释放资源失败: 未找到资源");
        Release_Asset(entry);
    }

    void Remove(ResourceVertifyInfo_ref entry)
    {
        // The entry inherits the address's ToString, so it yields the very key under which it was
        // stored.
        entry.pkgResult?.Release();
        m_referenceDic.Remove(entry.ToString());
    }
}
