using Quillary.Framework.Windows;
using Quillary.Game.Guides;
using Quillary.Game.Launch;
using Quillary.Game.Level;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Unlocks;
using Quillary.Game.Utilities;

namespace Quillary.Headless;

// Getting into the shipped levels, through them and out again.
public sealed partial class Player
{
    /// <summary>A player who has come this far knows the tools, as the orders activity expects.</summary>
    const int OrderLevelsFrom = 20;

    static bool IsShutterDown => World.Find<EnterLevelLoadingWindow>() != null;

    /// <summary>Starts the game in a shipped level, as a player who has won those before it and knows the tools.</summary>
    public static Player InLevel(int number, PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Launch((options ?? new PlayerOptions()) with { Level = number }, beforeLaunch);
        try
        {
            player.WaitUntil(() => GameLauncher_HotFix.IsFinished, limit: 60);
            SkipToolGuides();

            // The game enters the first level by itself.
            if (!LevelControl.Instance.IsRunning) LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
            player.WaitForStartUp();
            player.WaitForLevel();
            return player;
        }
        catch (Exception failure)
        {
            player.Shutdown();
            throw new InvalidOperationException(string.Join('\n', player.Host.Errors.Select(Describe).Prepend($"Level {number} did not start.")), failure);
        }
    }

    /// <summary>
    /// Drops the running level, however it stands, for a fresh deal of the level that the player knows by this number.
    /// The board follows from the seed and the streak alone, whatever was played before.
    /// </summary>
    public void Deal(int number, int seed, int winStreak = 0)
    {
        foreach (var window in World.FindAll<LevelWindowBase>().Where(window => window is not LevelMainWindowBase))
        {
            UIManager.Instance.HideWindow(window, animate: false);
        }

        var (user, progress) = (UserData.Instance, UserData.Instance.GetLevelData());
        (progress.LevelId, progress.CompletedRandomLevelCount) = (GameConst.MainLevelInitId, -1);
        (progress.WinCount, progress.LoseCount) = (winStreak, 0);
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, -user.GetCurTotalLevelNum());
        SkipTo(number);
        SystemOpenCtrl.Instance.TotalCheck();

        LevelControl.Instance.EnterLevelInGame(user.GetCurrentLevelId());
        WaitUntil(() =>
        {
            // The goods are dealt in one of the frames that loading takes.
            Rng.Seed(seed);
            RandomTools.RandomClass = Rng.Fork();
            return Level.CanTouch();
        }, what: $"level {number} to be dealt");
    }

    /// <summary>Goes from home straight into a later level, as if those between had been won.</summary>
    public void EnterLevel(int number)
    {
        BeginEnteringLevel(number);
        WaitForLevel();
    }

    /// <summary>Sets off into a later level from home, as <see cref="EnterLevel"/> does, without waiting for its board.</summary>
    public void BeginEnteringLevel(int number)
    {
        SkipTo(number);
        SkipToolGuides();
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
    }

    /// <summary>Starts the game at home and enters the level, as the orders activity does: no heart is staked.</summary>
    public static Player InOrderLevel(int levelId, PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Start((options ?? new PlayerOptions()) with { Level = Math.Max(options?.Level ?? 1, OrderLevelsFrom) }, beforeLaunch);
        try
        {
            player.EnterActivityLevel(levelId);
            return player;
        }
        catch
        {
            player.Shutdown();
            throw;
        }
    }

    /// <summary>Starts the game at home and enters the made-up order level.</summary>
    public static Player InOrderLevel(TestLevel level, PlayerOptions? options = null, Action? beforeLaunch = null)
    {
        var player = Before(level with { Type = LevelType.ActivityOrder }, options, beforeLaunch);
        player.EnterActivityLevel(TestLevel.Id);
        return player;
    }

    /// <summary>Enters a level of an activity from home, as its window does: an order level, or a duel whose ticket is held.</summary>
    public void EnterActivityLevel(int levelId)
    {
        SkipToolGuides();
        LevelControl.Instance.EnterLevel(levelId, needLoadingWindow: true);
        WaitForLevel();
    }

    /// <summary>A fresh deal of an order level in place of the running one, which must be an order level too.</summary>
    public void DealOrder(int levelId, int seed) => DealAgain(levelId, seed, $"order level {levelId} to be dealt");

    /// <summary>A fresh deal of a duel in place of the running one, which must be a duel too; the ticket must be held.</summary>
    public void DealDuel(int levelId, int seed) => DealAgain(levelId, seed, $"duel {levelId} to be dealt");

    void DealAgain(int levelId, int seed, string what)
    {
        foreach (var window in World.FindAll<LevelWindowBase>().Where(window => window is not LevelMainWindowBase))
        {
            UIManager.Instance.HideWindow(window, animate: false);
        }

        LevelControl.Instance.EnterLevelInGame(levelId);
        WaitUntil(() =>
        {
            Rng.Seed(seed);
            RandomTools.RandomClass = Rng.Fork();
            return Level.CanTouch();
        }, what: what);
    }

    /// <summary>Waits until a level takes touches.</summary>
    public void WaitForLevel() => WaitUntil(() => LevelControl.Instance.Level?.CanTouch() == true && !IsShutterDown);

    /// <summary>Waits until the level has been left.</summary>
    public void WaitForHome() => WaitUntil(() => !LevelControl.Instance.IsRunning && !IsShutterDown);

    /// <summary>Leaves the level being played by its pause and quit buttons, as a player does, and waits for home to settle.</summary>
    public void QuitLevelByItsButtons()
    {
        WaitForLevel();
        PressBack();
        Wait(1);
        Click(WaitFor<LevelPauseWindow>().btnQuit);
        Wait(1);
        Click(WaitFor<LevelExitWindow>().btnQuit);
        WaitForHome();
        Wait(2);
    }

    /// <summary>
    /// A new player who wins the first level, whose win deals the second over the same level object and opens the
    /// hammer's guide; waits for that guide, and throws if the second level came in a level object of its own.
    /// </summary>
    public static Player InSecondLevelDealtFromTheFirstsWin()
    {
        var game = Start();
        game.WaitForLevel();
        var first = game.Level;
        game.WinLevel();
        game.WaitFor<Window_Guide_UseItem>(limit: 40);
        if (game.Level != first) throw new InvalidOperationException("The second level was not dealt over the first.");
        return game;
    }

    /// <summary>Plays the running level until it is won, and throws if it is not.</summary>
    public void WinLevel()
    {
        var outcome = new Bot(this).Play();
        if (outcome != Bot.Outcome.Won) throw new InvalidOperationException($"Level {Level.ID} ended as {outcome}.");
    }

    static void SkipToolGuides()
    {
        foreach (var tool in TableHelper.Configs.TbItem.DataList) GuideData.Instance.SetShownUseItemGuide(tool.Id);
    }

    /// <summary>Moves the freshly loaded save on, as if the levels before this one had been won.</summary>
    static void SkipTo(int number)
    {
        var skipped = number - UserData.Instance.GetCurrentShowLevelNum();
        if (skipped <= 0) return;

        for (var i = 0; i < skipped; i++) UserData.Instance.Move2NextLevel();
        CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, skipped);
    }
}
