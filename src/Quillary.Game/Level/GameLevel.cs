using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Effects;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Skills;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Level;

/// <summary>
/// One running level: it owns the board, the counters and a machine of states, which call back here for each step
/// of the level's life. The activities' levels change that life through the virtual operations.
/// </summary>
public partial class GameLevel
{
    public int ID { get; private set; }

    /// <summary>The main window is open, so a rebuilt board goes straight to <see cref="State.Start"/>.</summary>
    public bool IsInited { get; set; }

    /// <summary>Set by the developer tools, to start and restart without waits.</summary>
    public bool IsTesting { get; set; }

    public LevelMap Map { get; private set; } = null!;

    public LevelEntities Entities { get; private set; } = null!;

    public LevelObjPool ObjPool { get; private set; } = null!;

    public GameLevelInfo LevelInfo { get; private set; } = null!;

    public LevelSfx LevelSfx { get; private set; } = null!;

    public LevelSDK LevelSDK { get; private set; } = null!;

    public LevelSkill LevelSkill { get; private set; } = null!;

    public Transform UIEffectRoot => LevelControl.Instance.LevelMainWindow!.effectRoot;

    public Transform SceneEffectRoot => Map.SceneMap.effectRoot;

    public virtual string LevelBGM => "mus_level";

    public virtual void Init(int levelId)
    {
        SetId(levelId);
        IsTesting = false;

        // A win asked for in a level that ended otherwise must not carry over into this one.
        LevelGmMgr.GmGameWin = false;
        (_pauseCount, _isPauseDue) = (0, false);
        (Map = new LevelMap()).Init(this);
        (Entities = new LevelEntities()).Init(this);
        (ObjPool = new LevelObjPool()).Init(this);
        (LevelInfo = new GameLevelInfo()).Init(this);
        (LevelSfx = new LevelSfx()).Init(this);
        (LevelSDK = new LevelSDK()).Init(this);
        (LevelSkill = new LevelSkill()).Init();

        InitStates();
        CurState = State.PrepareRes;
        StateMachine.Run(_states[(int)CurState]!.GetType());
        GameEventManager.RegistEvent(GameEventType.PlayerSelectItem, Switch2IdleFromWaitToPlayerOperate);
        GameEventManager.RegistEvent(GameEventType.PlayerClickTools, Switch2IdleFromWaitToPlayerOperate);
    }

    public virtual void Clear()
    {
        StateUseSkill.ClearSkillItems();
        Map.Clear();
        Entities.Clear();
        LevelSfx.ClearRes();
        LevelSDK.Clear();
        ObjPool.ClearRes();
        LevelSkill.Clear();
        LevelInfo.Clear();
        StateMachine.Clear();
        GameEventManager.DeleteEvent(GameEventType.PlayerSelectItem, Switch2IdleFromWaitToPlayerOperate);
        GameEventManager.DeleteEvent(GameEventType.PlayerClickTools, Switch2IdleFromWaitToPlayerOperate);
    }

    /// <summary>Drops what belongs to one attempt. The scene, the layout and the templates stay.</summary>
    public void ClearRes()
    {
        StateUseSkill.ClearSkillItems();
        Entities.ClearRes();
        LevelSfx.ClearRes();
        LevelSDK.ClearRes();
        LevelInfo.ClearRes();
        LevelSkill.ClearRes();
        ObjPool.ClearRes();
    }

    public void SetId(int id) => ID = id;

    public TbLevelData Config() => UserData.Instance.GetLevelConfig(ID)!;

    public TbChapterData ChapterConfig() => UserData.Instance.GetChapterConfig(ID);

    public bool IsNormalLevel() => Config().Type is LevelType.Main or LevelType.Random;

    public void Update()
    {
        StateMachine.Update();

        // The clock may end the level here, so the state is read again for the board.
        if (CurState == State.Idle) LevelInfo.Update();
        if (CanTouch()) Entities.Update();
    }

    /// <summary>Covers the HUD and, if asked, darkens the board.</summary>
    public void ShowMask(bool needSceneBlackMask, bool needAnim)
    {
        LevelControl.Instance.LevelMainWindow?.ShowMask();
        if (needSceneBlackMask) Map.ShowMask(needAnim);
    }

    public void HideMapMask(bool needAnim) => Map.HideMask(needAnim);

    public void HideMask()
    {
        LevelControl.Instance.LevelMainWindow?.HideMask();
        Map.HideMask(needAnim: false);
    }

    /// <summary>Reports one cleared group, which holds at least one good.</summary>
    public void OnRemoveItems(List<ContainerItemBase> removeItems, Rect bounds, float comboDelayTime)
    {
        var first = removeItems[0];
        LevelSkill.LastRemoveGroupItems = removeItems;
        LevelSkill.LastRemoveContainer = first.Container;
        GameEventManager.SendEvent(
            GameEventType.LevelRemoveItems,
            new LevelRemoveItemsArgs { RemoveItems = [.. removeItems], Bounds = bounds, ComboDelayTime = comboDelayTime });
        if (first.ItemType == ContainerItemType.Skill) StatisticsHelper.Send_Sort_Funnel(Action_SortFunnel.skill_sort);
    }

    public void OnRemoveItemsAndGroupChanged(List<ContainerItemBase> removeItems) => GameEventManager.SendEvent(
        GameEventType.LevelRemoveItemsAndGroupChanged, new LevelRemoveItemsAndGroupChangedArgs { RemoveItems = [.. removeItems] });

    /// <summary>The goods have been dealt anew.</summary>
    public virtual void OnRefresh()
    {
    }
}
