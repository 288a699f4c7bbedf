/*
 * Fills a new board, either from the level's fixed layout or from a random deal. The random way
 * first loads the spawn pools with whole triples and disguises some goods, then NormalFill moves
 * them from the pools to the board: front layer, fixed-health containers, layers behind. The pools
 * are shared by all these steps, and goods drawn but not placed must go back, because the fill
 * succeeds only if the pools end up empty. The fixed way creates its goods directly and leaves the
 * pools alone.
 */
using System.Diagnostics;
using System.Text.Json;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    /// <summary>
    /// OnFillEnd asks this too: a fixed layout gets neither collectibles nor replaced goods.
    /// </summary>
    public static bool HasFixedLayout => !string.IsNullOrEmpty(LevelRow.FixedConfig);

    /// <summary>Fills a new board. False when a good found no place or a slot stayed undecided.</summary>
    public bool SpawnContainerItems()
    {
        SetIdWeightDic();
        if (HasFixedLayout) return SpawnItemsWithFixedConfig();

        LogHelper.Log($"开始生成Items... {Level.ID}");
        var started = Stopwatch.GetTimestamp();
        foreach (var container in Containers) container.InitGroupByIndex(0);
        DealTriples();
        // AddFakeItems relies on this order, as it spares the first kind in the list.
        SortIdListByWeight(_totalCanUseIdList);
        AddFakeItems();
        // Runs before any good is placed, because FillEmpty can only free slots that are still
        // undecided.
        FillEmpty(0, _levelAdjustConfig.InitEmptyNum);
        var filled = NormalFill();
        LogHelper.Log($"生成items结束..., 耗时{Stopwatch.GetElapsedTime(started).TotalSeconds}");
        return filled;
    }

    public bool NormalFill()
    {
        // The order matters: the fixed-health containers draw before the layers behind, which go
        // on until the pools are empty.
        var complementMap = FillFirstGroup();
        FillFixedHpContainers();
        return FillBehindFirstGroup(complementMap, isRefresh: false) && CheckContainerFilledStateByAllGroup() && GetTotalPoolCount() == 0;
    }

    /// <summary>
    /// Fills the board as the level's row spells it out: by container, layer and slot, with 0 for a free slot.
    /// What it leaves out is free; false when it cannot be read or names more than the board has.
    /// </summary>
    public bool SpawnItemsWithFixedConfig()
    {
        if (ReadFixedLayout() is not { } layout) return false;
        foreach (var (index, container) in Containers.Index())
        {
            var layers = layout.ElementAtOrDefault(index) ?? [];
            // An ordinary container that the layout leaves out still gets a front layer, with
            // every slot free; other containers get no layer.
            if (layers.Length == 0 && container is ContainerNormal) layers = [[]];
            foreach (var (groupIndex, kinds) in layers.Index()) FillFixedLayer(container, groupIndex, kinds);
        }

        OnFillEnd(isRefresh: false);
        return true;
    }

    /// <summary>Stacks single goods in the fixed-health containers, as many as each has health.</summary>
    public void FillFixedHpContainers()
    {
        var containers = _entities.FixedHpContainers.FindAll(container => container.Data.param > 0);
        var need = 0;
        // Goods already in a container count towards its health: with health 7 and one good
        // inside, 6 more are drawn.
        foreach (var container in containers) need += container.Data.param - container.Items.Count();
        var records = DrawForFixedHpContainers(need);
        foreach (var container in containers) StackGoods(container, records);

        if (records.Count > 0) LogHelper.LogErrTest("补全数字货柜出错");
        records.ForEach(PutBackItemData);
    }

    void DealTriples()
    {
        _totalIdList.Clear();
        _totalIdList.AddRange(_levelAdjustConfig.ContainerItems);
        foreach (var kind in DealtTriples())
        {
            for (var i = 0; i < TripleSize; i++) AddItemData(kind, new() { ItemId = kind });
            AddTotalRemoveCount(TripleSize);
        }
    }

    /// <summary>The kind of each triple that the deal makes, the level's kinds in turn, before any is disguised or replaced.</summary>
    public IEnumerable<int> DealtTriples()
    {
        var kinds = _levelAdjustConfig.ContainerItems;
        // Five triples over three kinds take the first, second, third, first and second. The list
        // of kinds must not be empty if any triple is asked for, or the remainder fails.
        for (var triple = 0; triple < _levelAdjustConfig.RemoveGroupNum; triple++) yield return kinds[triple % kinds.Count];
    }

    /// <summary>Disguises one good each of some kinds; never of the heaviest, which the player meets first.</summary>
    void AddFakeItems()
    {
        var others = RandomTools.GetRandomList_Shuffle(_totalCanUseIdList.Count > 1 ? _totalCanUseIdList.GetRange(1, _totalCanUseIdList.Count - 1) : []);
        // Clamped to the kinds there are: a FakeNum of 5 with three other kinds disguises three.
        _fakeItems.AddRange(others.GetRange(0, Math.Clamp(_levelAdjustConfig.FakeNum, 0, others.Count)));
        foreach (var (kind, pool) in _totalSpawnPools)
        {
            // Remove is true just once for a chosen kind, so one good of its pool is marked and
            // the kind is struck off.
            if (_fakeItems.Remove(kind)) StaticTool.GetRandomElement(pool).IsFake = true;
        }
    }

    /// <summary>Whole triples as far as the pools have them, then single goods.</summary>
    List<SpawnItemData> DrawForFixedHpContainers(int need)
    {
        var records = new List<SpawnItemData>();
        // The kinds are filtered anew each round, since TakeOut shrinks the pools. A need of 7
        // takes two triples here while the pools hold them, and leaves one good to the loop below.
        while (need - records.Count >= TripleSize && _totalCanUseIdList.FindAll(HoldsTriple) is [_, ..] kinds)
        {
            records.AddRange(TakeOut(StaticTool.GetRandomElement(kinds), TripleSize));
        }

        while (records.Count < need && GetRandomItemData() is { } single) records.Add(single);
        if (records.Count < need) LogHelper.Log("补全数字货柜剩下的为空,只能作罢");
        return records;

        bool HoldsTriple(int kind) => _totalSpawnPools[kind].Count >= TripleSize;
    }

    void StackGoods(ContainerFixedHp container, List<SpawnItemData> records)
    {
        // A second good of the kind just placed, held back for the next open slot so that the two
        // lie one behind the other.
        SpawnItemData? carried = null;
        for (var index = 0; index < container.Data.param; index++)
        {
            // SpawnContainerItems has already opened the front layer.
            if (index > 0) container.InitGroupByIndex(index);
            if (container.Groups[index].GetAllUnFilledSlots() is not [var slot, ..]) continue;

            if (carried != null)
            {
                Place(carried, slot);
                carried = null;
            }
            else if (records.Count == 0)
            {
                LogHelper.Log("没有能够用于填充数字货柜的item了");
            }
            else
            {
                var kind = Place(TakeRandom(records), slot).ID;
                // The last layer holds nothing back, as no layer follows to take it.
                if (index < container.Data.param - 1 && CanBingoPut()) carried = records.Find(record => record.ItemId == kind);
                if (carried != null) records.Remove(carried);
            }
        }
    }

    int[][][]? ReadFixedLayout()
    {
        try
        {
            var layout = JsonSerializer.Deserialize<int[][][]>(LevelRow.FixedConfig, JsonForm.Compact);
            // A layout may be shorter than the board but not longer. A null layout fails the
            // comparison, and Fits turns down null layers and those with more entries than the
            // container has slots.
            if (layout?.Length <= Containers.Count && layout.Zip(Containers, Fits).All(fits => fits)) return layout;
            LogHelper.LogErrTest($"The fixed layout of level {Level.ID} does not fit its board.");
        }
        catch (JsonException exception)
        {
            LogHelper.LogErrTest($"The fixed layout of level {Level.ID} cannot be read: {exception.Message}");
        }

        return null;

        static bool Fits(int[][]? layers, ContainerBase container) => layers?.All(kinds => kinds?.Length <= container.Config().Capacity) == true;
    }

    void FillFixedLayer(ContainerBase container, int groupIndex, int[] kinds)
    {
        container.InitGroupByIndex(groupIndex);
        var layer = container.Groups[groupIndex];
        for (var index = 0; index < layer.Capacity; index++)
        {
            // Entries left out read as 0, so [5, 0] on three slots gives a good of kind 5 and two
            // free slots.
            var kind = kinds.ElementAtOrDefault(index);
            layer.Fill(index, kind == 0 ? null : CreateItem(new() { ItemId = kind }));
        }

        AddTotalRemoveCount(layer.Items.Count());
    }
}
