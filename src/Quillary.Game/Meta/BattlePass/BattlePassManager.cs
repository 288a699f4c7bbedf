using Quillary.Game.Dialogs;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Rewards.Displays;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// The battle pass: a dated season whose ladder fills with one key per won main level. Each finished level pays a
/// normal reward, and a VIP reward once the pass is bought. Seasons come only from the server's override of the
/// season table; without it in this run, no season opens.
/// States: no season, then (season list received, its feature open, a season running) a valid season, then (its end
/// reached at a check) every unclaimed reward granted at once and the record cleared, then the next season at the
/// same check when one runs. After a load the season is invalid until it is validated again.
/// </summary>
public sealed class BattlePassManager : PlayerRecord<BattlePassManager, BattlePassSaveData>
{
    /// <summary>What <see cref="GameEventType.BattlePassDataChanged_"/> reports.</summary>
    public enum BattelPassChangeType
    {
        DataValidChange = 0,
        KeyCountChange = 1,
        PayVipChange = 2,
        rewardChange = 3,
    }

    public List<BattlePassConfig> m_netConfigs = [];
    public bool isReciveNetConfig;
    public readonly BattlePassUIAniData uIAniData = new();
    public readonly BattlePassHomeAniData home_AniData = new();

    /// <summary>What the player is told when a pass paid for an ended season opens the running season's pass.</summary>
    public const string MovedKey = "battle_pass_moved";

    public override string SaveName => "BattlePassManager";

    public bool DataIsValid() => m_saveData?.IsValid() == true;

    public BattlePassSaveData? GetBattlePassSaveData() => DataIsValid() ? m_saveData : null;

    public int GetKeyCount() => GetBattlePassSaveData()?.count ?? 0;

    public int GetTotalKeyCount() => GetBattlePassSaveData()?.total_count ?? 0;

    public string? GetCurrentLevelId() => GetBattlePassSaveData()?.GetCurrentLevelId();

    public string? GetCurrentBPId() => GetBattlePassSaveData()?.id;

    public bool BattlePassInVip() => GetBattlePassSaveData()?.isPay == true;

    public BattlePassLevelInfo? GetBattlePassLevelInfo(string? id) => GetBattlePassSaveData()?.GetLevelInfo(id);

    public List<BattlePassLevelConfig> GetBattlePassLevelConfigs() => GetBattlePassSaveData()?.GetLevelConfigs() ?? [];

    public BattlePassLevelConfig? GetBattlePassLevelConfig(string? id) => GetBattlePassLevelConfigs().Find(level => level.id == id);

    /// <summary>
    /// Whether the saved record holds a bought pass whose season has not ended by the clock. Read at the start, before
    /// the season can be validated, so that hearts earned under the pass's cap are not cut back meanwhile.
    /// </summary>
    public bool SavedPassIsBoughtAndRunning() =>
        m_saveData is { isPay: true, config: { } config } && DataHelper.GetTimeTick() < config.end;

    /// <summary>Rewards reached and not claimed: the normal ones, and the VIP ones once bought.</summary>
    public int GetRedTipCount()
    {
        if (GetBattlePassSaveData() is not { } data) return 0;

        var count = 0;
        foreach (var level in data.GetLevelConfigs())
        {
            if (level.rewardId > 0 && ClaimOf(data, level, isVip: false) == BattlePassClaim.Claimable) count++;
            if (level.vipRewardId > 0 && ClaimOf(data, level, isVip: true) == BattlePassClaim.Claimable) count++;
        }

        return count;
    }

    /// <summary>
    /// Whether the normal or the VIP side of level <paramref name="id"/> can be claimed now, and why not. The window, its
    /// rows, the red dot and the season's end all ask this.
    /// </summary>
    public BattlePassClaim GetRewardClaim(string? id, bool isVip) =>
        GetBattlePassSaveData() is { } data && GetBattlePassLevelConfig(id) is { } level ? ClaimOf(data, level, isVip) : BattlePassClaim.NoLevel;

    static BattlePassClaim ClaimOf(BattlePassSaveData data, BattlePassLevelConfig level, bool isVip)
    {
        if (data.GetLevelInfo(level.id) is not { isFinished: true } info) return BattlePassClaim.NotFinished;
        if (isVip ? info.isGotVip : info.isGotNormal) return BattlePassClaim.Claimed;
        return isVip && !data.isPay ? BattlePassClaim.NeedsPass : BattlePassClaim.Claimable;
    }

    /// <summary>
    /// Claims one finished level's reward: the VIP one when asked for and bought, else the normal one. With a display
    /// package the reward window shows it; without one only the displayed counts follow. Whether the level is finished
    /// is the caller's check.
    /// </summary>
    public bool GatherReward(string? id, bool isVip, DisplayPackage? package)
    {
        if (GetBattlePassSaveData() is not { } data) return false;
        if (data.GetLevelInfo(id) is not { } info || GetBattlePassLevelConfig(id) is not { } level) return false;

        int rewardId;
        if (isVip && data.isPay)
        {
            if (info.isGotVip) return false;
            rewardId = level.vipRewardId;
            info.isGotVip = true;
        }
        else
        {
            if (info.isGotNormal) return false;
            rewardId = level.rewardId;
            info.isGotNormal = true;
        }

        IsDirty = true;
        if (rewardId > 0)
        {
            var reward = DataHelper.TakeShownReward(ShownRewardKey(level, isVip && data.isPay), rewardId);
            reward.package = package;
            if (package != null) reward.Gather(PropChangedReason.BattlePass, AutoRewardWindow: true);
            else
            {
                // Nothing flies this reward in: tools and timed items are counted on screen with the grant too.
                ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.BattlePass, reward.rewardList);
                GameEventManager.SendEvent(GameEventType.Item_SyncShowProxy);
            }
        }

        SendChange(BattelPassChangeType.rewardChange);
        return true;
    }

    /// <summary>
    /// Whether this season's pass may be offered: a season runs, its pass is not open nor was it ever paid for, and no
    /// payment for it is still pending. Every buy button and offer of the pass asks this, so that a paid pass is never
    /// asked for twice, also after the clock went back into a season that had ended.
    /// </summary>
    public bool CanBuyPass() =>
        GetBattlePassSaveData() is { isPay: false, id: { } id } data
        && !data.paidSeasons.Contains(id)
        && PayManager.InstanceNotAutoCreate?.IsPending(data.GetProductId()) != true;

    /// <summary>Asks the store for this season's pass. False while no season runs, once bought or paid, or for a product the table lacks.</summary>
    public bool PayBattlePass()
    {
        if (!CanBuyPass() || GetBattlePassSaveData() is not { } data) return false;
        Send_Battle_Pass(Action_Battle_Pass.try_purchase, scenes: Scenes_Battle_Pass._lock);
        if (PayDefine.GetProductConfig(data.GetProductId()) is not { } product) return false;

        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
        {
            productId = product.IapId,
            throughData = new() { productType = ProductType.BattlePass, parmas = [data.id!] },
        });
        return true;
    }

    /// <summary>Delivers a paid pass of <paramref name="productId"/>; the store's pass-through list holds the season id.</summary>
    public bool PayFinishBattlePass(string? productId, List<string>? paramList) => PayFinishBattlePass(productId, paramList is [var first, ..] ? first : null);

    /// <summary>
    /// Delivers a pass paid for the season <paramref name="id"/>. A purchase that comes before the season list (as
    /// one queued at the start does) is kept in the record and delivered when the season is validated. A pass paid for
    /// a season that has ended opens the pass of the season running now, and says so; where none runs, or its pass is
    /// already open, it grants its worth. A pass delivered before grants nothing.
    /// </summary>
    public bool PayFinishBattlePass(string? productId, string? id)
    {
        if (m_saveData == null) return false;
        if (string.IsNullOrEmpty(id)) return PaidWorth.Grant(productId, "the pass's purchase names no season", PropChangedReason.BattlePass);
        if (!isReciveNetConfig)
        {
            Log.Info($"通行证购买成功 id:{id}，赛季尚未确认，先保留");
            if (!m_saveData.heldPurchases.Contains(id)) m_saveData.heldPurchases.Add(id);
            IsDirty = true;
            return true;
        }

        if (m_saveData.paidSeasons.Contains(id) || (id == m_saveData.id && m_saveData.isPay))
        {
            Log.Warning($"通行证已经购买过，id:{id}");
            return false;
        }

        m_saveData.paidSeasons.Add(id);
        IsDirty = true;
        if (GetBattlePassSaveData() is not { isPay: false, id: { } running } data)
        {
            var why = DataIsValid() ? "the pass of the running season is open already" : "no season runs";
            return PaidWorth.Grant(productId ?? ProductOf(id), $"the pass of the season {id} was paid after it ended, and {why}", PropChangedReason.BattlePass);
        }

        if (running != id)
        {
            Log.Warning($"通行证购买成功id:{id}和当前生效的id:{running} 不一样，开通当前赛季的通行证");
            m_saveData.paidSeasons.Add(running);
            Window_CommonPopView.ShowView(new() { title = "battle_pass_title", tip = MovedKey });
        }

        Send_Battle_Pass(Action_Battle_Pass.purchase);
        data.OpenPass(running);
        CheckSpecialVipRewardStatus();
        SendChange(BattelPassChangeType.PayVipChange);
        return true;
    }

    /// <summary>
    /// Brings back what a pass paid on the other copy of the save gave, when the two meet. A pass opened there is owned
    /// again while its season runs, and remembered as paid and opened once it has ended or when its pass is open
    /// already. A pass paid there as its worth, whose coins came with the order, leaves its season paid and shut. A
    /// payment that copy still held for the season list is delivered here as the purchase it is.
    /// </summary>
    public void RestorePaidSeason(string? productId, string id, PassGiven given = PassGiven.Opened)
    {
        if (m_saveData == null) return;
        if (given == PassGiven.Held)
        {
            OrderLedger.DeliverHeldPass(id, () => PayFinishBattlePass(productId, id));
            return;
        }

        if (m_saveData.paidSeasons.Contains(id)) return;
        if (given == PassGiven.Worth)
        {
            m_saveData.paidSeasons.Add(id);
            IsDirty = true;
            return;
        }

        if (!isReciveNetConfig)
        {
            // Whether its season still runs is known only with the season list; a restored pass is never paid anew.
            if (!m_saveData.heldRestores.Contains(id)) m_saveData.heldRestores.Add(id);
            IsDirty = true;
            return;
        }

        // A record just taken from the other copy is not validated yet: it is, before its season is compared.
        if (!DataIsValid()) CheckDataIsValid();
        if (GetBattlePassSaveData()?.id != id || BattlePassInVip())
        {
            m_saveData.paidSeasons.Add(id);
            m_saveData.OpenPass(id);
            IsDirty = true;
            return;
        }

        PayFinishBattlePass(productId, id);
    }

    /// <summary>Whether a payment for the pass of <paramref name="season"/> waits for the season list.</summary>
    public bool IsHeld(string season) => m_saveData?.heldPurchases.Contains(season) == true;

    /// <summary>Takes a season list from outside and validates the season with it.</summary>
    public void OnReciveNetConfig(List<BattlePassConfig> configs)
    {
        m_netConfigs = configs;
        isReciveNetConfig = true;
        CheckDataIsValid();
    }

    /// <summary>
    /// Adds keys toward the current level and finishes it when they are enough, at most one level a call. With
    /// <paramref name="withAni"/> the animation records take the progress before the first gain since they were read.
    /// </summary>
    public void CheckLevelFinishWithAddKeyCount(int addCount, bool withAni)
    {
        if (GetBattlePassSaveData() is not { } data || data.GetCurrentLevelConfig() is not { } level) return;

        if (withAni)
        {
            if (string.IsNullOrEmpty(uIAniData.levelId))
            {
                uIAniData.levelId = level.id;
                uIAniData.propCount = data.count;
                uIAniData.total_propCount = data.total_count;
            }

            if (string.IsNullOrEmpty(home_AniData.levelId))
            {
                home_AniData.levelId = level.id;
                home_AniData.propCount = data.count;
                home_AniData.tipCount = GetRedTipCount();
            }
        }

        data.count += addCount;
        data.total_count += addCount;
        IsDirty = true;

        if (data.count >= level.count)
        {
            data.count -= level.count;
            data.GetLevelInfo(level.id, createIfNotExist: true)!.isFinished = true;
            if (withAni) uIAniData.m_finishAniIds.Add(level.id);
        }

        SendChange(BattelPassChangeType.KeyCountChange);
    }

    /// <summary>
    /// Ends a season whose time is over, and starts or continues the one that runs now, at the same check. Nothing
    /// happens before the season list has come or while the feature is closed.
    /// </summary>
    public void CheckDataIsValid()
    {
        if (!isReciveNetConfig || m_saveData == null || !SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_BattlePass)) return;

        var data = m_saveData;
        var wasValid = data.IsValid();
        if (wasValid)
        {
            if (DataHelper.GetTime() < data.GetEndTime())
            {
                DeliverHeldPurchases();
                return;
            }

            EndSeason();
        }

        var running = BattlePassSeasonList.Running(m_netConfigs, DataHelper.GetTimeTick());
        if (running == null || running.id != data.id)
        {
            var hadSeason = data.id != null;
            if (hadSeason) EndSeason();
            if (running == null)
            {
                if (wasValid || hadSeason) SendChange(BattelPassChangeType.DataValidChange);
                DeliverHeldPurchases();
                return;
            }

            data.Begin(running.id);
        }

        // A continued season takes its configuration fresh from the list; its keys and claims stay.
        data.config = running;
        data.SetIsValid(true);
        data.SetEndTime(StaticTools_parse.TimeTickToDt_Local(running.end));
        CheckSpecialVipRewardStatus();
        CheckLevelFinishWithAddKeyCount(0, withAni: false);
        IsDirty = true;
        Send_Battle_Pass(Action_Battle_Pass.show_button, scenes: Scenes_Battle_Pass._lock);
        SendChange(BattelPassChangeType.DataValidChange);
        DeliverHeldPurchases();
    }

    /// <summary>Settles what the special levels give: their VIP reward is the purchase itself, never claimed.</summary>
    public void CheckSpecialVipRewardStatus()
    {
        if (m_saveData is not { isPay: true } data) return;
        foreach (var level in data.GetLevelConfigs().Where(level => level.IsSpecialVipReward()))
        {
            var info = data.GetLevelInfo(level.id, createIfNotExist: true)!;
            if (info.isGotVip) continue;
            info.isGotVip = true;
            IsDirty = true;
        }
    }

    /// <summary>
    /// Grants every finished level's unclaimed rewards, the VIP ones when bought, together in one reward window, and
    /// marks them claimed.
    /// </summary>
    public void CheckToGotAllReward()
    {
        if (m_saveData is not { } data) return;

        List<BaseItem> items = [];
        foreach (var level in data.GetLevelConfigs())
        {
            var info = data.GetLevelInfo(level.id);
            if (ClaimOf(data, level, isVip: false) == BattlePassClaim.Claimable)
            {
                items.AddRange(ItemsOf(level, isVip: false));
                info!.isGotNormal = true;
            }

            if (ClaimOf(data, level, isVip: true) == BattlePassClaim.Claimable)
            {
                items.AddRange(ItemsOf(level, isVip: true));
                info!.isGotVip = true;
            }
        }

        IsDirty = true;

        if (items.Count > 0) ItemData.Instance.AddMultiItem(items, PropChangedReason.BattlePass, AutoRewardWindow: true);
    }

    public override void OnParse(string text)
    {
        base.OnParse(text);
        m_saveData.heldPurchases ??= [];
        m_saveData.heldRestores ??= [];
        m_saveData.paidSeasons ??= [];
        m_saveData.openedSeasons ??= [.. m_saveData.paidSeasons];
        m_saveData.endedSeasons ??= [];
        m_saveData.levelInfos ??= [];
    }

    public override void OnRemake()
    {
        base.OnRemake();
        m_saveData.openedSeasons = [];
    }

    protected override void OnInitData()
    {
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
        GameEventManager.RegistEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnLevelMainSuccess);
        GameEventManager.RegistEvent(GameEventType.Data_RemoteGameConfig_Ready, _ => OnGameConfigUpdate());
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, OnCloudCopyApplied);
        AppEventManager.RegistEvent(AppEventType.OnEnterNextHour, _ => CheckDataIsValid());
        OnGameConfigUpdate();
    }

    static List<BaseItem> ItemsOf(BattlePassLevelConfig level, bool isVip)
    {
        var rewardId = isVip ? level.vipRewardId : level.rewardId;
        if (TableHelper.Configs.TbReward.GetOrDefault(rewardId) == null)
        {
            LogHelper.LogErrTest($"Reward表里面没有该配置 {rewardId}");
            return [];
        }

        return DataHelper.TakeShownReward(ShownRewardKey(level, isVip), rewardId).rewardList;
    }

    /// <summary>
    /// The reward that a level's side brings when it is claimed, the same that its row shows; null for none. A drawn
    /// part is drawn once and kept until the claim, so that the chest holds what its bubble showed; a side already
    /// received keeps no draw.
    /// </summary>
    public static Reward? NextReward(BattlePassLevelConfig level, bool isVip)
    {
        var rewardId = isVip ? level.vipRewardId : level.rewardId;
        if (rewardId <= 0 || TableHelper.Configs.TbReward.GetOrDefault(rewardId) == null) return null;

        var info = InstanceNotAutoCreate?.GetBattlePassSaveData()?.GetLevelInfo(level.id);
        var received = isVip ? info?.isGotVip : info?.isGotNormal;
        return received == true ? new Reward(rewardId) : DataHelper.GetShownReward(ShownRewardKey(level, isVip), rewardId);
    }

    static string ShownRewardKey(BattlePassLevelConfig level, bool isVip) => $"{nameof(BattlePassManager)}.{level.id}.{(isVip ? "vip" : "free")}";

    static void SendChange(BattelPassChangeType type)
    {
        if (type != BattelPassChangeType.KeyCountChange)
        {
            GameEventManager.SendEvent(GameEventType.Item_SyncSingleShowProxy_, new Item_SyncSingleShowProxy_ { id = (int)FlyItemType.Ani_BattlePass });
        }

        GameEventManager.SendEvent(GameEventType.BattlePassDataChanged_, new BattlePassDataChangedArgs { type = type });
    }

    void OnGameConfigUpdate()
    {
        if (!TableHelper.RemoteConfigIsReady(BattlePassSeasonList.SeasonTable)) return;
        OnReciveNetConfig(BattlePassSeasonList.FromTables(TableHelper.Configs));
    }

    void EndSeason()
    {
        CheckToGotAllReward();
        m_saveData.Reset();
        uIAniData.Reset();
        home_AniData.Reset();
        IsDirty = true;
    }

    void DeliverHeldPurchases()
    {
        if (m_saveData.heldRestores.Count > 0)
        {
            List<string> restores = [.. m_saveData.heldRestores];
            m_saveData.heldRestores.Clear();
            IsDirty = true;
            foreach (var id in restores) RestorePaidSeason(ProductOf(id), id);
        }

        if (m_saveData.heldPurchases.Count == 0) return;
        List<string> held = [.. m_saveData.heldPurchases];
        m_saveData.heldPurchases.Clear();
        IsDirty = true;
        foreach (var id in held)
        {
            OrderLedger.DeliverHeldPass(id, () =>
            {
                if (!PayFinishBattlePass(ProductOf(id), id)) Log.Error($"购买了 BattlePass 商品，奖励领取失败， 赛季:{id}");
            });
        }
    }

    /// <summary>The product that sold the pass of the season <paramref name="id"/>, as far as the season list still knows.</summary>
    string? ProductOf(string id) =>
        (m_netConfigs.Find(season => season.id == id) ?? m_saveData?.config ?? m_netConfigs.FirstOrDefault())?.productId;

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == GameConst.ID_Module_BattlePass) CheckDataIsValid();
    }

    void OnLevelMainSuccess(LevelMainMovedArgs? args)
    {
        if (LevelMainMovedArgs.IsWin(args) && DataIsValid()) CheckLevelFinishWithAddKeyCount(1, withAni: true);
    }

    // A cloud copy replaces the record, whose derived state starts over: validate it again at once, not at the next hour.
    void OnCloudCopyApplied(object? args)
    {
        if (m_saveData is { } data && !data.IsValid()) CheckDataIsValid();
    }
}
