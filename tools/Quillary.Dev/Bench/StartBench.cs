using System.Diagnostics;
using System.Runtime;
using Quillary.Desktop;
using Quillary.Game.Home;
using Quillary.Game.Launch.Splash;
using Quillary.Game.Level;
using Quillary.Game.Player;
using Quillary.Headless;
using SkiaSharp;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>Times whole starts from outside. Each process prints a line at each milestone, and the time it arrives is the measure.</summary>
static class StartBench
{
    const int Starts = 5;
    const string FirstFrame = "first-frame", Home = "home";

    /// <summary>The main thread's processor time until each, in milliseconds: its work, which others' load moves less than the clock.</summary>
    const string FirstFrameWork = "first-frame-main-thread", HomeWork = "home-main-thread";

    /// <summary>From the call to enter the level to its first touch: the main thread's processor time, and the methods that its thread and all threads compiled meanwhile.</summary>
    const string EnterWork = "enter-main-thread", EnterCompiled = "enter-compiled", EnterCompiledAll = "enter-compiled-all";

    /// <summary>From the call to enter the level to its first touch, and its longest frame meanwhile, in milliseconds.</summary>
    const string EnterTouch = "enter-touch", EnterWorstFrame = "enter-worst-frame";

    public static IEnumerable<string> Run()
    {
        var data = Directory.CreateTempSubdirectory("quillary-bench-");
        Workers.RunOne(["bench-start", "save", data.FullName]);
        File.WriteAllText(Path.Combine(data.FullName, "settings.json"), HalfSizeWindow);
        var runs = Enumerable.Range(0, Starts).Select(_ => (Floor: Watch("floor", data.FullName), Game: Watch("game", data.FullName))).ToList();
        data.Delete(recursive: true);

        var firstFrame = runs.Select(run => run.Game[FirstFrame]).Median();
        return
        [
            Figure("first_frame_s", firstFrame, "s"),
            Figure("first_frame_vs_floor", firstFrame / runs.Select(run => run.Floor[FirstFrame]).Median(), "ratio"),
            Figure("first_frame_main_thread_ms", runs.Select(run => run.Game[FirstFrameWork]).Median(), "ms"),
            Figure("playable_s", runs.Select(run => run.Game[Home]).Median(), "s"),
            Figure("home_main_thread_ms", runs.Select(run => run.Game[HomeWork]).Median(), "ms"),
            Figure("start_enter_main_thread_ms", runs.Select(run => run.Game[EnterWork]).Median(), "ms"),
            Figure("start_enter_compiled", runs.Select(run => run.Game[EnterCompiled]).Median(), "count"),
            Figure("start_enter_worst_frame_ms", runs.Select(run => run.Game[EnterWorstFrame]).Median(), "ms"),
            Figure("peak_mb", runs.Max(run => run.Game["peak"]), "MB"),
        ];
    }

    /// <summary>The start's figures alone, with threads of work beside the starts if <paramref name="busy"/> asks for them.</summary>
    public static int RunAlone(int? busy = null)
    {
        using var load = busy is { } threads ? new BusyMachine(threads) : null;
        foreach (var line in Run()) Console.WriteLine(line);
        return 0;
    }

    /// <summary>One start watched frame by frame, after one that readies the runtime's note of what a start compiles. It holds no figure to a limit.</summary>
    public static int ExplainStart(int? busy = null)
    {
        var data = Directory.CreateTempSubdirectory("quillary-bench-");
        try
        {
            Workers.RunOne(["bench-start", "save", data.FullName]);
            File.WriteAllText(Path.Combine(data.FullName, "settings.json"), HalfSizeWindow);
            Workers.RunOne(["bench-start", "game", data.FullName]);
            using var load = busy is { } threads ? new BusyMachine(threads) : null;
            using var watched = Workers.Start(["bench-start", "frames", data.FullName]);
            watched.StandardOutput.ReadToEnd();
            watched.WaitForExit();
            return watched.ExitCode;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    public static int RunChild(string role, string data) => role switch
    {
        "save" => WriteSave(data),
        "floor" => ShowOnePicture(data),
        "frames" => StartGame(data, new StartFrames()),
        _ => StartGame(data),
    };

    static Dictionary<string, double> Watch(string role, string data)
    {
        var watch = Stopwatch.StartNew();
        using var child = Workers.Start(["bench-start", role, data]);
        var marks = new Dictionary<string, double>();
        while (child.StandardOutput.ReadLine()?.Split(' ') is { } words) marks[words[0]] = words.Length > 1 ? int.Parse(words[1]) : watch.Elapsed.TotalSeconds;
        child.WaitForExit();
        return marks;
    }

    static int MainThreadWork() => (int)SlowFrames.CpuTime(SlowFrames.ThreadClock);

    /// <summary>A player who stands before the fullest level.</summary>
    static int WriteSave(string data)
    {
        using var game = Player.Start(new() { Level = 2, DataFolder = data, StartTime = DateTimeOffset.UtcNow });
        game.EnterLevel(FrameBench.FullestLevel);
        return 0;
    }

    static int ShowOnePicture(string data) => DesktopProgram.Run("Floor", data, host =>
    {
        using var bitmap = new SKBitmap(1080, 1920);
        bitmap.Erase(SKColors.Teal);
        using var picture = SKImage.FromBitmap(bitmap);
        host.Window.Show((canvas, area) => canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear)));
        Console.WriteLine(FirstFrame);
    });

    static int StartGame(string data, StartFrames? frames = null) => DesktopProgram.Run("Quillary", data, host =>
    {
        GameSetup.ShowSplash(host.Window);
        Console.WriteLine(FirstFrame);
        Console.WriteLine($"{FirstFrameWork} {MainThreadWork()}");
        frames?.Mark("setup");
        GameSetup.Start();
        frames?.Mark("started");
        frames?.Watch();
        VisitHomeAndLevel(frames).Forget();
        host.Run();
    }, GameSetup.PrepareAhead);

    static async Task VisitHomeAndLevel(StartFrames? frames)
    {
        await Wait.Until(() => World.Find<SplashCtrl>() is null && World.Find<Window_Menu>() is not null);
        Console.WriteLine(Home);
        Console.WriteLine($"{HomeWork} {MainThreadWork()}");
        if (frames is not null)
        {
            // And on, through home's frames while it draws ahead what every level draws.
            frames.Mark("home");
            frames.Ahead = true;
            await HomeWarmUp.Done;
            frames.Report();
            App.Quit();
            return;
        }

        var (entering, work, compiled, compiledAll) = (Stopwatch.StartNew(), MainThreadWork(), JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompiledMethodCount(currentThread: false));
        var (frameStart, worstFrame) = (Stopwatch.GetTimestamp(), 0.0);
        FrameWatch.StageEnded = stage =>
        {
            if (stage != "events") return;
            var now = Stopwatch.GetTimestamp();
            worstFrame = Math.Max(worstFrame, Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds);
            frameStart = now;
        };
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);
        await Wait.Until(() => LevelControl.Instance.Level?.CanTouch() == true || entering.Elapsed.TotalSeconds >= 6);
        FrameWatch.StageEnded = null;
        Console.WriteLine($"{EnterTouch} {(int)entering.Elapsed.TotalMilliseconds}");
        Console.WriteLine($"{EnterWorstFrame} {(int)worstFrame}");
        Console.WriteLine($"{EnterWork} {MainThreadWork() - work}");
        Console.WriteLine($"{EnterCompiled} {JitInfo.GetCompiledMethodCount(currentThread: true) - compiled}");
        Console.WriteLine($"{EnterCompiledAll} {JitInfo.GetCompiledMethodCount(currentThread: false) - compiledAll}");
        await Wait.RealSeconds(Math.Max(0, 6 - (float)entering.Elapsed.TotalSeconds));
        Console.WriteLine($"peak {Process.GetCurrentProcess().PeakWorkingSet64 >> 20}");
        App.Quit();
    }
}
