using System.Globalization;
using Quillary.Desktop.Window;
using SDL;

namespace Quillary.Desktop;

/// <summary>What any program in the game's window does around its own start: data folder, settings, log and exit code.</summary>
public static class DesktopProgram
{
    /// <summary>The characters to a line of the "cannot start" box, which the system does not wrap.</summary>
    public const int MessageBoxLineLength = 72;

    /// <summary>
    /// Runs the program in the window. <paramref name="beforeWindow"/> is called once the data folder, the log and the
    /// settings are ready and before the window opens, to begin on other threads what the start can do meanwhile.
    /// </summary>
    public static unsafe int Run(string title, string dataFolder, Action<DesktopHost> run, Action? beforeWindow = null)
    {
        NativeHeap.Configure();
        App.SystemCulture = CultureInfo.CurrentUICulture;
        RunLog.Start();
        TaskScheduler.UnobservedTaskException += (_, unobserved) => Log.Exception(unobserved.Exception.GetBaseException());
        try
        {
            using var claim = DataFolder.Claim(dataFolder);
            RunLog.OpenFile(App.DataFolder);
            RunLog.Note($"{title} {App.Version} started on {DateTime.Now:yyyy-MM-dd}, on {Environment.OSVersion}");
            Settings.Load();
            beforeWindow?.Invoke();
            Task.Run(Font.WarmUp);
            using (var host = new DesktopHost(title)) run(host);
            RunLog.Note("Ended cleanly");
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or SettingsException)
        {
            RunLog.Line($"{title} cannot start. {exception.Message}");

            // A script that captures the output has no one to close a box.
            if (!Console.IsErrorRedirected)
            {
                SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{title} cannot start", Wrapped(exception.Message), null);
            }
            return 1;
        }
        catch (Exception exception) when (Crashed(exception))
        {
            throw;
        }
        finally
        {
            RunLog.Close();
        }
    }

    /// <summary>Keeps the crash in the log file too, and lets it go on as it is, for the system to report.</summary>
    static bool Crashed(Exception exception)
    {
        RunLog.Line($"[Crash] {exception}", onErrorStream: false);
        return false;
    }

    /// <summary>Breaks a text into lines of at most so many characters, at spaces where it can and inside a word that is longer.</summary>
    public static string Wrapped(string text, int lineLength = MessageBoxLineLength)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > lineLength)
                {
                    lines.Add(line);
                    line = "";
                }

                var rest = line.Length > 0 ? line + " " + word : word;
                for (; rest.Length > lineLength; rest = rest[lineLength..]) lines.Add(rest[..lineLength]);
                line = rest;
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }
}
