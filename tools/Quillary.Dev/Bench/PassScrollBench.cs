using System.Diagnostics;
using Quillary.Desktop.Window;
using Quillary.Framework.Net;
using Quillary.Game.Guides;
using Quillary.Game.Meta.BattlePass;
using Quillary.Headless;
using static Quillary.Dev.Bench.BenchCommand;

namespace Quillary.Dev.Bench;

/// <summary>The battle pass's ladder, scrolled down and up again by the wheel while every frame is drawn and shown in the real window.</summary>
static class PassScrollBench
{
    const int Sweeps = 4, NotchesPerSweep = 16, FramesPerNotch = 4;

    /// <summary>
    /// With <paramref name="explain"/>, the scrolling frames are watched and what the slow ones were is told instead of
    /// the figures; with <paramref name="eachDrawable"/> too, each frame is drawn again to time each drawable.
    /// </summary>
    public static int Run(bool explain = false, bool eachDrawable = false)
    {
        using var game = Player.Start(new() { Level = 20, Server = ServerSettings.Local, Settings = HalfSizeWindow });
        using var desktop = new DesktopHost("Quillary bench");
        App.VerticalSync = false;
        game.WaitUntil(() => BattlePassManager.Instance.DataIsValid());

        // The guide would lie over the ladder at its first opening.
        GuideData.Instance.SetShownBattlePassGuide();

        // The opening is drawn in the window too, so that the scroll's first frame is not the window's first drawing,
        // which the opening's own figure holds.
        game.Host.RunFrame = seconds => desktop.Frame(seconds);
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(3);

        List<double> milliseconds = [], mainThread = [];
        var watched = explain ? new SlowFrames(desktop.Window, eachDrawable) { Part = "scroll" } : null;
        game.Host.RunFrame = seconds =>
        {
            if (watched != null)
            {
                milliseconds.Add(watched.Watch(() => desktop.Frame(seconds)));
                return;
            }
            var (start, thread) = (Stopwatch.GetTimestamp(), SlowFrames.CpuTime(SlowFrames.ThreadClock));
            desktop.Frame(seconds);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            mainThread.Add(SlowFrames.CpuTime(SlowFrames.ThreadClock) - thread);
        };

        var collector = Collections.Now;
        InputQueue.PointerMoved(HeadlessHost.ScreenPointOf(window.scrollList));
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            var direction = sweep % 2 == 0 ? -1 : 1;
            for (var notch = 0; notch < NotchesPerSweep; notch++)
            {
                InputQueue.WheelTurned(direction);
                game.Step(FramesPerNotch);
            }
        }

        game.Step(60);
        if (watched != null)
        {
            foreach (var line in watched.Report()) Console.WriteLine(line);
            return 0;
        }
        Console.WriteLine(Figure("pass_rows", window.listItems.Count, "count"));
        Console.WriteLine(Figure("pass_scroll_p99_ms", milliseconds.Percentile(99), "ms"));
        Console.WriteLine(Figure("pass_scroll_main_thread_p99_ms", mainThread.Percentile(99), "ms"));
        foreach (var line in collector.Since("pass_scroll", milliseconds.Count)) Console.WriteLine(line);
        return 0;
    }
}
