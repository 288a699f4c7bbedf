namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    /// <summary>By kind, the goods that are made but not on the board.</summary>
    readonly Dictionary<int, List<SpawnItemData>> _totalSpawnPools = [];

    /// <summary>The kinds whose pool is not empty.</summary>
    readonly List<int> _totalCanUseIdList = [];

    public void AddItemData(int itemId, SpawnItemData data)
    {
        if (!_totalCanUseIdList.Contains(itemId)) _totalCanUseIdList.Add(itemId);
        if (!_totalSpawnPools.TryGetValue(itemId, out var pool)) _totalSpawnPools[itemId] = pool = [];
        pool.Add(data);
    }

    public void PutBackItemData(SpawnItemData data) => AddItemData(data.ItemId, data);

    /// <summary>Also false for a kind that never had a pool, such as one that a replacement or a skill brought in.</summary>
    public bool HasItemData(int itemId) => _totalSpawnPools.TryGetValue(itemId, out var pool) && pool.Count > 0;

    public SpawnItemData? TakeOutItemData(int itemId)
    {
        if (!HasItemData(itemId)) return null;
        var data = StaticTool.GetRandomElement(_totalSpawnPools[itemId]);
        RemoveItemData(data);
        return data;
    }

    public void RemoveItemData(SpawnItemData data)
    {
        if (!HasItemData(data.ItemId))
        {
            LogHelper.LogErrTest($"RemoveItemData 失败,列表为空 {data.ItemId}");
            return;
        }

        var pool = _totalSpawnPools[data.ItemId];
        if (!pool.Remove(data))
        {
            LogHelper.LogErrTest($"RemoveItemData wrong,没能正确删除itemData {data.ItemId}, 需要检查下逻辑");
            LogHelper.LogErrTest($"RemoveData {data.ItemId} {data.GetHashCode()}");
            foreach (var other in pool) LogHelper.LogErrTest($"item {other.ItemId} {other.GetHashCode()}");
        }

        if (pool.Count == 0) _totalCanUseIdList.Remove(data.ItemId);
    }

    /// <summary>Takes a record out of any pool; every kind is as likely as any other.</summary>
    public SpawnItemData? GetRandomItemData() => _totalCanUseIdList.Count == 0 ? null : TakeOutItemData(StaticTool.GetRandomElement(_totalCanUseIdList));

    public int GetTotalPoolCount()
    {
        var count = 0;
        foreach (var pool in _totalSpawnPools.Values) count += pool.Count;
        return count;
    }

    /// <summary>Takes so many records of a kind, as far as its pool holds them.</summary>
    List<SpawnItemData> TakeOut(int itemId, int count)
    {
        var taken = new List<SpawnItemData>();
        while (taken.Count < count && TakeOutItemData(itemId) is { } data) taken.Add(data);
        return taken;
    }
}
