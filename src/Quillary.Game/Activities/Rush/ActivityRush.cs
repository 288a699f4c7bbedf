using Quillary.Framework.Mathematics;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Home.Popups;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The rush: seven main levels to be won in a row against 99 computer opponents, one jump from island to island for
/// each win, to the treasure. The opponents drop out by a schedule drawn with the run (<see cref="CheckIfNeedCreateNpc"/>);
/// one lost main level ends the player's run, which may be started again while the play time lasts; seven wins share
/// the coin pool among the player and the opponents who also reached the treasure, paid once by the win window
/// (<see cref="GatherReward"/>). Progress is not stored: it is the shown level less the level at the start.
/// <para>
/// What the race window is to play next is the shared view state (<see cref="Window_ActivityRush.State"/>): a new
/// run asks for the entrance, a won level for a jump, a lost one for the fall; the window moves it on as its
/// animations end, and the home page's way back from a level plays the activity when one of them waits.
/// </para>
/// </summary>
public sealed class ActivityRush : ActivityBase
{
    public const int NpcCount = 99;
    public const int PlayerCount = NpcCount + 1;
    public const int WinLevelCount = 7;
    public const int DefaultRewardId = 1201;

    /// <summary>The race window's place in the home queue, ahead of the reward window.</summary>
    public const int WindowPriority = 2001;

    // The bus calls every handler that was registered when a send began, so one removed during a send (the rush
    // dropped or closed by an earlier handler of the same event) still runs once; this keeps it deaf.
    bool _listening;

    // The prize is being collected from the win window, whose reward window shows at once.
    bool _collecting;

    public ActivityRushData SaveData { get; private set; } = new();

    static int ShownLevel => UserData.Instance.GetCurrentShowLevelNum();

    static List<TbRushConfig> Stages => TableHelper.Configs.TbRush.DataList;

    /// <summary>Levels won in the current run, from 0 at the start island to 7 at the treasure.</summary>
    public int IslandIndex => Math.Clamp(WinCount, 0, WinLevelCount);

    /// <summary>Levels won since the run started and before the play time ended, not clamped.</summary>
    public int WinCount => PlayedLevel - SaveData.startPlayUserLevel;

    /// <summary>The shown level as far as the run counts it: levels won after the play time do not.</summary>
    int PlayedLevel => SaveData.endPlayUserLevel > 0 ? Math.Min(ShownLevel, SaveData.endPlayUserLevel) : ShownLevel;

    /// <summary>The prize pool: the count of the first item of the prize reward.</summary>
    public int PoolCount => Reward.GetListItemByRewardId(GetRewardId(0, DefaultRewardId)) is [var first, ..] ? first.count : 0;

    /// <summary>The run was lost: a lost level is on record from the run's start on.</summary>
    bool HasLost => SaveData.loseLevel >= 1 && SaveData.loseLevel >= SaveData.startPlayUserLevel;

    /// <summary>The saved list itself, or a copy of it.</summary>
    public List<CharacterData_Rush>? GetCharacters(bool copy) => copy ? [.. SaveData.Characters] : SaveData.Characters;

    /// <summary>Opponents still in the race on island <paramref name="index"/>.</summary>
    public int GetRemainNpcCount(int index) => SaveData.Characters.Count(npc => npc.EndAtXIndex >= index);

    /// <summary>Opponents who reach the treasure.</summary>
    public int FinisherCount => GetRemainNpcCount(Stages.Count);

    /// <summary>
    /// Draws the opponents of a new run and the player's share of the pool, when the record has none. Answers
    /// whether it drew them; a prize reward without an item leaves the share at 0 and the view as it was.
    /// </summary>
    public bool CheckIfNeedCreateNpc()
    {
        var made = false;
        if (SaveData.Characters == null)
        {
            SaveData.Characters = [];
            made = true;
        }
        else if (SaveData.Characters.Count > 0)
        {
            return false;
        }

        var stages = Stages;
        if (stages.Count == 0)
        {
            LogHelper.LogErrTest("ActivityRush: TbRush has no rows");
            return made;
        }

        var finishers = Draw(stages[0]);
        var names = Math.Max(1, TableHelper.Configs.TbNpcInfo.DataList.Count);
        var npcs = SaveData.Characters;
        for (var i = 0; i < NpcCount; i++) npcs.Add(new CharacterData_Rush { TbNpcIndex = RandomTools.GetRandom(0, names), EndAtXIndex = 0 });

        // Island i's jump keeps the count of row R-1-i; those beyond that count drop out at island i. A count above
        // what is left drops nobody, so that a table whose counts rise cannot drop more opponents than there are.
        var left = NpcCount;
        var assigned = 0;
        for (var island = 0; island < stages.Count; island++)
        {
            var survivors = Math.Clamp(island == stages.Count - 1 ? finishers : Draw(stages[stages.Count - 1 - island]), 0, left);
            for (var k = 0; k < left - survivors; k++) npcs[assigned++].EndAtXIndex = island;
            left = survivors;
        }

        for (var i = assigned; i < npcs.Count; i++) npcs[i].EndAtXIndex = stages.Count;
        RandomTools.RandomList_Shuffle(npcs);

        var prize = Reward.GetListItemByRewardId(GetRewardId(0, DefaultRewardId));
        if (prize.Count == 0)
        {
            SaveData.winCoinCount = 0;
            return made;
        }

        SaveData.winCoinCount = prize[0].count / (left + 1);
        ActivityMgr.LogInfo($"ActivityRush 对手 {npcs.Count} 到达终点 {left} 奖励 {SaveData.winCoinCount}");
        Save();
        Window_ActivityRush.ChangeState(Window_Rush_State.FirstCreate);
        return true;
    }

    /// <summary>A run started, seven levels won in its play time, no loss on record, and the prize not yet collected.</summary>
    public bool CheckWin() =>
        SaveData.startPlayUserLevel > 0 && !SaveData.haveCollectReward && !HasLost && WinCount >= WinLevelCount;

    /// <summary>Collects the prize of a won run, once: the player's share in coins, shown by the reward window at once.</summary>
    public bool GatherReward()
    {
        if (SaveData.haveCollectReward || !CheckWin()) return false;

        _collecting = true;
        try
        {
            OnEnterPlayerSettle();
        }
        finally
        {
            _collecting = false;
        }

        return SaveData.haveCollectReward;
    }

    /// <summary>
    /// Pays a run won in the play time whose prize was not collected yet: from the win window's button, or when the
    /// activity settles or closes without the player having collected it. The reward window of a settlement that the
    /// player did not ask for waits for the home page.
    /// </summary>
    public override void OnPlayerSettle()
    {
        base.OnPlayerSettle();
        if (!CheckWin()) return;

        SaveData.loseLevel = 0;
        SaveData.haveCollectReward = true;
        Save();
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, SaveData.winCoinCount, PropChangedReason.ActivityRush,
            AutoRewardWindow: true, usePopManager: !_collecting, new RewardDisplayParams { title = "reward_toast", desc = "rush_rewards_text" });
        Send_Act_Rush(ActionRush.win);
        Send_Act_Rush(ActionRush.get_reward, rewardId: GetRewardId(0, 0));
    }

    public override void Play()
    {
        base.Play();
        if (PopManager.Instance.IsExistWindow<Window_ActivityRush>() || UIManager.Instance.IsWindowShown<Window_ActivityRush>()) return;

        if (GetPlayerState == ActivityPlayerState.Confirm)
        {
            Send_Act_Rush(ActionRush.lose, islandId: Math.Min(WinCount + 1, WinLevelCount));
            OnPlayerEnd();
            Window_ActivityRush.ChangeState(Window_Rush_State.Expired);
        }

        if (CheckWin()) Window_ActivityRush.ChangeState(Window_Rush_State.NeedJumpAndSuccess);
        PopManager.Instance.AddWindow<Window_ActivityRush>(null, WindowPriority, PopWindowScene.Menu);
    }

    public override string Encode() => StaticTools_parse.ClassToStr(SaveData);

    public override void Decode(ActivityArchiveData archiveData)
    {
        var text = archiveData?.ActivityData?.Data;
        if (string.IsNullOrEmpty(text)) return;
        ActivityMgr.LogInfo("ActivityRush Decode " + text);
        if (StaticTools_parse.StrToClass<ActivityRushData>(text) is { } record)
        {
            record.Characters ??= [];
            SaveData = record;
        }
    }

    public override void ShowSignupPopupView()
    {
        GamePopupManager.Instance.RequestShow<Window_ActivityRushPopup>(
            checkFun: () => GetActivityState == ActivityState.GameRunning && GetPlayerState == ActivityPlayerState.Init);
        ActivityMgr.LogInfo("ActivityRush.ShowSignupPopupView");
    }

    public override void OnActivityCreate(int id, ActivityArchiveData? archiveData)
    {
        base.OnActivityCreate(id, archiveData);
        if (!CheckIfNeedCreateNpc()) RestoreViewState();
        Listen(true);
    }

    /// <summary>Tries again after a lost run: a fresh record from the shown level, new opponents, a new share, and the entrance.</summary>
    public override void OnActivityReset()
    {
        base.OnActivityReset();
        SaveData.Characters.Clear();
        SaveData.startPlayUserLevel = ShownLevel;
        SaveData.winCoinCount = 0;
        SaveData.loseLevel = 0;
        SaveData.haveCollectReward = false;
        CheckIfNeedCreateNpc();
        Save();
        Send_Act_Rush(ActionRush.try_again);
        Window_ActivityRush.ChangeState(Window_Rush_State.FirstCreate);
    }

    public override void OnActivityEnterGameEnd()
    {
        NoteEndOfPlay(LevelAtEndOfPlay);
        base.OnActivityEnterGameEnd();
    }

    /// <summary>
    /// Closes the rush. A run won in the play time whose prize is still uncollected is paid first, also when the
    /// player has already seen the result and so has ended.
    /// </summary>
    public override void OnActivityEnd()
    {
        NoteEndOfPlay(LevelAtEndOfPlay);
        if (GetPlayerState == ActivityPlayerState.End && CheckWin()) OnEnterPlayerSettle();
        base.OnActivityEnd();
        SaveData.Characters.Clear();
        Save();
        Window_ActivityRush.ChangeState(Window_Rush_State.Close);
        Listen(false);
    }

    public override void OnActivityDrop() => Listen(false);

    /// <summary>The run starts from the level shown now; set before the base announces the start, so that its listeners count from it.</summary>
    public override void OnPlayerStart()
    {
        SaveData.startPlayUserLevel = ShownLevel;
        base.OnPlayerStart();
        Save();
    }

    /// <summary>A main level won, after the player's level has moved on. One won after the play time counts for nothing.</summary>
    public void OnLevelSuccess(object? arg)
    {
        if (!_listening) return;

        // Whichever of this and the activities' check hears of the win first, the run ends at the level before it.
        if (GetTimeTick() >= GetGameEndTimeStamp)
        {
            NoteEndOfPlay(ShownLevel - 1);
            return;
        }

        if (GetPlayerState != ActivityPlayerState.Running || SaveData.loseLevel > SaveData.startPlayUserLevel) return;
        Window_ActivityRush.ChangeState(Window_Rush_State.NeedJump);
    }

    /// <summary>A main level lost or given up: the run is over.</summary>
    public void OnLevelFail(object? arg)
    {
        if (!_listening || GetPlayerState != ActivityPlayerState.Running || SaveData.loseLevel > SaveData.startPlayUserLevel) return;

        OnPlayerFail();
        SaveData.loseLevel = ShownLevel;
        Save();
        Window_ActivityRush.ChangeState(Window_Rush_State.NeedJumpAndFail);
        Send_Act_Rush(ActionRush.lose, islandId: SaveData.loseLevel - SaveData.startPlayUserLevel + 1);
    }

    /// <summary>The view that a restored run shows: its entrance before the start, its retry after a loss, its finish after the prize.</summary>
    void RestoreViewState()
    {
        if (GetPlayerState == ActivityPlayerState.Init)
        {
            Window_ActivityRush.ChangeState(Window_Rush_State.FirstCreate);
        }
        else if (HasLost)
        {
            // Only a run still under way is failed again: a player whose play time is over stays where the activity put it.
            if (GetPlayerState == ActivityPlayerState.Running) OnPlayerFail();
            Window_ActivityRush.ChangeState(Window_Rush_State.Failed);
        }
        else
        {
            Window_ActivityRush.ChangeState(SaveData.haveCollectReward ? Window_Rush_State.Successed : Window_Rush_State.Idle);
        }
    }

    /// <summary>
    /// The shown level when the activities' check finds the play time over. A check run by a level just won comes
    /// after that win, which then came too late to count, whether or not this rush has heard of it yet: the event's
    /// handlers run in the order they were registered, and the check may close the rush before its own handler runs.
    /// </summary>
    int LevelAtEndOfPlay => ActivityMgr.Instance.IsCheckingAWin ? ShownLevel - 1 : ShownLevel;

    /// <summary>Notes the shown level at which the play time ended, keeping the lower of two.</summary>
    void NoteEndOfPlay(int level)
    {
        if (SaveData.endPlayUserLevel != 0 && SaveData.endPlayUserLevel <= level) return;
        SaveData.endPlayUserLevel = level;
        Save();
    }

    void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, OnLevelSuccess);
            GameEventManager.RegistEvent(GameEventType.PlayerFail, OnLevelFail);
        }
        else
        {
            GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, OnLevelSuccess);
            GameEventManager.DeleteEvent(GameEventType.PlayerFail, OnLevelFail);
        }
    }

    /// <summary>A whole number between the row's least and most, both included.</summary>
    static int Draw(TbRushConfig row) => row.RandomGroup switch
    {
        [var min, var max, ..] => RandomTools.GetRandom(Math.Min(min, max), Math.Max(min, max) + 1),
        [var only] => only,
        _ => 0,
    };
}
