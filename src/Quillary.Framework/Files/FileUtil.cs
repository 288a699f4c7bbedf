using System.Text;

namespace Quillary.Framework.Files;

/// <summary>Synchronous file operations. Reads, writes and copies never throw: they log and answer false or null.</summary>
public static partial class FileUtil
{
    const int HandleDiskFull = unchecked((int)0x80070027);
    const int NotEnoughDiskSpace = unchecked((int)0x80070070);
    const int NoSpaceLeftOnDevice = 28;

    static readonly string[] DiskFullPhrases = ["disk full", "disk is full", "not enough disk"];
    static readonly Dictionary<string, string> mMD5RecordDict = [];

    public static event Action? onDiskFullErrorMessageReceived;

    public static bool WriteAllBytes(string path, byte[]? bytes) => WriteAllBytes(path, bytes, false);

    /// <summary>
    /// Replaces the file in one step, so that a failure or a crash leaves the old content whole. With
    /// <paramref name="CheckMD5"/>, the bytes last written there in the same way are not written again.
    /// </summary>
    public static bool WriteAllBytes(string path, byte[]? bytes, bool CheckMD5)
    {
        if (bytes is null) return false;
        if (CheckMD5 && !CanWrite(bytes, path) && File.Exists(path)) return true;

        var written = TryReplace(path, bytes);

        // A digest stands only for what the file is known to hold.
        if (!written || !CheckMD5) ClearMD5(path);
        return written;
    }

    /// <summary>Replaces the file in one step, as <see cref="WriteAllBytes(string, byte[])"/> does, but leaves a failure to the caller.</summary>
    public static bool TryWriteAllBytes(string path, byte[] bytes, out Exception? error)
    {
        ClearMD5(path);
        try
        {
            AtomicFile.Write(path, bytes);
            error = null;
            if (new FileInfo(path).Length == bytes.Length) return true;
            error = new IOException($"{path} holds another length than was written.");
            return false;
        }
        catch (Exception e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>Logs a failed write, and tells whoever listens when it failed because the disk is full.</summary>
    public static void ReportWriteFailure(Exception? error)
    {
        if (error is null) return;
        LogFailure(nameof(WriteAllBytes), error);
        if (IsDiskFull(error)) ReportDiskFull();
    }

    /// <summary>Tells whoever listens that the disk is full.</summary>
    public static void ReportDiskFull() => onDiskFullErrorMessageReceived?.Invoke();

    /// <summary>False when these are the bytes recorded for the path; otherwise records them.</summary>
    public static bool CanWrite(byte[] bytes, string path)
    {
        var digest = MD5Helper.ComputeMD5FromBytes(bytes);
        if (mMD5RecordDict.TryGetValue(path, out var recorded) && recorded == digest) return false;
        if (!string.IsNullOrEmpty(digest)) mMD5RecordDict[path] = digest;
        return true;
    }

    public static void ClearMD5(string? path)
    {
        if (!string.IsNullOrEmpty(path)) mMD5RecordDict.Remove(path);
    }

    public static bool IsDiskFull(Exception? ex) =>
        ex is { HResult: HandleDiskFull or NotEnoughDiskSpace } or IOException { HResult: NoSpaceLeftOnDevice }
        || (ex is not null && DiskFullPhrases.Any(phrase => ex.Message.Contains(phrase, StringComparison.OrdinalIgnoreCase)));

    public static bool WriteAllText(string path, string? contents) => WriteAllText(path, contents, EncodingUtil.UTF8);

    public static bool WriteAllText(string path, string? contents, Encoding? encoding) =>
        contents is not null && encoding is not null && WriteAllBytes(path, encoding.GetBytes(contents));

    public static string? ReadAllText(string _path) => ReadAllText(_path, EncodingUtil.UTF8);

    public static string? ReadAllText(string path, Encoding encoding) => Guarded(nameof(ReadAllText), () => File.ReadAllText(path, encoding));

    public static byte[]? ReadAllBytes(string path) => Guarded(nameof(ReadAllBytes), () => File.ReadAllBytes(path));

    public static bool Copy(string srcFilePath, string destFilePath, bool overwrite) => Guarded(nameof(Copy), () =>
    {
        File.Copy(srcFilePath, destFilePath, overwrite);
        ClearMD5(destFilePath);
        return true;
    });

    public static bool Rename(string diretoryPath, string oldName, string newName) => Guarded(nameof(Copy), () =>
    {
        var from = Path.Combine(diretoryPath, oldName);
        var to = Path.Combine(diretoryPath, newName);
        File.Move(from, to, overwrite: true);
        ClearMD5(from);
        ClearMD5(to);
        return true;
    });

    public static void Delete(string filePath)
    {
        ClearMD5(filePath);
        if (File.Exists(filePath)) File.Delete(filePath);
    }

    public static void DeleteFile(string filePath) => Delete(filePath);

    public static bool Exists(string? path) => File.Exists(path);

    public static bool FileExist(string? _str) => File.Exists(_str);

    static bool TryReplace(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(path, bytes);
            return new FileInfo(path).Length == bytes.Length;
        }
        catch (Exception error)
        {
            ReportWriteFailure(error);
            return false;
        }
    }

    static T? Guarded<T>(string operation, Func<T> action)
    {
        try
        {
            return action();
        }
        catch (Exception error)
        {
            LogFailure(operation, error);
            return default;
        }
    }

    static void LogFailure(string operation, Exception error) => Log.Error($"FileUtil: {operation}() error! msg = {error.Message}");
}
