using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Rewards.Displays;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.ScoreExchange;

/// <summary>
/// The star chests. Every star won fills the chest of the moment; a full chest waits at home in its window, and
/// opening it grants its reward, keeps the stars over its need for the next chest and moves on to the first chest of
/// the table that has not been opened. Chests of the cycle type come back once every chest is opened. The reward is
/// rolled when the window first shows it and remembered until the chest opens, so that what is shown is what is granted.
/// </summary>
public sealed class ScoreExchangeManager : PlayerRecord<ScoreExchangeManager, ScoreExchangeSaveData>
{
    bool _isOpen;

    /// <summary>The chest that fills now; null while the chests are closed or the table has no row for it.</summary>
    public ScoreExchangeData? data;

    public override string SaveName => "ScoreExchange";

    public override bool DebugModel => false;

    /// <summary>Opening makes the chest of the record valid, the first row's if the table no longer has it.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        set
        {
            if (value && !_isOpen)
            {
                _isOpen = true;
                MakeData();
            }
            else if (!value)
            {
                _isOpen = false;
            }
        }
    }

    static TbScoreExchange Table => TableHelper.Configs.TbScoreExchange;

    public static ScoreExchangeConfig? GetConfig(int id) => Table.GetOrDefault(id);

    /// <summary>The chest's id, its stars so far and its need; zeros without a record or a row.</summary>
    public (int id, int count, int need) GetScoreExchangeInfo()
    {
        if (m_saveData == null || GetConfig(m_saveData.id) is not { } config) return (0, 0, 0);
        return (m_saveData.id, m_saveData.count, config.Need);
    }

    public bool CheckCanGatherReward() => data != null && GetConfig(data.data.id) is { } config && data.data.count >= config.Need;

    /// <summary>The round of the chest: 1 the first time it is reached, one more for every earlier opening of it.</summary>
    public int CalcIdHaveExchangeCount(int id) => 1 + (m_saveData?.haveExchangeList_record.Count(opened => opened == id) ?? 0);

    public List<int>? GetHaveExchangeList() => m_saveData?.haveExchangeList;

    /// <summary>
    /// The reward of the chest: the one remembered, if it was rolled from this chest's row, or a fresh roll. A reward
    /// remembered for another row, as after a cloud copy moved the chain on, is not this chest's.
    /// </summary>
    public static Reward GetChestReward(ScoreExchangeConfig config) =>
        DataHelper.GetRecordReward(nameof(ScoreExchangeManager)) is { } remembered && remembered.id == config.Reward ? remembered : new Reward(config.Reward);

    /// <summary>
    /// Opens the full chest: grants its reward with the reward window, coming out of <paramref name="package"/>, and
    /// moves on. False, and nothing changed, for a chest that is not full or has no row.
    /// </summary>
    public bool RealGatherReward(DisplayPackage? package)
    {
        if (data == null || GetConfig(data.data.id) is not { } config || data.data.count < config.Need) return false;

        var record = data.data;
        if (!record.haveExchangeList.Contains(record.id)) record.haveExchangeList.Add(record.id);
        record.haveExchangeList_record.Add(record.id);
        record.count -= config.Need;

        var reward = GetChestReward(config);
        reward.package = package;
        DataHelper.ClearRecordReward<ScoreExchangeManager>();
        reward.Gather(PropChangedReason.ScoreExchange, AutoRewardWindow: true, usePopManager: true);

        // The chest was granted whether or not another follows it: after the last chest of a table without cycle
        // chests, that one stays and opens again whenever it is full.
        if (NextChest(record) is { } next)
        {
            record.id = next.Id;
            data = new(record, next);
        }

        // Only now, so that the icon shows the stars left against the chest that follows.
        GameEventManager.SendEvent(GameEventType.Item_SyncSingleShowProxy_, new Item_SyncSingleShowProxy_ { id = (int)FlyItemType.Ani_ExchangeScore });

        IsDirty = true;
        return true;
    }

    public override void OnParse(string text)
    {
        base.OnParse(text);
        Mend();

        // A cloud copy replaces the record while the game runs; the chest of the moment must be that of the new one.
        if (_isOpen) MakeData();
    }

    public override void OnRemake()
    {
        base.OnRemake();
        Mend();
        if (_isOpen) MakeData();
    }

    protected override string? FindFault(ScoreExchangeSaveData record) => record.count < 0 ? "a negative count of stars" : null;

    protected override void OnInitData()
    {
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => CheckOpen());
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, _ => CheckOpen());
        GameEventManager.RegistEvent<Item_CountChanged_>(GameEventType.Item_CountChanged_, OnItemCountChanged);
        CheckOpen();
    }

    void CheckOpen() => IsOpen = SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Score);

    void Mend()
    {
        m_saveData.haveExchangeList ??= [];
        m_saveData.haveExchangeList_record ??= [];
    }

    void MakeData()
    {
        if (m_saveData == null)
        {
            data = null;
            return;
        }

        if (GetConfig(m_saveData.id) == null && Table.DataList.Count > 0)
        {
            m_saveData.id = Table.DataList[0].Id;
            IsDirty = true;
        }

        data = GetConfig(m_saveData.id) is { } config ? new(m_saveData, config) : null;
    }

    void OnItemCountChanged(Item_CountChanged_ change)
    {
        if (m_saveData == null || !IsOpen) return;

        var changed = false;
        foreach (var entry in change.changeList.Where(entry => entry.id == GameConst.ID_Score))
        {
            m_saveData.count += entry.changeValue;
            changed = true;
        }

        // A spend of stars cannot take the chest below empty.
        m_saveData.count = Math.Max(m_saveData.count, 0);
        if (!changed) return;
        IsDirty = true;

        if (CheckCanGatherReward() && !PopManager.Instance.IsExistWindow<Window_ScoreExchange>())
        {
            PopManager.Instance.AddWindow<Window_ScoreExchange>(null, (int)WindowPriority.Low, PopWindowScene.Menu);
        }
    }

    static ScoreExchangeConfig? NextChest(ScoreExchangeSaveData record)
    {
        if (FirstNotOpened(record) is { } next) return next;

        var cycle = Table.DataList.Where(row => row.Type == ScoreExchangeType.Cycle).Select(row => row.Id).ToHashSet();
        record.haveExchangeList.RemoveAll(cycle.Contains);
        return FirstNotOpened(record);
    }

    static ScoreExchangeConfig? FirstNotOpened(ScoreExchangeSaveData record) =>
        Table.DataList.FirstOrDefault(row => !record.haveExchangeList.Contains(row.Id));
}
