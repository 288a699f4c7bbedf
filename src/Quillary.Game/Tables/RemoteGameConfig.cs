/*
 * Holds the server's table overrides in a save stamped with the table package's version. Once the
 * save is ready, a version mismatch empties it, and then the server is asked with the stored data
 * version. An answer with another version replaces the whole stored set, is written to file and
 * overwrites the live tables; the ready event follows whether or not anything changed.
 */
using Quillary.Framework.Packages;
using Quillary.Game.Cloud;
using Quillary.Game.Cloud.Answers;
using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Game.Tables;

/// <summary>Keeps the server's table overrides between runs, asks for newer ones at each start, and applies them live.</summary>
public sealed class RemoteGameConfig : BaseDataProxy
{
    private RemoteGameConfigSaveData? saveData;

    /// <summary>Whether the server has answered with data in this run.</summary>
    public bool IsReady { get; private set; }

    private static string PackageVersion => PkgGameLoader.Instance.GetPackageVersion(GameConst.ConfigPackageName);

    /// <summary>The stored override of a table, named in any letter case; null when there is none.</summary>
    public string? GetConfig(string key) => saveData?.configData?.GetValueOrDefault(key.ToLowerInvariant());

    public override string GetSaveFolder() => "/";

    public override BaseSaveData? GetSaveData() => saveData;

    /// <summary>Overrides never outlive the shipped tables for which they were sent.</summary>
    public void CheckConfigVersion()
    {
        EngineLog.Info($"RemoteGameConfig.CheckConfigVersion: local({PackageVersion}) remote({saveData?.configVersion})");
        if (saveData?.configVersion == PackageVersion) return;

        EngineLog.Info("RemoteGameConfig.CheckConfigVersion: Clear local data");
        // Data version 0 goes with the empty set, so the next request does not claim texts that
        // were just dropped.
        Store(0, []);
    }

    public void RequestConfig() => NetHelper.RequestRemoteTableConfig(saveData?.dataVersion ?? 0, OnAnswer);

    protected override void OnParse(string text) => saveData = StaticTools_parse.StrToClass<RemoteGameConfigSaveData>(text);

    protected override void OnRemake() => saveData = new() { configVersion = PackageVersion };

    protected override void OnDataFinished()
    {
        // Must precede the request, which sends the stored data version that this check may reset
        // to 0.
        CheckConfigVersion();
        RequestConfig();
    }

    private void OnAnswer(NetLoadResponseType result, NetData_RemoteTableConfig? data)
    {
        if (result != NetLoadResponseType.Success)
        {
            EngineLog.Info($"RemoteGameConfig.RequestConfig: failed {result}");
            return;
        }

        if (data == null)
        {
            EngineLog.Error("RemoteGameConfig.RequestConfig: error data is null.");
            return;
        }

        IsReady = true;
        // Any difference counts, a lower version too; with no save loaded the right side is null
        // and never equal.
        if (data.data_ver == saveData?.dataVersion)
        {
            EngineLog.Info("RemoteGameConfig.RequestConfig: success no change.");
        }
        else
        {
            var texts = data.config ?? [];
            EngineLog.Info($"RemoteGameConfig.RequestConfig: success count({texts.Count})");
            Store(data.data_ver, texts);
            TableHelper.OverwriteTables(texts);
        }

        GameEventManager.SendEvent(GameEventType.Data_RemoteGameConfig_Ready);
    }

    private void Store(int dataVersion, Dictionary<string, string> texts)
    {
        saveData ??= new();
        saveData.configVersion = PackageVersion;
        saveData.dataVersion = dataVersion;
        // Starts from an empty map, so a table absent from the new answer loses its stored
        // override.
        saveData.configData = [];
        // Lower case matches the lookup in GetConfig; names that differ only in case collapse to
        // the last one.
        foreach (var (name, text) in texts) saveData.configData[name.ToLowerInvariant()] = text;
        WriteToFile();
    }
}
