using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Board;

/// <summary>One layer of a container: a row of slots. All layers of a container share its slot anchors.</summary>
public sealed class ContainerGroup
{
    /// <summary>A third good of one kind would make a layer that clears itself.</summary>
    public const int MaxSameItemCount = 2;

    const float ComboBoundsScale = 0.8f;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    public enum State
    {
        Idle,
        Removing,
        Switching,
    }

    public ContainerBase Container { get; private set; } = null!;

    public int Capacity { get; private set; }

    /// <summary>0 for the front layer.</summary>
    public int GroupIndex { get; private set; }

    public List<ContainerGroupSlot> Slots { get; private set; } = [];

    public State CurState { get; private set; }

    /// <summary>The goods, in slot order.</summary>
    public IEnumerable<ContainerItemBase> Items
    {
        get
        {
            // One object for the whole walk, where a query made two: the rules of play walk the layers after every move.
            foreach (var slot in Slots)
            {
                if (slot.HaveItem()) yield return slot.ContainerItemBase!;
            }
        }
    }

    public void Init(ContainerBase container, int groupIndex, int capacity)
    {
        (Container, GroupIndex, Capacity) = (container, groupIndex, capacity);
        Slots = new(capacity);
        for (var index = 0; index < capacity; index++) Slots.Add(new ContainerGroupSlot(this, index));
        CurState = State.Idle;
    }

    public void SetGroupIndex(int index)
    {
        GroupIndex = index;

        // A good in the air finds its place when it lands.
        foreach (var good in Items.Where(good => !good.IsInTheAir))
        {
            good.UpdateLayer();
            good.UpdateShowState();
        }
    }

    public void ChangeState(State state) => CurState = state;

    public void Clear()
    {
        foreach (var slot in Slots) slot.Clear();
        _sequenceMap.Clear();
    }

    public Transform? GetItemRoot(int slotIndex) => Container.viewNode.itemRoot.Find((slotIndex + 1).ToString());

    /// <summary>Puts a new good on the board, or makes the slot a free place when there is none.</summary>
    public void Fill(int slotIndex, ContainerItemBase? good)
    {
        if (good == null)
        {
            Slots[slotIndex].ClearItem();
            return;
        }

        Slots[slotIndex].SetItem(good);
        LevelControl.Instance.Level!.Entities.AddItem(good);
        good.UpdateShowState();
    }

    public void UpdateItems()
    {
        foreach (var good in Items) good.UpdateLayer();
    }

    public Rect GetComboBounds() => Rect.Around(Container.Bounds.Center, Container.Bounds.Size * ComboBoundsScale);

    public int GetEmptyNum() => Slots.Count(slot => slot.IsEmptyInShow());

    public bool IsEmpty() => GetEmptyNum() == Capacity;

    /// <summary>The slots that the player could drop a good into, were this the front layer.</summary>
    public int GetAvailableEmptyNum() =>
        Container.HaveValidBarrier() || !Container.CanPutDragItems() ? 0 : Slots.Count(slot => slot.IsEmptyInLogic());

    public List<ContainerGroupSlot> GetAllUnFilledSlots() => Slots.FindAll(IsUnFilled);

    public int GetUnFilledSlotCount() => Slots.Count(IsUnFilled);

    public bool IsAllFilled() => !Slots.Exists(IsUnFilled);

    /// <summary>Any slot that the spawner has not decided yet.</summary>
    public ContainerGroupSlot? GetRandomEmptySlot() => IsAllFilled() ? null : StaticTool.GetRandomElement(GetAllUnFilledSlots());

    public ContainerGroupSlot? GetRandomCanPutSlot(int itemId) => GetSameItemCount(itemId) >= MaxSameItemCount ? null : GetRandomEmptySlot();

    /// <summary>Where the partner of the good in <paramref name="checkSlot"/> goes: the first undecided slot.</summary>
    public ContainerGroupSlot? GetSlotNeighbor(ContainerGroupSlot checkSlot) => checkSlot.ContainerGroup == this ? Slots.Find(IsUnFilled) : null;

    public int GetSameItemCount(int itemId) => Items.Count(good => good.ID == itemId && good.CanBeUseInSpawnRules());

    /// <summary>False for a layer that was dealt already complete.</summary>
    public bool IsValid() => Capacity < 3 || !Items.Any(good => GetSameItemCount(good.ID) >= Capacity);

    /// <summary>Moves the good to the free slot nearest to it. Its own slot counts as free, and loses a tie.</summary>
    public bool Try2AddItem(ContainerItemBase good)
    {
        var candidates = Slots.FindAll(slot => slot.IsEmptyInShow());
        if (good.Slot?.ContainerGroup == this) candidates.Add(good.Slot);
        if (candidates.MinBy(DistanceToGood) is not { } nearest) return false;

        good.Slot?.ClearItem();
        nearest.SetItem(good);
        return true;

        float DistanceToGood(ContainerGroupSlot slot) => Vector3.Distance(slot.Anchor.Position, good.Transform.Position);
    }

    static bool IsUnFilled(ContainerGroupSlot slot) => slot.SlotState == ContainerGroupSlot.State.UnFilled;
}
