using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.ScoreExchange;

namespace Quillary.Game.Items;

/// <summary>
/// The counts that the screen shows, by item id or <see cref="FlyItemType"/>. They lag behind the real ones while a
/// reward is in flight and catch up as each icon lands. A timed item's is its seconds left, kept as the moment it runs
/// out, so that the shown time runs down as the real one does.
/// </summary>
public sealed class ShowProxy : Singleton<ShowProxy>
{
    readonly Dictionary<int, int> dic_showData = [];

    // The shown ends of the timed items, in Unix seconds.
    readonly Dictionary<int, long> dic_showEnd = [];

    public int GetData(int id) => IsTimed(id)
        ? (int)Math.Clamp(dic_showEnd.GetValueOrDefault(id) - DataHelper.GetTimeTick(), 0, int.MaxValue)
        : dic_showData.GetValueOrDefault(id);

    public void GetData(int id, out int count) => count = GetData(id);

    public int GetRealData(int id)
    {
        if (ItemData.InstanceNotAutoCreate is not { } items) return 0;
        return id switch
        {
            GameConst.ID_Expired_Heart => (int)items.GetCountDownTime(id),
            > 0 => items.GetItemCount(id),
            (int)FlyItemType.Ani_ExchangeScore => ScoreExchangeManager.InstanceNotAutoCreate?.m_saveData?.count ?? 0,
            (int)FlyItemType.Ani_PigBank => PigBankDataManager.InstanceNotAutoCreate?.GetPigBankInfo()?.score ?? 0,
            (int)FlyItemType.Ani_BattlePass => BattlePassManager.InstanceNotAutoCreate?.GetTotalKeyCount() ?? 0,
            (int)FlyItemType.Ani_ColorWar => items.GetItemCount(GameConst.ID_ColorWarToken),
            _ => 0,
        };
    }

    /// <summary>How much is still to fly in.</summary>
    public int GetDirtyCount(int id) => GetRealData(id) - GetData(id);

    public bool CheckDirty(int id) => GetDirtyCount(id) > 0;

    public int GetMaxValue(int id) => int.MaxValue;

    public void AddData(int id, int addCount)
    {
        if (addCount != 0) Show(id, GetData(id) + addCount);
    }

    /// <summary>Counts a piece that has landed. An item stops at its real count, which a sync in mid-flight has reached already.</summary>
    public void Land(int id, int amount)
    {
        var isItem = BaseItem.RowOf(id) != null;
        AddData(id, isItem ? Math.Min(amount, Math.Max(GetDirtyCount(id), 0)) : amount);
    }

    /// <summary>Shows a spend at once. It may use up gains that have yet to fly in, so the displayed count stops at 0.</summary>
    public void Spend(int id, int amount) => SetData(id, Math.Max(GetData(id) - amount, 0));

    public void SetData(int id, int count) => AddData(id, count - GetData(id));

    public void SyncSingleData(int id)
    {
        var real = GetRealData(id);
        var isKnown = IsTimed(id) ? dic_showEnd.ContainsKey(id) : dic_showData.ContainsKey(id);
        if (!isKnown || GetData(id) != real) Show(id, real);
    }

    /// <summary>Catches up the currencies and the fly values; with <paramref name="allProp"/>, every item.</summary>
    public void SyncAllData(bool allProp = false)
    {
        foreach (var config in TableHelper.Configs.TbItem.DataList)
        {
            if (allProp || config.Type == ItemType.Currency) SyncSingleData(config.Id);
        }

        for (var fly = FlyItemType.Start + 1; fly < FlyItemType.End; fly++) SyncSingleData((int)fly);
    }

    protected override void OnInit()
    {
        // The items' record loads before the features' records whose progress is shown under a fly id, so those are
        // caught up once every record has loaded.
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ => SyncAllData(allProp: true));
        GameEventManager.RegistEvent(GameEventType.Item_SyncShowProxy, _ => SyncAllData());

        // No flight from the screen that is left lands in a level: the windows in the air have counted what they
        // carried as they went, but a reward still waiting in the home's queue shows only back home, and the tool
        // buttons would offer what it holds as not held. What it flies in later stops at the real counts.
        GameEventManager.RegistEvent(GameEventType.LevelEnter, _ => SyncAllData(allProp: true));
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, _ => SyncAllData(allProp: true));
        GameEventManager.RegistEvent<GameEventArgs.Item_SyncSingleShowProxy_>(GameEventType.Item_SyncSingleShowProxy_, request => SyncSingleData(request.id));
    }

    static bool IsTimed(int id) => BaseItem.RowOf(id) is { Type: ItemType.ExpireProps };

    void Show(int id, int count)
    {
        if (IsTimed(id)) dic_showEnd[id] = DataHelper.GetTimeTick() + Math.Max(count, 0);
        else dic_showData[id] = count;
        GameEventManager.SendEvent(GameEventType.Item_ShowProxyChanged_, new GameEventArgs.Item_ShowProxyChanged_ { id = id });
    }
}
