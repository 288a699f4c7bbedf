using Quillary.Game.Activities.Collection;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

// A complement map tells the next layer, by kind, how many goods a layer holds of a triple that it cannot clear alone.
public sealed partial class LevelItemsSpawner
{
    const int MinFirstGroupKinds = 3;
    const int MaxFurtherLayers = 99;

    /// <summary>Opens free slots, away from locks if it can: at most one to a front layer and two to any other.</summary>
    public void FillEmpty(int groupIndex, int emptyNum)
    {
        var containers = NormalContainers;
        if (groupIndex > 0) containers.ForEach(container => container.InitGroupByIndex(groupIndex));

        var limit = groupIndex == 0 ? 1 : 2;
        for (var i = 0; i < emptyNum; i++)
        {
            var candidates = containers.Layers(groupIndex).Where(layer => layer.Capacity >= 2 && !layer.IsAllFilled() && layer.GetEmptyNum() < limit).ToList();
            if (candidates.Count == 0)
            {
                LogHelper.Log($"FillEmpty {groupIndex} 放不下空位了");
                return;
            }

            var chosen = StaticTool.GetRandomElement(Prefer(candidates, layer => !layer.Container.HaveBarrier()));
            chosen.Fill(chosen.GetRandomEmptySlot()!.Index, null);
        }
    }

    /// <summary>Puts whole triples of the heaviest kinds and a few others within reach, then fills up. Answers the complement map.</summary>
    public Dictionary<int, int> FillFirstGroup()
    {
        var others = new List<int>(_totalCanUseIdList);
        SortIdListByWeight(others);
        var chosen = others.GetRange(0, Math.Min(MinFirstGroupKinds, others.Count));
        others.RemoveRange(0, chosen.Count);
        while (chosen.Count < _levelAdjustConfig.InitRemoveGroupNum && others.Count > 0) chosen.Add(TakeRandom(others));

        foreach (var kind in chosen) FillItems(TakeOut(kind, TripleSize), 0);
        return FillUnRemovedItems(0, others);
    }

    /// <summary>Builds layer after layer behind <paramref name="curGroupIndex"/> until the pools are empty.</summary>
    public void FillOtherGroups(Dictionary<int, int> complementMap, ref int curGroupIndex)
    {
        for (var pass = 0; GetTotalPoolCount() > 0; pass++)
        {
            if (pass == MaxFurtherLayers)
            {
                LogHelper.LogErrTest($"生成Items逻辑出错,进入到了死循环，强制退出 levelId {Level.ID}");
                return;
            }

            if (!CheckContainerFilledStateByGroup(curGroupIndex, out var fault))
            {
                LogHelper.Log($"第{curGroupIndex + 1}层生成中有存在UnFilled的slot，进行补全 {fault}");
                FillGroupState(curGroupIndex);
            }

            curGroupIndex++;
            LogHelper.Log($"开始生成第{curGroupIndex + 1}层...");
            complementMap = FillGroup(curGroupIndex, _totalCanUseIdList, complementMap);
            if (!CheckContainerItemsByGroup(curGroupIndex, out fault))
            {
                LogHelper.LogErrTest($"第{curGroupIndex + 1}层生成出现问题，需要检查下, 错误信息 levelId {Level.ID} {fault}");
                return;
            }

            LogHelper.Log($"生成第{curGroupIndex + 1}层结束...");
        }
    }

    /// <summary>Builds one further layer, and answers its complement map.</summary>
    public Dictionary<int, int> FillGroup(int groupIndex, List<int> totalItemIdList, Dictionary<int, int> complementMap)
    {
        FillEmpty(groupIndex, _levelAdjustConfig.InitEmptyNum);
        FillExtraItems(groupIndex);
        var used = FillComplementaryItems(_levelAdjustConfig.FillGroupNum, groupIndex, complementMap, needCheckComplementMap: true);
        var unused = new List<int>();
        foreach (var kind in totalItemIdList)
        {
            if (HasItemData(kind) && !used.Contains(kind) && !unused.Contains(kind)) unused.Add(kind);
        }

        return FillUnRemovedItems(groupIndex, unused);
    }

    /// <summary>Completes the kinds that showed some layers further up and still have no whole triple in front of this one.</summary>
    public void FillExtraItems(int groupIndex)
    {
        var seenIndex = groupIndex - GameConst.FillExtraItemGroupIndex;
        if (seenIndex < 0) return;

        var totals = Containers.ItemsIn(seenIndex).Where(good => good.CanBeUseInSpawnRules()).CountByKind();
        for (var index = 0; index < groupIndex; index++)
        {
            if (index == seenIndex) continue;
            foreach (var good in Containers.ItemsIn(index))
            {
                if (totals.TryGetValue(good.ID, out var total)) totals[good.ID] = total + 1;
            }
        }

        var incomplete = new Dictionary<int, int>();
        foreach (var (kind, total) in totals)
        {
            if (total < TripleSize) incomplete.Add(kind, total);
        }

        foreach (var (kind, total) in incomplete) LogHelper.Log($"额外补充 group {groupIndex} {kind} {TripleSize - total}");
        FillComplementaryItems(incomplete.Count, groupIndex, incomplete, needCheckComplementMap: false);
    }

    /// <summary>
    /// Places what so many kinds of the map lack for a triple. With the check on and nothing lacking it places new
    /// triples instead, so that the layer offers something to clear. Answers the kind of each good it drew.
    /// </summary>
    public List<int> FillComplementaryItems(int fillGroupNum, int groupIndex, Dictionary<int, int> complementMap, bool needCheckComplementMap)
    {
        var records = new List<SpawnItemData>();
        var (incomplete, taken) = (0, 0);
        foreach (var (kind, count) in complementMap)
        {
            if (count >= TripleSize) continue;
            incomplete++;
            if (taken++ < fillGroupNum) records.AddRange(TakeOut(kind, TripleSize - count));
        }

        if (needCheckComplementMap && incomplete == 0) records = DrawNewTriples(fillGroupNum, groupIndex);
        FillItems(records, groupIndex);
        var kinds = new List<int>(records.Count);
        foreach (var record in records) kinds.Add(record.ItemId);
        return kinds;
    }

    /// <summary>Closes a layer: what is still undecided becomes free.</summary>
    public void FillGroupState(int groupIndex)
    {
        foreach (var slot in NormalContainers.Layers(groupIndex).SelectMany(layer => layer.GetAllUnFilledSlots())) slot.ClearItem();
    }

    public void OnFillEnd(bool isRefresh)
    {
        CompressCapacity1NormalContainers();
        if (HasFixedLayout) return;

        if (CollectItemMgr.Instance.CanCollectItemInLevel()) FillCollectItems(isRefresh);
        if (!isRefresh) ReplaceNormalItemsByConfig();
    }

    /// <summary>Closes the gaps in the stacks of one-slot shelves.</summary>
    public void CompressCapacity1NormalContainers()
    {
        foreach (var container in NormalContainers.Where(container => container.GetCurrentGroup()?.Capacity == 1))
        {
            while (container.GroupCount > 1 && container.Groups.Find(layer => layer.IsEmpty()) is { } gap) container.RemoveGroup(gap.GroupIndex);
        }
    }

    /// <summary>What a first fill and a refresh share once the front layer stands. False when that layer is unsound.</summary>
    bool FillBehindFirstGroup(Dictionary<int, int> complementMap, bool isRefresh)
    {
        LogHelper.Log("生成第一层结束...");
        if (!CheckAfterFillingFirstGroup()) return false;

        var groupIndex = 0;
        FillOtherGroups(complementMap, ref groupIndex);
        FillGroupState(groupIndex);
        OnFillEnd(isRefresh);
        return true;
    }

    List<SpawnItemData> DrawNewTriples(int count, int groupIndex)
    {
        LogHelper.Log($"特殊处理,在一般生成里面如果needFillGroups数量为0需要补几组新的一定能够消除的 group {groupIndex}");
        var records = new List<SpawnItemData>();
        for (var i = 0; i < count && GetRandomItemData() is { } first; i++) records.AddRange([first, .. TakeOut(first.ItemId, TripleSize - 1)]);
        foreach (var record in records) LogHelper.Log($"特殊补全 {record.ItemId}");
        return records;
    }
}
