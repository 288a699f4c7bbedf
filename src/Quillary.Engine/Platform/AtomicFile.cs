namespace Quillary.Engine.Platform;

/// <summary>File operations that never leave the only copy of something half written.</summary>
public static class AtomicFile
{
    /// <summary>Far more than any save or settings file of the game holds. A larger one is not read, but kept aside.</summary>
    public const long LargestStore = 4 * 1024 * 1024;

    /// <summary>The copies of one file that are kept of each kind; the oldest go.</summary>
    public const int KeptCopies = 3;

    public const string Damaged = "damaged";

    /// <summary>Writes beside the file, flushes to the disk, then replaces it. Throws when any step fails.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = File.Create(temporary))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (IOException)
        {
            // On a full disk the half-written copy holds the last free space, which the next try needs.
            Forget(temporary);
            throw;
        }

        static void Forget(string temporary)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (IOException)
            {
                // The next write replaces it anyway.
            }
        }
    }

    /// <summary>Whether the file is there and too large to be a store of the game's.</summary>
    public static bool IsOversized(string path) => new FileInfo(path) is { Exists: true, Length: > LargestStore };

    /// <summary>
    /// Moves an unreadable file to a name that nothing writes to, and answers that name. A folder in the file's place
    /// is moved whole.
    /// </summary>
    public static string KeepAside(string path) => SetAside(path, Damaged, (from, to) =>
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    });

    /// <summary>Copies a file that is about to be replaced wholesale, so that it can be brought back by renaming the copy.</summary>
    public static string CopyAside(string path, string kind) => SetAside(path, kind, (from, to) => File.Copy(from, to));

    /// <summary>The copies are named path.kind, path.kind2, path.kind3 and on; the lowest numbers are the oldest.</summary>
    static string SetAside(string path, string kind, Action<string, string> put)
    {
        var stem = $"{Path.GetFileName(path)}.{kind}";
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var kept = Directory.EnumerateFileSystemEntries(folder, stem + "*")
            .Select(file => (File: file, Number: NumberOf(Path.GetFileName(file)[stem.Length..])))
            .Where(copy => copy.Number > 0)
            .OrderBy(copy => copy.Number)
            .ToList();

        var aside = Path.Combine(folder, kept.Count == 0 ? stem : $"{stem}{kept[^1].Number + 1}");
        put(path, aside);

        // A folder kept aside may hold the player's own files, and is never deleted.
        foreach (var (old, _) in kept.Take(kept.Count + 1 - KeptCopies))
        {
            if (File.Exists(old)) File.Delete(old);
        }
        return aside;
    }

    static int NumberOf(string suffix) => suffix == "" ? 1 : int.TryParse(suffix, out var number) && number > 1 ? number : 0;
}
