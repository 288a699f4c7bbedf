/*
 * Reports the launch and the player's properties, marks the launcher as finished and moves on, all
 * within one call. The install's attribution takes a path of its own: OnEnter asks the SDK for it,
 * and OnAttribution completes it from the referrer where needed, then reports and saves it. The
 * launch does not wait for that answer.
 */
using System.Text.Json.Nodes;
using Quillary.Game.Cloud;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Publisher;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Reports the finished launch, the player's state and, once for each installation, where the install came from.</summary>
public sealed class Procedure_SendStatistics : ProcedureBase
{
    const string KeyHasSendAdjustAttribution = "_HasSendAdjustAttribution_";

    public override void OnEnter()
    {
        base.OnEnter();
        Send_AppLaunch(Action_AppLaunch.launch_success);
        Send_Player_Snapshot();
        SetProperty.UserGroupId(GlobalData.UserGroupId);
        SetProperty.TotalLevelCount(UserData.Instance.GetCurTotalLevelNum());
        SetProperty.RemoveAdsStatus(QevDataManager.Instance.HasBuyRemoveInnerAndBanner());
        if (UserRecordCtrl.isNewUser) ItemData.Instance.SendStatisticsAllItemCount();
        SetProperty.SettingValueChange(GameEventArgs.SettingValueChangedArgs.SettingType.all);
        SetProperty.DeviceLevel(StaticTool.GetDeviceLevel());
        // The key is set only in the callback, so a launch that gets no answer leaves the next one
        // to ask again.
        if (!GamePrefs.GetBool(KeyHasSendAdjustAttribution)) SDKManager.Instance.GetAdjustAttribution(OnAttribution);

        GameLauncher_HotFix.IsFinished = true;
        ChangeToNextState();
    }

    static void OnAttribution(SDKManager.AdjustAttributionData answer)
    {
        GamePrefs.SetBool(KeyHasSendAdjustAttribution, true);
        // Comes before the answer is reported and saved, so that names found in the referrer count
        // for both. Called on the constant, the comparison is simply false for a null network.
        if ("Unattributed".Equals(answer.network, StringComparison.OrdinalIgnoreCase)) TakeFromReferrer(answer);

        SetProperty.AdjustAttribution(answer);
        UserData.Instance.SetAdjustAttribution(new UserAdjustAttribution
        {
            InstallCampaign = answer.campaign,
            InstallNetwork = answer.network,
            InstallCreative = answer.creative,
        });
        Log.Info("Procedure_SendStatistics.CheckToSendAdjustAttribution");
    }

    static void TakeFromReferrer(SDKManager.AdjustAttributionData answer)
    {
        // Anything but a JSON object leaves the answer as it came.
        if (StaticTools_parse.StrToJsonData(answer.fbInstallReferrer) is not JsonObject referrer) return;
        // Each name falls back on its own: a referrer that holds only a campaign changes the
        // campaign and keeps the network and creative.
        answer.creative = referrer["fb_install_referrer_adgroup_name"].AsString() ?? answer.creative;
        answer.campaign = referrer["fb_install_referrer_campaign_group_name"].AsString() ?? answer.campaign;
        answer.network = referrer["fb_install_referrer_publisher_platform"].AsString() ?? answer.network;
    }
}
