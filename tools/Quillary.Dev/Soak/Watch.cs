/*
 * Turns log lines, missing content and inconsistent game state into findings in a shared Report.
 * Once constructed, a Watch hears logged lines and missing content through events, while the state
 * checks run only when a caller asks. Glance tests rules that allow no delay; LetSettle polls
 * Discrepancy, which picks the checks for the current screen and gives counters and animations
 * time to catch up. Both paths end in Find, which adds the caller's Story and a snapshot of the
 * screen.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Ads.Views;

namespace Quillary.Dev.Soak;

/// <summary>Looks over a running game's shoulder, and reports whatever must never be true of it.</summary>
sealed class Watch
{
    /// <summary>Longer than any flight of rewards or any tool takes.</summary>
    const double SettlingSeconds = 15;

    readonly Report report;

    /// <param name="least">Lines of the log below this level are no findings.</param>
    public Watch(Report report, LogLevel least = LogLevel.Error)
    {
        this.report = report;
        // Listening begins here, so a Watch must be built before the game starts if start-up
        // problems are to be caught, as Visit.Play does.
        MissingContent.Reported += (kind, name) => Find($"Missing {kind}: {name}");
        Log.Received += entry =>
        {
            if (entry.Level >= least) Find(entry.Message, Shorten(entry.StackTrace));
        };
    }

    /// <summary>What led up to this moment, for the finding's reader.</summary>
    public Func<string> Story { get; set; } = () => "";

    /// <summary>
    /// Goes through Existing and falls back to an empty list, so a finding can still be described
    /// when there is no UI manager yet.
    /// </summary>
    static IEnumerable<string> ShownWindows => (UIManager.Existing?.GetAllShownWindows() ?? []).Select(window => window.GetType().Name);

    /// <summary>Draws the screen and throws the picture away: drawing can fail too.</summary>
    public static void Draw() => SceneRenderer.Capture(108, 192).DestroyNow();

    public void Find(string what, string detail = "")
    {
        // The lock is on the report rather than on this object, so several watches that share one
        // report take turns.
        lock (report)
        {
            var screen = $"level state {LevelControl.InstanceNotAutoCreate?.Level?.CurState}, windows {string.Join(' ', ShownWindows)}, time scale {FrameTime.Scale}";
            report.Find(what, $"{Story()}\n  {screen}\n{detail}".Trim());
        }
    }

    /// <summary>What holds at any moment.</summary>
    public void Glance()
    {
        report.Windows.UnionWith(ShownWindows);
        if (UIManager.Instance.IsWindowShown<Window_Guide_UseItem>() && LevelControl.Instance.Level?.CurState == GameLevel.State.Pause)
        {
            Find("A guide points at a tool of a paused level.");
        }

        // Narrower than OverLevel: only these two windows count at once, and only while unlocked.
        // Other windows get the settling time first.
        if (LevelControl.Instance.Level is { } level && PlaysOnUnheld(level) && UIManager.Instance.GetCurrentTopWindow() is { IsLock: false } and (GetItemWindow or LevelPauseWindow))
        {
            Find("The level runs on behind a window.");
        }

        foreach (var item in TableHelper.Configs.TbItem.DataList)
        {
            if (ItemData.Instance.GetItemCount(item.Id) < 0) Find($"The count of item {item.Id} is negative.");
            if (item.Type == ItemType.Currency && ShowProxy.Instance.GetData(item.Id) < 0) Find($"The displayed count of item {item.Id} is negative.");
        }
    }

    /// <summary>What holds once the game has been left alone for a while.</summary>
    public void LetSettle(Player player)
    {
        // The first check comes before any waiting, so a consistent game costs no time. The clock
        // is not reset when one discrepancy gives way to another; a lasting one is reported at
        // waited = 15.5, after 31 waits of half a second.
        for (var waited = 0.0; Discrepancy() is { } found; waited += 0.5)
        {
            if (waited > SettlingSeconds)
            {
                Find(found.What, found.Detail);
                return;
            }

            player.Wait(0.5);
        }
    }

    /// <summary>Whether the level takes touches although the windows over it are meant to hold it. Nothing holds a duel.</summary>
    static bool PlaysOnUnheld(GameLevel level) => level.CanTouch() && level.CanWindowPause();

    /// <summary>
    /// System frames are dropped before the ten lines are counted, which leaves more room for the
    /// game's own frames.
    /// </summary>
    static string Shorten(string stack) => string.Join('\n', stack.Split('\n').Where(line => !line.Contains(" at System.")).Take(10));

    static (string What, string Detail)? Discrepancy()
    {
        var found = WayHome.IsHome ? AtHome() : Hands.CanTouchBoard ? InLevel(LevelControl.Instance.Level!) : OverLevel();
        // The cast to a nullable tuple matters: without it an empty sequence would give a tuple of
        // nulls, which LetSettle would take for a discrepancy. The iterators are lazy, so checks
        // after the first hit do not run.
        return found.Cast<(string, string)?>().FirstOrDefault();
    }

    static IEnumerable<(string, string)> OverLevel()
    {
        if (App.IsPaused || LevelControl.Instance.Level is not { } level) yield break;
        if (PlaysOnUnheld(level) && UIManager.Instance.GetCurrentTopWindow() is not (LevelMainWindowBase or Window_Guide_UseItem))
        {
            yield return ("The level runs on behind a window.", "");
        }
    }

    static IEnumerable<(string, string)> AtHome()
    {
        if (World.Find<BannerView>() != null) yield return ("The banner lies over the home screen.", "");
        foreach (var counter in World.FindAll<CurrencyTopItem>())
        {
            // While its timer runs, such a counter is not compared with the item count.
            if (counter is ExpireCurrencyTopItem { TimerRun: true }) continue;
            var shown = (counter is ExpireCurrencyTopItem ? counter.txt_sub : counter.txt_count).Text;
            var real = StaticTool.FormatNumber(ItemData.Instance.GetItemCount(counter.GetID()));
            if (shown != real) yield return ($"The counter of item {counter.GetID()} never meets the real count.", $"{shown} for {real}");
        }
    }

    static IEnumerable<(string, string)> InLevel(GameLevel level)
    {
        foreach (var tool in World.FindAll<UILevelInnerSkillItem>().Where(tool => tool.goNum.ActiveInHierarchy))
        {
            var real = ItemData.Instance.GetItemCount(tool.ItemId);
            if (tool.t2dNum.Text != $"{real}") yield return ($"The badge of tool {tool.ItemId} never meets the real count.", $"{tool.t2dNum.Text} for {real}");
        }

        if (World.Find<LevelUIPointsComp>()?.t2dPoints.Text is { } stars && stars != $"{level.LevelInfo.Points}")
        {
            yield return ("The level's star counter never meets the real count.", $"{stars} for {level.LevelInfo.Points}");
        }

        var board = level.Entities;
        if (board.Containers.Find(shelf => !shelf.IsIdle()) is { } busy) yield return ("A shelf never comes to rest.", $"{busy.CurState}");
        if (board.Items.Find(good => good.CurState != ContainerItemBase.State.Idle) is { } moving) yield return ("A good never comes to rest.", $"{moving.CurState}");
        // Reached only once shelves and goods are at rest, since Discrepancy stops at the first
        // hit. Six goods of a kind pass; seven leave a remainder of one and are reported.
        foreach (var (kind, count) in board.Items.Where(good => good.ItemType == ContainerItemType.Normal).CountBy(good => good.ID))
        {
            if (count % 3 != 0) yield return ("The goods on the board do not come out in threes.", $"{count} of kind {kind} in level {level.ID}");
        }
    }
}
