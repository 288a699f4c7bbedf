/*
 * Keeps one open-or-closed state per feature in memory and answers queries from it. OnInitData
 * fills the states from the save and adds the table rows that the save lacks. The events
 * registered in OnInit lead to TotalCheck, which compares each state with its table rule and
 * passes differences to ChangeModuleOpen. That stores the new state, marks the record dirty and
 * sends the change event.
 */
namespace Quillary.Game.Unlocks;

/// <summary>Knows which features are unlocked, and announces each one that opens, or closes again, as the player progresses.</summary>
public sealed class SystemOpenCtrl : PlayerRecord<SystemOpenCtrl, SystemOpenSaveData>
{
    // The live states. Cloud data does not replace them: they follow the new progress at the next check.
    readonly OrderedDictionary<int, SystemOpenSingle> dic_module = [];

    public override bool DebugModel => false;

    public override string SaveName => "SystemOpen";

    public bool CheckOpen(SystemOpenType type) => CheckOpen((int)type);

    /// <summary>
    /// Answers with the result of the last check and does not judge the rule again. An id without a
    /// state counts as closed.
    /// </summary>
    public bool CheckOpen(int id) => dic_module.TryGetValue(id, out var module) && module.isOpen;

    public SytemOpenType GetSystemOpenType(int id) => dic_module.TryGetValue(id, out var module) ? module.openType : SytemOpenType.None;

    /// <summary>Closes the features whose rule no longer holds, then opens those whose rule does.</summary>
    public void TotalCheck(object? args = null)
    {
        // Checks that arrive before loading ends do nothing; LoadData_Finished triggers one
        // itself.
        if (!DataManager.LoadDataFinished) return;
        ChangeDueModules(open: false);
        ChangeDueModules(open: true);
    }

    public void ChangeModuleOpen(int id, bool isOpen, SystemOpenConfig config)
    {
        // The state is set before the event goes out, so a listener that calls CheckOpen sees the
        // new value.
        if (dic_module.TryGetValue(id, out var module))
        {
            module.isOpen = isOpen;
            IsDirty = true;
        }

        GameEventManager.SendEvent(
            GameEventType.SystemOpen_Changed_, new GameEventArgs.SystemOpen_Changed_ { moduleId = id, isOpen = isOpen, config = config });
    }

    public override string Serialize()
    {
        // A state whose table row is gone fails this pattern too, so it drops out of the save.
        m_saveData.list_item = [.. dic_module.Values.Where(module => RowOf(module) is { NetCondition: null or "" })];
        return base.Serialize();
    }

    protected override void OnInit()
    {
        base.OnInit();
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, TotalCheck);
        GameEventManager.RegistEvent(GameEventType.Data_RefreshNetGlobalConfig, TotalCheck);
        GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
        GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, TotalCheck);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, TotalCheck);
        GameEventManager.RegistEvent<List<string>>(GameEventType.Data_GameConfig_Update_, OnTablesReplaced);
    }

    protected override void OnInitData()
    {
        dic_module.Clear();
        foreach (var saved in m_saveData.list_item) dic_module[saved.id] = saved;
        foreach (var config in TableHelper.Configs.TbSystemOpen.DataList)
        {
            // TryAdd keeps a saved state and gives an unsaved feature a closed one, which the next
            // check may open.
            if (dic_module.TryAdd(config.Id, new SystemOpenSingle { id = config.Id, openType = config.OpenType })) IsDirty = true;
        }
    }

    static SystemOpenConfig? RowOf(SystemOpenSingle module) => TableHelper.Configs.TbSystemOpen.GetOrDefault(module.id);

    void ChangeDueModules(bool open)
    {
        foreach (var module in dic_module.Values)
        {
            // Skips states that are already as wanted, so listeners hear only of real changes.
            // ChangeModuleOpen alters a module but not the dictionary; a listener that added a
            // module would break this enumeration.
            if (module.isOpen == open || RowOf(module) is not { } config) continue;

            // Read for each module, as a listener of the last change may have granted something.
            var level = DataHelper.GetCounterCount(CounterType.finishLevelCount_total) + 1;
            var score = DataHelper.GetItemCount(GameConst.ID_Score);
            // With 4 levels finished, level is 5: a LevelCondition of 5 is met, one of 6 is not.
            if (config.CheckOpen(level, score, UserRecordCtrl.retentionDayCount) == open) ChangeModuleOpen(module.id, open, config);
        }
    }

    void OnItemCountChanged(GameEventArgs.Item_CountChanged_ changed)
    {
        if (changed.reason is PropChangedReason.LevelComplete or PropChangedReason.Editor) TotalCheck();
    }

    void OnTablesReplaced(List<string> names)
    {
        // RowOf fetches the row at each call, so this check already uses the new thresholds.
        if (names.Contains(nameof(TbSystemOpen))) TotalCheck();
    }
}
