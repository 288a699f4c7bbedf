using System.Diagnostics;
using Quillary.Desktop.Window;
using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Guides;
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards.TopBar;
using Quillary.Headless;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>
/// The meta-game's heavy screens in the real window: the heavy windows opened from their entrances at home, the shop's
/// list scrolled by the wheel, and the still frames of the home, the shop and the pass, which must allocate nothing.
/// </summary>
sealed class MetaBench
{
    const int Openings = 5, StillFrames = 240, Sweeps = 4, NotchesPerSweep = 12, FramesPerNotch = 4;

    readonly Player game;
    readonly DesktopHost desktop;
    readonly List<double> milliseconds = new(10_000), bytes = new(10_000), mainThread = new(10_000);
    readonly SlowFrames? watched;

    MetaBench(Player game, DesktopHost desktop, SlowFrames? watched)
    {
        (this.game, this.desktop, this.watched) = (game, desktop, watched);
        game.Host.RunFrame = TimedFrame;
    }

    /// <summary>
    /// With <paramref name="explain"/>, every frame is watched, and after the figures come what the frames were and those
    /// of each opening one by one; with <paramref name="eachDrawable"/> too, each frame is drawn again to time each drawable.
    /// </summary>
    public static int Run(bool explain = false, bool eachDrawable = false)
    {
        using var game = Player.Start(new() { Level = 40, Server = ServerSettings.Local, Settings = HalfSizeWindow });
        using var desktop = new DesktopHost("Quillary bench");
        App.VerticalSync = false;
        game.WaitUntil(() => BattlePassManager.Instance.DataIsValid());
        GuideData.Instance.SetShownBattlePassGuide();
        var bench = new MetaBench(game, desktop, explain ? new SlowFrames(desktop.Window, eachDrawable) : null);
        bench.SeeOffPopups();
        Console.WriteLine(Figure("idle_frame_bytes_home", bench.IdleBytes(), "bytes"));

        var shop = World.FindAll<CurrencyTopItem>().First(counter => counter.ShowsPlus).btn_main;
        Console.WriteLine(Figure("open_shop_ms", bench.Opening<Window_Shop>(() => shop), "ms"));
        var pass = () => World.FindAll<AlertWindow_BattlePass>().First(icon => icon.SceneObject.ActiveInHierarchy).btn_main;
        Console.WriteLine(Figure("open_pass_ms", bench.Opening<Window_BattlePassMain>(pass), "ms"));
        var race = () => World.FindAll<AlertWindowActivityBoat>().First(icon => icon.SceneObject.ActiveInHierarchy).btn_main;
        Console.WriteLine(Figure("open_race_ms", bench.Opening<ActivityBoatMainWindow>(race), "ms"));

        Window_BattlePassMain.ShowView();
        game.WaitUntil(() => UIManager.Instance.GetWindow<Window_BattlePassMain>() is { IsShown: true, IsOnAnimation: false });
        Console.WriteLine(Figure("idle_frame_bytes_pass", bench.IdleBytes(), "bytes"));
        game.Click(game.WaitFor<Window_BattlePassMain>().btn_close);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_BattlePassMain>());

        game.Click("ShopTab");
        game.Wait(1);
        var page = game.WaitFor<Meun_Shop>();
        Console.WriteLine(Figure("idle_frame_bytes_shop", bench.IdleBytes(), "bytes"));
        Console.WriteLine(Figure("shop_rows", page.listComp.ListItems.Count, "count"));
        var collector = Collections.Now;
        var (scrolled, scroll) = (bench.milliseconds.Count, bench.Scroll(page.listComp));
        Console.WriteLine(Figure("shop_scroll_p99_ms", scroll, "ms"));
        Console.WriteLine(Figure("shop_scroll_main_thread_p99_ms", bench.mainThread.Skip(scrolled).Percentile(99), "ms"));
        foreach (var line in collector.Since("shop_scroll", bench.milliseconds.Count - scrolled)) Console.WriteLine(line);

        // The rush runs on other days than the race, so it comes last: two days on it is Wednesday, one of its days.
        game.Click("HomeTab");
        game.Wait(1);
        game.Suspend(TimeSpan.FromDays(2));
        game.Wait(61);
        bench.SeeOffPopups();
        bench.JoinRush();
        var rush = () => World.FindAll<AlertWindow_Rush>().First(icon => icon.SceneObject.ActiveInHierarchy).btn_main;
        Console.WriteLine(Figure("open_rush_ms", bench.Opening<Window_ActivityRush>(rush), "ms"));
        if (bench.watched is { } watched)
        {
            foreach (var line in watched.Report()) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("  each opening, from the release on the entrance to the end of the window's entrance, with the drawables that cost most:");
            foreach (var line in watched.PartFrames(part => part.StartsWith(OpeningPart, StringComparison.Ordinal))) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("  the slowest frames of the shop's scroll, with the drawables that cost most:");
            foreach (var line in watched.PartFrames(part => part == ScrollPart, slowest: 8)) Console.WriteLine(line);
        }
        return 0;
    }

    const string OpeningPart = "opening ", ScrollPart = "the shop's scroll";

    void TimedFrame(float seconds)
    {
        var (start, allocated, thread) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), SlowFrames.CpuTime(SlowFrames.ThreadClock));
        if (watched != null) watched.Watch(() => desktop.Frame(seconds));
        else desktop.Frame(seconds);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        mainThread.Add(SlowFrames.CpuTime(SlowFrames.ThreadClock) - thread);
    }

    /// <summary>Declines what the home offers of itself on the way in: the sign-ups, the rating, the awards.</summary>
    void SeeOffPopups()
    {
        var quiet = 0;
        game.WaitUntil(() =>
        {
            game.Wait(1);
            if (UIManager.Instance.GetAllShownWindows()?.Any(window => window.WindowProperty.windowType >= UIWindowType.Popup) != true) return ++quiet >= 3;
            quiet = 0;
            game.PressBack();
            return false;
        }, limit: 60);
    }

    /// <summary>Joins the rush from its icon and sees its entrance and rules through, so that each opening after it is the same.</summary>
    void JoinRush()
    {
        game.Click(game.WaitFor<AlertWindow_Rush>().btn_main);
        var race = game.WaitFor<Window_ActivityRush>();
        var rules = game.WaitFor<Window_ActivityRushGuide>(limit: 5);
        game.WaitUntil(() => rules.IsShown && !rules.IsLock);
        game.Click(rules.btnClose);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityRushGuide>() && !race.OnAnimation);
        game.Click(race.btnClose);
        game.WaitUntil(() => !UIManager.Instance.IsWindowShown<Window_ActivityRush>());
        game.Wait(1);
    }

    double IdleBytes()
    {
        game.Step(StillFrames);
        return bytes.TakeLast(StillFrames / 2).Median();
    }

    /// <summary>
    /// The milliseconds from the release of a click on the entrance to the end of the first frame that draws the window
    /// built whole, as the median of several openings; the window is destroyed after each, so that each builds it anew
    /// (an entrance that makes its window as it is pressed does so in the frame of the press, which comes before).
    /// </summary>
    double Opening<T>(Func<Button> entrance) where T : BaseWindow
    {
        var openings = new List<double>();
        for (var i = 0; i < Openings; i++)
        {
            var point = HeadlessHost.ScreenPointOf(entrance());
            watched?.Part = $"{OpeningPart}{typeof(T).Name} {i + 1}, the press";
            game.Host.Press(point);
            var start = Stopwatch.GetTimestamp();
            InputQueue.PointerReleased(point);
            watched?.Part = $"{OpeningPart}{typeof(T).Name} {i + 1}, until it is drawn";
            while (UIManager.Instance.GetWindow<T>() is not { SceneObject.ActiveInHierarchy: true }) game.Step();
            openings.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            var window = game.WaitFor<T>();
            watched?.Part = $"{OpeningPart}{typeof(T).Name} {i + 1}, its entrance";
            game.WaitUntil(() => window.IsShown && !window.IsOnAnimation);
            watched?.Part = "";
            UIManager.Instance.HideWindow(window, animate: false);
            game.Step();
            UIManager.Instance.DestroyWindow(window);
            game.Wait(0.5);
        }
        return openings.Median();
    }

    /// <summary>Down the whole list and up again by the wheel, timing every frame.</summary>
    double Scroll(StoreListComp list)
    {
        var first = milliseconds.Count;
        watched?.Part = ScrollPart;
        InputQueue.PointerMoved(HeadlessHost.ScreenPointOf(list));
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            var (direction, from) = (sweep % 2 == 0 ? -1 : 1, list.scrollList.verticalNormalizedPosition);
            for (var notch = 0; notch < NotchesPerSweep; notch++)
            {
                InputQueue.WheelTurned(direction);
                game.Step(FramesPerNotch);
            }
            if (Math.Abs(list.scrollList.verticalNormalizedPosition - from) < 0.5f) throw new InvalidOperationException("The wheel did not scroll the shop's list.");
        }
        game.Step(60);
        watched?.Part = "";
        return milliseconds.Skip(first).Percentile(99);
    }
}
