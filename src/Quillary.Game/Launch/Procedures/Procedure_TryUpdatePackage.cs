/*
 * Takes the built-in packages one at a time: BeginCheck picks how a package is checked and starts
 * its loader, and Run waits for the download flag before it begins the next. The flag is shared by
 * all of them, so two checks must not overlap.
 */
using Quillary.Framework.Packages;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Readies the built-in asset packages one after the other, taking a newer version when it comes quickly.</summary>
public sealed class Procedure_TryUpdatePackage : GameProcedure
{
    const int DownloadTimeoutSeconds = 5;

    bool download;

    protected override async Task Run()
    {
        var start = FrameTime.RealNow;
        var packages = PkgGameLoader.Instance.AllConfigDic.Values.Where(package => package.isBuildin).ToList();
        for (var index = 0; index < packages.Count; index++)
        {
            BeginCheck(packages[index]);
            await Wait.Until(() => download);
            // Counts finished packages: with four of them the progress goes 0.25, 0.5, 0.75, 1.
            LauncherProgress.Instance.SetProgress(LauncherProgressType.UpdatePackage, (index + 1f) / packages.Count);
        }

        ChangeToNextState();
        StatisticsHelper.Send_AppLaunch(StatisticsHelper.Action_AppLaunch.package_success, MillisecondsSince(start));
    }

    void BeginCheck(PkgConfig package)
    {
        var (state, recorded) = PkgGameLoader.Instance.GetPackageStateInfo(package.packageName);
        // True when this same version was downloaded before but is not loaded; such a package, or
        // one without a path, comes from the cache.
        var downloaded = state == PkgPackageState.HaveDownButUnloaded && recorded?.recordConfig?.version == package.version;

        package.playMode = PkgPlayMode.Host;
        package.CheckRule = downloaded || string.IsNullOrEmpty(package.path) ? AssetCheckRule.UseCache : AssetCheckRule.FastCheck;
        package.kFaildTryAgain = 0;
        package.kDownloadTimeout = DownloadTimeoutSeconds;

        // Lowered before the loader starts, since a callback that runs at once would otherwise
        // have its signal wiped.
        download = false;
        PkgGameLoader.Instance.InitLoader(package.packageName, loaded =>
        {
            // A failure is only logged; the wait ends all the same and the next package gets its
            // turn.
            if (!loaded) Log.Error("Load " + package.packageName + " package Failed.");
            download = true;
        });
    }
}
