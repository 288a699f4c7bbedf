namespace Quillary.Game.Level.Board;

public partial class ContainerBase
{
    /// <summary>The layer index that stands for each container's last layer.</summary>
    public const int LastGroup = -1;

    /// <summary>The layers, front first.</summary>
    public List<ContainerGroup> Groups { get; } = [];

    public int GroupCount => Groups.Count;

    public IEnumerable<ContainerItemBase> Items => Groups.SelectMany(group => group.Items);

    public void InitGroupByIndex(int index)
    {
        if (Groups.Exists(existing => existing.GroupIndex == index))
        {
            LogHelper.LogErrTest($"重复加组,请检查下逻辑 Container {Eid} GroupIndex {index}");
            return;
        }

        var group = new ContainerGroup();
        group.Init(this, index, Config().Capacity);
        Groups.Add(group);
    }

    public ContainerGroup? GetGroup(int index) => Groups.ElementAtOrDefault(index == LastGroup ? GroupCount - 1 : index);

    public ContainerGroup? GetCurrentGroup() => GetGroup(0);

    public ContainerGroup? GetLastGroup() => GetGroup(LastGroup);

    /// <summary>Drops a layer and moves those behind it up. The only layer stays, so that there is a place to drop on.</summary>
    public void RemoveGroup(int index)
    {
        if (index >= GroupCount)
        {
            LogHelper.LogErrTest($"RemoveCurrentGroup 失败,不存在第{index + 1}层");
            return;
        }

        if (GroupCount > 1)
        {
            Groups[index].Clear();
            Groups.RemoveAt(index);
        }

        for (var i = 0; i < GroupCount; i++) Groups[i].SetGroupIndex(i);
        OnGroupRemoved();
    }

    /// <summary>Drops every layer, before the goods are dealt anew.</summary>
    public void RemoveAllGroups()
    {
        foreach (var group in Groups) group.Clear();
        Groups.Clear();
    }

    public virtual void OnGroupRemoved() { }

    public bool IsFull() => GetCurrentGroup() is { } front && !front.Slots.Exists(slot => slot.IsEmptyInLogic());

    public bool IsEmpty() => Groups is [var only] && only.IsEmpty();

    /// <summary>Takes a dropped good into the nearest free slot of the front layer, if it can.</summary>
    public bool Try2AddItem(ContainerItemBase good) =>
        !HaveBarrier() && CanPutDragItems() && IsIdle() && GetCurrentGroup() is { } front && front.Try2AddItem(good);

    public void CheckCanRemove()
    {
        if (IsIdle() && !HaveBarrier() && CanRemoveGroupItems()) ChangeState(State.Remove);
    }

    public bool CanRemoveGroupItems() =>
        GetCurrentGroup() is { Capacity: >= 2, Slots: [{ ContainerItemBase: { } first }, ..] slots }
        && slots.TrueForAll(slot => slot.ContainerItemBase is { } good && good.CanBeNormalRemove() && good.ID == first.ID);

    /// <summary>Drops the empty layers. True when the next layer has begun to come forward.</summary>
    public bool CheckGroupState()
    {
        if (!IsIdle()) return false;
        foreach (var group in Groups.FindAll(group => group.GroupIndex != 0 && group.IsEmpty())) RemoveGroup(group.GroupIndex);

        var emptyCount = Groups.Count(group => group.IsEmpty());
        if (emptyCount > 1) LogHelper.LogErrTest($"CheckGroupState wrong {emptyCount}");

        CheckCanSwitch();
        return !IsIdle();
    }

    public void CheckCanSwitch()
    {
        if (!IsIdle() || GetCurrentGroup()?.IsEmpty() != true) return;
        var hasNext = GroupCount > 1;
        RemoveGroup(0);
        if (hasNext) ChangeState(State.Switch);
    }
}
