using Quillary.Game.Cloud.Answers;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Cloud.SyncCodes;

namespace Quillary.Game.Cloud.Sync;

// The loop that uploads changed records: once a minute, and at once after a win, a purchase and as the window closes.
public sealed partial class DataSyncManager
{
    /// <summary>Seconds between two checks of the loop.</summary>
    public const int FetchSyncDataInterval = 2;

    /// <summary>The least number of seconds between two uploads, unless one is asked for at once.</summary>
    public const int AutoSyncInterval = 60;

    CancellationTokenSource? syncCancellationTokenSource;
    bool syncDataVerUploaded;
    bool syncImmediateFlag;
    int uploadsUnanswered;

    public bool IsWorking => syncCancellationTokenSource is not null;

    /// <summary>Starts the loop; its first pass runs inside this call.</summary>
    /// <param name="startFullSync">The first pass uploads every record, changed or not.</param>
    /// <param name="startForce">Uploads overwrite a newer copy, until one succeeds.</param>
    public void StartSync(bool startFullSync, bool startForce)
    {
        if (IsWorking)
        {
            this.Log("DataSyncManager.StartSync already working!");
            return;
        }

        syncCancellationTokenSource = new CancellationTokenSource();
        AutoSyncTask(startFullSync, startForce, syncCancellationTokenSource.Token).Forget();
    }

    public void StopSync()
    {
        syncCancellationTokenSource?.Cancel();
        syncCancellationTokenSource?.Dispose();
        syncCancellationTokenSource = null;
        this.Log("DataSyncManager.StopSync");
    }

    public string GenerateGameDataStr(List<NetSyncData> records)
    {
        var root = new Dictionary<string, object>();
        var collections = new Dictionary<string, Dictionary<string, object>>();
        foreach (var record in records)
        {
            if (string.IsNullOrEmpty(record.collection))
            {
                root[record.field] = record.jsonStr;
            }
            else if (!string.IsNullOrEmpty(record.document) && record.docData is not null)
            {
                collections.TryAdd(record.collection, []);
                collections[record.collection][record.document] = record.docData;
            }
        }

        var payload = new Dictionary<string, Dictionary<string, object>>();
        if (root.Count > 0)
        {
            if (!syncDataVerUploaded) root["data_ver"] = $"{SyncDataVersion}";
            payload["root"] = root;
        }

        foreach (var (name, documents) in collections) payload[name] = documents;
        return payload.Count > 0 ? StaticTools_parse.ClassToStr(payload) : "";
    }

    void OnSyncImmediate(object? args) => syncImmediateFlag = true;

    /// <summary>
    /// The last upload, as the window closes: what changed since the last one, once an upload under way is answered.
    /// The close waits for it only a moment, and the records it does not see arrive go up at the next start.
    /// </summary>
    async Task UploadAtClose()
    {
        if (!IsWorking) return;
        StopSync();
        await Wait.Until(() => uploadsUnanswered == 0);
        if (PlayerData.GetSyncData(isAll: false) is { Count: > 0 } records) await Upload(records, force: false, isOverwrite: false, CancellationToken.None);
    }

    async Task AutoSyncTask(bool fullSync, bool forceSync, CancellationToken cancel)
    {
        this.Log($"DataSyncManager.AutoSyncTask full({fullSync}) force({forceSync})");
        var isOverwrite = fullSync && forceSync;
        var lastSyncTime = float.MinValue;
        while (true)
        {
            if (syncImmediateFlag || FrameTime.Now - lastSyncTime >= AutoSyncInterval)
            {
                // Only a save flags a record, and the next one may be further off than this pass.
                if (syncImmediateFlag) AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
                syncImmediateFlag = false;
                var records = PlayerData.GetSyncData(fullSync);
                fullSync = false;
                if (records is { Count: > 0 } && await Upload(records, forceSync, isOverwrite, cancel)) forceSync = false;
                lastSyncTime = FrameTime.Now;
            }

            var nextCheck = FrameTime.Now + FetchSyncDataInterval;
            await Wait.Until(() => syncImmediateFlag || FrameTime.Now >= nextCheck, cancel);
        }
    }

    /// <summary>Answers whether the server took the records. The answer is handled even if the loop was stopped meanwhile.</summary>
    async Task<bool> Upload(List<NetSyncData> records, bool force, bool isOverwrite, CancellationToken cancel)
    {
        var version = LocalDataInfo.version;
        var (isDone, success) = (false, false);

        // A full upload also holds unflagged records. If the game quits before the answer, the next run must send them.
        PlayerData.SyncDataFinish(records.ConvertAll(record => record.field), success: false);
        ChangeSyncStatus(DataSyncStatus.Syncing);
        Report(Login_Action.save, result: LocalDataInfo.ToString());
        uploadsUnanswered++;
        NetHelper.UploadUserData(UserId, version, GenerateGameDataStr(records), force, (copy, code) =>
        {
            uploadsUnanswered--;
            (isDone, success) = (true, copy is not null && code == NetSyncCode_NoError);
            if (copy is null) OnUploadUnanswered(code, version, isOverwrite);
            else OnUploadAnswered(copy, code, isOverwrite);

            SettleFlags(records, success);
            if (success) AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
            if (code == NetSyncCode_ErrorDataIncompatible || (copy is not null && code == NetSyncCode_ErrorVersionOld)) StopSync();
        });

        await Wait.Until(() => isDone, cancel);
        return success;
    }

    void OnUploadAnswered(NetData_UserRemoteData copy, int code, bool isOverwrite)
    {
        TakeRemoteInfo(copy);
        if (code != NetSyncCode_NoError) this.Log($"DataSyncManager.AutoSyncTask: UploadUserData Failed errorCode={code}");
        switch (code)
        {
            case NetSyncCode_NoError:
                SyncDataFinish(RemoteDataInfo);
                syncDataVerUploaded = true;
                ChangeSyncStatus(DataSyncStatus.Finish);
                Report(Login_Action.save_succeed, result: RemoteDataInfo.ToString());
                if (isOverwrite) GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Upload_Finish_, RemoteDataInfo);
                break;
            case NetSyncCode_ErrorVersionOld:
                OnDataConflict();
                break;
            case NetSyncCode_ErrorDataIncompatible:
                RemoteDataInfo.timestamp = 0;
                GiveUpAsIncompatible();
                break;
            default:
                Report(Login_Action.save_failed, code);
                break;
        }
    }

    void OnUploadUnanswered(int code, int version, bool isOverwrite)
    {
        if (code == NetSyncCode_ErrorDataIncompatible)
        {
            RemoteDataInfo.timestamp = 0;
            GiveUpAsIncompatible();
        }
        else
        {
            if (isOverwrite) GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Error_, DataSyncSource.Local);
            ChangeSyncStatus(DataSyncStatus.Finish);
        }

        Report(Login_Action.save_failed, code, $"{version}");
    }

    /// <summary>A record that changed while it was on its way is not in the cloud yet, so it stays flagged like a failed one.</summary>
    static void SettleFlags(List<NetSyncData> sent, bool success)
    {
        var current = PlayerData.GetSyncData(isAll: true) ?? [];
        var arrived = sent.ToLookup(record => success && current.Exists(now => now.field == record.field && now.jsonStr == record.jsonStr), record => record.field);
        PlayerData.SyncDataFinish([.. arrived[true]], success: true);
        PlayerData.SyncDataFinish([.. arrived[false]], success: false);
    }
}
