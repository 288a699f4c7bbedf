using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.ActivitySequence;
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.LuckySpin;

/// <summary>
/// The lucky spin: a wheel of prizes that the activity sequence opens for a turn. Each prize can be won once a turn.
/// The spins of a turn go free first, then for an ad, then bought, and each draws by weight among the prizes not yet
/// won, special ones only from the spin that the setting names. Every prize pays the variant for the tool that the
/// player held fewest of when the turn began.
/// </summary>
public sealed class LuckySpinManager : PlayerRecord<LuckySpinManager, LuckySpinSaveData>, IActivitySequence
{
    public const int RefreshId = 207, WandId = 205, HammerId = 204;

    /// <summary>The rows in the order of the wheel's fields.</summary>
    public List<TbLuckySpinConfig> luckySpinConfigs = [];

    /// <summary>The spins of a turn.</summary>
    public List<LotteryConfig> lotteryConfigs = [];

    bool isOpen;

    public ActivitySequenceType GetActivitySequenceType() => ActivitySequenceType.LuckySpin;

    public long GetEndTime() => m_saveData?.endTime ?? 0;

    public bool Open(bool initNew, int duration)
    {
        if (initNew) StartRound(duration);
        isOpen = true;
        SendChanged(LuckySpinChangeType.DataValidChange);
        Send_LuckySpin(Action_LuckySpin.show_button);
        return true;
    }

    public void Close()
    {
        isOpen = false;
        SendChanged(LuckySpinChangeType.DataValidChange);
    }

    public bool IsOpen() => isOpen;

    public void CheckToPopView()
    {
        if (DataIsValid(true)) GamePopupManager.Instance.RequestShow<Window_LuckySpin>(checkFun: () => DataIsValid(true));
    }

    /// <summary>Open with a record; with <paramref name="checkLotteryCount"/> also some prize still to win.</summary>
    public bool DataIsValid(bool checkLotteryCount) =>
        isOpen && m_saveData != null && (!checkLotteryCount || GetLotteryCount() < luckySpinConfigs.Count);

    /// <summary>The prizes won in this turn.</summary>
    public int GetLotteryCount() => m_saveData?.itemInfos.Count(info => info.isGot) ?? 0;

    public LotteryConfig? GetLotteryConfigs(int index) => index >= 0 && index < lotteryConfigs.Count ? lotteryConfigs[index] : null;

    /// <summary>The next spin; null once they are used up.</summary>
    public LotteryConfig? GetCurrentLotteryConfig() => GetLotteryConfigs(GetLotteryCount());

    public List<TbLuckySpinConfig> GetLuckySpinConfigs() => luckySpinConfigs;

    public TbLuckySpinConfig? GetTbLuckySpinConfig(string? id) =>
        string.IsNullOrEmpty(id) ? null : luckySpinConfigs.FirstOrDefault(row => row.Id == id);

    public LuckySpinItemInfo? GetLuckySpinItemInfo(string? id) => m_saveData?.itemInfos.FirstOrDefault(info => info.id == id);

    public bool IsGotItem(string? id) => GetLuckySpinItemInfo(id)?.isGot == true;

    public int GetRewardId(string? id) => GetRewardId(GetTbLuckySpinConfig(id));

    /// <summary>The row's reward in this turn's variant; the first variant when the row has no such entry.</summary>
    public int GetRewardId(TbLuckySpinConfig? row) => row is { Reward.Count: > 0 } ? row.Reward[VariantOf(row.Reward.Count)] : 0;

    /// <summary>The row's own icon in this turn's variant, chosen as its reward is; null when it has none.</summary>
    public string? GetSpecialIcon(TbLuckySpinConfig? row) => row is { SpecialIcon.Count: > 0 } ? row.SpecialIcon[VariantOf(row.SpecialIcon.Count)] : null;

    int VariantOf(int count) => m_saveData is { rewardIndex: var index } && index >= 0 && index < count ? index : 0;

    /// <summary>
    /// Spins once: draws a prize not yet won, and wins it at once when the spin is free, after a watched ad, or when
    /// the purchase comes through.
    /// </summary>
    public void DoLottery(LotteryConfig? slot)
    {
        if (slot == null || m_saveData == null || Draw(slot.unlockSpecial) is not { } row) return;

        switch (slot.type)
        {
            case LotteryType.free:
                GatherItem(row);
                break;
            case LotteryType.ad:
                UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.luckSpin, watched =>
                {
                    if (watched) GatherItem(row);
                });
                break;
            case LotteryType.iap:
                if (PayDefine.GetProductConfig(slot.productId) is not { } product) return;
                var through = new LuckySpinThroughData { roundId = m_saveData.roundId, id = row.Id, rewardId = GetRewardId(row) };
                GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
                {
                    productId = product.IapId,
                    throughData = new() { productType = ProductType.LuckySpin, parmas = [StaticTools_parse.ClassToStr(through)] },
                });
                break;
        }
    }

    /// <summary>
    /// Delivers a bought spin of <paramref name="productId"/>. A spin of this turn whose prize is still to win wins it;
    /// any other pays the reward drawn at the time of the spin, straight into the counts. A spin whose reward grants
    /// nothing grants the product's worth instead.
    /// </summary>
    public bool PayFinishLuckySpin(string? productId, List<string>? paramList)
    {
        var through = paramList is [var first, ..] ? StaticTools_parse.StrToClass<LuckySpinThroughData>(first) : null;
        if (through != null && m_saveData != null && GetTbLuckySpinConfig(through.id) is { } row && through.roundId == m_saveData.roundId && !IsGotItem(row.Id)
            && TableHelper.Configs.TbReward.GetOrDefault(GetRewardId(row)) != null)
        {
            GatherItem(row);
            return true;
        }

        var items = through is { rewardId: > 0 } ? Reward.GetListItemByRewardId(through.rewardId) : [];
        if (!ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.LuckySpin, items))
        {
            return PaidWorth.Grant(productId, $"the reward of the bought spin {through?.rewardId} grants nothing", PropChangedReason.LuckySpin);
        }

        GameEventManager.SendEvent(GameEventType.Item_SyncShowProxy);
        Send_LuckySpin(Action_LuckySpin.get_reward, through!.rewardId);
        return true;
    }

    protected override void OnInitData()
    {
        luckySpinConfigs = [.. (TableHelper.Configs.TbLuckySpin?.DataList ?? []).OrderBy(row => row.PosIndex)];
        lotteryConfigs = BuildSlots(luckySpinConfigs.Count > 0 ? DataHelper.GetGlobalConfig_String(GlobalConfigKey.LuckySpinLotteryConfig) : null);
    }

    protected override string? FindFault(LuckySpinSaveData record) =>
        record.itemInfos == null ? "it has no list of prizes" : record.roundId < 0 ? "its turn is negative" : null;

    /// <summary>The free spins, then the ads, then one bought spin for each product; none for a setting that cannot be read.</summary>
    public static List<LotteryConfig> BuildSlots(string? json)
    {
        if (string.IsNullOrEmpty(json) || StaticTools_parse.StrToClass<GlobalLuckySpinJsonData>(json) is not { } setting) return [];

        List<LotteryConfig> slots =
        [
            .. Enumerable.Range(0, Math.Max(0, setting.free)).Select(_ => new LotteryConfig { type = LotteryType.free }),
            .. Enumerable.Range(0, Math.Max(0, setting.ad)).Select(_ => new LotteryConfig { type = LotteryType.ad }),
            .. (setting.productIds ?? []).Select(id => new LotteryConfig { type = LotteryType.iap, productId = id }),
        ];
        for (var index = 0; index < slots.Count; index++) slots[index].unlockSpecial = index >= setting.unlockSpecial;
        return slots;
    }

    /// <summary>The tool that the player holds fewest of, shuffle before wand before hammer on a tie.</summary>
    public static int FewestTool(int refresh, int wand, int hammer) =>
        refresh <= wand && refresh <= hammer ? 0 : wand <= hammer && wand <= refresh ? 1 : 2;

    void StartRound(int hours)
    {
        if (m_saveData == null) return;
        var items = ItemData.Instance;
        m_saveData.roundId++;
        m_saveData.endTime = DataHelper.GetTimeTick() + hours * 3600L;
        m_saveData.itemInfos.Clear();
        m_saveData.rewardIndex = FewestTool(items.GetItemCount(RefreshId), items.GetItemCount(WandId), items.GetItemCount(HammerId));
        IsDirty = true;
    }

    TbLuckySpinConfig? Draw(bool unlockSpecial)
    {
        List<TbLuckySpinConfig> eligible = [.. luckySpinConfigs.Where(row => !IsGotItem(row.Id) && (unlockSpecial || row.Type == 0))];
        if (eligible.Count == 0) return null;

        var roll = Rng.Value * eligible.Sum(row => row.Weight);
        var sum = 0;
        foreach (var row in eligible)
        {
            sum += row.Weight;
            if (sum >= roll) return row;
        }
        return eligible[^1];
    }

    /// <summary>Wins a row: the reward window shows it unless the spin's own window is open, which plays its own prize.</summary>
    void GatherItem(TbLuckySpinConfig row)
    {
        var info = GetLuckySpinItemInfo(row.Id);
        if (info == null) m_saveData.itemInfos.Add(info = new LuckySpinItemInfo { id = row.Id });
        if (info.isGot) return;

        info.isGot = true;
        IsDirty = true;
        var rewardId = GetRewardId(row);
        Reward.GatherReward(rewardId, PropChangedReason.LuckySpin, AutoRewardWindow: !UIManager.Instance.IsWindowShown<Window_LuckySpin>());
        if (rewardId > 0) Send_LuckySpin(Action_LuckySpin.get_reward, rewardId);
        SendChanged(LuckySpinChangeType.LotterySuccess, row.Id);
    }

    static void SendChanged(LuckySpinChangeType type, string id = "") =>
        GameEventManager.SendEvent(GameEventType.LuckySpinDataChanged_, new LuckySpinDataChangedArgs { type = type, id = id });
}
