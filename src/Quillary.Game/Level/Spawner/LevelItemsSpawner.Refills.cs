using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

public sealed partial class LevelItemsSpawner
{
    const int ReviveEmptyNum = 2;
    const int MaxOrderRefillPasses = 9;

    /// <summary>Deals the ordinary containers' goods anew around the front layer's free places.</summary>
    public void ReSpawnContainerItems()
    {
        var freePlaces = RecordFirstGroupEmptyInfo();
        TakeBackGoods();
        FillSpecificEmpty(freePlaces);
        RefreshFill();

        // A shelf that was bare gives way to the layer dealt behind it, and may take the player's last free place along.
        if (freePlaces.Count > 0 && !NormalContainers.Exists(WillHaveRoom)) ReSpawnContainerItemsWithEmptySpace();
    }

    /// <summary>Deals the ordinary containers' goods anew around two new free places.</summary>
    public void ReSpawnContainerItemsWithEmptySpace()
    {
        TakeBackGoods();
        FillEmpty(0, ReviveEmptyNum);
        RefreshFill();
    }

    public void ReFillSpawnPoolWhenRefresh()
    {
        foreach (var good in NormalContainers.SelectMany(container => container.Items))
        {
            if (good.CanBeUseInSpawnRules()) PutBackItemData(good.SpawnData);
        }
    }

    /// <summary>A collectible's slot is among them: it may be the only free place that the player has.</summary>
    public List<RefreshEmptyInfo> RecordFirstGroupEmptyInfo() =>
        [.. NormalContainers.SlotsIn(0).Where(slot => slot.IsEmptyInLogic()).Select(slot => new RefreshEmptyInfo(slot.ContainerGroup.Container, slot.Index))];

    public void FillSpecificEmpty(List<RefreshEmptyInfo> list)
    {
        foreach (var (container, slotIndex) in list) container.GetCurrentGroup()?.Fill(slotIndex, null);
    }

    public void RefreshFill() => FillBehindFirstGroup(FillFirstGroup(), isRefresh: true);

    /// <summary>Adds one good for each entry at the back of the ordinary containers, which keeps an order level stocked.</summary>
    public void FillSpecificItemsAtTheBottom(IReadOnlyList<int> itemIdList)
    {
        foreach (var kind in itemIdList) AddItemData(kind, new() { ItemId = kind });
        var containers = NormalContainers;
        for (var pass = 0; GetTotalPoolCount() > 0; pass++)
        {
            if (pass == MaxOrderRefillPasses)
            {
                LogHelper.LogErrTest("有问题");
                return;
            }

            foreach (var container in containers)
            {
                container.InitGroupByIndex(container.GroupCount);
                container.CheckGroupState();
            }

            FillEmpty(ContainerBase.LastGroup, _levelAdjustConfig.InitEmptyNum);
            FillItems(itemIdList.Select(TakeOutItemData).OfType<SpawnItemData>(), ContainerBase.LastGroup);
            FillGroupState(ContainerBase.LastGroup);
            containers.ForEach(container => container.CheckGroupState());
        }
    }

    /// <summary>Whether a good can be dropped there once the empty layers in front are gone.</summary>
    static bool WillHaveRoom(ContainerBase container) =>
        !container.HaveValidBarrier() && (container.Groups.Find(layer => !layer.IsEmpty()) is not { } front || front.GetAvailableEmptyNum() > 0);

    /// <summary>Returns the ordinary containers' goods to the pools and leaves each with an undecided front layer.</summary>
    void TakeBackGoods()
    {
        ReFillSpawnPoolWhenRefresh();
        _entities.ClearBeforeRefresh();
        foreach (var container in NormalContainers) container.InitGroupByIndex(0);
    }
}
