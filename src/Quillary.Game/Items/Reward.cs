using System.Text.Json.Nodes;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Items;

/// <summary>A row of the reward table rolled into items: all its fixed parts and one of its weighted groups.</summary>
public sealed class Reward
{
    public int id;
    public TbRewardConfig? config;
    public List<BaseItem> rewardList = [];

    /// <summary>The chest or icon that the reward window shows this coming out of; set it before granting.</summary>
    public DisplayPackage? package;

    public Reward(int id)
    {
        this.id = id;
        config = TableHelper.Configs.TbReward.GetOrDefault(id);
        CalcRewardList();
    }

    /// <summary>Rebuilds a reward from <see cref="Serialize"/>'s text; if its items cannot be read it is rolled again.</summary>
    public Reward(string serializeStr)
    {
        if (StaticTools_parse.StrToJsonData(serializeStr) is JsonObject json
            && json[nameof(rewardList)] is { } items
            && BaseItem.TryRead(json, nameof(id), out id))
        {
            config = TableHelper.Configs.TbReward.GetOrDefault(id);
            rewardList = ItemList.Read(items.ToString(), isSelf: false);
        }

        if (rewardList.Count == 0) CalcRewardList();
    }

    public static Reward CreateRewardById(int id) => new(id);

    public static bool GatherReward(
        int rewardId, PropChangedReason reason,
        bool AutoRewardWindow = false, bool usePopManager = false, string? title = null, string? desc = null) =>
        new Reward(rewardId).Gather(reason, AutoRewardWindow, usePopManager, false, title, desc);

    public static List<BaseItem> GetListItemByRewardId(int rewardId)
    {
        var reward = new Reward(rewardId);
        if (reward.config == null) Log.Error($"Reward表里面没有该配置 {rewardId}");
        return reward.rewardList;
    }

    public List<BaseItem> CalcRewardList()
    {
        rewardList.Clear();
        if (config == null)
        {
            Log.Error($"Reward {id} Config is null");
            return rewardList;
        }

        if (config.FixedReward.Count == 0) Log.Error($"Reward {id} Config No FixedReward");
        Append(config.FixedReward);

        var groups = new RandomTool.WeightedRandom<RandomReward_Part>();
        foreach (var group in config.RandomReward) groups.AddItem(group, group.Weight);
        if (config.RandomReward.Count > 0) Append(groups.GetRandomItem()!.Rewards);
        return rewardList;
    }

    public string Serialize() => new JsonObject { [nameof(id)] = id, [nameof(rewardList)] = ItemList.Write(rewardList) }.ToJsonString();

    /// <summary>Grants the rolled items. <paramref name="needDoubleBtn"/> has no effect: no reward is offered doubled this way.</summary>
    public bool Gather(
        PropChangedReason reason,
        bool AutoRewardWindow = false, bool usePopManager = false, bool needDoubleBtn = false, string? title = null, string? desc = null)
    {
        var display = new RewardDisplayParams { rewardSkin = config?.Skin, package = package, title = title, desc = desc };
        return ItemData.Instance.AddMultiItem(rewardList, reason, AutoRewardWindow, usePopManager, display);
    }

    void Append(IEnumerable<Reward_Part> parts) =>
        rewardList.AddRange(parts.Select(part => ItemList.CreateEntry(part.ItemId, part.Count)).OfType<BaseItem>());
}
