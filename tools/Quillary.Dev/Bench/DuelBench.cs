using System.Diagnostics;
using Quillary.Desktop.Window;
using Quillary.Game.Activities.ColorWar.Duel;
using Quillary.Game.Items;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Levels;
using Quillary.Game.Utilities;
using Quillary.Headless;
using SkiaSharp;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>
/// A colour-war duel in the real window: its still frames, which must allocate nothing, and its frames while balls fly
/// both ways. For those the opponent throws as each of the player's balls leaves the board, as it would if it answered
/// at once. The floor is the recording of one such frame's Skia calls, played back with no engine around it, turn about
/// with the frames that are timed.
/// </summary>
sealed class DuelBench
{
    const int StillFrames = 240;
    const string Still = "still, before the first throw";

    /// <summary>Few enough that the player, hit each time and by the opponent's own throws besides, still stands at the end.</summary>
    const int Exchanges = 8;

    readonly Player game;
    readonly DesktopHost desktop;
    readonly List<double> bytes = new(10_000), bothWays = [], floor = [], bothWaysMainThread = [];
    LevelColorWarMainWindow? duel;
    readonly HashSet<LevelColorWarBulletBall> inTheAir = [];
    SKPicture? calls;
    SlowFrames? watched;
    int exchanges, framesRun;

    DuelBench(Player game, DesktopHost desktop)
    {
        (this.game, this.desktop) = (game, desktop);
        game.Host.RunFrame = TimedFrame;
    }

    /// <summary>The duel level with the most goods.</summary>
    static int FullestDuel => TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == LevelType.ActivityColorWar).MaxBy(row => row.RemoveGroupNum)!.Id;

    bool IsThrowingBothWays => duel is { } window && window.Balls.Any(ball => ball.Target!.IsPlayer) && window.Balls.Any(ball => !ball.Target!.IsPlayer);

    /// <summary>
    /// With <paramref name="explain"/>, the frames of the exchange are watched, and what the slow ones were is told after
    /// the figures; with <paramref name="eachDrawable"/> too, each frame is drawn again to time each drawable.
    /// </summary>
    public static int Run(bool explain = false, bool eachDrawable = false)
    {
        using var game = Player.Start(new() { Level = 30, Settings = HalfSizeWindow });
        using var desktop = new DesktopHost("Quillary bench");
        App.VerticalSync = false;
        var bench = new DuelBench(game, desktop);

        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_ColorWarToken, 1, PropChangedReason.Editor);
        game.EnterActivityLevel(FullestDuel);
        bench.duel = LevelColorWarMainWindow.Instance()!;
        Console.WriteLine(Figure("duel_level", FullestDuel, "id"));
        if (explain)
        {
            // The still frames before the first throw show what a frame costs when only the fighters move.
            bench.watched = new SlowFrames(desktop.Window, eachDrawable) { Part = Still };
            game.Step(StillFrames);
            bench.watched.Part = "";
        }
        else
        {
            Console.WriteLine(Figure("idle_frame_bytes_duel", bench.IdleBytes(), "bytes"));
        }
        var (collector, from) = (Collections.Now, bench.framesRun);
        bench.Exchange();
        bench.calls?.Dispose();
        var (frame, floor) = (bench.bothWays.Median(), bench.floor.Median());
        Console.WriteLine(Figure("duel_frames", bench.bothWays.Count, "count"));
        Console.WriteLine(Figure("duel_frame_ms", frame, "ms"));
        Console.WriteLine(Figure("duel_floor_ms", floor, "ms"));
        Console.WriteLine(Figure("duel_vs_floor", frame / floor, "ratio"));
        Console.WriteLine(Figure("duel_p99_ms", bench.bothWays.Percentile(99), "ms"));
        Console.WriteLine(Figure("duel_main_thread_p99_ms", bench.bothWaysMainThread.Percentile(99), "ms"));
        foreach (var line in collector.Since("duel", bench.framesRun - from)) Console.WriteLine(line);
        if (bench.watched is { } slow)
        {
            bench.watched = null;
            Console.WriteLine();
            foreach (var line in slow.Report()) Console.WriteLine(line);
        }
        return 0;
    }

    void TimedFrame(float seconds)
    {
        Answer();
        framesRun++;
        double milliseconds;
        var thread = SlowFrames.CpuTime(SlowFrames.ThreadClock);
        if (watched is not null)
        {
            milliseconds = watched.Watch(() =>
            {
                desktop.Frame(seconds);
                if (watched.Part != Still) watched.Part = IsThrowingBothWays ? "balls flying both ways" : "other frames of the exchange";
            });
        }
        else
        {
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            desktop.Frame(seconds);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (!IsThrowingBothWays) return;

        if (calls is null)
        {
            Record();
        }
        else
        {
            bothWays.Add(milliseconds);
            bothWaysMainThread.Add(SlowFrames.CpuTime(SlowFrames.ThreadClock) - thread);
            floor.Add(PlayBack());
        }
    }

    /// <summary>The opponent throws at a ball of the player's that has just left, unless one of its own flies already.</summary>
    void Answer()
    {
        if (duel is null) return;

        // Balls come from a pool, so a new one is told by its not having flown in the frame before.
        var thrown = duel.Balls.Any(ball => !ball.Target!.IsPlayer && !inTheAir.Contains(ball));
        inTheAir.Clear();
        inTheAir.UnionWith(duel.Balls);
        if (!thrown || exchanges > Exchanges || duel.Balls.Any(ball => ball.Target!.IsPlayer)) return;

        exchanges++;
        duel.npc.AI!.DoRemove();
    }

    /// <summary>Keeps this frame's Skia calls; the first exchange is thrown for this, and not timed.</summary>
    void Record() => calls = SceneRenderer.Record(SKRect.Create(540, 960));

    double PlayBack()
    {
        var start = Stopwatch.GetTimestamp();
        desktop.Window.Show((canvas, _) => canvas.DrawPicture(calls));
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    double IdleBytes()
    {
        game.Step(StillFrames);
        return bytes.TakeLast(StillFrames / 2).Median();
    }

    /// <summary>The player clears layer after layer at a quick pace, and the opponent answers each ball while it flies.</summary>
    void Exchange()
    {
        var bot = new Bot(game) { SecondsPerMove = 0.3 };
        var outcome = bot.Play(stopWhen: () => exchanges > Exchanges && duel!.Balls.Count == 0);
        if (exchanges <= Exchanges) throw new InvalidOperationException($"The duel ended {outcome} after {exchanges} exchanges of balls, before {Exchanges + 1}; hp {duel!.player.Hp} {duel.npc.Hp}, moves {bot.Moves}.");
    }
}
