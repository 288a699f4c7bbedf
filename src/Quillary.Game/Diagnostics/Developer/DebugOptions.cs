/*
 * Builds the debug panel's options object and keeps its info texts current. OnStartup creates the
 * single instance and registers it, and Init then ties it to the panel's visibility and to the end
 * of loading. RefreshPanel gathers the values into three ordered dictionaries, turns each into
 * text and assigns the info properties, whose setters pass through Change and raise the notices.
 * The other properties and buttons forward to the game's managers and statics, and those that
 * affect a shown value call RefreshPanel afterwards.
 */
using System.ComponentModel;
using System.Globalization;
using Quillary.Framework.DevPanel;
using Quillary.Game.Ads;
using Quillary.Game.Cloud;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Dialogs;
using Quillary.Game.Level;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.Rank;
using Quillary.Game.Publisher;

namespace Quillary.Game.Diagnostics.Developer;

/// <summary>
/// The game's options on the debug panel: three info texts, and fields and buttons that read or change the game's
/// state, most of them cheats, in seven categories. Every getter answers before the save data and the tables are there.
/// </summary>
public sealed partial class DebugOptions : INotifyPropertyChanged
{
    /// <summary>
    /// These serve as arguments of the Category attributes, so they have to be compile-time
    /// constants. Options that belong together must use the same one.
    /// </summary>
    public const string CATEGORY_BASE = "「基础信息修改」";
    public const string CATEGORY_LEVEL = "「关卡相关」";
    public const string CATEGORY_PROP = "「游戏道具修改」";
    public const string CATEGORY_DATE = "「时间信息修改」";
    public const string CATEGORY_AD = "「广告相关」";
    public const string CATEGORY_COLLECT = "「收集活动相关」";
    public const string CATEGORY_TOOLS = "「Tools GM」";

    /// <summary>
    /// Static, so these choices do not hang on an instance: CanShowLevelMainUI can be asked before
    /// OnStartup has run and then answers true.
    /// </summary>
    static int _changeItemId;
    static int _changeItemNum;
    static bool _canShowLevelMainUI = true;

    /// <summary>
    /// Ordered, because the lines of a text appear in the order in which RefreshPanel inserts them.
    /// </summary>
    readonly OrderedDictionary<string, object?> mBasePanelDict = [];
    readonly OrderedDictionary<string, object?> mTimePanelDict = [];
    readonly OrderedDictionary<string, object?> mAdPanelDict = [];
    /// <summary>
    /// The texts as last published. Change compares against them to decide whether listeners hear
    /// of a refresh.
    /// </summary>
    string mBasePanelString = "";
    string mTimePanelString = "";
    string mAdPanelString = "";
    int _gmAddCollectNum = 1;
    /// <summary>
    /// Holds the handlers of the standard interface event, whose delegate type differs from that of
    /// the public PropertyChanged.
    /// </summary>
    PropertyChangedEventHandler? bindingChanged;

    public static DebugOptions? Current { get; private set; }

    public event DebugOptionsPropertyChanged? PropertyChanged;

    /// <summary>
    /// Implemented explicitly because the public event already has this name with another delegate.
    /// Both are raised for the same change, so a listener needs only one of them.
    /// </summary>
    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => bindingChanged += value;
        remove => bindingChanged -= value;
    }

    /// <summary>Whether the level's main window shows its interface.</summary>
    public static bool CanShowLevelMainUI => _canShowLevelMainUI;

    /// <summary>Makes the options and puts them on the panel, once.</summary>
    public static void OnStartup()
    {
        if (Current != null) return;
        Current = new DebugOptions();
        Framework.DevPanel.DebugPanel.AddOptions(Current);
    }

    /// <summary>Refreshes the info texts whenever the panel opens and once the save data is there.</summary>
    public void Init(string owner)
    {
        Log.Info($"DebugOptions.Init {owner}");
        // Nothing here unsubscribes, and a second call would add the handlers again, so call Init
        // once for an instance. DeveloperMode does so right after OnStartup.
        Framework.DevPanel.DebugPanel.VisibleChanged += OnPanelVisible;
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => RefreshPanel());
    }

    /// <summary>
    /// Can run before loading is done: objects that may not exist yet are read with a fallback. All
    /// three dictionaries are filled before the first text is assigned, because each assignment may
    /// call listeners.
    /// </summary>
    public void RefreshPanel()
    {
        mBasePanelDict.Clear();
        mBasePanelDict["系统语言："] = LocalizationManager.InstanceNotAutoCreate?.CurrentLanguage.ToString() ?? "";
        mBasePanelDict["分组id："] = GlobalData.UserGroupId;
        mBasePanelDict["服务器："] = CAppStateCtrl.DebugEnv ? "普通测试服" : "预发布服";
        mBasePanelDict["ZRID："] = SDKManager.Instance?.Zrid ?? "";
        mBasePanelDict["SDKUID："] = SDKManager.Instance?.GetSDKUserID() ?? "";
        // The level count is asked for only once the tables are loaded; without tables or without
        // a user the line shows 0.
        mBasePanelDict["已通关关卡数量："] = TablesLoaded ? UserData.InstanceNotAutoCreate?.GetCurTotalLevelNum() ?? 0 : 0;
        // The cast makes the line show the type's name; a number with no name in the enum appears
        // as the number.
        mBasePanelDict["排行榜类型："] = (GameTestRankType)GlobalData.testRankType;
        mBasePanelDict["配置表："] = TableHelper.UseOverwriteConfig ? "Overwrite" : "Default";

        mTimePanelDict.Clear();
        // Takes the game's own time if its manager exists, otherwise the plain clock. Text shows
        // it in UTC, so a local 08:30 at UTC+8 appears as 00:30:00Z.
        mTimePanelDict["当前时间："] = TimeManager.InstanceNotAutoCreate?.GetTime() ?? Clock.Now;
        mTimePanelDict["留存天："] = UserRecordCtrl.retentionDayCount;
        mTimePanelDict["活跃天："] = UserRecordCtrl.activeDayCount;

        mAdPanelDict.Clear();
        mAdPanelDict["插屏广告CD："] = AdManager.InstanceNotAutoCreate?.CooldownControl.cooldownTime_InterstitialAD ?? 0;

        BasePanelInfo = Text(mBasePanelDict);
        TimePanelInfo = Text(mTimePanelDict);
        AdPanelInfo = Text(mAdPanelDict);
    }

    [Category(CATEGORY_BASE), DisplayName("<--------------基础信息面板-------------->"), Sort(10)]
    public string BasePanelInfo
    {
        get => mBasePanelString;
        private set => Change(ref mBasePanelString, value, nameof(BasePanelInfo));
    }

    /// <summary>
    /// Flips the flag and redraws the server line; this method itself neither reconnects nor
    /// reloads anything.
    /// </summary>
    [Category(CATEGORY_BASE), DisplayName("切换服务器"), Sort(11)]
    public void ChangeTestServer()
    {
        CAppStateCtrl.DebugEnv = !CAppStateCtrl.DebugEnv;
        RefreshPanel();
    }

    /// <summary>The A/B group is the server's to give: a value typed here is not kept.</summary>
    [Category(CATEGORY_BASE), DisplayName("GroupId"), Sort(13), NumberRange(0, 99), Increment(1)]
    public int GroupId
    {
        get => GlobalData.UserGroupId;
        set => RefreshPanel();
    }

    /// <summary>
    /// The window opens from the callback, so nothing is shown until the deletion has reported its
    /// outcome.
    /// </summary>
    [Category(CATEGORY_BASE), DisplayName("删除云存档"), Sort(14)]
    public void DeleteRemoteData() => DataSyncManager.Instance.DeleteRemoteData(deleted =>
        Window_CommonTipView.ShowView(deleted ? "Delete Success" : "Delete Failed", 5));

    /// <summary>
    /// Opposite of UseDefaultGameConfig, which passes false. The refresh makes the tables' line
    /// read Overwrite or Default.
    /// </summary>
    [Category(CATEGORY_BASE), DisplayName("第二套配置表"), Sort(15)]
    public void UseOverwriteGameConfig()
    {
        TableHelper.OverwriteGameConfig(true);
        RefreshPanel();
    }

    [Category(CATEGORY_BASE), DisplayName("默认配置表"), Sort(16)]
    public void UseDefaultGameConfig()
    {
        TableHelper.OverwriteGameConfig(false);
        RefreshPanel();
    }

    /// <summary>
    /// The type is stored before the ranking is refreshed, so that the refresh can see it. With no
    /// RankManager yet, the value is simply kept.
    /// </summary>
    [Category(CATEGORY_BASE), DisplayName("排行榜类型"), Sort(17), NumberRange(0, 3), Increment(1)]
    public int RankType
    {
        get => GlobalData.testRankType;
        set
        {
            GlobalData.testRankType = value;
            RefreshPanel();
            RankManager.InstanceNotAutoCreate?.ForceRefreshRank();
        }
    }

    [Category(CATEGORY_DATE), DisplayName("<-------------时间信息面板-------------->"), Sort(30)]
    public string TimePanelInfo
    {
        get => mTimePanelString;
        private set => Change(ref mTimePanelString, value, nameof(TimePanelInfo));
    }

    /// <summary>Shown only: the days are counted by the user record.</summary>
    [Category(CATEGORY_DATE), DisplayName("留存天数"), Sort(31), NumberRange(1, 99999), Increment(1)]
    public int RetentionDayCount
    {
        get => UserRecordCtrl.retentionDayCount;
        set { }
    }

    /// <summary>Shown only: the days are counted by the user record.</summary>
    [Category(CATEGORY_DATE), DisplayName("活跃天数"), Sort(32), NumberRange(1, 99999), Increment(1)]
    public int ActiveDayCount
    {
        get => UserRecordCtrl.activeDayCount;
        set { }
    }

    /// <summary>Moves the game's clock by so many days from the true time.</summary>
    [Category(CATEGORY_DATE), DisplayName("时间偏移(天)"), Sort(33), Increment(1)]
    public int OperateTimeOffset
    {
        get => GlobalData.activeDateCount;
        set
        {
            TimeManager.Instance.AddDateCount(value);
            RefreshPanel();
        }
    }

    /// <summary>
    /// Kept apart from the day and minute offsets: a shift of one day and two hours is entered as 1
    /// there and 2 here. The setter goes through TimeManager, while the getter reads the count in
    /// GlobalData.
    /// </summary>
    [Category(CATEGORY_DATE), DisplayName("时间偏移(小时)"), Sort(34), Increment(1)]
    public int OperateTimeOffset_Hour
    {
        get => GlobalData.activeHourCount;
        set
        {
            TimeManager.Instance.AddHourCount(value);
            RefreshPanel();
        }
    }

    [Category(CATEGORY_DATE), DisplayName("时间偏移(分)"), Sort(35), Increment(1)]
    public int OperateTimeOffset_Min
    {
        get => GlobalData.activeMinCount;
        set
        {
            TimeManager.Instance.AddMinCount(value);
            RefreshPanel();
        }
    }

    /// <summary>
    /// Shows 0 until the save is loaded. Writing goes through LevelGmMgr and does not touch the
    /// save data here.
    /// </summary>
    [Category(CATEGORY_LEVEL), DisplayName("设置主线关卡Id"), Sort(100), NumberRange(1, 10000), Increment(1)]
    public int LevelId
    {
        get => UserData.InstanceNotAutoCreate?.m_saveData?.LevelData.LevelId ?? 0;
        set => LevelGmMgr.Instance.SetMainLevelId(value);
    }

    /// <summary>
    /// Random levels have their own id field and their own range, from 1000001 to 1010000, so
    /// setting one leaves the main level's id to LevelId.
    /// </summary>
    [Category(CATEGORY_LEVEL), DisplayName("设置随机关卡Id"), Sort(101), NumberRange(1000001, 1010000), Increment(1)]
    public int RandomLevelId
    {
        get => UserData.InstanceNotAutoCreate?.m_saveData?.LevelData.RandomLevelId ?? 0;
        set => LevelGmMgr.Instance.SetRandomLevelId(value);
    }

    [Category(CATEGORY_LEVEL), DisplayName("快速通关"), Sort(105)]
    public void WinLevel() => LevelGmMgr.Instance.GMWinLevel();

    [Category(CATEGORY_LEVEL), DisplayName("空间不足失败"), Sort(106)]
    public void LoseBySpace() => LevelGmMgr.Instance.GMLoseLevelBySpace();

    [Category(CATEGORY_LEVEL), DisplayName("时间不足失败"), Sort(107)]
    public void LoseByTime() => LevelGmMgr.Instance.GMLoseLevelByTime();

    /// <summary>
    /// A plain static switch: changing it raises no notice and redraws nothing.
    /// </summary>
    [Category(CATEGORY_LEVEL), DisplayName("开启自动提示"), Sort(170)]
    public bool AutoHint
    {
        get => LevelGmMgr.CanAutoHint;
        set => LevelGmMgr.CanAutoHint = value;
    }

    [Category(CATEGORY_LEVEL), DisplayName("打印当前关卡素材信息"), Sort(171)]
    public void PrintItemsInfo() => LevelGmMgr.Instance.PrintItemsInfo();

    /// <summary>Once written, the offset holds for the rest of the run.</summary>
    [Category(CATEGORY_LEVEL), DisplayName("调整拖拽技能素材的偏移"), Sort(172)]
    public float SkillItemDragOffset
    {
        // An offset that was never set shows as 0. Writing 0 stores a real 0, and this property
        // offers no way back to unset.
        get => LevelGmMgr.SkillItemDragOffset ?? 0;
        set => LevelGmMgr.SkillItemDragOffset = value;
    }

    /// <summary>
    /// Guards values whose calculation needs the configuration tables.
    /// </summary>
    static bool TablesLoaded => TableHelper.Configs != null;

    /// <summary>
    /// The texts are rebuilt only on opening, but HoldLevel hears of both opening and closing, so
    /// that a hold begun by the one is ended by the other.
    /// </summary>
    void OnPanelVisible(bool visible)
    {
        if (visible) RefreshPanel();
        LevelGmMgr.Instance.HoldLevel(visible);
    }

    /// <summary>
    /// Equal text returns early, so a refresh that changes nothing disturbs no listener. The field
    /// is written before the events are raised, so a handler that reads the property gets the new
    /// text.
    /// </summary>
    void Change(ref string held, string text, string propertyName)
    {
        if (held == text) return;
        held = text;
        PropertyChanged?.Invoke(this, propertyName);
        bindingChanged?.Invoke(this, new PropertyChangedEventArgs(propertyName));
    }

    /// <summary>Each label followed by its value, a time in the universal sortable form, one to a line.</summary>
    static string Text(OrderedDictionary<string, object?> lines) =>
        string.Join("\n", lines.Select(line => line.Key + (line.Value is DateTime time ? time.ToUniversalTime().ToString("u", CultureInfo.InvariantCulture) : $"{line.Value}")));
}
