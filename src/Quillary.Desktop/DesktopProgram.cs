using System.Globalization;
using Quillary.Desktop.Window;
using SDL;

namespace Quillary.Desktop;

/// <summary>What any program in the game's window does around its own start: data folder, settings, log and exit code.</summary>
public static class DesktopProgram
{
    public static unsafe int Run(string title, string dataFolder, Action<DesktopHost> run)
    {
        NativeHeap.Configure();
        App.SystemCulture = CultureInfo.CurrentUICulture;
        Log.Received += entry => Console.Error.WriteLine($"[{entry.Level}] {entry.Message}\n{entry.StackTrace}".TrimEnd());
        TaskScheduler.UnobservedTaskException += (_, unobserved) => Log.Exception(unobserved.Exception.GetBaseException());
        try
        {
            using var claim = DataFolder.Claim(dataFolder);
            Settings.Load();
            Task.Run(Font.WarmUp);
            using var host = new DesktopHost(title);
            run(host);
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or SettingsException)
        {
            Console.Error.WriteLine($"{title} cannot start. {exception.Message}");

            // A script that captures the output has no one to close a box.
            if (!Console.IsErrorRedirected) SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, $"{title} cannot start", exception.Message, null);
            return 1;
        }
    }
}
