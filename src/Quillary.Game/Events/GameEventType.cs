/*
 * Numbers the events that GameEventManager sends and registers handlers for. The type in Carries
 * must agree with both sides: the object given to SendEvent and the TArgs of a typed handler. A
 * trailing underscore is no sign of an argument: LevelFail carries one without it, and
 * Sdk_GetShotCut_ has the underscore but carries nothing. The numbers run from 0 to 96 without a
 * gap, so the next event takes 97.
 */
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Home.Pager;

namespace Quillary.Game.Events;

/// <summary>
/// The events of the game bus. <see cref="CarriesAttribute"/> names what an event carries, mostly a record of
/// <see cref="GameEventArgs"/>; an event without one carries nothing.
/// </summary>
public enum GameEventType
{
    [Carries(typeof(GameEventArgs.PlayerClickNavigate))]
    PlayerClickFixedNavigate_ = 0,
    /// <summary>
    /// With no Carries above it, this is sent without values and taken by a plain EventHandler, not
    /// by a typed Action.
    /// </summary>
    Data_GroupId = 1,
    Data_RemoteGameConfig_Ready = 2,
    [Carries(typeof(List<string>))]
    Data_GameConfig_Update_ = 3,
    Data_AdjustAttribution_Get = 4,
    [Carries(typeof(LoginAccountType))]
    Account_Login_Success_ = 5,
    [Carries(typeof(LoginAccountType))]
    Account_Login_Failed_ = 6,
    Account_Login_Expired = 7,
    [Carries(typeof(bool))]
    Account_Logout_ = 8,
    [Carries(typeof(DataSyncStatus))]
    Account_Data_Sync_Status = 9,
    Account_Data_Sync_Query = 10,
    /// <summary>
    /// Fetch and upload share NetSyncInfo. A typed handler receives only the argument and not the
    /// event type, so one method registered for both cannot tell from the call which of them has
    /// finished.
    /// </summary>
    [Carries(typeof(NetSyncInfo))]
    Account_Data_Sync_Fetch_Finish_ = 11,
    [Carries(typeof(NetSyncInfo))]
    Account_Data_Sync_Upload_Finish_ = 12,
    [Carries(typeof(DataSyncSource))]
    Account_Data_Sync_Error_ = 13,
    Account_Data_Sync_Immediate = 14,
    Account_Player_Data_Changed = 15,
    UI_AlertWindowBtnClicked = 16,
    UI_AlertWindowPetStateChanged = 17,
    Sdk_GetShotCut_ = 18,
    TaskCtrl_LoadProcess_Normal = 19,
    CounterDataChanged = 20,
    [Carries(typeof(GameEventArgs.DailyTaskDataChangedArgs))]
    DailyTaskDataChanged_ = 21,
    [Carries(typeof(GameEventArgs.AchievementDataChangedArgs))]
    AchievementDataChanged_ = 22,
    [Carries(typeof(MenuChangeParameters))]
    MenuWindowChanged = 23,
    /// <summary>
    /// The argument travels as an object, so the sender must pass a real float. A literal 1 would
    /// be boxed as an int and not match, while 1f does.
    /// </summary>
    [Carries(typeof(float))]
    MenuWindowSRValueChanged = 24,
    [Carries(typeof(GameEventArgs.SettingValueChangedArgs))]
    Data_SettingValueChanged_ = 25,
    [Carries(typeof(GameEventArgs.UserInfoChangedArgs))]
    Data_UserInfoChanged_ = 26,
    [Carries(typeof(GameEventArgs.SystemOpen_Changed_))]
    SystemOpen_Changed_ = 27,
    Data_StroeDataChanged_ = 28,
    [Carries(typeof(GameEventArgs.PigBankDataChangedArgs))]
    Data_PicBankDataChanged_ = 29,
    [Carries(typeof(GameEventArgs.AdVideoUIStatusChangedArgs))]
    UI_TotalAdVideoUIStatusChanged_ = 30,
    [Carries(typeof(GameEventArgs.UI_PlayerClickDisplayPackage_))]
    UI_PlayerClickDisplayPackage_ = 31,
    [Carries(typeof(GameEventArgs.Data_RedDotChanged_))]
    Data_RedDotChanged_ = 32,
    [Carries(typeof(GameEventArgs.BattlePassDataChangedArgs))]
    BattlePassDataChanged_ = 33,
    Data_RankUpdate = 34,
    [Carries(typeof(GameEventArgs.LuckySpinDataChangedArgs))]
    LuckySpinDataChanged_ = 35,
    LevelEnter = 36,
    LevelReady = 37,
    LevelReadyToShow = 38,
    LevelStartShow = 39,
    LevelPause = 40,
    /// <summary>
    /// Optional because an ordinary win comes without arguments. LevelMainMovedArgs.IsWin(null) is
    /// true, while IsWin(LevelMainMovedArgs.Instance) is false, so a handler that counts wins must
    /// ask it first.
    /// </summary>
    [Carries(typeof(GameEventArgs.LevelMainMovedArgs), Optional = true)]
    LevelMainSuccess = 41,
    /// <summary>
    /// Unlike LevelMainSuccess, this needs its record, which gives the id of the level that was
    /// won.
    /// </summary>
    [Carries(typeof(GameEventArgs.GameLevelSuccessArgs))]
    LevelSuccess = 42,
    [Carries(typeof(GameEventArgs.LevelFailArgs))]
    LevelFail = 43,
    PlayerFail = 44,
    [Carries(typeof(GameEventArgs.LevelExitArgs))]
    LevelExit = 45,
    [Carries(typeof(GameEventArgs.GameLevelStateChangeArgs))]
    LevelStateChange = 46,
    LevelTimeChange = 47,
    ContainerEnterIdle = 48,
    [Carries(typeof(GameEventArgs.LevelRemoveItemsArgs))]
    LevelRemoveItems = 49,
    [Carries(typeof(GameEventArgs.LevelRemoveItemsAndGroupChangedArgs))]
    LevelRemoveItemsAndGroupChanged = 50,
    [Carries(typeof(GameEventArgs.LevelComboInfoUpdateArgs))]
    LevelComboInfoUpdate = 51,
    PlayerSelectItem = 52,
    PlayerClickTools = 53,
    PlayerFinishOneAction = 54,
    [Carries(typeof(GameEventArgs.GameLevelUseSkillArgs))]
    PlayerUseSkill = 55,
    PlayerRemoveItem = 56,
    CheckGameCond = 57,
    [Carries(typeof(GameEventArgs.LevelColorWarCharacterHpChangedArgs))]
    LevelColorWarCharacterHpChanged = 58,
    /// <summary>
    /// Create and reset carry the same record, which holds just the activity's id. A listener that
    /// treats them differently needs a separate handler for each.
    /// </summary>
    [Carries(typeof(GameEventArgs.ActivityInfoArgs))]
    ActivityCreate = 59,
    [Carries(typeof(GameEventArgs.ActivityInfoArgs))]
    ActivityReset = 60,
    [Carries(typeof(GameEventArgs.ActivityStateChangeArgs))]
    ActivityStateChange = 61,
    [Carries(typeof(GameEventArgs.ActivityPlayerStateChangeArgs))]
    ActivityPlayerStateChange = 62,
    [Carries(typeof(GameEventArgs.ActivityPurchase_))]
    ActivityPurchase_ = 63,
    ActivityOrderDataChanged = 64,
    UI_MenuWindow_BeforeShow = 65,
    [Carries(typeof(GameEventArgs.Item_SyncSingleShowProxy_))]
    Item_SyncSingleShowProxy_ = 66,
    Item_SyncShowProxy = 67,
    [Carries(typeof(GameEventArgs.Item_ShowProxyChanged_))]
    Item_ShowProxyChanged_ = 68,
    /// <summary>
    /// One event can report several items: the record has a single reason and a list of changes, so
    /// a handler must go through changeList to find the item it follows.
    /// </summary>
    [Carries(typeof(GameEventArgs.Item_CountChanged_))]
    Item_CountChanged_ = 69,
    [Carries(typeof(GameEventArgs.Data_RequestOpenRewardWindow_))]
    Data_RequestOpenRewardWindow_ = 70,
    [Carries(typeof(Dictionary<string, string>))]
    GroupConfig_DownLoadFinished = 71,
    Data_RefreshNetGlobalConfig = 72,
    /// <summary>
    /// GuideData listens to this to show its combo hint, so sending it can open a guide window the
    /// first time.
    /// </summary>
    UI_OnWindow_LevelStartShow = 73,
    UI_OnWindowOpen_Reward = 74,
    UI_OnWindowClose_Reward = 75,
    /// <summary>
    /// The bare int is boxed on its way, so the handler must be an Action&lt;int&gt;; another
    /// number type such as long would not match.
    /// </summary>
    [Carries(typeof(int))]
    Guide_Select_OuterItem_ = 76,
    Data_EndlessStateChanged = 77,
    Data_EndlessPurchaseSuccess = 78,
    CollectSystemDataChange = 79,
    LevelActivityOrderDataChange = 80,
    [Carries(typeof(GameEventArgs.RequestPurchaseProductArgs))]
    IAP_RequestPurchaseProduct_ = 81,
    [Carries(typeof(GameEventArgs.RecoverPurchaseItemArgs))]
    IAP_RecoverPurchaseItem_ = 82,
    /// <summary>
    /// ProductInfoReceivedArgs has no members, yet a typed handler must still name it. The event
    /// after this one carries the same type.
    /// </summary>
    [Carries(typeof(GameEventArgs.ProductInfoReceivedArgs))]
    IAP_ProductInfoReceived_ = 83,
    [Carries(typeof(GameEventArgs.ProductInfoReceivedArgs))]
    IAP_AfterProductInfoReceived_ = 84,
    /// <summary>
    /// Both VIP events carry a record with the last level and the new one, so a handler can compare
    /// them without keeping the old level itself.
    /// </summary>
    [Carries(typeof(GameEventArgs.VipLevelChangedArgs))]
    IAP_VipLevelChanged_ = 85,
    [Carries(typeof(GameEventArgs.VipLevelChangedArgs))]
    IAP_AfterVipLevelChanged_ = 86,
    IAP_AfterRemoveInnerAndBannerChanged = 87,
    [Carries(typeof(GameEventArgs.FinishQuerySubscribeArgs))]
    IAP_FinishQuerySubscribe_ = 88,
    [Carries(typeof(GameEventArgs.FinishQuerySubscribeArgs))]
    IAP_AfterFinishQuerySubscribe_ = 89,
    IAP_SetVipLevelEnd = 90,
    [Carries(typeof(GameEventArgs.PayStartArgs))]
    IAP_PayStart_ = 91,
    /// <summary>
    /// Not each finish has a start before it: when PayFinishArgs.isLate is set, a handler that
    /// pairs the two must not look for one.
    /// </summary>
    [Carries(typeof(GameEventArgs.PayFinishArgs))]
    IAP_PayFinish_ = 92,
    [Carries(typeof(GameEventArgs.WatchAd_GetItem_))]
    WatchAd_GetItem_ = 93,
    UseCoinFailed = 94,
    UI_IapPushPackageWindowShown = 95,
    UI_IapPushPackageWindowHide = 96,
}
