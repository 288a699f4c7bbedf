using Quillary.Game.Level.Map;

namespace Quillary.Game.Level.Board;

/// <summary>
/// A shelf: a stack of layers of which only the front one is in reach. While it clears that layer or brings the next
/// one forward it takes no drops.
/// </summary>
public partial class ContainerBase : Component
{
    public ContainerViewNode viewNode = null!;

    public enum State
    {
        Idle,
        Remove,
        Switch,
    }

    public static int EidCount { get; set; }

    /// <summary>The key of its table row, the chapter's offset included.</summary>
    public int ID { get; private set; }

    public int Eid { get; private set; }

    public StateMachine StateMachine { get; private set; } = null!;

    public State CurState { get; private set; }

    public ContainerData Data { get; private set; } = null!;

    public Barrier? Barrier { get; private set; }

    public Conveyor? Conveyor { get; private set; }

    /// <summary>The box, in the world, in which a release counts as a drop on this container.</summary>
    public Rect Bounds => GetComponent<HitBox>()?.WorldBounds ?? Rect.Around(Transform.Position.XY(), Vector2.Zero);

    public virtual void Init(ContainerData data)
    {
        (Data, ID, Eid) = (data, data.id, EidCount++);
        Groups.Clear();
        Name = $"{Type()}_Container_{Eid}_{ID}";
        InitStates();
        RegisterEvent();
    }

    /// <summary>Runs when the level is ready. It hides the component hook of the same name, which containers do not use.</summary>
    public new virtual void OnStart() { }

    public virtual void Clear()
    {
        foreach (var group in Groups) group.Clear();
        StateMachine.Clear();
        ClearBarrier();
        ClearConveyor();
        RemoveEvent();
    }

    public virtual bool CanPutDragItems() => true;

    public TbContainerData Config() => TableHelper.Configs.TbContainer.Get(ID);

    public ContainerType Type() => Config().Type;

    public bool Contains(Vector2 worldPoint) => GetComponent<HitBox>()?.Contains(worldPoint) == true;

    public void InitStates()
    {
        StateMachine = new StateMachine(this);
        StateMachine.AddNode<ContainerStateIdle>();
        StateMachine.AddNode<ContainerStateRemove>();
        StateMachine.AddNode<ContainerStateSwitch>();
        CurState = State.Idle;
        StateMachine.Run<ContainerStateIdle>();
    }

    public void RegisterEvent() => GameEventManager.RegistEvent(GameEventType.LevelReady, OnLevelStart);

    public void RemoveEvent() => GameEventManager.DeleteEvent(GameEventType.LevelReady, OnLevelStart);

    public bool IsIdle() => CurState == State.Idle;

    /// <summary>The state's name, as its own formatting gives it; a switch, since formatting an enumeration compiles code at its first use.</summary>
    public static string NameOf(State state) => state switch
    {
        State.Idle => nameof(State.Idle),
        State.Remove => nameof(State.Remove),
        State.Switch => nameof(State.Switch),
        _ => ((int)state).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public void ChangeState(State state)
    {
        if (state == CurState)
        {
            LogHelper.LogInfo($"已经处于{state}状态，重复状态 {Eid}");
            return;
        }

        LevelControl.Log($"货柜{Eid} 状态切换 {NameOf(CurState)} -> {NameOf(state)}");
        CurState = state;
        StateMachine.ChangeState(state switch
        {
            State.Remove => typeof(ContainerStateRemove),
            State.Switch => typeof(ContainerStateSwitch),
            _ => typeof(ContainerStateIdle),
        });
    }

    /// <summary>Also true in the second that a broken lock takes to fall off.</summary>
    public bool HaveBarrier() => Barrier != null;

    public bool HaveValidBarrier() => Barrier is { IsDead: false };

    public void SetBarrier(Barrier barrier) => Barrier = barrier;

    public void ClearBarrier() => Barrier = null;

    public void SetConveyor(Conveyor conveyor) => Conveyor = conveyor;

    public void ClearConveyor() => Conveyor = null;

    public bool IsInConveyor() => Conveyor != null;

    /// <summary>Plays an effect at the anchor that its row names, or at the container itself.</summary>
    public void PlaySfx(int sfxId)
    {
        var bone = TableHelper.Configs.TbSfx.GetOrDefault(sfxId)?.Bone;
        var anchor = string.IsNullOrEmpty(bone) ? Transform : viewNode.boneRoot.Find(bone);
        if (anchor == null)
        {
            LogHelper.LogErrTest($"货柜播放特效错误,缺少绑点{bone}, containerId {ID} sfxId {sfxId}");
            return;
        }

        LevelControl.Instance.Level?.LevelSfx.PlaySceneUISfx(sfxId, anchor.Position);
    }

    void OnLevelStart(object? args) => OnStart();
}
