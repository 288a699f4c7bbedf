using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    const int MaxSame = ContainerGroup.MaxSameItemCount;

    /// <summary>Scatters records that are out of their pools over a layer. Those that find no slot go back.</summary>
    public List<ContainerItemBase> FillItems(IEnumerable<SpawnItemData> putItems, int groupIndex)
    {
        IReadOnlyList<ContainerBase> containers = groupIndex == 0 ? Containers : NormalContainers;
        var remaining = putItems.ToList();
        var created = new List<ContainerItemBase>();
        while (remaining is [var record, ..])
        {
            var slots = SlotsFor(record.ItemId, containers, groupIndex);
            if (slots.Count == 0)
            {
                LogHelper.Log($"FillItems {groupIndex} 没有空余的slot了，只能作罢");
                remaining.ForEach(PutBackItemData);
                break;
            }

            if (groupIndex == 0) slots = Prefer(slots, slot => !slot.ContainerGroup.Container.HaveBarrier());
            if (groupIndex == ContainerBase.LastGroup) slots = Prefer(slots, slot => slot.ContainerGroup.Container.GroupCount > 2);
            var chosen = StaticTool.GetRandomElement(slots);
            Put(record, chosen);
            if (DrawBingo(chosen, remaining) is var (partner, neighbor)) Put(partner, neighbor);
        }

        return created;

        void Put(SpawnItemData record, ContainerGroupSlot slot)
        {
            remaining.Remove(record);
            created.Add(Place(record, slot));
        }
    }

    /// <summary>
    /// Fills the rest of a layer with goods that it cannot clear alone: at most two of each given kind while those
    /// last, then whatever is left. Answers the layer's complement map.
    /// </summary>
    public Dictionary<int, int> FillUnRemovedItems(int groupIndex, IEnumerable<int> canNotRemovePool)
    {
        var containers = NormalContainers;
        var openSlots = 0;
        foreach (var layer in containers.Layers(groupIndex)) openSlots += layer.GetUnFilledSlotCount();
        var offered = new List<SpawnItemData>();
        foreach (var kind in canNotRemovePool)
        {
            if (HasItemData(kind)) offered.AddRange(_totalSpawnPools[kind]);
        }

        // As many of the offered as can stand in a layer, at most two of a kind.
        var offeredByKind = new Dictionary<int, int>();
        foreach (var record in offered) BoardQueries.CountIn(offeredByKind, record.ItemId);
        var safeCount = 0;
        foreach (var count in offeredByKind.Values) safeCount += Math.Min(count, MaxSame);
        var picked = new Dictionary<int, int>();
        var placed = new Dictionary<int, int>();
        var placedCount = 0;
        for (var attempt = 0; attempt < openSlots && Draw() is { } record; attempt++)
        {
            var slots = SlotsFor(record.ItemId, containers, groupIndex);
            if (slots.Count == 0)
            {
                if (!offered.Contains(record)) PutBackItemData(record);
                LogHelper.Log($"在补一定不能消除的item流程中,没有找到能够放置的slot. group {groupIndex}");
                continue;
            }

            var chosen = StaticTool.GetRandomElement(slots);
            Put(record, chosen);
            if (DrawBingo(chosen, offered) is var (partner, neighbor) && CanPick(partner))
            {
                Put(partner, neighbor);
                BoardQueries.CountIn(picked, partner.ItemId);
                attempt++;
            }
        }

        return placed;

        // An offered record stays in its pool until it is placed; any other is drawn out of it.
        SpawnItemData? Draw()
        {
            if (GetTotalPoolCount() == 0)
            {
                LogHelper.Log($"补一定不能消除的items流程特殊情况: group {groupIndex} 空位还有很多,但是总池子已经没有了，这时只能作罢");
                return null;
            }

            if (placedCount >= safeCount) return offered.Count > 0 ? StaticTool.GetRandomElement(offered) : GetRandomItemData();

            var record = RandomTools.GetRandomList_Shuffle(offered).Find(CanPick);
            if (record == null) LogHelper.Log("一般情况下不可能走到这里，检查下逻辑");
            else BoardQueries.CountIn(picked, record.ItemId);
            return record;
        }

        void Put(SpawnItemData record, ContainerGroupSlot slot)
        {
            if (offered.Remove(record)) RemoveItemData(record);
            Place(record, slot);
            BoardQueries.CountIn(placed, record.ItemId);
            placedCount++;
        }

        bool CanPick(SpawnItemData record) => !picked.TryGetValue(record.ItemId, out var count) || count < MaxSame;
    }

    /// <summary>One slot of each container whose layer can take another good of the kind.</summary>
    static List<ContainerGroupSlot> SlotsFor(int kind, IEnumerable<ContainerBase> containers, int groupIndex) =>
        [.. containers.Layers(groupIndex).Select(layer => layer.GetRandomCanPutSlot(kind)).OfType<ContainerGroupSlot>()];

    /// <summary>By chance, a record to stand beside the good just placed in <paramref name="slot"/>, and the slot for it.</summary>
    (SpawnItemData Partner, ContainerGroupSlot Neighbor)? DrawBingo(ContainerGroupSlot slot, List<SpawnItemData> records)
    {
        var (layer, kind) = (slot.ContainerGroup, slot.ContainerItemBase!.ID);
        return CanBingoPut()
            && records.Find(record => record.ItemId == kind) is { } partner
            && layer.GetSlotNeighbor(slot) is { } neighbor
            && layer.GetSameItemCount(kind) < MaxSame
            ? (partner, neighbor)
            : null;
    }
}
