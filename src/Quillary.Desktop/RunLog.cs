using System.Text;

namespace Quillary.Desktop;

/// <summary>
/// Where the log goes: to the standard error, and, once the data folder is the game's, to a file in its "logs" folder
/// that a player can send with a report. The last few runs are kept there, the latest as quillary.log.
/// </summary>
public static class RunLog
{
    public const string FolderName = "logs";
    public const int RunsKept = 5;

    /// <summary>A run that logs an error every frame must not fill the disk.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    static readonly Lock writing = new();
    static FileStream? file;
    static bool errorStreamIsGone, fileIsFull;

    public static string FileName(int runsAgo) => runsAgo == 0 ? "quillary.log" : $"quillary.{runsAgo}.log";

    /// <summary>Sends the log's lines to the standard error from now on.</summary>
    public static void Start() => Log.Received += entry => Write($"[{entry.Level}] {entry.Message}\n{entry.StackTrace}".TrimEnd());

    /// <summary>Also writes the log to a file of the folder, which this run must hold alone. Without it, the standard error still has the log.</summary>
    public static void OpenFile(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            File.Delete(Path.Combine(folder, FileName(RunsKept - 1)));
            for (var age = RunsKept - 2; age >= 0; age--)
            {
                var older = Path.Combine(folder, FileName(age));
                if (File.Exists(older)) File.Move(older, Path.Combine(folder, FileName(age + 1)));
            }

            var opened = new FileStream(Path.Combine(folder, FileName(0)), FileMode.CreateNew, FileAccess.ReadWrite, FileShare.Read, 1);
            lock (writing) file = opened;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Write($"[Warning] The log is not kept in {folder}: {exception.Message}");
        }
    }

    /// <summary>A line of the program's own, which no filter holds back: how the run began and how it ended.</summary>
    public static void Note(string text) => Write($"[Note] {text}");

    /// <summary>A line as it stands, such as the reason why the game cannot start.</summary>
    public static void Line(string text, bool onErrorStream = true) => Write(text, onErrorStream);

    public static void Close()
    {
        lock (writing)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Any thread may write. Neither a full disk nor a closed terminal may stop the game, so both are passed over.</summary>
    static void Write(string text, bool onErrorStream = true)
    {
        lock (writing)
        {
            if (onErrorStream && !errorStreamIsGone)
            {
                try
                {
                    Console.Error.WriteLine(text);
                }
                catch (IOException)
                {
                    errorStreamIsGone = true;
                }
            }

            if (file is null || fileIsFull) return;
            try
            {
                var line = Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {text}\n");
                fileIsFull = file.Length + line.Length > MaxFileBytes;
                LineFile.Append(file, fileIsFull ? "The log of this run stops here, at its size limit.\n"u8 : line);
            }
            catch (IOException)
            {
                // The line is lost; the next one is tried again, as the disk may have room by then.
            }
        }
    }
}
