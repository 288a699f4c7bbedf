/*
 * Callers ask here for packages by name, and PkgCenter does the loading. InitLoader keeps the
 * caller's callbacks and starts a task only when the package's state shows no load under way;
 * OnProgressCallBack_Pack and OnFinishedCallBack_Pack later carry the news to those who wait.
 * Configs live in one dictionary whose objects are updated in place, while states go to a
 * PkgGameRecord that is saved. OnInit has to run before the rest is of use, since it fills both
 * from the shipped list and the saved record. Asset calls go through only for packages that have a
 * config.
 */
using Quillary.Framework.Async;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Manifests;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>
/// The door to the asset packages: it keeps their configs, their saved states and those who wait for them,
/// and leaves the work to <see cref="PkgCenter"/>.
/// </summary>
public sealed class PkgGameLoader : ComponentSingleton<PkgGameLoader>
{
    const string UnknownVersion = "v0";

    readonly Dictionary<string, PkgConfig> mPkgConfigDict = [];
    /// <summary>
    /// Waiters by package, chained into one delegate. The value may be null, when a caller joined a
    /// load without giving a callback.
    /// </summary>
    readonly Dictionary<string, Action<bool>?> dic_loadCallBack = [];
    readonly Dictionary<string, Action<float>?> dic_loadProcessCallback = [];
    readonly PkgGameRecord pkgGameRecord = new();

    public static bool DebugMode { get; set; }

    /// <summary>The CDN's base address, until the game server names another.</summary>
    public static string CdnUrl { get; set; } = "https://cdn.quillary.invalid";

    /// <summary>
    /// LoadBuildInConfig fills this with the shipped versions. UpdateConfig doesn't touch it, so it
    /// still tells the shipped version after a config has moved on to a newer one.
    /// </summary>
    public static Dictionary<string, string> BuildInPackageVersion { get; } = [];

    public IReadOnlyDictionary<string, PkgConfig> AllConfigDic => mPkgConfigDict;

    /// <summary>Starts or joins the loading of a package. A load that is retried answers when its last attempt ends.</summary>
    public void InitLoader(string packageName, Action<bool>? onFinish, Action<float>? onProgress = null)
    {
        var state = GetPackageState(packageName);
        if (state == PkgPackageState.Ready)
        {
            onProgress?.Invoke(1);
            onFinish?.Invoke(true);
            return;
        }

        // Asking again withdraws an abort that has not been acted on yet. The local state keeps
        // its old value, so the test at the end starts no second task and the caller joins the
        // running one.
        if (state == PkgPackageState.WaitForAbort) SetPackageState(packageName, PkgPackageState.Loading);
        if (GetConfig(packageName, false) is not { } config)
        {
            onFinish?.Invoke(false);
            return;
        }

        // Adding delegates accepts null on either side, so a first waiter and a missing callback
        // need no case of their own. Both are stored before the task starts, so that even an early
        // answer finds them.
        dic_loadCallBack[packageName] = dic_loadCallBack.GetValueOrDefault(packageName) + onFinish;
        dic_loadProcessCallback[packageName] = dic_loadProcessCallback.GetValueOrDefault(packageName) + onProgress;
        if (state is PkgPackageState.None or PkgPackageState.HaveDownButUnloaded) PkgCenter.Instance.StartPkgAssetTask(config);
    }

    /// <summary>
    /// Three cases: with no load running, a pending retry is cancelled and the waiters get false at
    /// once; a registered download is cancelled; a load that has no downloader yet is only marked,
    /// and PkgLoadAttempt looks for the mark between its steps.
    /// </summary>
    public void AbortLoader(string? packageName)
    {
        if (GetConfig(packageName, false) is not { } config) return;
        if (GetPackageState(config.packageName) != PkgPackageState.Loading)
        {
            PkgCenter.Instance.CancelRetry(config);
            OnFinishedCallBack_Pack(config.packageName, false);
        }
        else if (!pkgGameRecord.AbortDownLoader(config.packageName))
        {
            SetPackageState(config.packageName, PkgPackageState.WaitForAbort);
        }
    }

    /// <summary>The package's config. A new one, when asked for, is not kept until <see cref="UpdateConfig"/> gets it.</summary>
    public PkgConfig? GetConfig(string? packageName, bool newOneIfNull) => string.IsNullOrEmpty(packageName)
        ? null
        : mPkgConfigDict.GetValueOrDefault(packageName) ?? (newOneIfNull ? new PkgConfig("", packageName, UnknownVersion) : null);

    /// <summary>Adds the config, or copies it onto the one of its name, which running loads and retries share.</summary>
    public bool UpdateConfig(PkgConfig? config)
    {
        if (config?.packageName is null) return false;
        // The first config of a name is kept as the very object passed in, so a caller that goes
        // on using its own instance should pass a clone. Later ones are copied field by field,
        // which keeps existing references valid.
        if (!mPkgConfigDict.TryAdd(config.packageName, config)) mPkgConfigDict[config.packageName].Copy(config);
        // DebugMode is tested here as well as in Trace, to spare the cost of turning the config
        // into text when nobody reads it.
        if (DebugMode) Trace($"PkgGameLoader.UpdateConfig: {StaticTools_parse.ClassToStr(config)}");
        return true;
    }

    public bool ChangeConfigToOffline(string packageName) => ChangeConfig(packageName, config => config.playMode = PkgPlayMode.Offline);

    /// <summary>
    /// Host mode lets the package use its cache, and UseCache makes the attempt take the local
    /// version without asking the CDN for a newer one.
    /// </summary>
    public bool ChangeConfigToUseCacheMode(string packageName) =>
        ChangeConfig(packageName, config => (config.playMode, config.CheckRule) = (PkgPlayMode.Host, AssetCheckRule.UseCache));

    /// <summary>
    /// Entries new to the dictionary keep PkgConfig's defaults, so they start in Offline mode with
    /// an empty path. Without the list, only the default package gets a version, the unknown one,
    /// and no config is added.
    /// </summary>
    public void LoadBuildInConfig()
    {
        if (AppResources.LoadRecord(nameof(PkgSOConfig), PackageJson.Default.PkgSOConfig) is not { } list)
        {
            BuildInPackageVersion[PackageNames.Default] = UnknownVersion;
            Log.Error($"The list of built-in packages, {nameof(PkgSOConfig)}, is missing.");
            return;
        }

        foreach (var entry in list.pkgConfigs)
        {
            var config = GetConfig(entry.packageName, true)!;
            config.version = entry.version;
            config.isBuildin = true;
            UpdateConfig(config);
            BuildInPackageVersion[entry.packageName] = entry.version;
        }
    }

    public string GetBuildinPackageVersion(string packageName) => BuildInPackageVersion.GetValueOrDefault(packageName, UnknownVersion);

    /// <summary>The version that is serving; empty when the package is not open.</summary>
    public string GetPackageVersion(string packageName) => PkgCenter.Instance.FindPackage(packageName)?.Version ?? "";

    /// <summary>Each package's expected and serving version, for analytics.</summary>
    public string GetSnapshotInfo() =>
        string.Join(", ", mPkgConfigDict.Values.Select(config => $"{config.packageName}:{config.version}|{GetPackageVersion(config.packageName)}"));

    public PkgPackageState GetPackageState(string? packageName) => pkgGameRecord.GetPackageState(packageName);

    /// <summary>
    /// The config matters only with Ready or HaveDownButUnloaded; with other states the record
    /// ignores it and keeps the one it has.
    /// </summary>
    public void SetPackageState(string packageName, PkgPackageState state, PkgConfig? config = null) =>
        pkgGameRecord.SetPackageState(packageName, state, config);

    public (PkgPackageState State, PkgStateInfo? Info) GetPackageStateInfo(string packageName) => pkgGameRecord.GetPackageStateInfo(packageName);

    public List<string> GetLoadedPackages() => pkgGameRecord.GetLoadedPackages();

    public void RegisterDownLoader(string packageName, PackageDownloader? downloader) => pkgGameRecord.RegisterDownLoader(packageName, downloader);

    public void RemoveDownLoader(string packageName) => pkgGameRecord.RemoveDownLoader(packageName);

    public void UpdateRemotePackageConfigs(List<PkgConfig>? configs) => pkgGameRecord.UpdateRemotePackageConfigs(configs);

    /// <summary>Destroys the package. Those who wait for it are dropped without an answer.</summary>
    public void ReleasePack(string packageName, bool removeConifg = false)
    {
        if (!HasConfig(packageName)) return;
        if (removeConifg) mPkgConfigDict.Remove(packageName);
        // The waiters go before the package does, so an answer given during or after the
        // destruction finds nobody to call.
        dic_loadCallBack.Remove(packageName);
        dic_loadProcessCallback.Remove(packageName);
        PkgCenter.Instance.DestroyPackage(packageName);
    }

    public void ReleaseAssetsWithPack(string packageName)
    {
        if (HasConfig(packageName)) PkgCenter.Instance.ForceUnloadTargetPackage(packageName);
    }

    public bool IsExistResPath(string? assetName, string packageName) => HasConfig(packageName) && PkgCenter.Instance.IsExistResPath(packageName, assetName);

    public PkgAssetResult<T>? LoadPkgAssetSync<T>(string packageName, string? assetName) where T : EngineObject =>
        HasConfig(packageName) ? PkgCenter.Instance.LoadAssetSync<T>(packageName, assetName) : null;

    public async Task<PkgAssetResult<T>?> LoadPkgAssetAsync<T>(string packageName, string? assetName) where T : EngineObject =>
        HasConfig(packageName) ? await PkgCenter.Instance.LoadAssetAsync<T>(packageName, assetName) : null;

    public void LoadPkgAssetAsync<T>(string packageName, string? assetName, Action<PkgAssetResult<T>?>? callback) where T : EngineObject =>
        LoadPkgAssetAsync<T>(packageName, assetName).Then(callback);

    public void OnProgressCallBack_Pack(string packageName, float progress) => dic_loadProcessCallback.GetValueOrDefault(packageName)?.Invoke(progress);

    public void OnFinishedCallBack_Pack(string packageName, bool result)
    {
        // Taken out first, because a callback may start the next load of the same package.
        dic_loadProcessCallback.Remove(packageName, out var onProgress);
        dic_loadCallBack.Remove(packageName, out var onFinish);
        // Progress listeners get 1 after a failure too: it tells that the load has ended, and only
        // onFinish tells how.
        onProgress?.Invoke(1);
        onFinish?.Invoke(result);
    }

    internal static void Trace(string line)
    {
        if (DebugMode) Log.Info(line);
    }

    /// <summary>
    /// The order matters: the record is overlaid on the shipped configs, so both must be loaded
    /// before the last step. Run earlier, the shipped versions would overwrite the downloaded ones.
    /// </summary>
    protected override void OnInit()
    {
        base.OnInit();
        LoadBuildInConfig();
        InitGameRecord();
        RefreshBuildInConfigWithRecord();
    }

    void InitGameRecord()
    {
        pkgGameRecord.Init();
        pkgGameRecord.Load();
        pkgGameRecord.Decode();
        pkgGameRecord.Parse();
    }

    // The shipped entry is overlaid by the config of the last download, then by what the server last sent.
    void RefreshBuildInConfigWithRecord()
    {
        foreach (var (_, entry) in pkgGameRecord.allPackageStates ?? [])
        {
            // Decoding has already turned Ready into HaveDownButUnloaded, so this one state covers
            // each package brought up in an earlier run. The clone keeps later changes to the live
            // config out of the record; an entry without a config is skipped by UpdateConfig.
            if (entry.state == PkgPackageState.HaveDownButUnloaded) UpdateConfig(entry.configRecord?.Clone());
        }

        pkgGameRecord.remotePackageConfigs?.ForEach(config => UpdateConfig(config.Clone()));
    }

    bool HasConfig(string? packageName) => GetConfig(packageName, false) is not null;

    /// <summary>
    /// Works on the stored object itself, so whoever holds it sees the change. Nothing is saved
    /// here, and an unknown package gives false.
    /// </summary>
    bool ChangeConfig(string packageName, Action<PkgConfig> change)
    {
        if (GetConfig(packageName, false) is not { } config) return false;
        change(config);
        return true;
    }
}
