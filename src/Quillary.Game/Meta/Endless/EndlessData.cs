using System.Globalization;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Endless;

/// <summary>
/// The endless treasures: a chain of offers, one group of the table, that the activity sequence opens for a turn.
/// The offers are taken strictly in order, a free one with a tap and a paid one once bought, and after the group's
/// last row the chain starts again at its first. Each new turn moves on to the next group, and stays at the last.
/// </summary>
public sealed class EndlessData : PlayerRecord<EndlessData, EndlessSaveData>, IActivitySequence
{
    /// <summary>The rows of each group, in table order.</summary>
    public Dictionary<int, List<EndLessConfig>> dic_config = [];

    EndlessSate _state;
    string? purchasingProductId;

    public override bool DebugModel => true;

    /// <summary>
    /// What the last delivery gave that the endless window's belt is to play, granted already; empty when the reward
    /// window showed it. The window shows it in the reward window after all when it closes before its rewards have
    /// floated up.
    /// </summary>
    public IReadOnlyList<BaseItem> BeltDelivery { get; private set; } = [];

    public EndlessSate EndlessState
    {
        get => _state;
        private set
        {
            if (_state == value) return;
            _state = value;
            IsDirty = true;
            GameEventManager.SendEvent(GameEventType.Data_EndlessStateChanged);
            if (DebugModel) Log.Info("----->EndlessState: " + value);
            if (value == EndlessSate.Open) Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.show_button, groupId: GetCurGroupId());
        }
    }

    public ActivitySequenceType GetActivitySequenceType() => ActivitySequenceType.Endless;

    public long GetEndTime() => m_saveData?.endTime ?? 0;

    public bool Open(bool initNew, int duration)
    {
        FixData();
        if (initNew) CheckIfNeedResetData(duration);
        EndlessState = EndlessSate.Open;
        return true;
    }

    public void Close() => EndlessState = EndlessSate.Close;

    public bool IsOpen() => EndlessState == EndlessSate.Open;

    public void CheckToPopView()
    {
        if (IsShow()) GamePopupManager.Instance.RequestShow<Window_Endless>(checkFun: IsShow);
    }

    public bool IsShow() => m_saveData != null && EndlessState == EndlessSate.Open;

    public int GetCurGroupId() => m_saveData?.configGroupId ?? 0;

    public int GetHaveCollectIndex() => m_saveData?.haveCollectIndex ?? 0;

    /// <summary>The turn's end in universal time; now without a record.</summary>
    public DateTime GetEndDt() => m_saveData != null ? StaticTools_parse.TimeTickToDt_UTC(m_saveData.endTime) : TimeManager.Instance.GetTime().ToUniversalTime();

    /// <summary>The group's row at <paramref name="index"/>, counted round the chain.</summary>
    public EndLessConfig? GetConfig(int group, int index) =>
        dic_config.TryGetValue(group, out var rows) && rows.Count > 0 ? rows[Modulo(index, rows.Count)] : null;

    /// <summary>The row of the next offer; 0 when there is none.</summary>
    public int GetCurrentCanGatherConfigId() => GetConfig(GetCurGroupId(), GetHaveCollectIndex())?.Id ?? 0;

    public bool IsPurchase(int rowId) => !string.IsNullOrEmpty(GetProductIdByConfigId(rowId));

    public string GetProductIdByConfigId(int rowId) => FindRow(rowId)?.Collecttype ?? "";

    /// <summary>
    /// Takes the next offer, whose row must be <paramref name="rowId"/>. Nothing flies its reward in, so the counts
    /// on screen follow the grant at once; with <paramref name="rewardWindow"/> the reward window shows what it gave.
    /// </summary>
    public bool Collect(int rowId, bool rewardWindow = false) => Collect(rowId, rewardWindow, out _);

    /// <summary>Takes the next offer as above; <paramref name="granted"/> holds what its reward gave, empty for nothing.</summary>
    bool Collect(int rowId, bool rewardWindow, out List<BaseItem> granted)
    {
        granted = [];
        if (m_saveData == null || !dic_config.TryGetValue(GetCurGroupId(), out var rows) || rows.Count == 0) return false;

        var place = rows.FindIndex(row => row.Id == rowId);
        if (place < 0 || place != Modulo(m_saveData.haveCollectIndex, rows.Count)) return false;

        var row = rows[place];
        var reward = new Reward(row.Rewardid);
        var gave = reward.rewardList.Count > 0 && (rewardWindow
            ? reward.Gather(PropChangedReason.Endless, AutoRewardWindow: true)
            : ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.Endless, reward.rewardList));
        if (gave) granted = [.. reward.rewardList];
        m_saveData.haveCollectIndex++;
        Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.get_reward, areaId: place + 1, rewardId: row.Rewardid, groupId: GetCurGroupId());
        IsDirty = true;
        return true;
    }

    /// <summary>Asks the store for the next offer, when it is a paid one with a product.</summary>
    public bool Pay()
    {
        if (GetConfig(GetCurGroupId(), GetHaveCollectIndex()) is not { Collecttype: { Length: > 0 } productId } row) return false;

        Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.try_purchase, groupId: GetCurGroupId());
        if (PayDefine.GetProductConfig(productId) is not { } product) return false;

        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new GameEventArgs.RequestPurchaseProductArgs
        {
            productId = product.IapId,
            throughData = new() { productType = ProductType.Endless, parmas = [row.Id.ToString(CultureInfo.InvariantCulture)] },
        });
        purchasingProductId = productId;
        return true;
    }

    /// <summary>
    /// Delivers a bought offer of <paramref name="productId"/>. While it is the next one it is taken, even if the turn
    /// has just closed; one that is no longer next, as after a new turn began between payment and delivery, pays its
    /// reward in the reward window and leaves the chain where it is. A row that the table no longer has, or whose
    /// reward gives nothing, grants the product's worth. A payment that goes through while the endless window is not
    /// open, or is on its way out, as a slow one may, shows its reward in the reward window, since no belt is there to
    /// play it; what the belt plays is <see cref="BeltDelivery"/>.
    /// </summary>
    public bool PayFinishEndless(string? productId, List<string>? paramList)
    {
        Log.Warning("PayFinishEndless: " + StaticTools_parse.ClassToStr(paramList));
        var rowId = paramList is [var first, ..] ? StaticTools_parse.StrToInt(first) : 0;
        var onBelt = Window_Endless.PlaysDeliveries;
        if (Collect(rowId, rewardWindow: !onBelt, out var granted))
        {
            BeltDelivery = onBelt ? granted : [];

            // The chain moves past a paid row whose reward gives nothing, and the payment is paid back as its worth.
            if (granted.Count == 0) PaidWorth.Grant(productId, $"the reward of the endless offer {rowId} grants nothing", PropChangedReason.Endless);
            Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.purchase, productId: purchasingProductId, groupId: GetCurGroupId());
            GameEventManager.SendEvent(GameEventType.Item_SyncShowProxy);
            GameEventManager.SendEvent(GameEventType.Data_EndlessPurchaseSuccess);
            IsDirty = true;
            return true;
        }

        if (FindRow(rowId) is { } row && Reward.GatherReward(row.Rewardid, PropChangedReason.Endless, AutoRewardWindow: true))
        {
            Log.Info($"PayFinishEndless: the offer {rowId} is no longer next, and pays its reward apart from the chain");
            Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.purchase, productId: productId, groupId: row.Group);
            return true;
        }

        return PaidWorth.Grant(productId, $"the endless offer {rowId} grants nothing", PropChangedReason.Endless);
    }

    /// <summary>
    /// Counts an offer paid for on the other copy of the save, whose reward came with that order: while it is the next
    /// one here, the chain moves past it as its delivery moved it. False for a row that the table does not have.
    /// </summary>
    public bool CountPaid(List<string>? paramList)
    {
        var rowId = paramList is [var first, ..] ? StaticTools_parse.StrToInt(first) : 0;
        if (m_saveData == null || FindRow(rowId) == null) return false;
        if (GetCurrentCanGatherConfigId() != rowId) return true;

        m_saveData.haveCollectIndex++;
        IsDirty = true;
        return true;
    }

    protected override void OnInitData()
    {
        BuildGroups();
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, _ => FixData());
        GameEventManager.RegistEvent<List<string>>(GameEventType.Data_GameConfig_Update_, OnTablesReplaced);
    }

    protected override string? FindFault(EndlessSaveData record) =>
        record.haveCollectIndex < 0 ? "it has taken a negative number of offers" : null;

    /// <summary>Brings a group that the table no longer has, or none at all, into its range.</summary>
    public void FixData()
    {
        if (m_saveData == null || dic_config.Count == 0) return;

        var highest = dic_config.Keys.Max();
        if (m_saveData.configGroupId > highest)
        {
            m_saveData.configGroupId = highest;
            IsDirty = true;
        }
        if (m_saveData.configGroupId <= 0)
        {
            m_saveData.configGroupId = 1;
            IsDirty = true;
        }
    }

    /// <summary>Starts a new turn at the chain's start: the first turn runs group 1, and each later one the next group.</summary>
    void CheckIfNeedResetData(int hours)
    {
        if (m_saveData == null) return;

        var ranBefore = m_saveData.startTime != 0;
        var now = DataHelper.GetTimeTick();
        m_saveData.haveCollectIndex = 0;
        m_saveData.startTime = now;
        m_saveData.endTime = now + hours * 3600L;
        if (dic_config.Count > 0) m_saveData.configGroupId = Math.Min(m_saveData.configGroupId + (ranBefore ? 1 : 0), dic_config.Keys.Max());
        IsDirty = true;
        EndlessState = EndlessSate.Open;
    }

    void BuildGroups() =>
        dic_config = (TableHelper.Configs.TbEndless?.DataList ?? []).GroupBy(row => row.Group).ToDictionary(group => group.Key, group => group.ToList());

    void OnTablesReplaced(List<string> names)
    {
        if (!names.Contains(nameof(TbEndless))) return;
        BuildGroups();
        FixData();
    }

    EndLessConfig? FindRow(int rowId) => TableHelper.Configs.TbEndless?.GetOrDefault(rowId);

    static int Modulo(int index, int count) => ((index % count) + count) % count;
}
