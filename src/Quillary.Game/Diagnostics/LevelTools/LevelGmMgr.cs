using Quillary.Game.Level;

namespace Quillary.Game.Diagnostics.LevelTools;

/// <summary>
/// The cheats and test drivers that act on the running level and on the level progress. The debug panel calls them,
/// and the level reads their switches, which hold for the run only: nothing here is saved. A cheat that finds no level
/// in play logs so and changes nothing.
/// </summary>
public sealed partial class LevelGmMgr : Singleton<LevelGmMgr>
{
    /// <summary>While set, the board counts as won at the level's next win check, which then clears it.</summary>
    public static bool GmGameWin { get; set; }

    /// <summary>How often the configuration sweep restarts each level.</summary>
    public static int TestTimes { get; set; } = 100;

    /// <summary>While set, the goods of a triple that can be cleared at once shake.</summary>
    public static bool CanAutoHint { get; set; }

    /// <summary>When set, the drag offset of character goods, in place of the global setting.</summary>
    public static float? SkillItemDragOffset { get; set; }

    /// <summary>Above 0, the groups that the hammer removes, in place of its configured amount.</summary>
    public static int GmInnerHammerRemoveGroupNum { get; set; }

    /// <summary>Above 0, the groups that the wand changes, in place of its configured amount.</summary>
    public static int GmInnerWandChangeGroupNum { get; set; }

    GameLevel? _heldLevel;

    /// <summary>Wins the running level at once, or, on a board already idle, with its next win check.</summary>
    public void GMWinLevel()
    {
        if (PlayedLevel(nameof(GMWinLevel)) is not { } level) return;

        // The stars of a cheat come once for each win, however often it is asked for, and the HUD counts them at once,
        // since no clear sends them flying.
        if (!GmGameWin)
        {
            level.LevelInfo.AddPoints(100);
            LevelControl.Instance.LevelMainWindow?.GetPointsComp()?.Show();
        }

        GmGameWin = true;
        // An idle level would refuse the change, and log that as an error; its next win check declares the success.
        if (level.CurState != GameLevel.State.Idle) level.ChangeState(GameLevel.State.Idle);
    }

    public void GMLoseLevelByTime() => PlayedLevel(nameof(GMLoseLevelByTime))?.OnFail(GameLevel.GameFailReason.OutOfTime);

    public void GMLoseLevelBySpace() => PlayedLevel(nameof(GMLoseLevelBySpace))?.OnFail(GameLevel.GameFailReason.OutOfSpace);

    /// <summary>
    /// Moves the saved main level, and the won-levels counters by as many levels, down as well as up. A main or random
    /// level in play ends, at no cost, once the player has the board again: won after the move, it would show and
    /// count as the level moved to. The move is no win: the piggy bank, the pass's keys and the duel's tickets stay.
    /// </summary>
    public void SetMainLevelId(int levelId)
    {
        LeaveStaleLevel();
        var progress = UserData.Instance.GetLevelData();
        var old = progress.LevelId;
        progress.LevelId = levelId;
        UserData.Instance.IsDirty = true;
        CommonCounterManager.Instance.PassLevel(levelId - old);
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess, GameEventArgs.LevelMainMovedArgs.Instance);
    }

    /// <summary>Moves the saved random level; a player who never reached the random levels is put into them.</summary>
    public void SetRandomLevelId(int levelId)
    {
        LeaveStaleLevel();
        var progress = UserData.Instance.GetLevelData();
        progress.RandomLevelId = levelId;
        if (progress.CompletedRandomLevelCount == -1) progress.CompletedRandomLevelCount = 0;
        CommonCounterManager.Instance.PassLevel(1);
        UserData.Instance.IsDirty = true;
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess, GameEventArgs.LevelMainMovedArgs.Instance);
    }

    /// <summary>Logs the goods on the board: for each container, each layer and each slot, the good's id or 0.</summary>
    public void PrintItemsInfo()
    {
        if (PlayedLevel(nameof(PrintItemsInfo)) is not { } level) return;

        var board = level.Entities.Containers
            .Select(container => container.Groups
                .Select(group => group.Slots
                    .Select(slot => slot.SlotState == Level.Board.ContainerGroupSlot.State.Normal ? slot.ContainerItemBase?.ID ?? 0 : 0)
                    .ToList())
                .ToList())
            .ToList();
        LogHelper.LogInfo("当前关卡素材分布情况: " + StaticTools_parse.ClassToStr(board));
    }

    public void ChangeInnerHammerSkill(int num) => GmInnerHammerRemoveGroupNum = num;

    public void ChangeWandSkill(int num) => GmInnerWandChangeGroupNum = num;

    /// <summary>While the debug panel is open the clock of the level in play stands still, as under a window that covers it.</summary>
    public void HoldLevel(bool panelOpen)
    {
        if (panelOpen)
        {
            if (_heldLevel is null && LevelControl.InstanceNotAutoCreate?.Level is { CurState: GameLevel.State.Idle } level && level.CanWindowPause())
            {
                _heldLevel = level;
                level.Pause();
            }

            return;
        }

        if (_heldLevel is not { } held) return;
        _heldLevel = null;
        if (LevelControl.InstanceNotAutoCreate?.Level == held && held.CurState != GameLevel.State.End) held.Resume();
    }

    static void LeaveStaleLevel()
    {
        if (LevelControl.InstanceNotAutoCreate is { Level: { } level } control
            && level.CurState is not (GameLevel.State.Success or GameLevel.State.End) && level.IsNormalLevel())
        {
            Log.Info($"LevelGmMgr: level {level.ID} ends, since the progress moved under it");
            control.LeaveWhenPlayable();
        }
    }

    /// <summary>The level in play, between its start and its verdict; null, with a log line, when there is none.</summary>
    static GameLevel? PlayedLevel(string cheat)
    {
        var level = LevelControl.InstanceNotAutoCreate?.Level;
        if (level?.CurState is GameLevel.State.Start or GameLevel.State.WaitToPlayerOperate or GameLevel.State.Idle
            or GameLevel.State.Pause or GameLevel.State.UseSkill)
        {
            return level;
        }

        Log.Warning($"LevelGmMgr.{cheat}: no level is being played");
        return null;
    }
}
