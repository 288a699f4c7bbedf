using Quillary.Game.Level;

namespace Quillary.Game.Diagnostics.LevelTools;

// The configuration sweep: every level of a range is loaded into the running level and restarted many times, so that
// each deal of its goods is built once. A level that cannot be set up is logged and noted, and the sweep goes on.
public sealed partial class LevelGmMgr
{
    readonly List<int> _failedLevels = [];
    int? _sweptLevel;

    /// <summary>Whether a sweep is under way.</summary>
    public bool IsSweeping { get; private set; }

    /// <summary>The levels of the last sweep that could not be set up, in the order met.</summary>
    public IReadOnlyList<int> FailedLevels => _failedLevels;

    public void TestAllConfigs() => TestRangeConfigs(1, 2000);

    /// <summary>Starts the sweep of the levels whose ids lie in the range, and returns at once.</summary>
    public void TestRangeConfigs(int startLevel, int endLevel)
    {
        if (IsSweeping)
        {
            Log.Warning("LevelGmMgr.TestRangeConfigs: a sweep is under way");
            return;
        }

        if (LevelControl.InstanceNotAutoCreate?.Level is not { } level)
        {
            Log.Warning("LevelGmMgr.TestRangeConfigs: no level is being played");
            return;
        }

        Sweep(level, startLevel, endLevel).Forget();
    }

    /// <summary>The level could not be set up; the sweep, which keeps the level, goes on with the next.</summary>
    public void OnTestLevelFailed(int levelId)
    {
        if (_sweptLevel == levelId && !_failedLevels.Contains(levelId)) _failedLevels.Add(levelId);
    }

    async Task Sweep(GameLevel level, int startLevel, int endLevel)
    {
        var began = FrameTime.RealNow;
        (IsSweeping, level.IsTesting) = (true, true);
        _failedLevels.Clear();
        try
        {
            foreach (var row in TableHelper.Configs.TbLevel.DataList.Where(row => row.Id >= startLevel && row.Id <= endLevel))
            {
                await SweepOne(level, row.Id);
            }
        }
        finally
        {
            (IsSweeping, level.IsTesting, _sweptLevel, LogHelper.CanShowLog) = (false, false, null, true);
        }

        LogHelper.LogInfo($"测试关卡完成, 总耗时 {FrameTime.RealNow - began:0.##}");
        if (_failedLevels.Count > 0) Log.Warning($"测试关卡失败: {string.Join(", ", _failedLevels)}");
    }

    async Task SweepOne(GameLevel level, int id)
    {
        LogHelper.LogInfo($"测试关卡{id}中");
        (LogHelper.CanShowLog, _sweptLevel) = (false, id);

        // A load that failed rests in its state, which is not entered twice in a row.
        if (level.CurState == GameLevel.State.PrepareRes) level.ChangeState(GameLevel.State.End);
        level.SetId(id);
        level.ClearRes();
        level.ChangeState(GameLevel.State.PrepareRes);
        await Wait.Until(() => !level.Map.IsLoadingRes);
        await Wait.Seconds(0.1f);

        for (var time = 0; time < TestTimes && !_failedLevels.Contains(id); time++)
        {
            level.ChangeState(GameLevel.State.Restart);
            await Wait.Seconds(0.1f);
        }

        await Wait.Seconds(1);
        LogHelper.CanShowLog = true;
        LogHelper.LogInfo(_failedLevels.Contains(id) ? $"测试关卡{id}失败" : $"测试关卡{id}完成");
    }
}
