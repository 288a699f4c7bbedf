/*
 * Fetches the player's A/B group, the game configuration and the table overrides.
 * RequestGameConfig sends the stored group id, so the group should be requested and stored before
 * it. Its one answer feeds several receivers: the package loader, the caller, the listeners of the
 * group event and GameEnv.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Game.Cloud.Answers;
using static Quillary.Game.Cloud.NetConfigDataJsonParser;

namespace Quillary.Game.Cloud;

// The methods that configure the game at its start.
public static partial class NetHelper
{
    /// <summary>Answers -1 for the group unless the result is a success.</summary>
    public static void RequestGroupId(Action<NetLoadResponseType, int>? onFinish)
    {
        LoadNetConfigData("group", MethodVersion, SignedForm([]), LoadPriority.Immediate2, NetLoadTimeoutInfo.FromStartTime(3), checkCool: false, retry: false, answer =>
        {
            var group = GetKeyIntValue(answer.jsonData, "groupId", -1);
            // A success without a readable groupId is turned into GameDataError, so a caller that
            // sees Success never gets -1.
            var isEmpty = answer.resultType == NetLoadResponseType.Success && group == -1;
            onFinish?.Invoke(isEmpty ? NetLoadResponseType.GameDataError : answer.resultType, group);
        });
    }

    /// <summary>Answers the package list. Also takes in the CDN address, the A/B values and the version gate.</summary>
    public static void RequestGameConfig(Action<NetLoadResponseType, List<PkgConfig>?>? onFinish)
    {
        Call("config", [("group_id", GlobalData.UserGroupId)], checkCool: true, onFinish: answer =>
        {
            if (answer.jsonData is not { } payload)
            {
                onFinish?.Invoke(answer.resultType, null);
                return;
            }

            if (GetKeyStrValue(payload, "cdnurl", null) is { Length: > 0 } cdnUrl)
            {
                // Set before the packages are handed on, so the handler already finds the new
                // address.
                PkgGameLoader.CdnUrl = cdnUrl;
                Log.Info("The CDN is at " + cdnUrl);
            }

            var packages = ParseToPackageConfigs(payload);
            // An unusable package list arrives as null together with a success, so the handler
            // must check both. It runs before the group event and the version update, and can't
            // rely on either yet.
            onFinish?.Invoke(answer.resultType, packages);
            if (ParseToGroupConfig(payload) is { } group) GameEventManager.SendEvent(GameEventType.GroupConfig_DownLoadFinished, group.globalConfig);
            if (ParseToVersionConfig(payload) is { } versions) GameEnv.Update(versions);
        });
    }

    public static void RequestRemoteTableConfig(int version, Action<NetLoadResponseType, NetData_RemoteTableConfig?>? onFinish) =>
        Call("remoteConfig", [("data_ver", version)], answer => onFinish?.Invoke(answer.resultType, ReadRecord<NetData_RemoteTableConfig>(answer)), checkCool: true);
}
