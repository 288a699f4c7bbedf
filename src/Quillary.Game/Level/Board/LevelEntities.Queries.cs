namespace Quillary.Game.Level.Board;

public sealed partial class LevelEntities
{
    /// <summary>How many goods of one kind clear together.</summary>
    public const int TripleSize = 3;

    public List<ContainerNormal> NormalContainers => GetContainersWithType<ContainerNormal>(ContainerType.Normal);

    public List<ContainerFixedHp> FixedHpContainers => GetContainersWithType<ContainerFixedHp>(ContainerType.Fixed);

    public List<ContainerBase> ContainersWithoutBarrier => Containers.FindAll(container => !container.HaveBarrier());

    public List<ContainerBase> ContainersWithoutBarrierOrHaveInValidBarriers => Containers.FindAll(container => !container.HaveValidBarrier());

    public List<ContainerNormal> NormalContainersWithoutBarrierOrHaveInValidBarriers =>
        NormalContainers.FindAll(container => !container.HaveValidBarrier());

    /// <summary>Sorts the list by kind and cuts it into runs of one kind, of three goods at most.</summary>
    public static List<List<ContainerItemBase>> Items2GroupItems(List<ContainerItemBase> items)
    {
        items.Sort((a, b) => a.ID.CompareTo(b.ID));
        return [.. items.GroupBy(good => good.ID).SelectMany(kind => kind.Chunk(TripleSize)).Select(run => run.ToList())];
    }

    public List<T> GetContainersWithType<T>(ContainerType type) where T : ContainerBase
    {
        var found = new List<T>();
        foreach (var container in Containers.Where(container => container.Type() == type))
        {
            if (container is T typed) found.Add(typed);
            else LogHelper.LogErrTest($"Container转换类型失败 {container.Eid}");
        }

        return found;
    }

    public List<T> GetSceneItemsWithType<T>(SceneItemType type) where T : SceneItem
    {
        var found = new List<T>();
        foreach (var item in SceneItems.Where(item => item.ItemType == type))
        {
            if (item is T typed) found.Add(typed);
            else LogHelper.LogErrTest($"SceneItem转换类型失败 {item.Eid}");
        }

        return found;
    }

    public List<Barrier> GetValidBarriers() => GetSceneItemsWithType<Barrier>(SceneItemType.Barrier).FindAll(barrier => !barrier.IsDead);

    public int GetCurrentItemsCount() => Items.Count;

    /// <summary>The share of the level's goods that has left the board, to two decimals.</summary>
    public float GetCurrentRemoveProgress() =>
        ItemsSpawner.TotalRemoveCount == 0 ? 0 : (float)Math.Round(1 - (decimal)Items.Count / ItemsSpawner.TotalRemoveCount, 2);

    public int GetAvailableEmptyNumByGroup(int groupIndex) => Containers.Layers(groupIndex).Sum(layer => layer.GetAvailableEmptyNum());

    /// <summary>The goods of all front layers.</summary>
    public List<ContainerItemBase> GetCurGroupItems() => [.. Containers.ItemsIn(0)];

    /// <summary>How many goods of each kind stand in that layer, of the ordinary containers or of all.</summary>
    public Dictionary<int, int> CalculateContainerItemNum(int groupIndex, bool searchNormal) =>
        (searchNormal ? NormalContainers.ItemsIn(groupIndex) : Containers.ItemsIn(groupIndex)).CountByKind();

    public Dictionary<int, int> GetFixedContainerItemDic() => FixedHpContainers.SelectMany(container => container.Items).CountByKind();

    /// <summary>The foremost triples of a kind in the ordinary containers, from a layer on; null when there are too few.</summary>
    public List<ContainerItemBase>? GetSpecificItems(int itemId, int groupNum, int initGroup)
    {
        var containers = NormalContainers;
        var found = new List<ContainerItemBase>();
        for (var index = initGroup; containers.Layers(index).Any(); index++)
        {
            foreach (var good in containers.ItemsIn(index).Where(good => good.ID == itemId && good.CanBeSelectedInSkill()))
            {
                found.Add(good);
                if (found.Count == TripleSize * groupNum) return found;
            }
        }

        LogHelper.LogErrTest($"GetSpecificItems 失败,没能找全 itemId {itemId} groupNum{groupNum} initGroup {initGroup}");
        LogHelper.LogErrTest($"暂时找到的列表Count {found.Count} ");
        return null;
    }
}
