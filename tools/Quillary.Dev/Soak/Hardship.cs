using System.Diagnostics;
using Quillary.Framework.Saving;
using Quillary.Game.Dialogs;
using Quillary.Game.Items;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Player;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher;

namespace Quillary.Dev.Soak;

/// <summary>
/// What the player's machine does to the game: a disk that fills while they play, a window closed while it is full,
/// and a clock that was days ahead and is put right. Nothing may be lost, and the player must be told what they need
/// to know.
/// </summary>
static class Hardship
{
    const int FirstLevel = 6;
    const string DiskSize = "64m";
    const string Told = "told_of_the_full_disk";
    const string TornLines = "torn_lines";

    static readonly string program = typeof(Hardship).Assembly.Location;

    public static Report Run(int seed)
    {
        var report = new Report();
        report.Add(FullDisk(), "full disk");
        report.Add(ClockBack(seed), "clock back");
        return report;
    }

    /// <summary>Wins a level, fills the disk, wins another, and makes room just before quitting.</summary>
    public static void PlayOnAFullDisk(string folder, Report report)
    {
        _ = new Watch(report, least: LogLevel.Exception);
        using var player = Player.Start(new() { DataFolder = folder, Level = FirstLevel, ExpectedErrors = [""] });
        var tourist = new Tourist(player, new Random(1));
        tourist.WinLevel();
        player.Wait(4);

        var filler = Path.Combine(Path.GetDirectoryName(folder)!, "filler");
        FillDisk(filler);
        tourist.WinLevel();
        player.Wait(4);
        if (DiskFullNotice.Instance.HasTold) report.Count(Told);
        else report.Find("The player was not told that the disk is full.");

        var lines = File.ReadAllText(AnalyticsFile.FilePath).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        report.Count(TornLines, lines - AnalyticsFile.ReadEntries().Count());

        // The player has made room, and closes the game before its next save.
        File.Delete(filler);
        report.Count(Visit.LevelsAtEnd, Tourist.LevelsWon);
    }

    /// <summary>Counts the levels that the last sitting left, then fills the disk again and starts the real game on it.</summary>
    public static void CheckAfterTheFullDisk(string folder, Report report)
    {
        using (var player = Player.Start(new() { DataFolder = folder, ExpectedErrors = [""] })) report.Count(Visit.LevelsAtStart, Tourist.LevelsWon);

        var home = Path.GetDirectoryName(folder)!;
        FillDisk(Path.Combine(home, "filler"));
        using var game = new GameProcess(home);
        if (game.WaitForWindow(seconds: 20) is not null) report.Find("The game started on a full disk.");
        else if (game.Terminate() != 1 || !game.Complaints.Contains("No space left on device")) report.Find("The game did not say that the disk is full.", game.Complaints);
    }

    /// <summary>Wins a level, fills the disk, wins another and closes the window at once, before the next save.</summary>
    public static void CloseOnAFullDisk(string folder, Report report)
    {
        _ = new Watch(report, least: LogLevel.Exception);
        var filler = Path.Combine(Path.GetDirectoryName(folder)!, "filler");
        File.Delete(filler);
        using var player = Player.Start(new() { DataFolder = folder, ExpectedErrors = [""] });
        var tourist = new Tourist(player, new Random(2));
        tourist.WinLevel();
        player.Wait(4);

        FillDisk(filler);
        tourist.WinLevel();
        player.CloseWindow();
        var closedBy = FrameTime.UnscaledNow + DataSaver.CloseWaitSeconds + 0.5f;
        player.WaitUntil(() => player.HasClosed || World.Find<Window_UnsavedClose>() != null || FrameTime.UnscaledNow > closedBy);
        if (World.Find<Window_UnsavedClose>() != null) report.Find("The close asked, although room was kept for the saves.");
        else if (!player.HasClosed) report.Find("The window did not close within a moment.");
        report.Count(Visit.LevelsAtEnd, Tourist.LevelsWon);
    }

    /// <summary>Makes room again and counts the levels that the closed game left.</summary>
    public static void CountAfterTheClose(string folder, Report report)
    {
        File.Delete(Path.Combine(Path.GetDirectoryName(folder)!, "filler"));
        using var player = Player.Start(new() { DataFolder = folder, ExpectedErrors = [""] });
        report.Count(Visit.LevelsAtStart, Tourist.LevelsWon);
    }

    /// <summary>Plays with the clock three days ahead and leaves a level, which costs a heart.</summary>
    public static void LoseAHeartAhead(string folder, int seed, Report report)
    {
        _ = new Watch(report, least: LogLevel.Exception);
        using var player = Player.Start(new() { DataFolder = folder, Level = FirstLevel, StartTime = PlayerOptions.DefaultStartTime.AddDays(3) });
        var hearts = ItemData.Instance.GetItemCount(GameConst.ID_Heart);
        player.EnterLevel(FirstLevel);
        var until = FrameTime.Now + 5;
        new Bot(player).Play(stopWhen: () => FrameTime.Now > until);
        player.PressBack();
        if (!WayHome.Take(player, new Random(seed))) report.Find("Home cannot be reached from the level.");
        if (ItemData.Instance.GetItemCount(GameConst.ID_Heart) >= hearts) report.Find("Leaving the level cost no heart.");
    }

    /// <summary>With the clock right again, the next heart must come within half an hour.</summary>
    public static void ComeBackOnTime(string folder, Report report)
    {
        _ = new Watch(report, least: LogLevel.Exception);
        using var player = Player.Start(new() { DataFolder = folder });
        var hearts = ItemData.Instance.GetItemCount(GameConst.ID_Heart);
        var wait = PowerRecover.Instance.GetCountDown();
        if (wait > PowerRecover.PeriodSeconds) report.Find("The next heart is further away than a period.", $"{wait / 3600.0:0.#} hours");

        player.Suspend(TimeSpan.FromSeconds(PowerRecover.PeriodSeconds));
        if (ItemData.Instance.GetItemCount(GameConst.ID_Heart) <= hearts) report.Find("No heart came back within a period.");
    }

    static Report FullDisk()
    {
        using var home = new DataHome();
        var report = new Report { Figures = { ["full_disk_trials"] = 1 } };
        var script = $"""
            mount -t tmpfs -o size={DiskSize} tmpfs "$0" || exit 3
            dotnet "$1" soak-worker full-disk-play "$0/Quillary"
            dotnet "$1" soak-worker full-disk-check "$0/Quillary"
            dotnet "$1" soak-worker full-disk-close "$0/Quillary"
            dotnet "$1" soak-worker full-disk-count "$0/Quillary"
            """;
        using var small = Process.Start(new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "sh", "-c", script, home.Path, program])
        {
            RedirectStandardOutput = true,
        })!;
        var parts = small.StandardOutput.ReadToEnd().Split('\n').Where(line => line.StartsWith('{')).Select(Report.Read).ToList();
        small.WaitForExit();
        if (parts is not [var played, var checkedAfter, var closed, var countedAfter])
        {
            report.Find("A small disk could not be made for the trial.", $"exit code {small.ExitCode}");
            return report;
        }

        report.Add(played, "while playing");
        report.Add(checkedAfter, "after");
        var (won, found) = (played.Figures.GetValueOrDefault(Visit.LevelsAtEnd), checkedAfter.Figures.GetValueOrDefault(Visit.LevelsAtStart));
        if (found != won) report.Find("What was won on the full disk was lost.", $"{found} levels of {won}");
        if (played.Figures.GetValueOrDefault(TornLines) > 0) report.Find("The analytics file has a torn line.");

        report.Add(closed, "closed on it");
        report.Add(countedAfter, "after the close");
        (won, found) = (closed.Figures.GetValueOrDefault(Visit.LevelsAtEnd), countedAfter.Figures.GetValueOrDefault(Visit.LevelsAtStart));
        if (found != won) report.Find("What was won before the close on the full disk was lost.", $"{found} levels of {won}");
        return report;
    }

    static Report ClockBack(int seed)
    {
        using var home = new DataHome();
        var report = new Report { Figures = { ["clock_back_trials"] = 1 } };
        report.Add(Report.OfWorker("clock-ahead", home.Folder, $"{seed}"), "ahead");
        report.Add(Report.OfWorker("clock-right", home.Folder), "right again");
        return report;
    }

    /// <summary>Writes until the disk refuses another byte.</summary>
    static void FillDisk(string filler)
    {
        var block = new byte[1 << 20];
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            for (var size = block.Length / 2; size > 0; size /= 2)
            {
                try
                {
                    stream.Write(block.AsSpan(0, size));
                }
                catch (IOException)
                {
                    // Smaller pieces may still fit.
                }
            }
        }
    }
}
