namespace Quillary.Engine.Platform;

/// <summary>File operations that never leave the only copy of something half written.</summary>
public static class AtomicFile
{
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

    /// <summary>Moves an unreadable file to a name that nothing writes to, and answers that name.</summary>
    public static string KeepAside(string path)
    {
        var aside = path + ".damaged";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged{n}";
        File.Move(path, aside);
        return aside;
    }
}
