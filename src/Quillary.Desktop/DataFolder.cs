namespace Quillary.Desktop;

/// <summary>The folder for saves and settings, held by one copy of the game at a time.</summary>
public static class DataFolder
{
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quillary");

    /// <summary>Makes the folder the game's. The system lifts the lock when the process ends, however it ends.</summary>
    public static IDisposable Claim(string path)
    {
        var lockPath = Path.Combine(path, "in-use.lock");
        try
        {
            PrivateFolder.Create(path);
            WriteProbe(Path.Combine(path, $"write-test-{Environment.ProcessId}"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Progress could not be saved, because the data folder {path} cannot be written: {exception.Message}");
        }
        try
        {
            var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            App.DataFolder = path;
            return held;
        }
        catch (IOException)
        {
            throw new StartupException($"Another copy of the game is already running on the data folder {path}.");
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new StartupException($"Progress could not be saved, because the lock file {lockPath} cannot be opened: {exception.Message}");
        }
    }

    /// <summary>An empty file takes no room, so only a few bytes written to the disk show that a save would fit.</summary>
    static void WriteProbe(string probePath)
    {
        using var probe = new FileStream(probePath, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        probe.Write("Quillary"u8);
        probe.Flush(flushToDisk: true);
    }
}
