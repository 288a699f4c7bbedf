using Quillary.Framework.Mathematics;
using Quillary.Game.Home.Popups;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.BoatRace;

/// <summary>
/// The boat race: five ducks in five lanes, the player's and four rivals'. The player's duck moves one step for each
/// main level won in the play time after the start; each rival moves with the clock, also while the game is closed,
/// one step every so many minutes of its row, slower for a stronger player. The first three ducks at the end take the
/// places, and a player with a place is paid its reward. A player left without one may race again, against a new
/// draw of rivals, while the play time lasts. The race is decided only after the race window has shown the ducks
/// swim (<see cref="CheckPlayerWinOrLose"/>), or when the player comes to see it after the play time.
/// </summary>
public sealed class ActivityBoat : ActivityBase
{
    public enum MatchState
    {
        Running = 0,
        End = 1,
    }

    public enum CharacterType
    {
        Player = 0,
        Npc = 1,
    }

    public const int LaneCount = 5;

    const long Never = long.MaxValue;
    const int EliteType = 1, FinisherType = 2, OtherType = 3;

    public ActivityBoatData SaveData { get; private set; } = new();

    /// <summary>The race's length in steps.</summary>
    public static int ActivityBoatMaxLevelNum => DataHelper.GetGlobalConfig_Int("ActivityDuckRaceMaxLevelNum");

    public bool IsCurrentGameEndInShow => SaveData.matchState == MatchState.End;

    /// <summary>The play time is over, or three ducks have their places.</summary>
    public bool IsCurrentGameEndInData =>
        GetActivityState != ActivityState.GameRunning || SaveData.Characters.Count(duck => GetRank(duck.Index) != 0) == 3;

    public bool CanGetSettleReward => GetUserPlayData() is { } player && GetRank(player.Index) != 0;

    static int ShownLevel => UserData.Instance.GetCurrentShowLevelNum();

    public List<CharacterData> GetCharacterList() => SaveData.Characters;

    /// <summary>The player's duck; null before the first start.</summary>
    public CharacterData? GetUserPlayData() => SaveData.Characters.Find(duck => duck.Type == CharacterType.Player);

    public int GetCharacterOldProgress(CharacterData data) => data.OldProgress;

    /// <summary>The step that the duck of lane <paramref name="index"/> has reached now.</summary>
    public int GetCharacterNewProgress(int index)
    {
        if (Duck(index) is not { } duck) return 0;
        var max = ActivityBoatMaxLevelNum;
        if (duck.Type == CharacterType.Player) return PlayerSteps();
        if (TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(duck.NpcConfigId) is not { } row) return 0;

        var unit = StepSeconds(row);
        if (unit <= 0) return 0;
        var elapsed = Math.Min(GetTimeTick(), GetGameEndTimeStamp) - GetStartPlayTimeStamp;
        var steps = (int)MathF.Floor((float)elapsed / unit);
        return Math.Max(0, Math.Min(Math.Min(row.MaxLevel, steps), max));
    }

    /// <summary>Rivals take longer over each step when the player started the race at a higher level.</summary>
    public float GetNpcAdjustRatio()
    {
        var level = SaveData.startPlayUserLevel;
        return level < 60 ? 1f : level >= 160 ? 2f : (level - 60) / 100f + 1;
    }

    /// <summary>How many elites, finishers and others a race of this start draws.</summary>
    public (int Elites, int Finishers, int Others) GetNpcLimitValue()
    {
        var playCount = ActivityData.PlayCount;
        var elites = ArchiveData.GlobalPlayCount != 1 && playCount == 1 ? RandomTools.GetRandom(0, 2) : 0;
        var finishers = playCount switch
        {
            1 => RandomTools.GetRandom(0, 5),
            2 => RandomTools.GetRandom(0, 4),
            _ => 0,
        };
        finishers = Math.Min(finishers, 4 - elites);
        return (elites, finishers, 4 - elites - finishers);
    }

    /// <summary>
    /// The place 1 to 3 of the duck of lane <paramref name="index"/>, or 0. Ducks that have finished are placed by
    /// their finish time, lane order breaking a tie; a duck with no finish time on record takes no place.
    /// </summary>
    public int GetRank(int index)
    {
        if (GetCharacterNewProgress(index) < ActivityBoatMaxLevelNum) return 0;

        var order = SaveData.Characters
            .Select(duck => new SortRankData { Index = duck.Index, TimeStamp = FinishTime(duck), Progress = GetCharacterNewProgress(duck.Index) })
            .OrderBy(data => data.TimeStamp).ThenBy(data => data.Index)
            .ToList();
        var position = order.FindIndex(data => data.Index == index);
        if (position < 0 || order[position].TimeStamp == Never) return 0;
        return position < 3 ? position + 1 : 0;
    }

    /// <summary>The duck's position by step, lane order breaking a tie; only the first three unless <paramref name="useRealRank"/>.</summary>
    public int GetProgressRank(int index, bool useRealRank)
    {
        var order = SaveData.Characters
            .Select(duck => (duck.Index, Progress: GetCharacterNewProgress(duck.Index)))
            .OrderByDescending(data => data.Progress).ThenBy(data => data.Index)
            .ToList();
        var position = order.FindIndex(data => data.Index == index) + 1;
        return useRealRank || position <= 3 ? position : 0;
    }

    public override void Play()
    {
        if (GetPlayerState == ActivityPlayerState.Init) OnPlayerStart();
        if (GetPlayerState == ActivityPlayerState.Confirm) UpdateCharacterProgress();
        ActivityBoatMainWindow.ShowView();
        if (GetPlayerState == ActivityPlayerState.Confirm) CheckSettle();
    }

    /// <summary>
    /// Tries again after a lost race: a new record, a new draw, a new start. Only while the play time lasts: a
    /// try-again window left open past its end starts nothing, and so reports no attempt.
    /// </summary>
    public void RePlay()
    {
        if (GetActivityState != ActivityState.GameRunning)
        {
            ActivityMgr.LogInfo($"活动 {Id} 玩法已结束，不能再来一次");
            return;
        }

        Send_Act_Duck_Race(ActionDuckRace.try_again);
        OnActivityReset();
    }

    /// <summary>Takes the steps now shown as the ones from which the next showing starts.</summary>
    public void UpdateCharacterProgress()
    {
        foreach (var duck in SaveData.Characters) duck.OldProgress = GetCharacterNewProgress(duck.Index);
        Save();
    }

    /// <summary>Decides the race once its ducks have been seen to swim: a place settles, being out of a decided race fails.</summary>
    public void CheckPlayerWinOrLose()
    {
        if (GetPlayerState != ActivityPlayerState.Running || GetUserPlayData() is not { } player) return;

        var place = GetRank(player.Index);
        if (IsCurrentGameEndInData)
        {
            SaveData.matchState = MatchState.End;
            Save();
            if (place != 0) OnEnterPlayerSettle();
            else OnPlayerFail();
        }
        else if (place != 0)
        {
            OnEnterPlayerSettle();
        }
    }

    /// <summary>Settles a race whose play time is over, as the player comes to see it. Answers whether the player has a place.</summary>
    public bool CheckSettle()
    {
        var place = GetUserPlayData() is { } player ? GetRank(player.Index) : 0;
        if (place != 0)
        {
            OnEnterPlayerSettle();
        }
        else
        {
            Send_Act_Duck_Race(ActionDuckRace.lose, completedLevel: PlayerSteps());
            OnPlayerEnd();
        }

        return place != 0;
    }

    public void FirstOpenActivityUI()
    {
        SaveData.isFirstOpenActivityUI = false;
        Save();
    }

    /// <summary>Has the race window play its opening again. For the developer.</summary>
    public void Test()
    {
        SaveData.isFirstOpenActivityUI = true;
        Save();
    }

    /// <summary>Ends the race as shown. For the developer.</summary>
    public void FinishMatch()
    {
        SaveData.matchState = MatchState.End;
        Save();
    }

    /// <summary>Hides the race window. For the developer.</summary>
    public void CloseActivityUIList() => ActivityBoatMainWindow.HideView();

    /// <summary>Logs every lane. For the developer.</summary>
    public void Debug()
    {
        foreach (var duck in SaveData.Characters)
        {
            ActivityMgr.LogInfo(duck.Type == CharacterType.Npc
                ? $"Npc {duck.Index} configId {duck.NpcConfigId} 进度 {GetCharacterNewProgress(duck.Index)} 排名 {GetRank(duck.Index)}"
                : $"玩家 {duck.Index} 进度 {GetCharacterNewProgress(duck.Index)} 排名 {GetRank(duck.Index)}");
        }
    }

    public override string Encode()
    {
        var text = StaticTools_parse.ClassToStr(SaveData);
        ActivityMgr.LogInfo("ActivityBoat Encode " + text);
        return text;
    }

    public override void Decode(ActivityArchiveData archiveData)
    {
        if (archiveData == null) return;
        var text = archiveData.ActivityData?.Data;
        ActivityMgr.LogInfo("ActivityBoat Decode " + text);
        SaveData = (string.IsNullOrEmpty(text) ? null : StaticTools_parse.StrToClass<ActivityBoatData>(text)) ?? new ActivityBoatData();
        SaveData.Characters ??= [];
    }

    public override void ShowSignupPopupView()
    {
        GamePopupManager.Instance.RequestShow<ActivityBoatNoticeWindow>(
            checkFun: () => GetActivityState == ActivityState.GameRunning && GetPlayerState == ActivityPlayerState.Init);
        ActivityMgr.LogInfo("ActivityBoat.ShowSignupPopupView");
    }

    public override void OnActivityCreate(int id, ActivityArchiveData? archiveData)
    {
        base.OnActivityCreate(id, archiveData);
        GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, OnLevelSuccess);
        Try2FixData();
    }

    public override void OnActivityEnterGameEnd()
    {
        base.OnActivityEnterGameEnd();
        if (SaveData.endPlayUserLevel == 0) SaveData.endPlayUserLevel = ShownLevel;
        SaveData.matchState = MatchState.End;
        Save();
    }

    public override void OnActivityEnd()
    {
        base.OnActivityEnd();
        GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, OnLevelSuccess);
        SaveData.matchState = MatchState.End;
        Save();
    }

    public override void OnActivityDrop() => GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, OnLevelSuccess);

    public override void OnPlayerStart()
    {
        base.OnPlayerStart();
        SaveData.startPlayUserLevel = ShownLevel;
        CalculateCharacterList();
        Save();
    }

    public override void OnPlayerFail()
    {
        base.OnPlayerFail();
        Send_Act_Duck_Race(ActionDuckRace.lose, completedLevel: PlayerSteps());
    }

    public override void OnPlayerSettle()
    {
        base.OnPlayerSettle();
        if (!CanGetSettleReward) return;

        var place = GetRank(GetUserPlayData()!.Index);
        var rewardId = GetRewardId(place - 1, 0);
        string[] titles = ["duck_1st_title", "duck_2nd_title", "duck_3rd_title"];
        Reward.GatherReward(rewardId, PropChangedReason.DuckRace, AutoRewardWindow: true, usePopManager: true, title: titles[place - 1], desc: "duck_rewards_text");
        Send_Act_Duck_Race(ActionDuckRace.get_reward, rewardId: rewardId);
        Send_Act_Duck_Race(ActionDuckRace.success, rank: place);
    }

    /// <summary>Draws the four rivals and the lanes of a new race.</summary>
    public void CalculateCharacterList()
    {
        var free = Enumerable.Range(1, LaneCount).ToList();
        List<CharacterData> ducks = [new() { Index = TakeLane(free), Type = CharacterType.Player }];

        var (elites, finishers, others) = GetNpcLimitValue();
        ActivityMgr.LogInfo($"精英数量 {elites} 通关敌人数量 {finishers} 其他数量 {others}");

        var groups = TableHelper.Configs.TbDuckRaceNpc.DataList
            .GroupBy(row => row.Type)
            .ToDictionary(group => group.Key, group => RandomTools.GetRandomList_Shuffle(group.Select(row => row.Id)));
        List<int> taken = [];
        Take(groups, EliteType, elites, taken);
        Take(groups, FinisherType, finishers, taken);
        Take(groups, OtherType, others, taken);

        // A table short of a class fills the field from what is left of the others.
        foreach (var type in new[] { OtherType, FinisherType, EliteType }) Take(groups, type, LaneCount - 1 - taken.Count, taken);

        var names = RandomTools.GetRandomList_Shuffle(TableHelper.Configs.TbNpcInfo.DataList.Select(row => row.Id));
        for (var i = 0; i < taken.Count; i++)
        {
            var name = names.Count > 0 ? names[i % names.Count] : 0;
            ducks.Add(new() { Index = TakeLane(free), Type = CharacterType.Npc, NpcConfigId = taken[i], NpcInfoConfigId = name });
        }

        ducks.Sort((a, b) => a.Index.CompareTo(b.Index));
        ActivityMgr.LogInfo("随机出来的用户数据 " + StaticTools_parse.ClassToStr(ducks));
        SaveData.Characters = ducks;
        Save();
    }

    /// <summary>Mends a saved race after the table changed: a shorter race clips the steps shown, a rival whose row is gone gets another.</summary>
    public void Try2FixData()
    {
        var changed = false;
        var max = ActivityBoatMaxLevelNum;
        var rows = TableHelper.Configs.TbDuckRaceNpc.DataList;
        foreach (var duck in SaveData.Characters)
        {
            if (duck.OldProgress > max)
            {
                ActivityMgr.LogInfo($"小黄鸭活动存档兼容性处理,最大关卡配置发生变更 old {duck.OldProgress} new {max}");
                duck.OldProgress = max;
                changed = true;
            }

            if (duck.Type != CharacterType.Npc || TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(duck.NpcConfigId) != null || rows.Count == 0) continue;

            var replacement = rows[RandomTools.GetRandom(0, rows.Count)].Id;
            ActivityMgr.LogInfo($"小黄鸭活动存档兼容性处理,角色配置表不存在 id {duck.NpcConfigId}, 变更为 {replacement}");
            duck.NpcConfigId = replacement;
            changed = true;
            var step = GetCharacterNewProgress(duck.Index);
            if (step >= duck.OldProgress) continue;
            ActivityMgr.LogInfo($"小黄鸭活动存档兼容性处理,角色进度变更 old {duck.OldProgress} new {step}");
            duck.OldProgress = step;
        }

        if (changed) Save();
        CheckPassLevel();
    }

    /// <summary>Notes when the player's duck reached the end, once, and only in the play time.</summary>
    public void CheckPassLevel()
    {
        if (GetPlayerState != ActivityPlayerState.Running || SaveData.finishTotalLevelTimeStamp != 0) return;
        if (GetUserPlayData() is not { } player || GetCharacterNewProgress(player.Index) < ActivityBoatMaxLevelNum) return;

        var now = GetTimeTick();
        if (now >= GetGameEndTimeStamp) return;

        SaveData.finishTotalLevelTimeStamp = now;
        ActivityMgr.LogInfo($"玩家在小黄鸭活动中完成了{ActivityBoatMaxLevelNum}关 {now}");
        Save();
    }

    void OnLevelSuccess(object? args)
    {
        // A level won after the play time moves the duck no further, whichever of this and the activities' check
        // hears of the win first.
        if (GetTimeTick() >= GetGameEndTimeStamp)
        {
            var before = ShownLevel - 1;
            if (SaveData.endPlayUserLevel == 0 || SaveData.endPlayUserLevel > before)
            {
                SaveData.endPlayUserLevel = before;
                Save();
            }

            return;
        }

        CheckPassLevel();
    }

    int PlayerSteps()
    {
        var shown = SaveData.endPlayUserLevel > 0 ? Math.Min(ShownLevel, SaveData.endPlayUserLevel) : ShownLevel;
        return Math.Max(0, Math.Min(ActivityBoatMaxLevelNum, shown - SaveData.startPlayUserLevel));
    }

    // By its lane rather than its place in the list, which a field short of rivals leaves with gaps.
    CharacterData? Duck(int index) => SaveData.Characters.Find(duck => duck.Index == index);

    /// <summary>Seconds a rival takes over one step: its minutes at this ratio, cut to whole minutes.</summary>
    int StepSeconds(TbDuckRaceNpcConfig row) => (int)(GetNpcAdjustRatio() * row.Speed) * 60;

    long FinishTime(CharacterData duck)
    {
        var max = ActivityBoatMaxLevelNum;
        if (duck.Type == CharacterType.Player) return SaveData.finishTotalLevelTimeStamp != 0 ? SaveData.finishTotalLevelTimeStamp : Never;
        if (TableHelper.Configs.TbDuckRaceNpc.GetOrDefault(duck.NpcConfigId) is not { } row || row.MaxLevel < max) return Never;
        return GetStartPlayTimeStamp + unchecked(max * StepSeconds(row));
    }

    static int TakeLane(List<int> free)
    {
        var lane = free[RandomTools.GetRandom(0, free.Count)];
        free.Remove(lane);
        return lane;
    }

    static void Take(Dictionary<int, List<int>> groups, int type, int count, List<int> taken)
    {
        if (!groups.TryGetValue(type, out var ids)) return;
        for (var i = 0; i < count && ids.Count > 0; i++)
        {
            var id = ids[RandomTools.GetRandom(0, ids.Count)];
            ids.Remove(id);
            taken.Add(id);
        }
    }

    /// <summary>One duck of the race.</summary>
    public sealed class CharacterData
    {
        /// <summary>Lane 1 to 5.</summary>
        public int Index;

        public CharacterType Type;

        /// <summary>The rival's row of the opponents' table; 0 for the player.</summary>
        public int NpcConfigId;

        /// <summary>The rival's name and face; 0 for the player.</summary>
        public int NpcInfoConfigId;

        /// <summary>The step at which the race window last showed the duck.</summary>
        public int OldProgress;

        /// <summary>Always 0: places are worked out, not kept.</summary>
        public int Rank;
    }

    /// <summary>A duck's place in the making.</summary>
    public sealed class SortRankData
    {
        public int Index;
        public long TimeStamp;
        public int Progress;
        public int Rank;
    }
}
