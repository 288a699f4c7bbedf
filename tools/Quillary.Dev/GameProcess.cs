using System.Diagnostics;
using System.Text;

namespace Quillary.Dev;

/// <summary>The real game, as a process of its own with a window, on a data folder of the caller's choice.</summary>
sealed class GameProcess : IDisposable
{
    /// <summary>Settings for a game that nobody watches: it costs less to draw.</summary>
    public const string SmallWindow = """{ "window": { "renderer": "Auto", "height": 320 } }""";

    readonly Process process;
    readonly StringBuilder errors = new();

    /// <summary>The game's data folder is "Quillary" inside dataHome.</summary>
    public GameProcess(string dataHome, string? settings = null)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataHome, "Quillary")).FullName;
        if (settings is not null) File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        process = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Quillary.Desktop.dll")])
        {
            Environment = { ["XDG_DATA_HOME"] = dataHome },
            RedirectStandardError = true,
        })!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors) errors.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>What the game has logged as errors or exceptions, or said about failing to start.</summary>
    public string Complaints
    {
        get
        {
            string text;
            lock (errors) text = errors.ToString();
            return text.Contains("[Error]") || text.Contains("Exception") || text.Contains("cannot start") ? text : "";
        }
    }

    /// <summary>Runs a system tool and answers what it printed.</summary>
    public static string RunTool(string tool, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return output.Trim();
    }

    /// <summary>The id of the game's window; null if the game ends or shows none in time.</summary>
    public string? WaitForWindow(int seconds = 60)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds && !HasExited; Thread.Sleep(100))
        {
            if (RunTool("xdotool", "search", "--onlyvisible", "--pid", $"{process.Id}") is { Length: > 0 } id) return id;
        }
        return null;
    }

    public void Signal(string name) => RunTool("sh", "-c", $"kill -{name} {process.Id}");

    /// <summary>Asks the game to quit as the system would, and answers its exit code; null if it does not end.</summary>
    public int? Terminate()
    {
        if (!HasExited) Signal("TERM");
        if (!process.WaitForExit(TimeSpan.FromSeconds(30))) return null;
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
