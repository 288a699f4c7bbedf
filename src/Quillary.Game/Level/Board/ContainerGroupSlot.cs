namespace Quillary.Game.Level.Board;

/// <summary>A place for one good in a layer.</summary>
public sealed class ContainerGroupSlot(ContainerGroup group, int index)
{
    ContainerItemBase? _containerItem;

    public enum State
    {
        /// <summary>Not yet decided by the spawner.</summary>
        UnFilled,
        Empty,
        Normal,
    }

    public int Index => index;

    public State SlotState { get; private set; }

    public ContainerGroup ContainerGroup => group;

    public ContainerItemBase? ContainerItemBase => _containerItem;

    public ContainerItemNormal? ContainerItemNormal => GetContainerItem<ContainerItemNormal>();

    /// <summary>Where its good stands; the container itself if the template lacks the anchor.</summary>
    public Transform Anchor => group.GetItemRoot(index) ?? group.Container.Transform;

    public T? GetContainerItem<T>() where T : ContainerItemBase => _containerItem as T;

    public void SetItem(ContainerItemBase good)
    {
        if (SlotState == State.Normal)
        {
            LogHelper.LogErrTest("Slot SetItem wrong, have item already");
            return;
        }

        (_containerItem, SlotState) = (good, State.Normal);
        good.SetSlot(this);
    }

    public void ClearItem() => (_containerItem, SlotState) = (null, State.Empty);

    /// <summary>Back to undecided. Returning the good to the pool is the board's task.</summary>
    public void Clear()
    {
        _containerItem?.Clear();
        (_containerItem, SlotState) = (null, State.UnFilled);
    }

    public void ChangeSlotState(State state) => SlotState = state;

    public bool IsEmptyInShow() => SlotState == State.Empty;

    /// <summary>Empty, or holding something that a tap takes away.</summary>
    public bool IsEmptyInLogic() => IsEmptyInShow() || HaveItem() && _containerItem!.CanBeRegardedAsSpaceInLogic();

    public bool HaveItem() => SlotState == State.Normal && _containerItem != null;

    public string LightStr() => _containerItem == null ? $"{SlotState}" : $"{SlotState}_{_containerItem.Name}";

    public override string ToString() => $"Container{group.Container.Eid}_Group{group.GroupIndex}_Slot{index}_{LightStr()}";
}
