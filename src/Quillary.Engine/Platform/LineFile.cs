namespace Quillary.Engine.Platform;

/// <summary>
/// A file to which lines are only ever added, each whole or not at all, so that a full disk or a crash leaves no line
/// that runs into the next. A reader skips what is left of a line torn by an older writer or a lost power.
/// </summary>
public static class LineFile
{
    const byte NewLine = (byte)'\n';

    /// <summary>Adds one line, which must end in a new line. Throws, leaving the file as it was, when it cannot.</summary>
    public static void Append(string path, ReadOnlySpan<byte> line)
    {
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, 1);
        Append(stream, line);
    }

    /// <summary>The same on a stream that the caller keeps open for reading and writing.</summary>
    public static void Append(FileStream stream, ReadOnlySpan<byte> line)
    {
        if (line is [.., not NewLine]) throw new ArgumentException("A line must end in a new line.", nameof(line));
        var end = stream.Seek(0, SeekOrigin.End);
        try
        {
            if (end > 0 && !EndsALine(stream, end)) stream.WriteByte(NewLine);
            stream.Write(line);
            stream.Flush();
        }
        catch (IOException)
        {
            Cut(stream, end);
            throw;
        }
    }

    /// <summary>The whole lines of the file, without their new lines; none when there is no file.</summary>
    public static IEnumerable<string> ReadWholeLines(string path)
    {
        if (!File.Exists(path)) yield break;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var text = reader.ReadToEnd();
        var lines = text.Split('\n');

        // What follows the last new line was never finished.
        foreach (var line in lines[..^1]) yield return line;
    }

    static bool EndsALine(FileStream stream, long end)
    {
        stream.Position = end - 1;
        var last = stream.ReadByte();
        stream.Position = end;
        return last == NewLine;
    }

    static void Cut(FileStream stream, long end)
    {
        try
        {
            stream.SetLength(end);
        }
        catch (IOException)
        {
            // The line is lost either way; the next append starts on a line of its own.
        }
    }
}
