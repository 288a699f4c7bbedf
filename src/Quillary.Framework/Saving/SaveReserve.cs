using Quillary.Framework.Files;
using EngineLog = Quillary.Engine.Platform.Log;

namespace Quillary.Framework.Saving;

/// <summary>
/// Room on the disk kept for the saves: a file in the data folder, made while there is room, as large as two saves and
/// the log's last lines. A save that fails because the disk is full removes it and is written into its place; the
/// reserve is made again once the disk has room for it and as much besides.
/// </summary>
public static class SaveReserve
{
    public const string FileName = "space.reserve";

    /// <summary>What the log may need to say about a full disk, and the settings store beside the saves.</summary>
    public const int LogRoom = 64 * 1024;

    /// <summary>Saves are measured as they are written; before the first, one is taken to be this large.</summary>
    public const int SmallestSave = 64 * 1024;

    const int Chunk = 16 * 1024;

    static long largestSave;

    public static string FilePath => Path.Combine(AppPathDefine.GetDirectory(), FileName);

    /// <summary>The size the reserve is made with: two of the largest save seen so far, and the log's room.</summary>
    public static long Size => 2 * Math.Max(largestSave, SmallestSave) + LogRoom;

    public static bool IsThere => new FileInfo(FilePath) is { Exists: true } file && file.Length >= Size;

    /// <summary>Writes a save; when the disk is full, gives up the reserve and tries once more in its place.</summary>
    public static bool Write(string path, byte[] bytes)
    {
        largestSave = Math.Max(largestSave, bytes.Length);
        if (FileUtil.TryWriteAllBytes(path, bytes, out var error)) return true;
        if (FileUtil.IsDiskFull(error) && Release())
        {
            if (FileUtil.TryWriteAllBytes(path, bytes, out error))
            {
                // An error, so that the log, which the freed room holds too, says why the disk has no room left.
                EngineLog.Error($"The disk is full: {Path.GetFileName(path)} was written into the room kept for the saves.");

                // The room is spent: the next save fails unless the player frees some.
                FileUtil.ReportDiskFull();
                return true;
            }
        }

        FileUtil.ReportWriteFailure(error);
        return false;
    }

    /// <summary>Makes the reserve, or makes it larger, when the disk has room for it twice over. Answers whether it stands.</summary>
    public static bool Restore()
    {
        var path = FilePath;
        if (IsThere) return true;
        var size = Size;
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            if (new DriveInfo(folder).AvailableFreeSpace < 2 * size) return false;
            WriteZeros(path, size);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Forget(path);
            if (!FileUtil.IsDiskFull(e)) EngineLog.Warning($"The room kept for the saves could not be made: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes the reserve, to give its room to a save. Answers whether there was one.</summary>
    public static bool Release()
    {
        var path = FilePath;
        if (!File.Exists(path)) return false;
        Forget(path);
        return !File.Exists(path);
    }

    // Written out, not merely set to its length: a file that only claims its size holds no room on most disks.
    static void WriteZeros(string path, long size)
    {
        var zeros = new byte[Chunk];
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, Chunk);
        for (long left = size; left > 0; left -= Chunk) stream.Write(zeros, 0, (int)Math.Min(Chunk, left));
        stream.Flush(flushToDisk: true);
    }

    static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The room kept for the saves could not be given up: {e.Message}");
        }
    }
}
