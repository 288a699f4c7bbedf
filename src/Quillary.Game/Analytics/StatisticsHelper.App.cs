/*
 * Reports the life of the app outside the levels: launch and exit, tabs, settings, profile, rating
 * and sign-in, plus a snapshot of the player's state. The senders translate game types such as
 * NavigateType and LoginAccountType into the reported words, then go through Send, which refills
 * the shared _TempDic and adds the group and day counts. SignInText holds the words for account
 * types, which the user property for sign-in uses as well.
 */
using Quillary.Framework.Packages;
using Quillary.Game.Cloud.Account;
using Quillary.Game.Home;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.ScoreExchange;
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events of the app as a whole: launch, navigation, settings, profile and account.
public static partial class StatisticsHelper
{
    public static void Send_AppFirstLaunch(Action_AppFirstLaunch action) => Send("act_first_open", (e_action, action));

    /// <summary>
    /// The day's login counter is read when the event is sent, so it must be raised before this
    /// call to include the present launch. A duration of 0 is still sent.
    /// </summary>
    public static void Send_AppLaunch(Action_AppLaunch action, long duration = 0) => Send(
        "act_app_launch",
        (e_action, action),
        (e_status, DataHelper.GetCounterCount(CounterType.loginCount_day).ToString()),
        (e_duration, duration));

    /// <summary>
    /// Missing parts are treated differently: without an account the id goes as an empty text and
    /// without a task manager the count is 0, but without an exchange list luxury_chest is left
    /// out.
    /// </summary>
    public static void Send_Player_Snapshot() => Send(
        "player_snapshot_log",
        (account_id, AccountManager.Service?.zrid ?? ""),
        (item_num, ItemData.Instance.GetSnapshotInfo()),
        (daily_task, DailyTaskManager.InstanceNotAutoCreate?.GetGotStatusCount() ?? 0),
        (luxury_chest, ScoreExchangeManager.InstanceNotAutoCreate?.GetHaveExchangeList()?.Count),
        (e_level, LevelsWon),
        (status_remove_ads_product, InEffect(QevDataManager.Instance.HasBuyRemoveInnerAndBanner())),
        (status_sign_in, LoginType2TrackStr()),
        (game_package, PkgGameLoader.Instance.GetSnapshotInfo()));

    public static void Send_Exit_App(Action_Exit_App action) => Send("act_exit_app", (e_action, action));

    public static void Send_Act_Tab(Action_Act_Tab action, NavigateType navigateType) =>
        Send("act_tab", (e_action, action), (e_scenes, GetTabType(navigateType)));

    public static void Send_Profile(Action_Profile action, int avatarId = 0) =>
        Send("act_profile", (e_action, action), (e_avatar, IfPositive(avatarId)?.ToString()));

    /// <summary>
    /// Object_Setting.none must become null here, since __Send would otherwise report the word
    /// "none".
    /// </summary>
    public static void Send_SettingEvent(Action_Setting _action, Object_Setting _obj = Object_Setting.none, Scenes_Base _source = Scenes_Base.home) =>
        Send("page_setting", (e_action, _action), (e_object, When(_obj != Object_Setting.none, _obj)), (e_source, _source));

    public static void Send_Act_RateUs(Action_RateUs action, int starPoint = 0) =>
        Send("act_rate", (e_action, action), (e_number, IfPositive(starPoint)));

    public static void Send_Save_Data(
        Login_Action action, Login_Scene scene, LoginAccountType? accountType = null, int? errorCode = null, string? result = null)
    {
        // A null account type stays null and leaves e_source out; a type other than Facebook or
        // Apple comes out as google.
        Login_Source? source = accountType switch
        {
            null => null,
            LoginAccountType.Facebook => Login_Source.facebook,
            LoginAccountType.Apple => Login_Source.apple,
            _ => Login_Source.google,
        };
        // The source goes with the run of members from click_sign_in to sign_in_canceled, so this
        // test depends on their order in Login_Action. The error code goes under message, and only
        // for the two failures.
        Send(
            "act_save_data",
            (e_action, action),
            (e_scenes, scene),
            (e_source, When(action is >= Login_Action.click_sign_in and <= Login_Action.sign_in_canceled, source)),
            (message, When(action is Login_Action.save_failed or Login_Action.sign_in_failed, errorCode?.ToString())),
            (e_result, IfNotEmpty(result)));
    }

    /// <summary>
    /// A page without a case of its own counts as home. Achievement is reported as collection.
    /// </summary>
    public static Meun_TabType GetTabType(NavigateType navigateType) => navigateType switch
    {
        NavigateType.Shop => Meun_TabType.shop,
        NavigateType.Rank => Meun_TabType.rank,
        NavigateType.League => Meun_TabType.league,
        NavigateType.Achievement => Meun_TabType.collection,
        _ => Meun_TabType.home,
    };

    public static string LoginType2TrackStr() => SignInText(AccountManager.Instance.AccountType) ?? "none";

    /// <summary>
    /// Null means that there is no word for the type. LoginType2TrackStr then falls back to "none",
    /// while SetProperty.TrackingLoginStatus leaves the property as it was.
    /// </summary>
    static string? SignInText(LoginAccountType type) => type switch
    {
        LoginAccountType.Unknown => "none",
        LoginAccountType.Device => "device",
        LoginAccountType.Facebook => "facebook",
        LoginAccountType.Google => "google",
        LoginAccountType.Apple => "apple",
        _ => null,
    };
}
