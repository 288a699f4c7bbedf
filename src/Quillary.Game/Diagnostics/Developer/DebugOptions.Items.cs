/*
 * Lets a developer grant items, open purchase windows, play advertisements, and edit the install
 * attribution, the collection event and the level's tools. Getters reach game state without
 * creating it and fall back to empty text or 0, so the panel can be drawn before the save is
 * loaded. Edits to the collection record go through ChangeCollectRecord, which changes the live
 * record and saves it; edits to the attribution go through ChangeAttribution, which hands over a
 * new object. Some buttons work on a value typed beforehand: the item id and count for ChangeItem,
 * and the amount for GmAddCollect.
 */
using System.ComponentModel;
using Quillary.Framework.DevPanel;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Ads;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Level;
using Quillary.Game.Meta.PushPackage;

namespace Quillary.Game.Diagnostics.Developer;

// The items, the advertisements, the collection event and the level's tools.
public sealed partial class DebugOptions
{
    /// <summary>The label of the button that opens the advertisement mediation's own debugger.</summary>
    public const string MediationDebuggerLabel = "House Mediation Debugger";

    /// <summary>
    /// Only remembers the id; nothing is granted until ChangeItem is pressed. The field starts at
    /// 0, below the range offered here, so an id has to be chosen first.
    /// </summary>
    [Category(CATEGORY_PROP), DisplayName("设置需要改变的道具Id"), Sort(200), NumberRange(1, 10000), Increment(1)]
    public int ItemChangeId
    {
        get => _changeItemId;
        set => _changeItemId = value;
    }

    /// <summary>
    /// Remembered in the same way as the id, and used by ChangeItem alone: AddManyItems works out
    /// its own counts.
    /// </summary>
    [Category(CATEGORY_PROP), DisplayName("设置需要改变的道具数量"), Sort(210), NumberRange(1, 10000), Increment(1)]
    public int ItemChangeNum
    {
        get => _changeItemNum;
        set => _changeItemNum = value;
    }

    /// <summary>Grants the chosen count of the chosen item, with the reward window. An id that names no item grants nothing.</summary>
    [Category(CATEGORY_PROP), DisplayName("添加道具"), Sort(220)]
    public void ChangeItem()
    {
        if (ItemData.Instance.CreateItem(_changeItemId, _changeItemNum) is not { } item)
        {
            Log.Warning($"DebugOptions.ChangeItem: there is no item {_changeItemId}");
            return;
        }

        ItemData.Instance.AddMultiItem([item], PropChangedReason.Editor, AutoRewardWindow: true);
    }

    /// <summary>
    /// Grants 100 of every item, and of every timed item its own length. No window shows the grant, so the counters
    /// take it at once.
    /// </summary>
    [Category(CATEGORY_PROP), DisplayName("一刀999"), Sort(230)]
    public void AddManyItems()
    {
        var items = ItemData.Instance;
        // An ExpireProps row takes its count from its Para column, with 0 as the fallback, so a
        // Para of "30" grants 30; a row of another type gets 100. OfType drops the nulls that
        // CreateItem gives for an id it cannot make, so one such row does not spoil the whole
        // grant.
        var grants = TableHelper.Configs.TbItem.DataList
            .Select(row => items.CreateItem(row.Id, row.Type == ItemType.ExpireProps ? ParseHelper.TryParseInt(row.Para, 0) : 100))
            .OfType<BaseItem>()
            .ToList();
        items.AddItemsWithoutFlight(PropChangedReason.Editor, grants);
    }

    /// <summary>
    /// The four window buttons differ only in the number they hand to ShowView.
    /// </summary>
    [Category(CATEGORY_PROP), DisplayName("Iap弹窗_Coin_Low"), Sort(231)]
    public void PopIap_Coin_Low() => Window_PushPackage.ShowView(101, false);

    [Category(CATEGORY_PROP), DisplayName("Iap弹窗_Coin_Height"), Sort(232)]
    public void PopIap_Coin_Height() => Window_PushPackage.ShowView(103, false);

    [Category(CATEGORY_PROP), DisplayName("Iap弹窗_Prop_Low"), Sort(233)]
    public void PopIap_Prop_Low() => Window_PushPackage.ShowView(402, false);

    [Category(CATEGORY_PROP), DisplayName("Iap弹窗_Prop_Height"), Sort(234)]
    public void PopIap_Prop_Height() => Window_PushPackage.ShowView(405, false);

    /// <summary>
    /// RefreshPanel writes this text; the setter is private and notifies the panel only when the
    /// text has changed.
    /// </summary>
    [Category(CATEGORY_AD), DisplayName("<-------------广告信息面板-------------->"), Sort(300)]
    public string AdPanelInfo
    {
        get => mAdPanelString;
        private set => Change(ref mAdPanelString, value, nameof(AdPanelInfo));
    }

    [Category(CATEGORY_AD), DisplayName(MediationDebuggerLabel), Sort(310)]
    public void ShowMediationDebugger() => AdManager.Instance.ShowMediationDebugger();

    /// <summary>
    /// Both callbacks only write to the log, one the flag it is given and the other the error code,
    /// so this method itself hands out no reward.
    /// </summary>
    [Category(CATEGORY_AD), DisplayName("激励视频"), Sort(320)]
    public void PlayRewardAD() => AdManager.Instance.WatchVideoAD(
        watched => LogHelper.LogInfo($"DebugOptions.PlayRewardAD finished {watched}"),
        failure => LogHelper.LogInfo($"DebugOptions.PlayRewardAD failed {failure.errorCode}"),
        startCD: false, reloadDelay: 2);

    [Category(CATEGORY_AD), DisplayName("插屏"), Sort(330)]
    public void ShowInterstitialAD() => AdManager.Instance.ShowInterstitialAD(
        shown => LogHelper.LogInfo($"DebugOptions.ShowInterstitialAD finished {shown}"),
        failure => LogHelper.LogInfo($"DebugOptions.ShowInterstitialAD failed {failure.errorCode}"),
        startCD: false, reloadDelay: 2);

    /// <summary>
    /// Reads as empty text while the user, the save or the attribution is missing. A write keeps
    /// the network and the creative, because ChangeAttribution copies them over.
    /// </summary>
    [Category(CATEGORY_AD), DisplayName("Campaign"), Sort(340)]
    public string InstallCampaign
    {
        get => UserData.InstanceNotAutoCreate?.m_saveData?.adjustAttribution?.InstallCampaign ?? "";
        set => ChangeAttribution(attribution => attribution.InstallCampaign = value);
    }

    [Category(CATEGORY_AD), DisplayName("Network"), Sort(350)]
    public string InstallNetwork
    {
        get => UserData.InstanceNotAutoCreate?.m_saveData?.adjustAttribution?.InstallNetwork ?? "";
        set => ChangeAttribution(attribution => attribution.InstallNetwork = value);
    }

    /// <summary>
    /// Stands for the attribution's InstallCreative, in spite of the campaign in its name.
    /// </summary>
    [Category(CATEGORY_AD), DisplayName("Creative"), Sort(360)]
    public string InstallCampaignCreative
    {
        get => UserData.InstanceNotAutoCreate?.m_saveData?.adjustAttribution?.InstallCreative ?? "";
        set => ChangeAttribution(attribution => attribution.InstallCreative = value);
    }

    [Category(CATEGORY_COLLECT), DisplayName("打印当前收集活动信息"), Sort(1)]
    public void DebugCollectInfo()
    {
        LogHelper.LogErrTest(StaticTools_parse.ClassToStr(CollectRecord));
    }

    /// <summary>
    /// Shows 0 while no record is loaded, which lies outside the range offered; a write at that
    /// time changes nothing.
    /// </summary>
    [Category(CATEGORY_COLLECT), DisplayName("当前收集活动轮次"), Sort(2), NumberRange(1, 10), Increment(1)]
    public int CollectTurn
    {
        get => CollectRecord?.TurnId ?? 0;
        set => ChangeCollectRecord(record => record.TurnId = value);
    }

    [Category(CATEGORY_COLLECT), DisplayName("当前收集活动等级"), Sort(11), NumberRange(1, 25), Increment(1)]
    public int CollectLevel
    {
        get => CollectRecord?.Level ?? 0;
        set => ChangeCollectRecord(record => record.Level = value);
    }

    /// <summary>
    /// Sets the stored progress directly. GmAddCollect goes through the manager's AddProgress
    /// instead, so use that one to exercise the way progress is gained.
    /// </summary>
    [Category(CATEGORY_COLLECT), DisplayName("当前收集活动进度"), Sort(21), NumberRange(1, 40), Increment(1)]
    public int CollectProgress
    {
        get => CollectRecord?.Progress ?? 0;
        set => ChangeCollectRecord(record => record.Progress = value);
    }

    /// <summary>
    /// Holds the amount for the next GmAddCollect, 1 until it is changed, and touches no record
    /// itself.
    /// </summary>
    [Category(CATEGORY_COLLECT), DisplayName("模拟获得收集物数量"), Sort(31), NumberRange(1, 40), Increment(1)]
    public int GMGetCollectNum
    {
        get => _gmAddCollectNum;
        set => _gmAddCollectNum = value;
    }

    [Category(CATEGORY_COLLECT), DisplayName("Gm添加收集物"), Sort(32)]
    public void GmAddCollect()
    {
        CollectItemMgr.Instance.AddProgress(_gmAddCollectNum);
    }

    /// <summary>The collection event's record, or none while the save is not loaded.</summary>
    static CollectItemSaveData? CollectRecord => CollectItemProxy.InstanceNotAutoCreate?.m_saveData;

    /// <summary>
    /// Edits the loaded record in place and then has the manager save it, so a new collection field
    /// needs only a one-line setter. With no record it returns before touching the manager: setting
    /// CollectLevel to 7 then has no effect and is not remembered for later.
    /// </summary>
    static void ChangeCollectRecord(Action<CollectItemSaveData> change)
    {
        if (CollectRecord is not { } record) return;

        change(record);
        CollectItemMgr.Instance.Save();
    }

    /// <summary>
    /// The choice is stored first, so CanShowLevelMainUI gives it even when no level is open; a
    /// window that is already open is told at once.
    /// </summary>
    [Category(CATEGORY_TOOLS), DisplayName("是否显示游戏内主界面UI,勾选即可切换状态"), Sort(1)]
    public bool ChangeLevelMainUI
    {
        get => _canShowLevelMainUI;
        set
        {
            _canShowLevelMainUI = value;
            LevelControl.InstanceNotAutoCreate?.LevelMainWindow?.GmChangeUIState(value);
        }
    }

    /// <summary>
    /// Reads and writes the static value in LevelGmMgr, so there is no copy here that could drift
    /// from it.
    /// </summary>
    [Category(CATEGORY_TOOLS), DisplayName("当前局内锤子技能消除组数"), Sort(11), NumberRange(1, 100), Increment(1)]
    public int InnerHammerRemoveGroupNum
    {
        get => LevelGmMgr.GmInnerHammerRemoveGroupNum;
        set => LevelGmMgr.GmInnerHammerRemoveGroupNum = value;
    }

    /// <summary>
    /// Held like the hammer's count, but the range offered starts at 2 instead of 1.
    /// </summary>
    [Category(CATEGORY_TOOLS), DisplayName("当前局内魔法棒技能改变组数"), Sort(21), NumberRange(2, 100), Increment(1)]
    public int InnerWandChangeGroupNum
    {
        get => LevelGmMgr.GmInnerWandChangeGroupNum;
        set => LevelGmMgr.GmInnerWandChangeGroupNum = value;
    }

    /// <summary>
    /// Copies the old values into a new attribution, changes one of them and passes the result to
    /// SetAdjustAttribution, so the old object is left as it was. Without an old one the other two
    /// values stay null. Only these three fields are carried over, so another field that must
    /// survive an edit has to be added to the copy. Unlike the getters, it needs the save data to
    /// be loaded.
    /// </summary>
    void ChangeAttribution(Action<UserAdjustAttribution> change)
    {
        var user = UserData.Instance;
        var old = user.m_saveData.adjustAttribution;
        var attribution = new UserAdjustAttribution { InstallCampaign = old?.InstallCampaign, InstallNetwork = old?.InstallNetwork, InstallCreative = old?.InstallCreative };
        change(attribution);
        user.SetAdjustAttribution(attribution);
        RefreshPanel();
    }
}
