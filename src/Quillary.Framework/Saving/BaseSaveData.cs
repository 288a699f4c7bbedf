namespace Quillary.Framework.Saving;

/// <summary>A save record. Its public fields and properties are stored; a stored one is upgraded a version at a time.</summary>
public class BaseSaveData
{
    public const int MAX_CHECK_COUNT = 50;

    public int recordDataVersion;

    public BaseSaveData() => recordDataVersion = CurrentVersion();

    public virtual int CurrentVersion() => 1;

    /// <summary>Carries the record over one version; false has the step tried again.</summary>
    public virtual bool DoUpgrade(int _oldVersion, int _newVersion) => true;

    /// <summary>Upgrades an older record, and answers whether it was one. A newer record is used as it is.</summary>
    public bool DoCheck()
    {
        var current = CurrentVersion();
        if (recordDataVersion != current) Log.Info($"数据版本升级「{GetType().Name}」, 本地版本号 「{current}」, 数据版本号「{recordDataVersion}」");
        if (recordDataVersion >= current) return false;

        var attempts = 0;
        for (; attempts < MAX_CHECK_COUNT && recordDataVersion < current; attempts++)
        {
            if (DoUpgrade(recordDataVersion, recordDataVersion + 1)) recordDataVersion++;
        }

        if (attempts == MAX_CHECK_COUNT) Log.Error("Data Upgrade Error");
        return true;
    }
}
