using Quillary.Game.Activities.Collection;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    const int MaxCollectPasses = 10;

    /// <summary>
    /// Places the collection event's goods: a fresh deal gets the event level's number, a refresh those not yet tapped.
    /// An event that opened after the level loaded has no good prepared in it, and waits for the next level.
    /// </summary>
    public void FillCollectItems(bool isRefresh)
    {
        var collection = CollectItemMgr.Instance;
        if (collection.GetCurrentCollectItem() is not { } kind || Level.Map.PreparedCollectItem != kind) return;

        var info = Level.LevelInfo;
        var count = isRefresh ? info.MaxCollectItemNum - info.CollectItemNum : collection.GetCurrentLevelConfig()?.AddItemCount ?? 0;
        FillCollectItems(kind, count);
    }

    /// <summary>Spreads collectibles over the free slots, one to a layer at a time, and behind the front if there is room.</summary>
    public void FillCollectItems(int kind, int count)
    {
        LogHelper.Log($"所需填充的收集物数量 {count}");
        var containers = NormalContainers;
        if (containers.Count == 0) return;

        var layers = new List<int>();
        var hidden = 0;
        for (var index = 0; index < containers[0].GroupCount; index++)
        {
            layers.Add(index);
            if (index > 0) hidden += FreeSlots(index).Count;
        }

        if (hidden > 0) layers.RemoveAt(0);
        var remaining = Math.Min(count, hidden > 0 ? hidden : FreeSlots(0).Count);
        for (var pass = 0; remaining > 0; pass++)
        {
            if (pass == MaxCollectPasses)
            {
                LogHelper.Log("生成收集物逻辑有点问题,循环次数超过了10次");
                return;
            }

            var offers = new List<ContainerGroupSlot>();
            foreach (var index in layers)
            {
                if (FreeSlots(index) is { Count: > 0 } free) offers.Add(StaticTool.GetRandomElement(free));
            }

            if (offers.Count == 0)
            {
                LogHelper.Log("填充收集物时已经没有空位了,直接返回");
                return;
            }

            foreach (var slot in RandomTools.GetRandomList_Shuffle(offers).Take(remaining))
            {
                var layer = slot.ContainerGroup;
                Place(new() { ItemId = kind }, slot);
                LogHelper.Log($"填充收集物 {kind} container {layer.Container.Eid} 第{layer.GroupIndex + 1}层 第 {slot.Index + 1}个");
                AddTotalRemoveCount(1);
                remaining--;
            }
        }

        List<ContainerGroupSlot> FreeSlots(int groupIndex) => [.. containers.SlotsIn(groupIndex).Where(slot => slot.IsEmptyInShow())];
    }
}
