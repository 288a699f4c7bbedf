using System.Diagnostics;

namespace Quillary.Headless;

/// <summary>
/// A disk of a few hundred kilobytes that fills up as a real one does: a memory file system mounted, without root, in
/// a mount space of its own, and reached through the holder's view of the file tree. It goes when disposed.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    readonly Process holder;
    readonly string mountPoint = Directory.CreateTempSubdirectory("quillary-disk-").FullName;

    public SmallDisk(int kilobytes)
    {
        var start = new ProcessStartInfo("unshare", ["--user", "--map-root-user", "--mount", "sh", "-c",
            """mount -t tmpfs -o size="$1"k tmpfs "$0" && echo mounted && exec cat""", mountPoint, $"{kilobytes}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        holder = Process.Start(start)!;
        if (holder.StandardOutput.ReadLine() != "mounted")
        {
            var why = holder.StandardError.ReadToEnd();
            Dispose();
            throw new InvalidOperationException($"A small disk needs mount spaces without root (unshare): {why}");
        }

        Folder = $"/proc/{holder.Id}/root{mountPoint}";
    }

    /// <summary>The disk's top folder.</summary>
    public string Folder { get; }

    /// <summary>Fills the disk that holds the folder, to its last byte, with a file of that name; answers its path.</summary>
    public static string Fill(string folder, string name = "filler")
    {
        var path = Path.Combine(folder, name);
        var chunk = new byte[4096];
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true) stream.Write(chunk);
        }
        catch (IOException)
        {
            // What is left is less than a chunk.
        }

        try
        {
            while (true) stream.Write(chunk, 0, 1);
        }
        catch (IOException)
        {
            // Full.
        }

        return path;
    }

    public void Dispose()
    {
        if (!holder.HasExited)
        {
            holder.StandardInput.Close();
            holder.WaitForExit(5000);
        }

        holder.Dispose();
        Directory.Delete(mountPoint);
    }
}
