/*
 * Package states are held in a save object that BaseDataProxy reads and writes, and the active
 * downloaders in a dictionary that is not saved. On loading, OnParse or OnRemake supplies the save
 * object, then OnDataFinished turns the states of the last run into ones that fit a fresh start.
 * Until that object exists, queries answer None or null and changes are dropped. Configs are
 * cloned on their way in, so the record does not follow later edits to the live ones.
 */
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Packages;

/// <summary>Keeps the packages' states across launches, and the downloaders of this run.</summary>
public sealed class PkgGameRecord : BaseDataProxy
{
    // A burst of state changes gives one write.
    const int WriteDelayMilliseconds = 100;

    readonly Dictionary<string, PackageDownloader> dic_downloader = [];
    PkgGameRecordSaveData? saveData;

    public Dictionary<string, PkgGamePackageState>? allPackageStates => saveData?.dic_packageState;

    public List<PkgConfig>? remotePackageConfigs => saveData?.remotePackageConfigs;

    public PkgPackageState GetPackageState(string? name) => Find(name)?.state ?? PkgPackageState.None;

    /// <summary>The config is stored only with a state that says the package was brought up.</summary>
    public void SetPackageState(string name, PkgPackageState state, PkgConfig? config = null)
    {
        if (saveData is null) return;
        var entry = Find(name) ?? (saveData.dic_packageState[name] = new PkgGamePackageState { packageName = name });
        entry.state = state;
        // A state such as Loading leaves the earlier configRecord in place, so a load that fails
        // does not lose the config that last worked.
        if (config is not null && WasBroughtUp(state)) entry.configRecord = config.Clone();
        WriteToFile();
        PkgGameLoader.Trace($"PkgGameRecord.SetPackageState: {name} {state} {config?.GetFullUrl()}");
    }

    /// <summary>
    /// Loading reports a progress, the brought-up states report the recorded config, and the others
    /// have no info.
    /// </summary>
    public (PkgPackageState State, PkgStateInfo? Info) GetPackageStateInfo(string name) => Find(name) switch
    {
        null => (PkgPackageState.None, null),
        { state: PkgPackageState.Loading } => (PkgPackageState.Loading, new PkgStateInfo { progress = DownloadedShareOf(name) }),
        var entry => (entry.state, WasBroughtUp(entry.state) ? new PkgStateInfo { recordConfig = entry.configRecord } : null),
    };

    public List<string> GetLoadedPackages() =>
        [.. (allPackageStates ?? []).Where(entry => entry.Value.state == PkgPackageState.Ready).Select(entry => entry.Key)];

    /// <summary>
    /// A second downloader for the same package replaces the first; an empty name or a null
    /// downloader is ignored.
    /// </summary>
    public void RegisterDownLoader(string? name, PackageDownloader? downloader)
    {
        if (!string.IsNullOrEmpty(name) && downloader is not null) dic_downloader[name] = downloader;
    }

    public void RemoveDownLoader(string name) => dic_downloader.Remove(name);

    /// <summary>Cancels and forgets the package's download; false when none is registered.</summary>
    public bool AbortDownLoader(string? name)
    {
        PkgGameLoader.Trace($"PkgGameRecord.AbortDownLoader: {name}");
        // The entry is taken out before the cancel, so a second abort returns false and
        // AbortLoader falls back to marking the state.
        if (string.IsNullOrEmpty(name) || !dic_downloader.Remove(name, out var downloader)) return false;
        downloader.Cancel();
        return true;
    }

    public void UpdateRemotePackageConfigs(List<PkgConfig>? configs)
    {
        if (saveData is null) return;
        // The whole list is replaced, not merged; null from the caller empties it.
        saveData.remotePackageConfigs = configs?.ConvertAll(config => config.Clone()) ?? [];
        WriteToFile();
        Log("PkgGameRecord.UpdateRemotePackageConfigs.");
    }

    public override void WriteToFile() => SaveData(WriteDelayMilliseconds, true);

    public override string GetSaveFolder() => "/";

    public override BaseSaveData? GetSaveData() => saveData;

    protected override void OnParse(string str) => saveData = StaticTools_parse.StrToClass<PkgGameRecordSaveData>(str);

    protected override void OnRemake() => saveData = new PkgGameRecordSaveData();

    protected override void OnDataFinished()
    {
        base.OnDataFinished();
        ClearDataWhenUpgradeVersion();
        // Nothing is loaded at launch, so Ready becomes HaveDownButUnloaded, while a load cut off
        // in Loading or WaitForAbort goes back to None. The entries already exist, so
        // SetPackageState adds no key while the dictionary is being walked.
        foreach (var (name, entry) in allPackageStates ?? [])
        {
            SetPackageState(name, WasBroughtUp(entry.state) ? PkgPackageState.HaveDownButUnloaded : PkgPackageState.None, entry.configRecord);
        }

        Log("PkgGameRecord.OnDataFinished");
    }

    static bool WasBroughtUp(PkgPackageState state) => state is PkgPackageState.Ready or PkgPackageState.HaveDownButUnloaded;

    // A new app brings its own built-in packages, so what was known of the old ones no longer holds.
    void ClearDataWhenUpgradeVersion()
    {
        // Entries of packages that were not built in survive an app update. Removing keys inside
        // the loop is allowed, as Dictionary.Remove does not invalidate its enumerator.
        if (!CAppVersion.HaveUpdateAppVersion || saveData is null) return;
        foreach (var (name, entry) in saveData.dic_packageState)
        {
            if (entry.configRecord is { isBuildin: true }) saveData.dic_packageState.Remove(name);
        }

        saveData.remotePackageConfigs.Clear();
        WriteToFile();
    }

    PkgGamePackageState? Find(string? name) => name is null ? null : allPackageStates?.GetValueOrDefault(name);

    /// <summary>
    /// Counts files, not bytes: 3 of 12 finished gives 0.25. With no downloader, or one that has no
    /// files, the share is 0, which also avoids a division by zero.
    /// </summary>
    float DownloadedShareOf(string name) =>
        dic_downloader.GetValueOrDefault(name)?.Progress is { TotalFiles: > 0 } progress ? (float)progress.FinishedFiles / progress.TotalFiles : 0;
}
