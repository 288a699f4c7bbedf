using Quillary.Game.Meta.BattlePass;
namespace Quillary.Game.Meta.Shop;

/// <summary>
/// One offer of the shop, as its table row describes it: how it is had (bought, claimed or watched for, or through
/// another feature), what it grants, and the limits that decide whether it can be had now. Hours are whole hours.
/// </summary>
public sealed class StoreItemConfig
{
    const long SecondsPerHour = 3600;

    /// <summary>Why an offer cannot be had now; <see cref="success"/> when it can.</summary>
    public enum CheckValidResult
    {
        success = 0,
        maxCount = 1,
        duringTime = 2,
        useInterval = 3,
        dayMaxCount = 4,
        lifeMaxCount = 5,

        /// <summary>A rule that counts time needs the server's time, which has not come yet.</summary>
        netTime = 6,
        otherError = 7,
        outerConfig = 8,
        otherSystem = 9,
    }

    public string id = "";
    public StoreItemUseType useType;
    public string productId = "";

    /// <summary>0: the limits decide; 1: the battle-pass offer; anything else: never on offer.</summary>
    public int conditionType;

    public int rewardId;

    /// <summary>Granted instead of <see cref="rewardId"/> by the first purchase of a day; 0 for none.</summary>
    public int dayFirstRewardId;

    public int order;
    public int maxCount;
    public int dayMaxCount;
    public int lifeMaxCount;
    public int duringTime;
    public int useInterval;
    public int startLifeInterval;
    public StoreItemUIType uIType;
    public bool alwaysShow;
    public string title = "";
    public string desc = "";
    public string icon = "";
    public StoreItemBgStyleType bgStyle;

    public static StoreItemConfig? CreateConfig(TbStoreConfig? row) => row == null ? null : new StoreItemConfig
    {
        id = row.Id,
        useType = row.UseType,
        productId = row.ProductId,
        conditionType = row.ConditionType,
        rewardId = row.RewardId,
        dayFirstRewardId = row.DayFirstRewardId,
        order = row.Order,
        maxCount = row.MaxCount,
        dayMaxCount = row.DayMaxCount,
        lifeMaxCount = row.LifeMaxCount,
        duringTime = row.DuringTime,
        useInterval = row.UseInterval,
        startLifeInterval = row.StartLifeInterval,
        uIType = row.UIType,
        alwaysShow = row.AlwaysShow,
        title = row.Title,
        desc = row.Desc,
        icon = row.Icon,
        bgStyle = row.BgStyle,
    };

    /// <summary>Whether the offer can be had now, and if not, why.</summary>
    public static CheckValidResult CheckValid(StoreItemConfig? config, StoreItemRecord? record)
    {
        if (config == null || record == null) return CheckValidResult.otherError;
        return config.conditionType switch
        {
            0 => CheckValidWithConfig(config, record),
            1 when BattlePassManager.InstanceNotAutoCreate?.CanBuyPass() == true => CheckValidResult.success,
            _ => CheckValidResult.otherSystem,
        };
    }

    /// <summary>The limits of the row, in order; the first that fails answers.</summary>
    public static CheckValidResult CheckValidWithConfig(StoreItemConfig config, StoreItemRecord record)
    {
        if (config.maxCount > 0 && record.count >= config.maxCount) return CheckValidResult.maxCount;

        var hasNetTime = TimeManager.Instance.IsNetTime;
        var now = DataHelper.GetTimeTick();
        if (config.duringTime > 0)
        {
            if (!hasNetTime) return CheckValidResult.netTime;
            if (record.startTicks <= 0 || record.startTicks + config.duringTime * SecondsPerHour < now) return CheckValidResult.duringTime;
        }

        if (config.useInterval > 0)
        {
            if (!hasNetTime) return CheckValidResult.netTime;
            if (record.useTicks > 0 && record.useTicks + config.useInterval * SecondsPerHour > now) return CheckValidResult.useInterval;
        }

        if (config.dayMaxCount > 0)
        {
            if (!hasNetTime) return CheckValidResult.netTime;
            if (record.GetDayCount(DataHelper.GetTime()) >= config.dayMaxCount) return CheckValidResult.dayMaxCount;
        }

        if (config.lifeMaxCount > 0 && record.lifeCount >= config.lifeMaxCount) return CheckValidResult.lifeMaxCount;
        return CheckValidResult.success;
    }

    /// <summary>The reward of the next purchase, given the purchases made today.</summary>
    public int GetRewardId(int dayCount) => dayFirstRewardId != 0 && dayCount < 1 ? dayFirstRewardId : rewardId;

    /// <summary>Listed when it can be had, and greyed when it cannot but the row asks for it to stay.</summary>
    public bool CanShowInStoreView(StoreItemRecord? record) => record != null && (record.GetIsValid() || alwaysShow);

    /// <summary>Hours as seconds.</summary>
    internal static long Hours(int hours) => hours * SecondsPerHour;
}
