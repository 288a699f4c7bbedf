using System.Text.Json;
using Quillary.Framework.Conversion;
using Quillary.Framework.Files;
using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Framework.Saving;

/// <summary>
/// Owns one record and its file: enciphered JSON, named by a hash of the proxy's class name (so renaming the class
/// loses the save). Whoever changes the record sets <see cref="IsDirty"/>. A missing or unreadable file gives a fresh
/// record; an unreadable one is moved aside before that record is first written. So is anything else in its place that
/// is not a record of the proxy's kind: another record's file, JSON without the record's members, or a folder.
/// </summary>
public abstract class BaseDataProxy : EvolutionDataProxy
{
    const int SmartDelayMilliseconds = 100;

    byte[]? tempBytes;
    string? tempString;
    float _lastSaveTime;
    string? _fileSavePath;
    bool fileIsUnreadable;

    public static bool DebugModel { get; set; }

    /// <summary>Raised with the name that a folder found in a save's place was moved to, so that the player can be told.</summary>
    public static event Action<string>? FolderKeptAside;

    /// <summary>
    /// Raised as a record's file is about to be replaced. Until <see cref="Written"/> follows, the disk holds the old
    /// file or the new one; a write that fails leaves the old one.
    /// </summary>
    public static event Action<BaseDataProxy>? Writing;

    /// <summary>Raised once a record's new file is on the disk whole.</summary>
    public static event Action<BaseDataProxy>? Written;

    public bool IsDirty { get; set; }

    string ClassName => GetType().Name;

    bool HasSomethingToWrite => GetSaveData() != null && !string.IsNullOrEmpty(GetNameWithExtension());

    public abstract BaseSaveData? GetSaveData();

    public virtual string GetNameWithExtension() => ClassName + ".dat";

    public virtual string GetSaveFolder() => "/PlayerSave/";

    public string GetSaveDirectory() => AppPathDefine.GetDirectory(GetSaveFolder());

    /// <summary>The file lies in the data folder itself; the save folder only goes into its name.</summary>
    public string GetFileSavePath() =>
        _fileSavePath ??= Path.Combine(AppPathDefine.GetDirectory(), MD5Helper.ComputeMD5(GetSaveFolder() + GetNameWithExtension()) ?? "");

    public override void Init()
    {
        onAct_Upgrade += SaveDataImmediately;
        OnInit();
    }

    public override void Load()
    {
        if (Directory.Exists(GetFileSavePath()))
        {
            EngineLog.Error($"A folder stands where the save file of {ClassName} belongs, so it is not read.");
            KeepStoredFileAside();
        }
        else if (AtomicFile.IsOversized(GetFileSavePath()))
        {
            // Read whole, such a file would cost several times its size in memory.
            EngineLog.Error($"The save file of {ClassName} is larger than {AtomicFile.LargestStore} bytes, so it is not read.");
            KeepStoredFileAside();
        }
        else if (FileUtil.FileExist(GetFileSavePath()))
        {
            tempBytes = OnLoadFile(GetFileSavePath());
        }

        m_segementIsDone = true;
    }

    public override void Decode()
    {
        if (tempBytes is { Length: > 0 }) tempString = OnDecode(tempBytes, GetRecordProxyVersion());
        tempBytes = null;
        m_segementIsDone = true;
    }

    public override void Parse()
    {
        var isOfItsKind = string.IsNullOrEmpty(tempString) || ParseOrLog(tempString);
        tempString = null;

        if (isOfItsKind && GetSaveData() != null)
        {
            CheckDataVersion();
            CheckProxyVersionWhenDataFinished();
        }
        else
        {
            KeepStoredFileAside();
            OnRemake();
            SaveProxyVersion();
        }

        m_segementIsDone = true;
        OnDataFinished();
    }

    public void CheckDataVersion()
    {
        if (CheckDataVersion(GetSaveData())) SaveIfDirty();
    }

    public void SaveIfDirty() => Save(0, IgnoreDirty: false);

    public void SaveDataImmediately() => Save(0, IgnoreDirty: true);

    /// <summary>Writes a dirty record shortly, so that a burst of changes costs one write.</summary>
    public void SaveDataSmart() => Save(SmartDelayMilliseconds, IgnoreDirty: false);

    public virtual void WriteToFile() => Save(0, IgnoreDirty: true);

    public void RealWriteToFile()
    {
        EngineLoop.ShuttingDown -= RealWriteToFile;
        _lastSaveTime = FrameTime.UnscaledNow;
        WriteToFileByProxyVersion(ProxyRecordVersion);
    }

    public void Log(string str)
    {
        if (DebugModel) EngineLog.Info($"-----> DataProxy: {ClassName}: {str}");
    }

    protected void SaveData(int delayMinSec = 0, bool IgnoreDirty = false) => Save(delayMinSec, IgnoreDirty);

    /// <summary>Whether anything, a file or a folder, lies in the save file's place.</summary>
    protected bool HasStoredFile() => FileUtil.FileExist(GetFileSavePath()) || Directory.Exists(GetFileSavePath());

    /// <summary>
    /// Whether the JSON text is a record of the type that parsing it gave: an object that names at least one of that
    /// type's own members. A save always holds all of them, a save of an older version most of them; another record's
    /// file, or an empty object, none.
    /// </summary>
    static bool IsRecordOfItsKind(string text, object record)
    {
        var members = JsonForm.Compact.GetTypeInfo(record.GetType()).Properties
            .Select(member => member.Name)
            .Where(name => name != nameof(BaseSaveData.recordDataVersion))
            .ToHashSet();
        if (members.Count == 0) return true;

        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.EnumerateObject().Any(member => members.Contains(member.Name));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Has the stored file, if there is one, moved to another name before the next write replaces it.</summary>
    protected void KeepStoredFileAside() => fileIsUnreadable = HasStoredFile();

    protected virtual void OnInit()
    {
    }

    protected virtual byte[]? OnLoadFile(string path) => FileUtil.ReadAllBytes(path);

    protected virtual string OnDecode(byte[] bytes, int proxyVersion) =>
        EncodingUtil.UTF8.GetString(XXTEA.Decrypt(bytes, AppSetting.DataEncryptKey) ?? []);

    /// <summary>Builds the record from the text, or leaves it null when the text holds none.</summary>
    protected abstract void OnParse(string str);

    /// <summary>Builds a fresh record.</summary>
    protected abstract void OnRemake();

    protected virtual void OnDataFinished()
    {
    }

    protected virtual byte[] Encode(BaseSaveData data) =>
        XXTEA.Encrypt(EncodingUtil.UTF8.GetBytes(StaticTools_parse.ClassToStr(data)), AppSetting.DataEncryptKey);

    protected virtual void WriteToFileByProxyVersion(int _version)
    {
        if (!HasSomethingToWrite) return;
        if (_version != 1)
        {
            EngineLog.Error($"{ClassName} {_version} 版本写入没有写！！！");
            return;
        }

        Writing?.Invoke(this);
        IsDirty = !(PrepareFolder() && SaveReserve.Write(GetFileSavePath(), Encode(GetSaveData()!)));
        if (IsDirty)
        {
            DataSaver.Instance.RetryLater(this);
            return;
        }

        Log($"数据<{ClassName}>文件存储成功");
        Written?.Invoke(this);
    }

    /// <summary>Parses the text, and answers whether it gave a record of this proxy's kind.</summary>
    bool ParseOrLog(string text)
    {
        try
        {
            OnParse(text);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            KeepStoredFileAside();
            return false;
        }

        if (GetSaveData() is not { } record || IsRecordOfItsKind(text, record)) return true;
        EngineLog.Error($"The save file of {ClassName} holds no {record.GetType().Name}, so it starts afresh.");
        return false;
    }

    void Save(int delayMinSec, bool IgnoreDirty)
    {
        if (!HasSomethingToWrite)
        {
            EngineLog.Warning($"Error: 数据 <{ClassName}> 存储数据为空");
            return;
        }

        if (!IgnoreDirty && !IsDirty)
        {
            Log($"数据<{ClassName}>Dirty = false，不需要存储");
            return;
        }

        var writeIsPending = _lastSaveTime > FrameTime.UnscaledNow;
        if (delayMinSec != 0 && writeIsPending) return;
        if (delayMinSec <= 0)
        {
            RealWriteToFile();
            return;
        }

        var delay = delayMinSec * 0.001f;
        _lastSaveTime = FrameTime.UnscaledNow + delay;
        CoroutineController.DelayDoAction(delay, RealWriteToFile);

        // The app may quit before the delay is over.
        EngineLoop.ShuttingDown += RealWriteToFile;
    }

    bool PrepareFolder()
    {
        try
        {
            FileUtil.CreateDirectoryIfNeed(GetSaveDirectory());
            if (fileIsUnreadable && HasStoredFile())
            {
                var wasFolder = Directory.Exists(GetFileSavePath());
                var aside = AtomicFile.KeepAside(GetFileSavePath());
                EngineLog.Error($"The save file of {ClassName} could not be read; it is kept as {aside}.");
                if (wasFolder) FolderKeptAside?.Invoke(aside);
            }

            fileIsUnreadable = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The save file of {ClassName} was not written: {e.Message}");
            return false;
        }
    }
}
