using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Level.Spawner;

namespace Quillary.Game.Level.Board;

/// <summary>One good on the board. Its object is pooled, so <see cref="Init"/> resets everything that play changes.</summary>
public abstract partial class ContainerItemBase : Component
{
    public SceneObject showRoot = null!;
    public ContainerItemViewNode viewNode = null!;

    /// <summary>Has the states "idle", "click", "shake", "shake_loop" and "move_end".</summary>
    public Animator? animator;

    public enum State
    {
        Idle,

        /// <summary>Dragged.</summary>
        Move,

        /// <summary>Flying to its slot.</summary>
        StopMoving,

        /// <summary>Being cleared, or sliding to the front.</summary>
        Removing,
    }

    public static int EidCount { get; set; }

    public int ID { get; private set; }

    public int Eid { get; private set; }

    public LevelItemsSpawner.SpawnItemData SpawnData { get; private set; } = null!;

    /// <summary>The slot that holds the good or, once it is cleared, held it last.</summary>
    public ContainerGroupSlot? Slot { get; private set; }

    public State CurState { get; private set; }

    public TweenSequenceMap SequenceMap { get; } = TweenSequenceMap.CreateSequenceMap();

    public ContainerBase? Container => Slot?.ContainerGroup.Container;

    public ContainerItemType ItemType => Config().Type;

    protected static GameLevel? Level => LevelControl.Instance.Level;

    /// <summary>What its object's name starts with.</summary>
    protected virtual string NamePrefix => "Item";

    /// <summary>The key under which the level's pool holds the template of this kind.</summary>
    public static string GetResPath(int id, bool useFake)
    {
        var row = TableHelper.Configs.TbContainerItem.Get(id);
        if (row.Type is not (ContainerItemType.Normal or ContainerItemType.Collect)) return row.TemplatePath;
        return useFake ? row.FakeSpritePath : row.SpritePath;
    }

    public virtual void Init(LevelItemsSpawner.SpawnItemData spawnItemData)
    {
        (SpawnData, ID, Eid, Slot) = (spawnItemData, spawnItemData.ItemId, EidCount++, null);
        Name = $"{NamePrefix}_{Eid}_{ID}";
        showRoot.SetActive(true);
        viewNode.totalIconRoot.SceneObject.SetActive(true);
        SequenceMap.Clear();
        UpdateRootPos(0, 0, 0);
        PlayAnim("idle");
        ChangeState(State.Idle);
    }

    /// <summary>Stops whatever the good is doing, a drag included.</summary>
    public virtual void Clear()
    {
        RevertLayer();
        SequenceMap.Clear();
        ChangeState(State.Idle);
    }

    /// <summary>Whether it takes part in clearing a full layer.</summary>
    public abstract bool CanBeNormalRemove();

    /// <summary>Whether the spawner counts it among the goods of its kind.</summary>
    public abstract bool CanBeUseInSpawnRules();

    public abstract bool CanBeSelectedInSkill();

    public abstract bool CanBeRegardedAsSpaceInLogic();

    /// <summary>Asked of the first good of a cleared layer. True when it has cast a skill.</summary>
    public abstract bool DoRemoveEffect();

    public TbContainerItemData Config() => TableHelper.Configs.TbContainerItem.Get(ID);

    public void ChangeState(State state) => CurState = state;

    public void SetSlot(ContainerGroupSlot slot)
    {
        Slot = slot;
        UpdateLayer();
    }

    /// <summary>Shakes, bursts after <paramref name="animTime"/> and returns to the pool. The caller has emptied its slot.</summary>
    public void DoRemove(float animTime)
    {
        if (CurState == State.Move) CancelDrag();
        ChangeState(State.Removing);
        PlayShakeAnim();
        SequenceMap.AddSequence().At(animTime, Burst);
    }

    protected override void OnDestroy()
    {
        ClearUpdateLayerTimer();
        SequenceMap.Clear();
    }

    void Burst()
    {
        if (Level is not { } level)
        {
            LogHelper.LogErrTest("兼容性处理");
            return;
        }

        foreach (var sfxId in Config().RemoveSfx) level.LevelSfx.PlaySceneUISfx(sfxId, GetIconPos());
        Clear();
        level.ObjPool.Put(SceneObject);
    }
}
