using Quillary.Game.Items;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Player;

namespace Quillary.Game.Utilities;

public static partial class DataHelper
{
    private static UnImportantProxy? SmallRecords => DataManager.InstanceNotAutoCreate?.GetData<UnImportantProxy>();

    public static int GetCounterCount(CounterType type) => CommonCounterManager.isDone ? CommonCounterManager.Instance.Get_Count(type) : 0;

    public static int GetCounterCount(int type) => GetCounterCount((CounterType)type);

    public static int GetItemCount(int id) => ItemData.Instance.GetItemCount(id);

    /// <summary>The displayed count, which lags behind the held one while rewards fly to their counters.</summary>
    public static int GetItemCount_Show(int id) => ShowProxy.Instance.GetData(id);

    public static void SetItemCount_Show(int id, int count) => ShowProxy.Instance.SetData(id, count);

    public static long GetPreRecoverTime() => SmallRecords?.GetPreRecoverTime() ?? 0;

    public static void SetPreRecoverTime(long time) => SmallRecords?.SetPreRecoverTime(time);

    /// <summary>Whether a purchase has freed the player from this kind of advertisement.</summary>
    public static bool HasRemoveAds(AdType adType)
    {
        if (QevDataManager.InstanceNotAutoCreate is not { } purchases) return false;
        var (isVip, boughtRemoval) = (purchases.IsVip, purchases.HasBuyRemoveInnerAndBanner());
        return adType switch
        {
            AdType.Reward => isVip,
            AdType.Interstitial or AdType.Banner => isVip || boughtRemoval,
            _ => false,
        };
    }

    public static Reward? GetRecordReward(string key) => SmallRecords?.GetRewardRecord(key) is { Length: > 0 } text ? new Reward(text) : null;

    /// <summary>Stores a rolled reward under the key, or removes the record when there is none.</summary>
    public static void SetRecordReward(string? key, Reward? reward)
    {
        if (string.IsNullOrEmpty(key)) return;

        if (reward == null) SmallRecords?.RemoveRewardRecord(key);
        else SmallRecords?.SetRewardRecord(key, reward.Serialize());
    }

    /// <summary>
    /// The roll of a reward that is shown before it is granted: a reward with a drawn part is drawn once and kept
    /// under the key, so that what the player was shown is what <see cref="TakeShownReward"/> then grants, also after a
    /// restart. A reward without a drawn part is always the same and keeps no record.
    /// </summary>
    public static Reward GetShownReward(string key, int rewardId)
    {
        if (GetRecordReward(key) is { } kept && kept.id == rewardId) return kept;
        var reward = new Reward(rewardId);
        if (reward.config is { RandomReward.Count: > 0 }) SetRecordReward(key, reward);
        return reward;
    }

    /// <summary>The shown roll of <see cref="GetShownReward"/>, to be granted now; the next showing draws afresh.</summary>
    public static Reward TakeShownReward(string key, int rewardId)
    {
        var reward = GetShownReward(key, rewardId);
        SetRecordReward(key, null);
        return reward;
    }

    /// <summary>The reward stored for that owner, else a fresh roll, which the owner stores once it has shown it.</summary>
    public static Reward GetRecordReward<T>(int rewardId) => GetRecordReward(typeof(T).Name) ?? new Reward(rewardId);

    public static void SetRecordReward<T>(Reward reward) => SetRecordReward(typeof(T).Name, reward);

    public static void ClearRecordReward<T>() => SetRecordReward(typeof(T).Name, null);
}
