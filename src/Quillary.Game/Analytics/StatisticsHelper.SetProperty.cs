/*
 * Sets lasting properties of the user, as opposed to events. A single property goes through Set;
 * those that belong together are gathered in _SendDic and sent by SendProperties in one call.
 * _SendDic is the map that events use too, so it has to be cleared before it is filled, and such
 * calls must not overlap with an event being sent.
 */
using Quillary.Game.Meta.Options;
using Quillary.Game.Publisher;
using SettingType = Quillary.Game.Events.GameEventArgs.SettingValueChangedArgs.SettingType;

namespace Quillary.Game.Analytics;

public static partial class StatisticsHelper
{
    /// <summary>The user properties. Every value travels as text.</summary>
    public static class SetProperty
    {
        /// <summary>
        /// Each item has a property of its own: id 7 with a count of 3 sets "u_item_7" to 3.
        /// </summary>
        public static void ItemCount(int id, int count) => Set($"u_item_{id}", count);

        /// <summary>
        /// The one property that is also passed to the analytics channel.
        /// </summary>
        public static void UserGroupId(int groupId) => Set("u_group_number", groupId, alsoToAnalyticsChannel: true);

        public static void TotalSessionTime(float total) => Set("u_total_session_time", total);

        public static void TotalLevelCount(int count) => Set("u_level_finish_num", count);

        public static void RemoveAdsStatus(bool on) => Set("u_status_remove_ads", InEffect(on));

        public static void SettingValueChange(SettingType settingType)
        {
            // Removes what the last event or property group left behind, which would otherwise be
            // sent as user properties.
            _SendDic.Clear();
            // The switches are read back from UIConfigHelper, so a new setting must be stored
            // before this is called.
            AddSwitch(SettingType.bgm, "u_status_music", UIConfigHelper.GetBGMSwitch());
            AddSwitch(SettingType.sound, "u_status_sound_effect", UIConfigHelper.GetSoundSwitch());
            AddSwitch(SettingType.vibrate, "u_status_vibration", UIConfigHelper.GetVibrateSwitch());
            SendProperties();

            // With SettingType.bgm only the music entry is added; with SettingType.all each of the
            // three calls adds its own.
            void AddSwitch(SettingType type, string property, bool on)
            {
                if (settingType == type || settingType == SettingType.all) _SendDic[property] = OnOff(on);
            }
        }

        /// <summary>
        /// The fields are copied as they are, without the null check that __Send makes for events.
        /// </summary>
        public static void AdjustAttribution(SDKManager.AdjustAttributionData attribution)
        {
            _SendDic.Clear();
            _SendDic["u_install_trackerToken"] = attribution.trackerToken;
            _SendDic["u_install_trackerName"] = attribution.trackerName;
            _SendDic["u_install_network"] = attribution.network;
            _SendDic["u_install_campaign"] = attribution.campaign;
            _SendDic["u_install_adgroup"] = attribution.adgroup;
            _SendDic["u_install_creative"] = attribution.creative;
            _SendDic["u_install_clickLabel"] = attribution.clickLabel;
            _SendDic["u_install_adid"] = attribution.adid;
            _SendDic["u_install_costType"] = attribution.costType;
            _SendDic["u_install_costAmount"] = attribution.costAmount;
            _SendDic["u_install_costCurrency"] = attribution.costCurrency;
            _SendDic["u_fb_install_referrer"] = attribution.fbInstallReferrer;
            SendProperties();
        }

        public static void NotificationStatus(bool isPermission) => Set("u_notification_status", OnOff(isPermission));

        /// <summary>The positions of the installed apps in the list, counted from 1 and run together; "0" for none.</summary>
        public static void AppInstalled(IEnumerable<SDKBase.AppIdentifierInfo> packageList)
        {
            // Index counts from 0, hence the 1 added. With the first and third apps installed the
            // text is "13". The positions have meaning only by the order of the list, so moving an
            // app changes what is reported.
            var positions = packageList.Index().Where(app => SDKManager.Instance.IsInstallApp(app.Item.bundleId)).Select(app => app.Index + 1);
            // With no app installed Concat gives an empty text, which IfNotEmpty turns into null
            // and so into "0".
            Set("u_preference_list", IfNotEmpty(string.Concat(positions)) ?? "0");
        }

        public static void AccountDeleted() => Set("u_deleted_account", "deleted");

        public static void DeviceLevel(int level) => Set("u_device_level", level);

        public static void AdTrackingStatus() => Set("u_ad_tracking_status", SDKManager.Instance.GetIDFATrackingAuthorization());

        public static void TrackingLoginStatus(LoginAccountType loginAccountType)
        {
            // A type without a word sets nothing, so the earlier value stays. Unknown does have
            // one, "none".
            if (SignInText(loginAccountType) is { } text) Set("u_status_sign_in", text);
        }

        public static void UseGameConfig(bool overwrite) => Set("u_gameconfig", overwrite ? "overwrite" : "default");

        static string OnOff(bool on) => on ? "on" : "off";

        /// <summary>
        /// Without an SDK instance the value is dropped, not kept for later.
        /// </summary>
        static void Set(string key, object value, bool alsoToAnalyticsChannel = false) =>
            Sdk?.SendProperty(key, value, SDKPropertyType.SetUserProperty, alsoToAnalyticsChannel);

        /// <summary>
        /// Sends whatever _SendDic holds, so the caller must have cleared and filled it just
        /// before.
        /// </summary>
        static void SendProperties() => Sdk?.SendProperty(_SendDic, SDKPropertyType.SetUserProperty, toAnalyticsChannel: false);
    }
}
