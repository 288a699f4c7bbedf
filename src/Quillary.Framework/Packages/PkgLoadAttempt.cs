/*
 * RunAsync takes one package through initialisation, a version, its manifest and the missing
 * files, and answers Succeeded, Failed, Retry or Aborted for PkgCenter to act on. The config's
 * CheckRule picks the path: UseCache goes straight to UpdateTo with the local version, while the
 * others ask the CDN first. If that request fails, the fast rules fall back to UseLocalContent and
 * the rest answer Retry. Since the package can be destroyed during a wait, IsAborted is asked
 * before going on with it.
 */
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Manifests;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>One attempt to bring up a package: initialise it, settle on a version, fetch its manifest, download what is missing.</summary>
sealed class PkgLoadAttempt(PkgCenter center, PkgConfig config, AssetPackage package)
{
    /// <summary>
    /// Under a fast rule the version request gets 1 second and the manifest 5, so that a poor
    /// network soon leads to the local content. Otherwise each gets 60.
    /// </summary>
    const int FastVersionSeconds = 1;
    const int FastManifestSeconds = 5;
    const int PatientSeconds = 60;

    /// <summary>
    /// The downloader made with these only counts the missing files and is not run.
    /// </summary>
    static readonly DownloadLimits LocalCheckLimits = new(FilesAtOnce: 10, Retries: 3, TimeoutSeconds: 10);

    readonly string name = config.packageName;

    bool IsFast => config.CheckRule is AssetCheckRule.FastCheck or AssetCheckRule.FastCheckAndRetry;

    public async Task<PkgAttemptResult> RunAsync()
    {
        var error = Initialize();
        await Wait.NextFrame();
        // The abort is tested before the error, so a load that was called off ends as Aborted even
        // if initialising failed.
        if (IsAborted()) return PkgAttemptResult.Aborted;
        if (error is not null) return End(PkgAttemptResult.Failed, $"初始化 失败 : {error}");
        Log("初始化 成功");

        if (config.CheckRule == AssetCheckRule.UseCache)
        {
            Log($"使用Cache版本: {package.Version}");
            // UpdateTo still downloads files that the local version lacks; the cache rule only
            // skips the question of a newer version.
            return package.Version is { } local ? await UpdateTo(local) : End(PkgAttemptResult.Failed, "manifest 验证失败 : no local version");
        }

        var version = await package.RequestVersionAsync(IsFast ? FastVersionSeconds : PatientSeconds);
        if (IsAborted()) return PkgAttemptResult.Aborted;
        if (!version.Succeeded)
        {
            Log($"获取版本信息 失败 : {version.Error} CheckRule: {config.CheckRule}");
            return IsFast ? await UseLocalContent() : PkgAttemptResult.Retry;
        }

        Log("获取版本信息 成功");
        return await UpdateTo(version.Value);
    }

    /// <summary>
    /// Returns null on success, otherwise the error text. An unsupported mode becomes an error too,
    /// so it ends the attempt as Failed instead of throwing.
    /// </summary>
    string? Initialize() => config.playMode switch
    {
        PkgPlayMode.Simulate or PkgPlayMode.Offline => package.InitializeOffline(new FileStreamDecryption()),
        PkgPlayMode.Host => package.InitializeHost(
            new FileStreamDecryption(), new GameQueryServices(), new PkgCenter.RemoteServices(config.GetFullUrl(), config.GetFullUrl())),
        _ => $"Play mode {config.playMode} is not supported.",
    };

    async Task<PkgAttemptResult> UseLocalContent()
    {
        // Both fast rules try the local content; they differ only in what happens when it won't
        // do.
        var failure = config.CheckRule == AssetCheckRule.FastCheckAndRetry ? PkgAttemptResult.Retry : PkgAttemptResult.Failed;
        if (package.Version is not { } local) return End(failure, "获取本地版本信息 失败 : no local version");

        var manifest = await package.FetchManifestAsync(local, PatientSeconds);
        if (!manifest.Succeeded) return End(failure, "使用本地资源 失败");
        // A single missing file rules the local version out, because nothing is downloaded on this
        // path.
        if (package.CreateDownloader(manifest.Value, LocalCheckLimits).Progress.TotalFiles > 0) return End(failure, "使用本地资源 无法使用");

        // From here on the config counts as cached: a later attempt with it skips the version
        // request that has just failed.
        config.CheckRule = AssetCheckRule.UseCache;
        return End(PkgAttemptResult.Succeeded, $"使用本地资源 成功 {local}");
    }

    async Task<PkgAttemptResult> UpdateTo(string version)
    {
        var manifest = await package.FetchManifestAsync(version, IsFast ? FastManifestSeconds : PatientSeconds);
        if (IsAborted()) return PkgAttemptResult.Aborted;
        if (!manifest.Succeeded) return End(PkgAttemptResult.Failed, $"manifest 验证失败 : {manifest.Error}");
        Log("manifest 验证通过");

        var limits = new DownloadLimits(config.kMaxDownloadAmount, config.kFaildTryAgain, config.kDownloadTimeout);
        var downloader = package.CreateDownloader(manifest.Value, limits);
        // The version is saved only when the content is complete: at once if nothing is missing,
        // otherwise after Download has succeeded. An interrupted download therefore never passes
        // for a finished one.
        if (downloader.Progress.TotalFiles > 0) return await Download(manifest.Value, downloader);

        package.SaveVersion(manifest.Value);
        return End(PkgAttemptResult.Succeeded, "资源包 无需更新");
    }

    async Task<PkgAttemptResult> Download(PackageManifest manifest, PackageDownloader downloader)
    {
        center.Log($"<{name}>资源包 需要更新资源数量: {downloader.Progress.TotalFiles}, 总大小: {downloader.Progress.TotalBytes / 1024f}KB");
        center.ProgressCallBack(name, 0, downloader);
        // Subscribed before the run starts, so that no early progress is lost.
        downloader.Progressed += OnProgress;
        var download = downloader.RunAsync();
        center.ProgressCallBack(name, 0);

        var error = await download;
        // Destruction is tested before the error, so a download that broke off because its package
        // went away is not reported as a failure.
        if (package.IsDestroyed) return PkgAttemptResult.Aborted;
        if (error is not null) return End(PkgAttemptResult.Failed, $"失败原因: {error}");

        package.SaveVersion(manifest);
        center.ProgressCallBack(name, 1);
        return PkgAttemptResult.Succeeded;
    }

    void OnProgress(DownloadProgress progress)
    {
        center.Log($"<{name}> 下载进度 文件数{progress.FinishedFiles}/{progress.TotalFiles} 大小{progress.FinishedBytes}/{progress.TotalBytes}", "下载");
        // This share goes by bytes, unlike the one in PkgGameRecord, which goes by files: one
        // large file of two may stand at 0.9 here and at 0.5 there.
        center.ProgressCallBack(name, (float)progress.FinishedBytes / progress.TotalBytes);
    }

    // An abort destroys the package. So does a release, after which the attempt must not report it ready.
    bool IsAborted()
    {
        if (!package.IsDestroyed) center.CheckAbort(config, null);
        return package.IsDestroyed;
    }

    PkgAttemptResult End(PkgAttemptResult result, string line)
    {
        Log(line);
        return result;
    }

    void Log(string line) => center.Log($"<{name}> {line}");
}
