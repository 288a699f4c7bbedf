/*
 * Keeps the state that the loader holds for a package in step with what the package manager does.
 * StartPkgAssetTask marks the package Loading and runs an attempt, whose outcome makes it Ready,
 * drops it, or puts its config on retryList, from which OnUpdate starts it again later. The first
 * load or OpenOffline creates the manager. Asset loads give null until their package is
 * initialised, and a successful one carries the handle to release.
 */
using Quillary.Framework.Async;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>Drives the package manager: runs each package's load attempts, retries the failed ones, and loads assets.</summary>
public sealed class PkgCenter : ComponentSingleton<PkgCenter>
{
    const float retryInterval = 10f;

    readonly List<PkgConfig> retryList = [];
    PackageManager? manager;
    float lastCheckTime;

    static PkgGameLoader Loader => PkgGameLoader.Instance;

    /// <summary>
    /// Tells only that the manager exists; each package has its own IsInitialized, which
    /// FindPackage checks.
    /// </summary>
    bool mIsInit => manager is not null;

    /// <summary>
    /// Does not wait for the attempt. The outcome comes through FinishedCallBack, and only once no
    /// retry is due.
    /// </summary>
    public void StartPkgAssetTask(PkgConfig config) => RunAttempt(config).Forget();

    /// <summary>Makes a shipped package ready within this call, for hosts that skip the game's start-up.</summary>
    public bool OpenOffline(string packageName)
    {
        var opened = _Init().Create(packageName).InitializeOffline(new FileStreamDecryption()) is null;
        Loader.SetPackageState(packageName, opened ? PkgPackageState.Ready : PkgPackageState.None);
        return opened;
    }

    /// <summary>Ends a load that is marked for abort, then runs the action.</summary>
    public void CheckAbort(PkgConfig config, Action? onAborted)
    {
        // Does nothing in any other state, so it can be called at each point where a load may
        // stop. The finish with false is sent here because RunAttempt sends none for an aborted
        // attempt.
        if (Loader.GetPackageState(config.packageName) != PkgPackageState.WaitForAbort) return;
        ProgressCallBack(config.packageName, 1);
        FinishedCallBack(config.packageName, false);
        Loader.ReleasePack(config.packageName);
        onAborted?.Invoke();
    }

    public void ProgressCallBack(string packageName, float progress, PackageDownloader? downloader = null)
    {
        Loader.RegisterDownLoader(packageName, downloader);
        Loader.OnProgressCallBack_Pack(packageName, progress);
        AppEventManager.SendEvent(AppEventType.Pkg_Data_Loading_, new AppEventArgs.Pkg_Data_Loading_ { packageName = packageName, progress = progress });
    }

    public void FinishedCallBack(string packageName, bool result)
    {
        Loader.OnFinishedCallBack_Pack(packageName, result);
        AppEventManager.SendEvent(AppEventType.Pkg_Data_LoadFinished_, new AppEventArgs.Pkg_Data_LoadFinished_ { packageName = packageName, result = result });
    }

    /// <summary>
    /// A ready package loses its assets but stays Ready. A loading one is only marked, and goes on
    /// until CheckAbort sees the mark.
    /// </summary>
    public void ForceUnloadTargetPackage(string? packageName)
    {
        if (string.IsNullOrEmpty(packageName)) return;
        var state = Loader.GetPackageState(packageName);
        if (state == PkgPackageState.Ready) FindPackage(packageName)?.ForceUnloadAllAssets();
        if (state == PkgPackageState.Loading) Loader.SetPackageState(packageName, PkgPackageState.WaitForAbort);
    }

    public void DestroyPackage(string? packageName)
    {
        if (string.IsNullOrEmpty(packageName)) return;
        manager?.Destroy(packageName);
        // A package that was Ready becomes HaveDownButUnloaded. One dropped in the middle of an
        // attempt is Loading by then, so it goes back to None.
        var wasReady = Loader.GetPackageState(packageName) == PkgPackageState.Ready;
        Loader.SetPackageState(packageName, wasReady ? PkgPackageState.HaveDownButUnloaded : PkgPackageState.None);
    }

    /// <summary>The manager's package, when it is initialised.</summary>
    public AssetPackage? FindPackage(string? packageName) => manager?.Find(packageName) is { IsInitialized: true } package ? package : null;

    public bool IsExistResPath(string? packageName, string? resPath) => FindPackage(packageName)?.Knows(resPath) ?? false;

    public void UnloadUnusedAssets() => Loader.GetLoadedPackages().ForEach(UnloadUnusedAssets);

    public void UnloadUnusedAssets(string packageName) => FindPackage(packageName)?.UnloadUnusedAssets();

    public PkgAssetResult<T>? LoadAssetSync<T>(string? packageName, string? assetName, bool needInstantiate = false) where T : EngineObject
    {
        if (FindPackage(packageName) is not { } package || string.IsNullOrEmpty(assetName)) return null;

        var handle = package.Load<T>(assetName);
        if (handle?.Asset is T asset)
        {
            // Only a SceneObject is cloned; any other asset is returned as the shared one even
            // when an instance is asked for. The cast goes through EngineObject because C# allows
            // no direct one from SceneObject to T. The handle belongs to the template, so a
            // clone's result holds it too.
            var result = needInstantiate && asset is SceneObject template ? (T)(EngineObject)template.Clone() : asset;
            return new PkgAssetResult<T> { handle = handle, Object = result };
        }

        // An asset of another type than T ends here with a handle, which must be let go because
        // the caller gets null and could not release it.
        handle?.Release();
        MissingContent.Report(typeof(T) == typeof(Sprite) ? "sprite" : typeof(T).Name, assetName);
        return null;
    }

    /// <summary>Answers in the next frame; at once when the package is not open.</summary>
    public async Task<PkgAssetResult<T>?> LoadAssetAsync<T>(string? packageName, string? assetName, bool needInstantiate = false) where T : EngineObject
    {
        // LoadAssetSync looks the package up again after the frame, so one destroyed in between
        // gives null.
        if (!mIsInit || FindPackage(packageName) is null) return null;
        await Wait.NextFrame();
        return LoadAssetSync<T>(packageName, assetName, needInstantiate);
    }

    public void LoadAssetAsync<T>(string? packageName, string? assetName, Action<PkgAssetResult<T>?>? callback, bool needInstantiate = false)
        where T : EngineObject => LoadAssetAsync<T>(packageName, assetName, needInstantiate).Then(callback);

    public void Log(string info, string title = "流程") => PkgGameLoader.Trace($"{Name}{title} -----> {info}");

    internal void CancelRetry(PkgConfig config) => retryList.Remove(config);

    protected override void OnUpdate()
    {
        // Starts one config per interval, the one that has waited longest. RunAttempt takes it off
        // the list before its first await, so the next frame cannot start it twice. With three
        // configs waiting, the third starts after more than 30 on the FrameTime clock, and later
        // still if another failure resets lastCheckTime.
        if (retryList.Count == 0 || FrameTime.Now - lastCheckTime <= retryInterval) return;
        lastCheckTime = FrameTime.Now;
        StartPkgAssetTask(retryList[0]);
    }

    protected override void OnDestroy()
    {
        manager?.DestroyAll();
        base.OnDestroy();
    }

    PackageManager _Init() => manager ??= new PackageManager(PkgLogger.Instance);

    async Task RunAttempt(PkgConfig config)
    {
        var name = config.packageName;
        // A config started directly may still be waiting for a retry, which would otherwise run it
        // a second time.
        CancelRetry(config);
        Loader.SetPackageState(name, PkgPackageState.Loading);
        var result = await new PkgLoadAttempt(this, config, _Init().Create(name)).RunAsync();
        if (result == PkgAttemptResult.Aborted) return;
        // Any failure of a built-in package in Host mode becomes a retry, whatever its check rule
        // asked for. FallBack needs the attempt's own result, so it runs before that is
        // overwritten.
        if (result != PkgAttemptResult.Succeeded && config is { playMode: PkgPlayMode.Host, isBuildin: true })
        {
            FallBack(config, result);
            result = PkgAttemptResult.Retry;
        }

        switch (result)
        {
            case PkgAttemptResult.Retry:
                retryList.Add(config);
                lastCheckTime = FrameTime.Now;
                DestroyPackage(name);
                return;
            case PkgAttemptResult.Succeeded:
                // Cached content may be older than the config says, so the record keeps the config that it had.
                Loader.SetPackageState(name, PkgPackageState.Ready, config.CheckRule == AssetCheckRule.UseCache ? null : config);
                Log($"<{name}> 加载成功");
                break;
            // Only Failed gets here. For a built-in package that means its play mode was not Host,
            // as after the step down to Offline.
            default:
                DestroyPackage(name);
                Log($"<{name}> 加载失败");
                break;
        }

        FinishedCallBack(name, result == PkgAttemptResult.Succeeded);
    }

    // Start-up waits for built-in packages, so they step down, from the CDN to the cache to the shipped files, until one serves.
    void FallBack(PkgConfig config, PkgAttemptResult result)
    {
        // With the Default rule, a Failed attempt switches to UseCache, a second failure switches
        // to Offline, and a third is final. A Retry result skips the cache step and goes straight
        // to Offline.
        if (result == PkgAttemptResult.Retry || config.CheckRule == AssetCheckRule.UseCache)
        {
            config.playMode = PkgPlayMode.Offline;
            Log($"<{config.packageName}> 内置包使用Cache失败, Offline模式重试");
        }
        else
        {
            config.CheckRule = AssetCheckRule.UseCache;
            Log($"<{config.packageName}> 内置包更新失败,使用Cache重试");
        }
    }

    /// <summary>The URLs of a package's files.</summary>
    public sealed class RemoteServices(string _defaultHostServer, string _fallbackHostServer) : IRemoteServices
    {
        /// <summary>
        /// The slash is added here, so a host given as "h/p" turns "a.version" into
        /// "h/p/a.version".
        /// </summary>
        public string MainUrlOf(string fileName) => $"{_defaultHostServer}/{fileName}";

        public string FallbackUrlOf(string fileName) => $"{_fallbackHostServer}/{fileName}";
    }
}
