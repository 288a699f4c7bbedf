using Quillary.Framework.Sound;

namespace Quillary.Game.Level.Board;

public abstract partial class ContainerItemBase
{
    const float DropTime = 0.1f;
    const float NearDistance = 0.5f;
    const int BounceMilliseconds = 110;

    public Vector3 Velocity;
    float _smoothTime;

    /// <summary>Where the foot of the dragged good is heading.</summary>
    public Vector3 TargetPos { get; private set; }

    public bool IsInTheAir => CurState is State.Move or State.StopMoving;

    public bool Contains(Vector2 worldPoint) => GetComponent<HitBox>()?.Contains(worldPoint) == true;

    public virtual bool CanBeDetectedWhenDrag() => CurState == State.Idle && Container?.HaveBarrier() == false;

    /// <summary>How far above the pointer the good is carried.</summary>
    public virtual float GetDragOffset() => 0;

    /// <summary>Picks the good up.</summary>
    public virtual void OnClick(Vector2 pointer)
    {
        Level?.ShowMask(needSceneBlackMask: false, needAnim: false);
        StartMoving();
        UpdateTargetPos(pointer);
        SoundManager.Instance.PlaySound2D(LevelSounds.PickUp);
        GameEventManager.SendEvent(GameEventType.PlayerSelectItem);
    }

    public void StartMoving()
    {
        (Velocity, _smoothTime) = (Vector3.Zero, GameConst.DragItemSmoothTime);
        ChangeLayerOffset(GameConst.ContainerItemMoveLayerOffset);
        ChangeState(State.Move);
        PlayAnim("click");
    }

    public void UpdateTargetPos(Vector2 pointer) => TargetPos = new(pointer.X, pointer.Y + GetDragOffset() - GetIconSize().Y / 2, 0);

    /// <summary>Lets go of the good: it flies into the container at that point, or back. True when a container took it.</summary>
    public bool StopMoving(Vector2? releasePos)
    {
        if (CurState != State.Move) return false;

        var oldSlot = Slot!;
        var receiver = releasePos is { } point ? OfferToContainersAt(point + new Vector2(0, GetDragOffset())) : null;
        var (start, target) = (Transform.Position, Slot!.Anchor);
        ChangeState(State.StopMoving);
        ChangeLayerOffset(GameConst.ContainerItemMoveLayerOffset);

        // The target is read at each step, since it may ride on a conveyor.
        var time = receiver != null ? DropTime : GameConst.ItemMoveBackTime;
        SequenceMap.AddSequence()
            .Then(Tween.Value(0, 1, time, share => Transform.Position = Vector3.Lerp(start, target.Position, share)).Eased(Ease.OutBack))
            .Then(() => Land(oldSlot, target, Vector3.Distance(start, target.Position)));
        return receiver != null;
    }

    protected override void OnUpdate()
    {
        if (CurState != State.Move) return;
        Transform.Position = Maths.SmoothDamp(Transform.Position, TargetPos, ref Velocity, _smoothTime, FrameTime.Delta);
    }

    ContainerBase? OfferToContainersAt(Vector2 point) =>
        Level?.Entities.Containers.Find(container => container.Contains(point) && container.Try2AddItem(this));

    void Land(ContainerGroupSlot oldSlot, Transform anchor, float distance)
    {
        // Another landing may have completed this good's triple while it flew.
        if (CurState == State.StopMoving)
        {
            ChangeState(State.Idle);
            Settle(bounce: distance <= NearDistance || ItemType == ContainerItemType.Skill || Slot != oldSlot);
        }

        Transform.SetParentIdentity(anchor);
        Container!.CheckCanRemove();
        oldSlot.ContainerGroup.Container.CheckGroupState();
        GameEventManager.SendEvent(GameEventType.PlayerFinishOneAction);
        SoundManager.Instance.PlaySound2D(LevelSounds.PutDown);
    }

    void Settle(bool bounce)
    {
        PlayAnim(bounce ? "move_end" : "idle");
        if (bounce) AddUpdateLayerTimer(BounceMilliseconds);
        else UpdateLayer();
    }

    /// <summary>Puts the good straight back on its shelf.</summary>
    void CancelDrag()
    {
        Transform.ResetLocal();
        UpdateLayer();
    }
}
