using System.Globalization;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar;

/// <summary>
/// The level of a colour-war duel: an ordinary board, over which the player and a computer opponent fight on hit
/// points. Every layer that the board clears throws the player's ball. The duel is won when the opponent falls, and
/// lost with <see cref="GameLevel.GameFailReason.Hp"/> when the player does, or on time or space as any level.
/// Windows never pause it, and its clock starts as soon as the start show ends. Quitting or losing costs no heart.
/// </summary>
public sealed class GameLevelColorWar : GameLevel
{
    const string TicketErrorFormat = "扣除门票失败，数量不满足，需要检查下逻辑 currentCount {0} ticketNum {1}";

    /// <summary>
    /// The activity as the duel began, held for as long as the level lives: the minute's check may close the activity
    /// while the duel runs, and the result must still reach the record it was fought for.
    /// </summary>
    public ActivityColorWar? ActivityColorWar { get; private set; }

    /// <summary>The player's fighter and the opponent of this duel.</summary>
    public (LevelColorWarCharacter.Data Player, LevelColorWarCharacter.Data Npc) Fighters { get; private set; }

    public override string LevelBGM => "mus_color";

    LevelColorWarMainWindow? DuelWindow
    {
        get
        {
            if (LevelControl.Instance.LevelMainWindow is LevelColorWarMainWindow window) return window;
            Engine.Platform.Log.Error("找不到LevelColorWarMainWindow");
            return null;
        }
    }

    /// <summary>The hit points with which both fighters start: the level's count of triples.</summary>
    public int GetInitHp() => Config().RemoveGroupNum;

    /// <summary>Whether this duel is fought against the hard opponent: from so many duels won in a row on.</summary>
    public bool IsUseAdvancedNpcAI()
    {
        var winNum = ActivityColorWar?.SaveData.WinNum ?? 0;
        return winNum >= DataHelper.GetGlobalConfig_Int(GlobalConfigKey.UseHardAIWinCount);
    }

    public override void Init(int levelId)
    {
        // A restart keeps the activity of the first attempt when the activity has closed since.
        ActivityColorWar = ActivityMgr.GetActivityColorWarInstance() ?? ActivityColorWar;
        Fighters = MatchedFighters() ?? DrawFighters();
        base.Init(levelId);
        GameEventManager.RegistEvent<LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, OnItemValidRemove);
    }

    public override void Clear()
    {
        base.Clear();
        GameEventManager.DeleteEvent<LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, OnItemValidRemove);
    }

    public override Type MainWindowType => typeof(LevelColorWarMainWindow);

    public override LevelMainWindowBase ShowMainWindow()
    {
        LevelColorWarMainWindow.ShowView();
        return LevelColorWarMainWindow.Instance()!;
    }

    /// <summary>Spends the entry tickets at every start of an attempt. A duel is not counted as a level started.</summary>
    public override void OnReady()
    {
        if (TableHelper.Configs.TbActivity.GetOrDefault(GameConst.ActivityIDColorWar) is not { TicketId: { } ticket } config) return;

        var held = ItemData.Instance.GetItemCount(ticket);
        if (held < config.TicketNum)
        {
            Engine.Platform.Log.Error(string.Format(TicketErrorFormat, held, config.TicketNum));
            return;
        }

        ItemData.Instance.ReduceItem(ticket, config.TicketNum, PropChangedReason.Use);
        ActivityColorWar?.OnDuelStart();
        GameEventManager.SendEvent(GameEventType.Item_SyncSingleShowProxy_, new Item_SyncSingleShowProxy_ { id = (int)FlyItemType.Ani_ColorWar });
    }

    public override bool IsReadyToShow() => !Window_ActivityColorMatch.IsMatching();

    public override bool CanWindowPause() => false;

    public override bool CanEnterWaitToPlayerOperateState() => false;

    public override bool CanGameWin() => DuelWindow?.npc.IsDead == true;

    public override GameFailReason CanGameFail() => DuelWindow?.player.IsDead == true ? GameFailReason.Hp : base.CanGameFail();

    public override void DoSuccess()
    {
        GameEventManager.SendEvent(GameEventType.LevelSuccess, new GameLevelSuccessArgs { LevelId = ID });
        Window_ActivityColorWarEnd.ShowView(playerSuccess: true, clickAct: null);
        ActivityColorWar?.OnLevelSuccess();
    }

    public override void DoFail(GameFailReason reason)
    {
        if (reason != GameFailReason.MidWay) LevelColorWarFailConfirmWindow.ShowView();
        ActivityColorWar?.OnLevelFail();
        GameEventManager.SendEvent(GameEventType.LevelFail, new LevelFailArgs { Reason = reason });
    }

    /// <summary>A duel left by closing the game is given up, as its quit button gives it up.</summary>
    protected override bool GivesUpAtClose() => true;

    /// <summary>A duel given up or lost costs neither a heart nor a loss in the level record.</summary>
    public override void OnLevelFail()
    {
    }

    public override void TrackOnLevelExit(LevelExitReason reason)
    {
        base.TrackOnLevelExit(reason);
        if (ExitAnalytics(reason, GetFailReason()) is not var (action, scene, countsWins)) return;

        var record = ActivityColorWar?.SaveData;
        var count = countsWins ? record?.WinTotalCount : record?.PlayCount;
        Send_Act_ColorWarfare(action, count?.ToString(CultureInfo.InvariantCulture), scene);
    }

    /// <summary>What leaving a duel reports, and whether its count is the wins (else the plays); null for a failure that reports nothing.</summary>
    public static (Action_ColorWarfare Action, Scenes_ColorWarfare Scene, bool CountsWins)? ExitAnalytics(LevelExitReason exit, GameFailReason fail) => exit switch
    {
        LevelExitReason.Success => (Action_ColorWarfare.success, Scenes_ColorWarfare.none, true),
        LevelExitReason.Fail => fail switch
        {
            GameFailReason.OutOfTime => (Action_ColorWarfare.lose, Scenes_ColorWarfare.time, false),
            GameFailReason.OutOfSpace => (Action_ColorWarfare.lose, Scenes_ColorWarfare.space, false),
            GameFailReason.Hp => (Action_ColorWarfare.lose, Scenes_ColorWarfare.bot, false),
            _ => null,
        },
        LevelExitReason.Midway or LevelExitReason.DataSync => (Action_ColorWarfare.quit, Scenes_ColorWarfare.none, false),
        _ => null,
    };

    /// <summary>The fighters that the match-up drew, while the activity holds them.</summary>
    (LevelColorWarCharacter.Data, LevelColorWarCharacter.Data)? MatchedFighters() =>
        ActivityColorWar is { PlayerInfo: { } mine, NpcInfo: { } theirs }
            ? (new(mine.Camp, mine.Type, mine.NpcConfigId), new(theirs.Camp, theirs.Type, theirs.NpcConfigId))
            : null;

    /// <summary>A duel entered without a match-up, as the developer tools do: the player takes a camp at random and the opponent the other, with a face and name from the opponents' table.</summary>
    static (LevelColorWarCharacter.Data, LevelColorWarCharacter.Data) DrawFighters()
    {
        var camp = Rng.Range(1, 3) == 1 ? Camp.Red : Camp.Yellow;
        var npcs = TableHelper.Configs.TbNpcInfo.DataList;
        int? npc = npcs.Count == 0 ? null : npcs[Rng.Range(0, npcs.Count)].Id;
        return (new(camp, CharacterType.Player), new(camp == Camp.Red ? Camp.Yellow : Camp.Red, CharacterType.Npc, npc));
    }

    void OnItemValidRemove(LevelRemoveItemsArgs removed)
    {
        DuelWindow?.PlayBallFireAnim(1, removed.Bounds);
    }
}
