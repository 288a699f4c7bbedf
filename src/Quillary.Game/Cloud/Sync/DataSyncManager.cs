/*
 * Queries the server's copy once the local data is loaded and a player is logged in, or after a
 * later login, provided the feature is open. The answer leads to the upload loop or to a download,
 * and a download that succeeds ends in StartSync. Failures worth another try return to the query
 * through QueryAgainLater. The decisions compare LocalDataInfo, which is saved, with
 * RemoteDataInfo, which the server last reported, and SyncStatus keeps a second query from running
 * beside the first.
 */
using Quillary.Framework.Async;
using Quillary.Game.Cloud.Account;
using Quillary.Game.Cloud.Answers;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Cloud.SyncCodes;

namespace Quillary.Game.Cloud.Sync;

/// <summary>
/// Keeps a copy of the player's records on the game server. When the copy has moved on without this
/// installation, the side with more levels finished wins; after that, changed records are uploaded as they come.
/// </summary>
public sealed partial class DataSyncManager : PlayerRecord<DataSyncManager, NetSyncSaveData>
{
    const int LongestRetryMinutes = 5;

    int querySyncInfoRetryCount;

    /// <summary>A download failed, so every failure of the query that leads back to it is retried.</summary>
    bool isDownloadOwed;

    public override string SaveName => "NetSync";

    public override bool IsNetSync => false;

    public DataSyncStatus SyncStatus { get; private set; }

    /// <summary>The cloud copy as the server last described it.</summary>
    public NetSyncInfo RemoteDataInfo { get; private set; } = new();

    /// <summary>
    /// The state of the cloud copy that this installation last matched, not a count of local
    /// changes. SyncDataFinish sets it after a successful upload or a download.
    /// </summary>
    public NetSyncInfo LocalDataInfo => m_saveData.info;

    static PlayerDataProxy PlayerData => DataManager.Instance.GetData<PlayerDataProxy>()!;

    static string? UserId => AccountManager.Service?.zrid;

    public void QuerySyncInfo()
    {
        if (SyncStatus == DataSyncStatus.Query) return;
        ChangeSyncStatus(DataSyncStatus.Query);
        NetHelper.RequestUserRemoteData(UserId, query: true, (copy, code) =>
        {
            // This has to come before the handlers, which may set a lasting status such as
            // Incompatible that it would otherwise wipe out. A later retry also needs None to get
            // through QueryIfIdle.
            ChangeSyncStatus(DataSyncStatus.None);
            if (copy is null) OnQueryFailed(code);
            else OnQueryAnswered(copy);
            this.Log($"DataSyncManager.QuerySyncInfo: code={code} localVer:{LocalDataInfo.version} {RemoteDataInfo}");
        });
    }

    /// <summary>
    /// Reached from a query and from an upload refused as too old. In the second case the upload's
    /// callback stops the loop afterwards, so that StartSync can begin anew once the download is
    /// in.
    /// </summary>
    public void OnDataConflict()
    {
        ChangeSyncStatus(DataSyncStatus.Conflict);
        FetchSyncRemoteData(() => this.Log("DataSyncManager.OnDataConflict: the cloud copy arrived"));
        Report(Login_Action.data_conflict, result: $"{LocalDataInfo} / {RemoteDataInfo}");
    }

    /// <summary>Downloads the whole copy and takes it over if it is further on; otherwise the local records replace it.</summary>
    public void FetchSyncRemoteData(Action? onFetchDataCallback)
    {
        ChangeSyncStatus(DataSyncStatus.Syncing);
        NetHelper.RequestUserRemoteData(UserId, query: false, (copy, code) =>
        {
            // A copy without game data counts as a failed download, even if the code is 0.
            if (copy?.gameData is null)
            {
                OnDownloadFailed(code);
                return;
            }

            // Runs before the records are applied, so the callback still sees the local ones.
            onFetchDataCallback?.Invoke();
            OnDownloaded(copy);
        });
    }

    public void DeleteRemoteData(Action<bool>? callback)
    {
        // The loop must not upload a new copy behind the deletion. It stays stopped even if the
        // deletion fails.
        StopSync();
        NetHelper.DeleteUserData(UserId, code =>
        {
            var deleted = code == DeleteAccountCode_Success;
            callback?.Invoke(deleted);
            this.Log($"DataSyncManager.DeleteRemoteData {deleted} code={code}");
        });
    }

    protected override void OnInitData()
    {
        // The names are kept in the save data, so they outlast a quit before the download. This
        // record's own name is left out, and a name already noted is not added again.
        foreach (var name in PlayerData.RemadeRecords.Where(name => name != SaveName && !RecordsToFetch.Contains(name)))
        {
            (m_saveData.recordsToFetch ??= []).Add(name);
            IsDirty = true;
        }

        InitRemoteDataInfo();
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, OnDataFinished);
    }

    static void Report(Login_Action action, int? errorCode = null, string? result = null) =>
        Send_Save_Data(action, Login_Scene.page_other, AccountManager.Instance.AccountType, errorCode, result);

    void OnDataFinished(object? args)
    {
        var isOpen = SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.DataSync);
        var isLoggedIn = AccountManager.Instance.IsSDKLogin();
        if (isOpen)
        {
            // Without a login nothing is queried yet; the login event registered below does it
            // later.
            if (isLoggedIn) QuerySyncInfo();
            GameEventManager.RegistEvent<LoginAccountType>(GameEventType.Account_Login_Success_, OnAccountLoginSuccess);
            GameEventManager.RegistEvent(GameEventType.Account_Logout_, OnAccountLogout);
            GameEventManager.RegistEvent(GameEventType.Account_Data_Sync_Immediate, OnSyncImmediate);
            GameEventManager.RegistEvent(GameEventType.LevelSuccess, OnSyncImmediate);
            DataSaver.Instance.WaitAtClose(UploadAtClose);
        }

        this.Log($"DataSyncManager.OnDataFinished Open:{isOpen} Login:{isLoggedIn}");
    }

    void OnAccountLoginSuccess(LoginAccountType account)
    {
        QueryIfIdle();
        this.Log($"DataSyncManager.OnAccountLoginSuccess {account} merge={AccountManager.Instance.prevAccountIsUnBinded}");
    }

    void OnAccountLogout(object? args)
    {
        StopSync();
        InitRemoteDataInfo();
        ClearSyncData();
    }

    void QueryIfIdle()
    {
        // Login and delayed retries both come through here, so a retry that falls due while the
        // loop runs or another status holds does nothing.
        if (!IsWorking && SyncStatus == DataSyncStatus.None) QuerySyncInfo();
    }

    void QueryAgainLater()
    {
        querySyncInfoRetryCount++;
        // The wait grows by a minute with each retry and stops at five: 60 seconds, then 120, and
        // 300 from the fifth on.
        AsyncHelper.WaitForSeconds(Math.Min(LongestRetryMinutes, querySyncInfoRetryCount) * 60, QueryIfIdle);
    }

    void OnQueryAnswered(NetData_UserRemoteData copy)
    {
        TakeRemoteInfo(copy);
        // With local and remote both at 7 and no record owed, the upload loop starts; with one
        // owed, the copy is downloaded. Local 0 against remote 3 downloads without a conflict, as
        // nothing was matched before. Local 5 against remote 7 is a conflict.
        if (LocalDataInfo.version >= RemoteDataInfo.version && RecordsToFetch.Count == 0) StartSync(startFullSync: false, startForce: false);
        else if (LocalDataInfo.version < 1 || LocalDataInfo.version >= RemoteDataInfo.version) FetchSyncRemoteData(null);
        else OnDataConflict();
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Query);
    }

    void OnQueryFailed(int code)
    {
        if (code == NetSyncCode_NewUser)
        {
            // There is no copy to fetch owed records from, so the local ones stand and all go up.
            ForgetRecordsToFetch();
            StartSync(startFullSync: true, startForce: false);
        }
        else if (code == NetSyncCode_ErrorDataIncompatible) GiveUpAsIncompatible();
        else if (isDownloadOwed || code is (int)NetLoadResponseType.NoNetwork or (int)NetLoadResponseType.Timeout) QueryAgainLater();
    }

    void OnDownloaded(NetData_UserRemoteData copy)
    {
        isDownloadOwed = false;
        TakeRemoteInfo(copy);
        // The copy's version is taken over even if the local records win. With local 5 and a copy
        // at 7, the full upload that follows then goes out as version 7 and not as the outdated 5.
        SyncDataFinish(RemoteDataInfo);

        var applied = PlayerData.ApplySyncData(copy.gameData, RecordsToFetch);
        // When the local records stay, only the owed ones are still taken from the copy. The list
        // may be forgotten only after both calls have read it.
        var mended = !applied && RecordsToFetch.Count > 0 && PlayerData.ApplySyncRecords(copy.gameData, RecordsToFetch);
        ForgetRecordsToFetch();
        if (applied || mended)
        {
            GameEventManager.SendEvent(GameEventType.Account_Player_Data_Changed);
            AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        }

        Report(applied ? Login_Action.keep_cloud_data : Login_Action.keep_local_data, result: RemoteDataInfo.ToString());
        ChangeSyncStatus(DataSyncStatus.Finish);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Fetch_Finish_, RemoteDataInfo);
        // If the copy was not taken over, every local record goes up to replace it; otherwise only
        // later changes do.
        StartSync(startFullSync: !applied, startForce: false);
    }

    void OnDownloadFailed(int code)
    {
        this.Log("DataSyncManager.FetchSyncRemoteData: gameData is null");
        if (code == NetSyncCode_ErrorDataIncompatible)
        {
            ChangeSyncStatus(DataSyncStatus.Incompatible);
            return;
        }

        isDownloadOwed = true;
        // The status has to be None by the time the retry falls due, or QueryIfIdle would ignore
        // it.
        ChangeSyncStatus(DataSyncStatus.None);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Error_, DataSyncSource.Remote);
        QueryAgainLater();
    }

    IReadOnlyList<string> RecordsToFetch => m_saveData.recordsToFetch ?? [];

    /// <summary>Whether the record had to start afresh and waits for the cloud's copy of it.</summary>
    public bool IsOwed(string name) => RecordsToFetch.Contains(name);

    void ForgetRecordsToFetch()
    {
        if (m_saveData.recordsToFetch is null) return;
        m_saveData.recordsToFetch = null;
        IsDirty = true;
    }

    void GiveUpAsIncompatible()
    {
        ClearSyncData();
        // Any status but None keeps QueryIfIdle from querying again.
        ChangeSyncStatus(DataSyncStatus.Incompatible);
    }

    void ChangeSyncStatus(DataSyncStatus status)
    {
        // Set before the event, so listeners that read SyncStatus find the new value.
        SyncStatus = status;
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Status, status);
        this.Log($"DataSyncManager.ChangeSyncStatus {status}");
    }

    void InitRemoteDataInfo() => RemoteDataInfo = new NetSyncInfo();

    void TakeRemoteInfo(NetData_UserRemoteData copy) =>
        RemoteDataInfo = new NetSyncInfo { version = copy.version, timestamp = copy.timestamp, device = copy.device ?? "" };

    void SyncDataFinish(NetSyncInfo remoteInfo)
    {
        // A separate object, because a refused upload sets RemoteDataInfo.timestamp to 0, which
        // must not reach the saved info.
        m_saveData.info = new NetSyncInfo { version = remoteInfo.version, timestamp = remoteInfo.timestamp, device = remoteInfo.device };
        IsDirty = true;
    }

    void ClearSyncData()
    {
        m_saveData.ClearData();
        IsDirty = true;
        PlayerData.ClearNetDirty();
    }
}
