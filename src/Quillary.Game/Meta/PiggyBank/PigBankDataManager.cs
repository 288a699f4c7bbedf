using System.Globalization;
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.PiggyBank;

/// <summary>
/// The piggy bank: it fills by its row's amount with every won main level, goes on sale for a while once full, and is
/// followed by the next bank of the table when it is bought or its sale runs out. After the last bank it is over.
/// Each check runs fill, sale's end and hand-over in that order, so a bank that ran out while the game was closed is
/// replaced at the first check after the start.
/// </summary>
public sealed class PigBankDataManager : PlayerRecord<PigBankDataManager, PigBankSaveData>
{
    public PigBankInfo? GetPigBankInfo() => m_saveData?.pigBankInfo;

    public static PigBankConfig? GetPigBankConfig(int id) => TableHelper.Configs.TbPigBank.GetOrDefault(id);

    /// <summary>The feature is open and the bank still fills or sells.</summary>
    public bool IsVaild() => m_saveData != null && SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_GoldPig) && m_saveData.InfoIsValid();

    /// <summary>Asks the store for a full bank. False, and nothing asked, for a bank not on sale or a product the table lacks.</summary>
    public bool BuyPicBank()
    {
        if (GetPigBankInfo() is not { status: PigBankStatus.CanBuy } info) return false;
        if (GetPigBankConfig(info.id) is not { } config || PayDefine.GetProductConfig(config.ProductId) is not { } product) return false;

        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
        {
            productId = product.IapId,
            throughData = new() { productType = ProductType.PigBank, parmas = [info.id.ToString(CultureInfo.InvariantCulture)] },
        });
        return true;
    }

    /// <summary>Delivers a paid bank of <paramref name="productId"/>; the store's pass-through list holds its id.</summary>
    public bool PayFinishPigBank(string? productId, List<string>? paramList) => PayFinishPigBank(productId, paramList is [var first, ..] ? first : null);

    /// <summary>
    /// What was paid for is granted even when the bank is no longer the one on sale; a bank that the table no longer
    /// has, or whose reward grants nothing, grants the product's worth instead.
    /// </summary>
    public bool PayFinishPigBank(string? productId, string? configId)
    {
        var id = int.TryParse(configId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        SetInfoStatusGot(id);
        return GatherReward(id) || PaidWorth.Grant(productId, $"the piggy bank {configId} grants nothing", PropChangedReason.PigBankIap);
    }

    /// <summary>
    /// Counts a bank paid for on the other copy of the save, whose coins came with that order: still on sale here, it
    /// is marked bought as its delivery marked it. False for a bank that the table does not have.
    /// </summary>
    public bool CountPaid(List<string>? paramList)
    {
        var id = paramList is [var first, ..] && int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (GetPigBankConfig(id) == null) return false;
        SetInfoStatusGot(id);
        return true;
    }

    /// <summary>Marks the bank on sale as bought and moves on to the next. False for any other bank.</summary>
    public bool SetInfoStatusGot(int id)
    {
        if (GetPigBankInfo() is not { status: PigBankStatus.CanBuy } info) return false;
        if (id != info.id)
        {
            Log.Warning($"金猪购买成功id:{id}和当前生效的id:{info.id} 不一样");
            return false;
        }

        info.SetStatus(PigBankStatus.Got);
        CheckInfoData(info);
        IsDirty = true;
        SendEvent(addScore: false);
        return true;
    }

    /// <summary>Grants bank <paramref name="id"/>'s reward and shows it at once.</summary>
    public bool GatherReward(int id) =>
        GetPigBankConfig(id) is { } config && Reward.GatherReward(config.Reward, PropChangedReason.PigBankIap, AutoRewardWindow: true);

    /// <summary>Puts a full bank on sale, ends a sale whose time is over, and hands over to the next bank. Answers whether anything changed.</summary>
    public bool CheckInfoData(PigBankInfo info)
    {
        if (GetPigBankConfig(info.id) is not { } config) return false;

        var changed = false;
        var now = DataHelper.GetTimeTick();
        if (info.status == PigBankStatus.Locked && info.score >= config.TargetScore)
        {
            info.SetStatus(PigBankStatus.CanBuy);
            info.end_timeStamp = now + config.DuringTime;
            changed = true;
        }

        if (info.status == PigBankStatus.CanBuy && now >= info.end_timeStamp)
        {
            info.SetStatus(PigBankStatus.TimeOut);
            changed = true;
        }

        if (info.status is PigBankStatus.Got or PigBankStatus.TimeOut && PigBankSaveData.CreateInfo(info)) changed = true;

        if (changed) IsDirty = true;
        return changed;
    }

    /// <summary>
    /// Tells the windows. A fill after a won level leaves the displayed value behind, for the coins that fly into the
    /// pig to bring up; any other change shows the real value at once.
    /// </summary>
    public void SendEvent(bool addScore)
    {
        if (!addScore) GameEventManager.SendEvent(GameEventType.Item_SyncSingleShowProxy_, new Item_SyncSingleShowProxy_ { id = (int)FlyItemType.Ani_PigBank });
        GameEventManager.SendEvent(GameEventType.Data_PicBankDataChanged_, new PigBankDataChangedArgs());
    }

    protected override void OnInitData()
    {
        if (m_saveData != null) CheckInfoData(m_saveData.pigBankInfo);
        AppEventManager.RegistEvent(AppEventType.Tick_Second, OnTickSecond);
        GameEventManager.RegistEvent<LevelMainMovedArgs>(GameEventType.LevelMainSuccess, OnLevelMainSuccess);
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
    }

    void OnTickSecond(object? args)
    {
        if (IsVaild() && CheckInfoData(m_saveData.pigBankInfo)) SendEvent(addScore: false);
    }

    void OnLevelMainSuccess(LevelMainMovedArgs? args)
    {
        if (!LevelMainMovedArgs.IsWin(args) || !IsVaild() || m_saveData.pigBankInfo is not { status: PigBankStatus.Locked } info) return;
        if (GetPigBankConfig(info.id) is not { } config) return;

        info.score = Math.Min(config.TargetScore, info.score + config.LevelScore);
        IsDirty = true;
        CheckInfoData(info);
        SendEvent(addScore: true);
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId != GameConst.ID_Module_GoldPig) return;
        if (IsVaild()) CheckInfoData(m_saveData.pigBankInfo);
        SendEvent(addScore: false);
    }
}
