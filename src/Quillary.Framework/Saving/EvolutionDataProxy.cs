namespace Quillary.Framework.Saving;

/// <summary>A proxy whose file format has a version, kept in the settings store and upgraded step by step.</summary>
public abstract class EvolutionDataProxy : DataProxy
{
    public const int MAX_CHECK_COUNT = 50;

    const string SAVE_KEY_MODIFICATE = "_ProxyVer";

    public Action? onAct_Upgrade;

    public virtual int ProxyRecordVersion => 1;

    public string ProxySaveKey => StaticTool.StrAppend(GetType().Name, SAVE_KEY_MODIFICATE);

    public int GetRecordProxyVersion() => GamePrefs.GetInt(ProxySaveKey, 1);

    public void SaveProxyVersion() => SaveProxyVersion(ProxyRecordVersion);

    public void SaveProxyVersion(int _version) => GamePrefs.SetInt(ProxySaveKey, _version, save: true);

    /// <summary>Upgrades the stored version as far as it goes; true when it was behind.</summary>
    public bool CheckProxyVersion()
    {
        var version = GetRecordProxyVersion();
        var wasBehind = version < ProxyRecordVersion;
        for (var attempt = 1; attempt < MAX_CHECK_COUNT && version < ProxyRecordVersion; attempt++)
        {
            if (Upgrade(version, version + 1)) SaveProxyVersion(++version);
        }

        return wasBehind;
    }

    public bool CheckDataVersion(BaseSaveData? _saveData) => _saveData?.DoCheck() ?? false;

    protected void CheckProxyVersionWhenDataFinished()
    {
        if (CheckProxyVersion()) onAct_Upgrade?.Invoke();
    }

    protected virtual bool Upgrade(int _oldVersion, int _newVersion)
    {
        Log.Info($"数据代理<{GetType().Name}> 触发升级[{_oldVersion}] -----> [{_newVersion}]");
        return true;
    }
}
