/*
 * Builds, holds and tears down what stands on the board. Init comes first, then InitContainers,
 * then InitBarriers and InitContainerItems, which both need the containers to exist. During play,
 * Update drives the scene items, and a LevelRemoveItems event passes a hit to one lock. Objects
 * come from the level's pool and ClearRes hands them back; Clear also drops the event handler that
 * Init registered. Items must stay in step with the slots, since the win check reads an empty list
 * as a cleared board.
 */
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Spawner;

namespace Quillary.Game.Level.Board;

/// <summary>The board of a running level: its containers, conveyors, locks and goods, and the spawner that deals them.</summary>
public sealed partial class LevelEntities
{
    const int DealAttempts = 5;

    GameLevel _level = null!;

    /// <summary>In layout order.</summary>
    public List<ContainerBase> Containers { get; } = [];

    public List<SceneItem> SceneItems { get; } = [];

    /// <summary>Every good that stands in a slot.</summary>
    public List<ContainerItemBase> Items { get; } = [];

    public LevelItemsSpawner ItemsSpawner { get; } = new();

    /// <summary>The lock that takes every hit until it breaks.</summary>
    public Barrier? CurRemoveBarrier { get; private set; }

    public Transform ContainerRoot => _level.Map.SceneMap.containerRoot;

    public void Init(GameLevel level)
    {
        (_level, CurRemoveBarrier) = (level, null);
        ItemsSpawner.Init(this);
        GameEventManager.RegistEvent(GameEventType.LevelRemoveItems, OnItemValidRemove);
    }

    /// <summary>
    /// Eids restart at 0 for each board. The lists are only emptied here, so a previous board has
    /// to go through ClearRes first for its objects to reach the pool.
    /// </summary>
    public void InitContainers()
    {
        ContainerBase.EidCount = ContainerItemBase.EidCount = SceneItem.EidCount = 0;
        Containers.Clear();
        SceneItems.Clear();
        var offset = _level.ChapterConfig().ContainerOffset;
        foreach (var entry in _level.Map.MapData.containers)
        {
            var data = new ContainerData();
            data.Clone(entry);
            // The offset goes on the copy, so the map's own entry keeps its id and a second build
            // does not add it twice.
            data.id += offset;
            var row = TableHelper.Configs.TbContainer.Get(data.id);
            switch (row.Type)
            {
                case ContainerType.Normal or ContainerType.Fixed: CreateContainer(data, row); break;
                case ContainerType.Conveyor: CreateConveyor(data, row); break;
                default: LogHelper.LogErrTest($"无效的Container类型 {row.Type}"); break;
            }
        }
    }

    /// <summary>
    /// Shuffling the containers and then walking both lists by one index gives a container at most
    /// one lock here. Surplus ids are dropped: three ids and two suitable containers make two
    /// locks.
    /// </summary>
    public void InitBarriers()
    {
        var ids = _level.Config().Barriers;
        if (ids.Count == 0) return;
        var candidates = RandomTools.GetRandomList_Shuffle(Containers.Where(container => container.Config().CanPutBarrier));
        for (var i = 0; i < Math.Min(candidates.Count, ids.Count); i++) CreateBarrier(candidates[i], ids[i], TableHelper.Configs.TbBarrier.Get(ids[i]).Hp);
    }

    /// <summary>Deals the goods. False when several deals in a row left a good unplaced or a slot undecided.</summary>
    public bool InitContainerItems()
    {
        for (var attempt = 0; attempt < DealAttempts; attempt++)
        {
            if (ItemsSpawner.SpawnContainerItems()) return true;
            // A failed deal can leave some goods placed, so slots, goods and the spawner's own
            // state are cleared before the next try. This also runs after the fifth failure, so a
            // result of false leaves Items empty.
            foreach (var container in Containers) container.RemoveAllGroups();
            ClearContainerItems();
            ItemsSpawner.ClearRes();
        }

        return false;
    }

    public void Update() => UpdateSceneItems();

    /// <summary>Deals the ordinary containers' goods anew and keeps the free places where they are.</summary>
    public void Refresh()
    {
        ItemsSpawner.ReSpawnContainerItems();
        _level.OnRefresh();
    }

    /// <summary>Deals the ordinary containers' goods anew around two new free places.</summary>
    public void ReviveRefresh()
    {
        ItemsSpawner.ReSpawnContainerItemsWithEmptySpace();
        _level.OnRefresh();
    }

    public void ClearBeforeRefresh()
    {
        foreach (var container in NormalContainers) container.RemoveAllGroups();
        // FindAll returns a separate list, which lets RemoveItem shrink Items inside the loop.
        // Goods in fixed containers stay.
        foreach (var good in Items.FindAll(good => good.Container?.Type() == ContainerType.Normal))
        {
            RemoveItem(good);
            _level.ObjPool.Put(good.SceneObject);
        }
    }

    public void Clear()
    {
        ClearRes();
        GameEventManager.DeleteEvent(GameEventType.LevelRemoveItems, OnItemValidRemove);
    }

    /// <summary>
    /// Keeps the event handler and the level, so the board can be built again without another Init.
    /// </summary>
    public void ClearRes()
    {
        ClearContainers();
        ClearContainerItems();
        ClearSceneItems();
        ItemsSpawner.ClearRes();
        CurRemoveBarrier = null;
    }

    public void AddContainer(ContainerBase container) => Containers.Add(container);

    public void AddSceneItem(SceneItem item) => SceneItems.Add(item);

    public void RemoveSceneItem(SceneItem item) => SceneItems.Remove(item);

    public void AddItem(ContainerItemBase item)
    {
        // A good listed twice would outlive its removal, as RemoveItem takes out one entry, and
        // the count could not reach 0 for the win.
        if (Items.Contains(item)) LogHelper.LogErrTest($"Add Item失败, 已存在item {item.Eid}");
        else Items.Add(item);
    }

    public void RemoveItem(ContainerItemBase item) => Items.Remove(item);

    /// <summary>Turns a good into one of another kind, in the same slot and the same place in the list.</summary>
    public ContainerItemBase? ChangeItem(ContainerItemBase oldItem, int targetId)
    {
        var index = Items.IndexOf(oldItem);
        if (index < 0)
        {
            LogHelper.LogErrTest($"ChangeItem失败, 列表不存在item {oldItem.Eid}");
            return null;
        }

        var newItem = ItemsSpawner.CreateItem(new() { ItemId = targetId });
        oldItem.Slot!.ClearItem();
        oldItem.Slot.SetItem(newItem);
        // Overwriting the entry does not lower the count, so a change of kind brings neither the
        // progress nor the win any closer.
        Items[index] = newItem;
        oldItem.Clear();
        _level.ObjPool.Put(oldItem.SceneObject);
        newItem.UpdateShowState();
        return newItem;
    }

    public Barrier CreateBarrier(ContainerBase container, int id, int hp)
    {
        var barrier = _level.ObjPool.Get<Barrier>(TableHelper.Configs.TbBarrier.Get(id).ResPath, ContainerRoot);
        barrier.Init(new BarrierData { Container = container, Id = id, Type = SceneItemType.Barrier, MaxHp = hp });
        AddSceneItem(barrier);
        container.SetBarrier(barrier);
        return barrier;
    }

    public void RemoveBarrier(Barrier barrier)
    {
        RemoveSceneItem(barrier);
        barrier.Clear();
        _level.ObjPool.Put(barrier.SceneObject);
    }

    public void ReduceRandomBarrierHp()
    {
        var valid = GetValidBarriers();
        if (valid.Count == 0) return;
        // Hits stay on one lock: with A and B standing and A chosen, later calls hit A until it is
        // dead or removed, and the next one picks B.
        if (CurRemoveBarrier == null || !valid.Contains(CurRemoveBarrier)) CurRemoveBarrier = StaticTool.GetRandomElement(valid);
        CurRemoveBarrier.RemoveHp();
    }

    /// <summary>
    /// One event is one hit, however many goods were cleared.
    /// </summary>
    void OnItemValidRemove(object? args) => ReduceRandomBarrierHp();

    void CreateContainer(ContainerData data, TbContainerData row)
    {
        var container = _level.ObjPool.Get<ContainerBase>(row.ResPath, ContainerRoot);
        container.Init(data);
        container.Transform.Position = data.pos.WithZ();
        AddContainer(container);
    }

    void CreateConveyor(ContainerData data, TbContainerData row)
    {
        var conveyor = _level.ObjPool.Get<SceneItem>(row.ResPath, ContainerRoot);
        // Init also adds the carried containers to Containers and lays them out in local
        // positions, so the belt can be placed afterwards. A param of 150 gives a speed of 1.5; an
        // extParam other than 1 runs it forward.
        conveyor.Init(new ConveyorData { Id = data.id, Type = SceneItemType.Conveyor, Speed = data.param / 100f, MoveReverse = data.extParam == 1 });
        conveyor.Transform.Position = data.pos.WithZ();
        AddSceneItem(conveyor);
    }

    void UpdateSceneItems()
    {
        // An OnUpdate must not add or remove scene items: changing the list during the foreach
        // throws.
        foreach (var item in SceneItems) item.OnUpdate();
    }

    void ClearContainers()
    {
        foreach (var container in Containers)
        {
            // A carried container is part of its conveyor's object and goes back with it.
            var standsAlone = !container.IsInConveyor();
            container.Clear();
            if (standsAlone) _level.ObjPool.Put(container.SceneObject);
        }

        Containers.Clear();
    }

    void ClearContainerItems()
    {
        foreach (var good in Items) _level.ObjPool.Put(good.SceneObject);
        Items.Clear();
    }

    void ClearSceneItems()
    {
        foreach (var item in SceneItems)
        {
            _level.ObjPool.Put(item.SceneObject);
            item.Clear();
        }

        SceneItems.Clear();
    }
}
