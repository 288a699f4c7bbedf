using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Level;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar.AI;

/// <summary>
/// The computer opponent of a duel. It does not play the board: it only decides when to "remove", and each removal
/// throws one ball at the player. <see cref="Init"/> builds its states, Idle, StableRemove, ReadPlayerCommand and Chase,
/// and leaves it in Idle; <see cref="Start"/> sets it going as the level starts showing. Once the level is won or lost it
/// goes Idle and stays silent; <see cref="Clear"/> lets go of everything.
/// </summary>
public abstract class AIColorWarNpcBase
{
    public enum State
    {
        StateIdle,
        StateStableRemove,
        StateReadPlayerCommand,
        StateChase,
    }

    const string StableDoneLog = "固定消除完成";

    bool _isPause;

    public StateMachine StateMachine { get; private set; } = null!;

    public LevelColorWarNpc Entity { get; private set; } = null!;

    public AIColorWarNpcStateIdle StateIdle { get; private set; } = null!;

    public AIColorWarNpcStateStableRemove StateStableRemove { get; private set; } = null!;

    public AIColorWarNpcStateReadPlayerCommand StateReadPlayerCommand { get; private set; } = null!;

    public AIColorWarNpcStateChase StateChase { get; private set; } = null!;

    public ClassComp ClassComp { get; private set; } = null!;

    public State CurState { get; private set; }

    /// <summary>Set as the level ends; from then on the opponent does nothing.</summary>
    public bool IsPaused => _isPause;

    public static LevelColorWarMainWindow? MainWindow => LevelControl.Instance.LevelMainWindow as LevelColorWarMainWindow;

    /// <summary>The opponent's lead: its hit points less the player's.</summary>
    public static int Lead => MainWindow is { } window ? window.npc.Hp - window.player.Hp : 0;

    public static int PlayerHp => MainWindow?.player.Hp ?? 0;

    public void Init(LevelColorWarNpc npc)
    {
        Entity = npc;
        StateMachine = new StateMachine(this);
        _isPause = false;
        InitFsm();
        ClassComp = ClassComp.Create();
        var events = ClassComp.EventComp;
        events.RegisterEvent<LevelRemoveItemsAndGroupChangedArgs>(GameEventType.LevelRemoveItemsAndGroupChanged, OnItemValidRemove);
        events.RegisterEvent<LevelColorWarCharacterHpChangedArgs>(GameEventType.LevelColorWarCharacterHpChanged, OnCharacterHpChange);
        events.RegisterEvent(GameEventType.LevelFail, OnLevelFail);
        events.RegisterEvent(GameEventType.LevelSuccess, OnLevelSuccess);
    }

    public virtual void InitFsm()
    {
        StateIdle = new AIColorWarNpcStateIdle();
        StateStableRemove = new AIColorWarNpcStateStableRemove();
        StateReadPlayerCommand = new AIColorWarNpcStateReadPlayerCommand();
        StateChase = new AIColorWarNpcStateChase();
        StateMachine.AddNode(StateIdle);
        StateMachine.AddNode(StateStableRemove);
        StateMachine.AddNode(StateReadPlayerCommand);
        StateMachine.AddNode(StateChase);
        CurState = State.StateIdle;
        StateMachine.Run(typeof(AIColorWarNpcStateIdle));
    }

    public abstract void Start();

    public abstract void OnPlayerRemove();

    public abstract void OnPlayerHpChange();

    public abstract void OnNpcHpChange();

    /// <summary>Throws one ball at the player, unless the level has ended.</summary>
    public virtual void DoRemove()
    {
        if (!_isPause) Entity.DoRemove();
    }

    /// <summary>The state's name, as its own formatting gives it; a switch, since formatting an enumeration compiles code at its first use.</summary>
    public static string NameOf(State state) => state switch
    {
        State.StateIdle => nameof(State.StateIdle),
        State.StateStableRemove => nameof(State.StateStableRemove),
        State.StateReadPlayerCommand => nameof(State.StateReadPlayerCommand),
        State.StateChase => nameof(State.StateChase),
        _ => ((int)state).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public void ChangeState(State newState)
    {
        if (newState == CurState || _isPause) return;

        LevelControl.Log($"AI 切换状态 {NameOf(CurState)} -> {NameOf(newState)}");
        CurState = newState;
        StateMachine.ChangeState(newState switch
        {
            State.StateStableRemove => typeof(AIColorWarNpcStateStableRemove),
            State.StateReadPlayerCommand => typeof(AIColorWarNpcStateReadPlayerCommand),
            State.StateChase => typeof(AIColorWarNpcStateChase),
            _ => typeof(AIColorWarNpcStateIdle),
        });
    }

    public void Clear()
    {
        StateMachine?.Clear();
        ClassComp?.Clear();
    }

    /// <summary>The opening series, after which <paramref name="then"/> follows.</summary>
    protected void StartStableSeries(GlobalConfigKey interval, GlobalConfigKey count, Action then)
    {
        var stable = StateStableRemove;
        stable.RemoveInterval = DataHelper.GetGlobalConfig_float(interval);
        stable.LoopCount = DataHelper.GetGlobalConfig_Int(count);
        stable.OnFinish = () =>
        {
            LevelControl.Log(StableDoneLog);
            then();
        };
    }

    /// <summary>
    /// The last stage: once the player is down to <paramref name="condition"/> hit points, a series of as many removals as
    /// the opponent has hit points, at that pace. A series already running goes on with the new numbers.
    /// </summary>
    protected void CheckStateChange(GlobalConfigKey condition, GlobalConfigKey speed)
    {
        if (PlayerHp > DataHelper.GetGlobalConfig_Int(condition)) return;

        var stable = StateStableRemove;
        stable.LoopCount = Entity.Hp;
        stable.OnFinish = () =>
        {
            LevelControl.Log(StableDoneLog);
            ChangeState(State.StateIdle);
        };
        stable.RemoveInterval = DataHelper.GetGlobalConfig_Int(speed);
        ChangeState(State.StateStableRemove);
    }

    void OnCharacterHpChange(LevelColorWarCharacterHpChangedArgs changed)
    {
        if (changed.Character.CharacterData.Type == CharacterType.Player) OnPlayerHpChange();
        else OnNpcHpChange();
    }

    void OnItemValidRemove(LevelRemoveItemsAndGroupChangedArgs _)
    {
        OnPlayerRemove();
    }

    void OnLevelSuccess(object? args) => Stop();

    void OnLevelFail(object? args) => Stop();

    void Stop()
    {
        if (_isPause) return;
        ChangeState(State.StateIdle);
        _isPause = true;
    }
}
