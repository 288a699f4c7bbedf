using Quillary.Framework.Net;
using Quillary.Game.Cloud.Answers;

namespace Quillary.Game.Cloud;

// The cloud-save methods. Their code is 0, the server's error code, or the number of a NetLoadResponseType.
public static partial class NetHelper
{
    /// <summary>Without a limit, one upload that is never answered would end the sync for the rest of the run.</summary>
    const int UploadLimitSeconds = 120;

    /// <summary>A query asks for the copy's version alone, without its records.</summary>
    public static void RequestUserRemoteData(string? zrid, bool query, Action<NetData_UserRemoteData?, int>? onFinish) =>
        Call("userInfo", [("zrid", zrid), ("data_type", query ? 0 : 1), ("data_ver", SyncCodes.SyncDataVersion)], answer => ReportCopy(answer, onFinish));

    public static void UploadUserData(string? zrid, int version, string gameData, bool force, Action<NetData_UserRemoteData?, int>? onFinish)
    {
        (string, object?)[] fields =
        [
            ("zrid", zrid), ("device", App.DeviceModel), ("version", version), ("force", force ? 1 : 0),
            ("game_data", gameData), ("data_ver", SyncCodes.SyncDataVersion),
        ];
        LoadNetConfigData("userStore", MethodVersion, SignedForm(fields), LoadPriority.Config, NetLoadTimeoutInfo.FromStartTime(UploadLimitSeconds),
            checkCool: false, retry: false, answer => ReportCopy(answer, onFinish));
    }

    /// <summary>Answers 0 only when the copy was deleted.</summary>
    public static void DeleteUserData(string? zrid, Action<int>? onFinish) => Call("userRemove", [("zrid", zrid)], answer => onFinish?.Invoke(answer switch
    {
        { resultType: not NetLoadResponseType.Success } => (int)answer.resultType,
        _ when NetConfigDataJsonParser.GetKeyIntValue(answer.jsonData, "result", 0) == 1 => SyncCodes.DeleteAccountCode_Success,
        { errorCode: SyncCodes.DeleteAccountCode_Success } => SyncCodes.DeleteAccountCode_Failed,
        _ => answer.errorCode,
    }));

    static void ReportCopy(NetDataLoadResponse answer, Action<NetData_UserRemoteData?, int>? onFinish)
    {
        var serverCode = answer.errorCode == NetLoadResponse.NoErrorCode ? SyncCodes.NetSyncCode_NoError : answer.errorCode;
        var code = answer.resultType is NetLoadResponseType.Success or NetLoadResponseType.JsonDataIsNull ? serverCode : (int)answer.resultType;
        onFinish?.Invoke(answer.jsonData is null ? null : NetConfigDataJsonParser.ParseToUserRemoteData(answer.jsonData), code);
    }
}
