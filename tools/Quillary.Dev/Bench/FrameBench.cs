using System.Diagnostics;
using Quillary.Desktop.Window;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Headless;
using SkiaSharp;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>The headless player plays the fullest level while every frame is stepped, drawn and shown in the real window.</summary>
sealed class FrameBench
{
    const int WarmUpFrames = 120, Samples = 300;

    readonly Player game;
    readonly DesktopHost desktop;
    readonly List<double> milliseconds = new(100_000), bytes = new(100_000), mainThread = new(100_000), allThreads = new(100_000);
    SlowFrames? watched;
    readonly YoungGeneration young = new();

    /// <summary>The count of frames when the level's board was first drawn, while the level is entered.</summary>
    int boardShown = int.MaxValue;

    FrameBench(Player game, DesktopHost desktop)
    {
        (this.game, this.desktop) = (game, desktop);
        game.Host.RunFrame = TimedFrame;
    }

    /// <summary>The main level with the most goods.</summary>
    public static int FullestLevel => TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == LevelType.Main).MaxBy(row => row.RemoveGroupNum)!.Id;

    /// <summary>
    /// With <paramref name="explain"/>, the frames of the play are watched, and what the slow ones were is told after the
    /// figures; with <paramref name="eachDrawable"/> too, each frame is drawn again to time each drawable until it is in the pixels.
    /// </summary>
    public static int Run(bool explain = false, bool eachDrawable = false)
    {
        using var game = Player.Start(new() { Level = 2, Settings = HalfSizeWindow });
        using var desktop = new DesktopHost("Quillary bench");

        // A frame is timed by its work, not by its wait for the display.
        App.VerticalSync = false;
        var bench = new FrameBench(game, desktop);

        // A player looks at home first: what home draws ahead for every level is over before one is entered.
        var atHome = bench.milliseconds.Count;
        game.WaitUntil(() => HomeWarmUp.Done.IsCompleted);
        Console.WriteLine(Figure("home_warm_up_frames", bench.milliseconds.Count - atHome, "count"));
        Console.WriteLine(Figure("home_warm_up_drawn", DrawWarmUp.StepsDrawn, "count"));
        var idleAtHome = bench.IdleBytes();

        var entering = bench.milliseconds.Count;
        var warmedAhead = (DrawWarmUp.StepsTaken, DrawWarmUp.StepsDrawn);
        bench.boardShown = -1;
        var entrance = explain ? bench.watched = new SlowFrames(desktop.Window, eachDrawable) { Part = "entering" } : null;
        game.EnterLevel(FullestLevel);
        bench.watched = null;
        Console.WriteLine(Figure("level", FullestLevel, "id"));
        bench.Entrance(entering, warmedAhead);
        Console.WriteLine(Figure("goods", game.Board.Items.Count, "count"));
        bench.Memory();
        Console.WriteLine(Figure("drag_lag_frames", bench.DragLag(), "frames"));
        Console.WriteLine(Figure("idle_frame_bytes", Math.Max(idleAtHome, bench.IdleBytes()), "bytes"));
        bench.CompareWithFloor();
        Console.WriteLine(Figure("frame_growth_4x", bench.Growth(), "ratio"));
        if (explain) bench.watched = new SlowFrames(desktop.Window, eachDrawable);
        var first = bench.milliseconds.Count;

        // Where play begins in the young generation's budget: the collections of the entrance set where it begins.
        Console.WriteLine(Figure("frame_young_budget_mb", YoungGeneration.Budget / 1048576.0, "MB"));
        Console.WriteLine(Figure("frame_since_collection_mb", bench.young.SinceLast / 1048576.0, "MB"));
        var collector = Collections.Now;
        var play = bench.Play();
        Console.WriteLine(Figure("frame_p99_ms", play.Percentile(99), "ms"));
        Console.WriteLine(Figure("frame_worst_ms", play.Max(), "ms"));

        // The main thread's own processor time in its slowest 1 % of frames, which others' load on the machine disturbs far less than the clock.
        if (bench.mainThread.Count == bench.milliseconds.Count) Console.WriteLine(Figure("frame_main_thread_p99_ms", bench.mainThread.Skip(first).Percentile(99), "ms"));
        foreach (var line in collector.Since("frame", play.Count)) Console.WriteLine(line);

        // The figure beside it counts the bench's own player too; this is what the game's frames themselves allocated.
        if (bench.bytes.Count == bench.milliseconds.Count) Console.WriteLine(Figure("frame_game_kb_per_frame", bench.bytes.Skip(first).Average() / 1024, "KB"));

        // What the game itself asked of the processor in its dearest frame: a slow frame far above it waited for a core.
        if (bench.mainThread.Count == bench.milliseconds.Count) Console.WriteLine(Figure("frame_worst_main_thread_ms", bench.mainThread.Skip(first).Max(), "ms"));
        if (bench.watched is { } slow)
        {
            bench.watched = null;
            Console.WriteLine();
            foreach (var line in slow.Report()) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("The entrance into the level, from the call to enter to the first touch:");
            foreach (var line in entrance!.Report()) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("  the entrance's frames longer than a display's, in their order:");
            foreach (var line in entrance.Timeline()) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("  the entrance by its phases, in their order (sums of the frames):");
            foreach (var line in entrance.PartSums()) Console.WriteLine(line);
            Console.WriteLine();
            Console.WriteLine("  every frame of the entrance:");
            foreach (var line in entrance.Timeline(over: 0)) Console.WriteLine(line);
            return 0;
        }
        Console.WriteLine(Figure("deal_ms", bench.Deal(), "ms"));
        return 0;
    }

    static double Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void TimedFrame(float seconds)
    {
        if (watched is not null)
        {
            if (boardShown != int.MaxValue) watched.Part = EntrancePhase();
            milliseconds.Add(watched.Watch(() => desktop.Frame(seconds)));
            if (boardShown < 0 && LevelControl.Instance.Level?.CurState >= GameLevel.State.Start) boardShown = milliseconds.Count;
            young.AfterFrame(milliseconds.Count);
            return;
        }
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        var (thread, process) = (SlowFrames.CpuTime(SlowFrames.ThreadClock), SlowFrames.CpuTime(SlowFrames.ProcessClock));
        desktop.Frame(seconds);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        mainThread.Add(SlowFrames.CpuTime(SlowFrames.ThreadClock) - thread);
        allThreads.Add(SlowFrames.CpuTime(SlowFrames.ProcessClock) - process);
        young.AfterFrame(milliseconds.Count);
        if (boardShown < 0 && LevelControl.Instance.Level?.CurState >= GameLevel.State.Start) boardShown = milliseconds.Count;
    }

    /// <summary>Where the entrance stands: the curtain's move, the level's state, and whether templates wait to be drawn once.</summary>
    static string EntrancePhase()
    {
        var curtain = UIManager.Instance.GetWindow<EnterLevelLoadingWindow>() is { IsShown: true } window
            ? window.animator.CurrentState switch
            {
                { Name: EnterLevelLoadingWindow.EnterState, NormalizedTime: < 1 } => "curtain closing",
                { Name: EnterLevelLoadingWindow.ExitState } => "curtain opening",
                _ => "covered",
            }
            : "open";
        var state = LevelControl.Instance.Level?.CurState.ToString() ?? "home";
        return $"entering: {curtain}, {state}{(DrawWarmUp.IsBusy ? ", warm-up" : "")}";
    }

    /// <summary>
    /// From the call to enter the level to its first frame with the board, and to its first touch, as a player with a
    /// display of 60 Hz would wait: a frame that takes longer than the display's holds up what follows.
    /// </summary>
    void Entrance(int from, (int Taken, int Drawn) before)
    {
        double Waited(int to) => milliseconds.Skip(from).Take(to - from).Sum(frame => Math.Max(frame, 1000 / 60.0));
        Console.WriteLine(Figure("enter_first_frame_ms", Waited(boardShown), "ms"));
        Console.WriteLine(Figure("enter_touch_ms", Waited(milliseconds.Count), "ms"));
        Console.WriteLine(Figure("enter_work_ms", milliseconds.Skip(from).Sum(), "ms"));
        Console.WriteLine(Figure("enter_worst_frame_ms", milliseconds.Skip(from).Max(), "ms"));

        // The templates' steps drawn out of sight from the call to enter to the first touch, and of them those that asked
        // for a new kind of drawing; what home drew ahead is not counted.
        Console.WriteLine(Figure("enter_warm_up_steps", DrawWarmUp.StepsTaken - before.Taken, "count"));
        Console.WriteLine(Figure("enter_warm_up_drawn", DrawWarmUp.StepsDrawn - before.Drawn, "count"));
        Console.WriteLine(Figure("enter_collections", young.Frames.Count(frame => frame > from), "count"));

        // Processor time, which the load of other programs on the machine disturbs far less than the clock on the wall.
        if (mainThread.Count == milliseconds.Count)
        {
            Console.WriteLine(Figure("enter_main_thread_ms", mainThread.Skip(from).Sum(), "ms"));
            Console.WriteLine(Figure("enter_worst_main_thread_ms", mainThread.Skip(from).Max(), "ms"));
            Console.WriteLine(Figure("enter_all_threads_ms", allThreads.Skip(from).Sum(), "ms"));
        }
        boardShown = int.MaxValue;
    }

    /// <summary>Who holds the memory in the level: the runtime's heap, the pictures decoded, the graphics card's textures (in the program's memory with a software renderer), and all the rest.</summary>
    void Memory()
    {
        using var process = Process.GetCurrentProcess();
        var (whole, managed, pictures, card) = (process.WorkingSet64, GC.GetGCMemoryInfo().HeapSizeBytes, Texture.DecodedBytes, desktop.Window.TextureBytes);
        Console.WriteLine(Figure("level_working_set_mb", whole / 1048576.0, "MB"));
        Console.WriteLine(Figure("level_heap_mb", managed / 1048576.0, "MB"));
        Console.WriteLine(Figure("level_pictures_mb", pictures / 1048576.0, "MB"));
        Console.WriteLine(Figure("level_card_mb", card / 1048576.0, "MB"));

        // Of the rest, the files mapped into memory are the code: the runtime's, the program's and the native libraries', the renderer's above all.
        if (OperatingSystem.IsLinux() && File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("RssFile:", StringComparison.Ordinal)) is { } line)
        {
            Console.WriteLine(Figure("level_code_mb", long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024.0, "MB"));
        }
    }

    double StillFrame()
    {
        game.Step(WarmUpFrames + Samples);
        return milliseconds.TakeLast(Samples).Median();
    }

    double IdleBytes()
    {
        StillFrame();
        return bytes.TakeLast(Samples).Median();
    }

    /// <summary>The floor is a recording of one frame's Skia calls, played back with no engine around it, turn about with real frames.</summary>
    void CompareWithFloor()
    {
        using var calls = SceneRenderer.Record(SKRect.Create(540, 960));
        var floor = new List<double>();
        for (var i = 0; i < Samples; i++)
        {
            game.Step();
            floor.Add(Time(() => desktop.Window.Show((canvas, _) => canvas.DrawPicture(calls))));
        }
        var frame = milliseconds.TakeLast(Samples).Median();
        Console.WriteLine(Figure("frame_ms", frame, "ms"));
        Console.WriteLine(Figure("floor_ms", floor.Median(), "ms"));
        Console.WriteLine(Figure("frame_vs_floor", frame / floor.Median(), "ratio"));
    }

    double Growth()
    {
        var plain = StillFrame();
        var copies = game.Board.Items.SelectMany(good => Enumerable.Range(1, 3).Select(n =>
        {
            var copy = good.SceneObject.Clone(good.Transform.Parent);
            copy.Transform.LocalPosition += new Vector3(0.08f * n, 0, 0);
            return copy;
        })).ToList();
        var crowded = StillFrame();
        copies.ForEach(copy => copy.Destroy());
        return crowded / plain;
    }

    int DragLag()
    {
        var good = game.Board.GetCurGroupItems().Where(item => item.CanBeDetectedWhenDrag()).MinBy(item => item.Transform.Position.Length())!;
        var grip = Player.PointOf(good.Slot!);
        game.Host.Press(grip);
        game.Wait(1);
        var held = good.Transform.Position;
        InputQueue.PointerMoved(grip + new Vector2(0, 40));
        var frames = 0;
        while (Vector3.Distance(good.Transform.Position, held) < 0.01f && frames++ < 60) game.Step();
        game.Host.Release(grip);
        game.WaitForBoard();
        return frames;
    }

    /// <summary>A few moves, then a tool, for each of the four tools: the times of the frames.</summary>
    List<double> Play()
    {
        var bot = new Bot(game) { SecondsPerMove = 0.2 };
        var first = milliseconds.Count;
        for (var tool = 204; tool <= 207; tool++) ItemData.Instance.AddSingleItemWithParams(tool, 1, PropChangedReason.LevelComplete);
        foreach (var tool in (string[])["ToolHammer", "ToolWand", "ToolRefresh", "ToolFreeze"])
        {
            var until = bot.Moves + 12;
            watched?.Part = $"moves before {tool}";
            bot.Play(stopWhen: () => bot.Moves >= until);
            game.Wait(1);
            watched?.Part = tool;
            game.Click(tool);
            game.Wait(0.2);
            game.WaitForLevel();
        }
        return [.. milliseconds.Skip(first)];
    }

    double Deal() => Enumerable.Range(0, 15).Select(_ =>
    {
        game.Board.ClearRes();
        game.Board.InitContainers();
        game.Board.InitBarriers();
        return Time(() => game.Board.InitContainerItems());
    }).Median();
}
