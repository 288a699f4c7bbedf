using Quillary.Game.Level;

namespace Quillary.Game.Player;

// The main levels are played in order of id. After the last comes an endless cycle of random levels, which the
// player leaves again when an update brings more main levels.
public sealed partial class UserData
{
    const int NoLevel = -1;

    public List<TbLevelData> MainLevelConfigs => LevelsOf(LevelType.Main);

    public List<TbLevelData> RandomLevelConfigs => LevelsOf(LevelType.Random);

    UserLevelData Progress => m_saveData.LevelData;

    public UserLevelData GetLevelData() => Progress;

    public bool IsInMainLevel() => Progress.CompletedRandomLevelCount == -1;

    public bool IsInGuideLevel() => GetCurrentLevelId() == GameConst.MainLevelInitId;

    public int GetCurrentLevelId() => IsInMainLevel() ? Progress.LevelId : Progress.RandomLevelId;

    /// <summary>The level being played, which may be an activity's; the current level when none is.</summary>
    public int GetCurrentGameLevelId() => LevelControl.InstanceNotAutoCreate?.Level?.ID ?? GetCurrentLevelId();

    public int GetLastMainLevelId() => MainLevelConfigs.LastOrDefault()?.Id ?? NoLevel;

    /// <summary>The number of levels won.</summary>
    public int GetCurTotalLevelNum() => DataHelper.GetCounterCount(CounterType.finishLevelCount_total);

    /// <summary>The level number that the player sees; it goes on rising through the random cycle.</summary>
    public int GetCurrentShowLevelNum() => GetCurTotalLevelNum() + 1;

    public TbLevelData? GetLevelConfig(int levelId)
    {
        var config = TableHelper.Configs.TbLevel.GetOrDefault(levelId);
        if (config == null) LogHelper.LogErrTest($"读取Level配置出错 {levelId}");
        return config;
    }

    public TbLevelData? GetCurrentMainLevelConfig() => GetLevelConfig(GetCurrentLevelId());

    public TbLevelDifficultyData? GetCurLevelDifficultyConfig() =>
        GetCurrentMainLevelConfig() is { } level ? TableHelper.Configs.TbLevelDifficulty.GetOrDefault(level.Difficulty) : null;

    /// <summary>The chapter that the level names, or else the one that the player's level number lies in.</summary>
    public TbChapterData GetChapterConfig(int? levelId = null)
    {
        var chapters = TableHelper.Configs.TbChapter;
        if (levelId is { } id && GetLevelConfig(id)?.Chapter_Ref is { } named) return named;

        var number = GetCurrentShowLevelNum();
        if (chapters.DataList.TakeWhile(chapter => chapter.InitLevelCount <= number).LastOrDefault() is { } reached) return reached;
        LogHelper.LogErrTest($"获取章节Config失败 levelIndex {number}");
        return chapters.Get(1);
    }

    public void SetLevel(int level)
    {
        if (IsInMainLevel()) Progress.LevelId = level;
        else Progress.RandomLevelId = level;
        Progress.ChallengeCount = 0;
        IsDirty = true;
    }

    public void Move2NextLevel()
    {
        var current = GetCurrentLevelId();
        if (IsInMainLevel() && current != GetLastMainLevelId())
        {
            LogHelper.LogInfo("主线关卡+1");
            MoveTo(current + 1);
            return;
        }

        var cycle = RandomLevelConfigs;
        if (cycle.Count == 0)
        {
            LogHelper.LogErrTest($"获取下一关id错误, curLevelId {current}");
            return;
        }

        LogHelper.LogInfo(IsInMainLevel() ? "进入到随机关卡第一关" : "随机关卡+1");
        Progress.CompletedRandomLevelCount++;
        // A level outside the cycle, as the last main level is, has index -1 and so leads to the first.
        MoveTo(cycle[(cycle.FindIndex(level => level.Id == current) + 1) % cycle.Count].Id);

        void MoveTo(int next)
        {
            SetLevel(next);
            LogHelper.LogInfo($"设置关卡到 {next}, oldLevel {current}");
        }
    }

    /// <summary>Pulls a level id beyond the table back to the last level of its kind.</summary>
    public void CheckLevelIsValid()
    {
        var level = GetCurrentLevelId();
        var levels = IsInMainLevel() ? MainLevelConfigs : RandomLevelConfigs;
        if (levels is [.., var last] && last.Id < level)
        {
            LogHelper.LogErrTest($"当前的{(IsInMainLevel() ? "主线" : "随机")}关卡配置不够,兼容处理 old {level} new {last.Id}");
            level = last.Id;
        }

        SetLevel(level);
    }

    /// <summary>
    /// Why the saved progress names a level that no level table can have: main levels are numbered from
    /// <see cref="GameConst.MainLevelInitId"/> below the random ones, and random ones from
    /// <see cref="GameConst.RandomLevelInitId"/> within as large a space. A level beyond this table's last is no fault: an
    /// update may have taken levels away, and the start moves the player back to the last.
    /// </summary>
    protected override string? FindFault(UserSaveData record)
    {
        const int IdSpace = GameConst.RandomLevelInitId - GameConst.MainLevelInitId;
        var progress = record.LevelData;
        return progress switch
        {
            { LevelId: < GameConst.MainLevelInitId or >= GameConst.RandomLevelInitId } => $"its main level is {progress.LevelId}",
            { RandomLevelId: < GameConst.RandomLevelInitId or >= GameConst.RandomLevelInitId + IdSpace } => $"its random level is {progress.RandomLevelId}",
            { CompletedRandomLevelCount: < NoLevel } => $"it has won {progress.CompletedRandomLevelCount} random levels",
            { WinCount: < 0 } or { LoseCount: < 0 } or { ChallengeCount: < 0 } => "it counts wins, losses or tries below zero",
            _ => null,
        };
    }

    /// <summary>A cloud copy may come from a game with more levels than this one has.</summary>
    void TakeCloudLevel(object? args)
    {
        if (TableHelper.Configs.TbLevel.GetOrDefault(GetCurrentLevelId()) == null) CheckLevelIdUpdate();
    }

    /// <summary>Returns from the random cycle to main levels added since, each random level won counting as one of them.</summary>
    public void CheckLevelIdUpdate()
    {
        CheckLevelIsValid();
        var won = Progress.CompletedRandomLevelCount;
        if (won < 0) return;

        var next = MainLevelConfigs.SkipWhile(level => level.Id != Progress.LevelId).ElementAtOrDefault(won + 1);
        if (next == null) return;
        LogHelper.LogInfo($"Found new mainLevelId : {next.Id}, old {Progress.LevelId} count {won}");
        Progress.CompletedRandomLevelCount = -1;
        SetLevel(next.Id);
    }

    public void AddWinCount(int n)
    {
        if (!SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.WinOrLoseCount)) return;
        Progress.WinCount += n;
        Progress.LoseCount = 0;
        IsDirty = true;
        LogHelper.LogInfo("连胜次数加一");
    }

    public void AddLoseCount(int n)
    {
        if (!SystemOpenCtrl.Instance.CheckOpen(SystemOpenType.WinOrLoseCount)) return;
        Progress.WinCount = 0;
        Progress.LoseCount += n;
        IsDirty = true;
        LogHelper.LogInfo("连败次数加一");
    }

    public void AddChallengeCount()
    {
        Progress.ChallengeCount++;
        IsDirty = true;
    }

    static List<TbLevelData> LevelsOf(LevelType type) => [.. TableHelper.Configs.TbLevel.DataList.Where(level => level.Type == type)];
}
