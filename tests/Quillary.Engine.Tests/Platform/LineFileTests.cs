/*
 * Checks that a file of lines stays readable when a write is cut short, whether by another writer
 * or by a full disk. Each test works on a file in a temporary folder of its own, deleted
 * afterwards.
 */
namespace Quillary.Tests.Platform;

public sealed class LineFileTests : IDisposable
{
    readonly string file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "events.jsonl");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

    [Fact]
    public void A_line_begun_by_an_older_writer_is_ended_before_the_next_and_not_read()
    {
        File.WriteAllText(file, "one\ntw");
        // The last line has no line end yet, so it is held back. Once the append has ended it, it
        // counts as a line.
        Assert.Equal(["one"], LineFile.ReadWholeLines(file));

        LineFile.Append(file, "three\n"u8);

        Assert.Equal("one\ntw\nthree\n", File.ReadAllText(file));
        Assert.Equal(["one", "tw", "three"], LineFile.ReadWholeLines(file));
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_the_file_as_it_was()
    {
        File.WriteAllText(file, "one\n");
        using (var disk = new FullAfter(file, bytes: 3))
        {
            Assert.Throws<IOException>(() => LineFile.Append(disk, "a longer line\n"u8));
        }

        Assert.Equal("one\n", File.ReadAllText(file));
    }

    /// <summary>A file on a disk that has room for only so many more bytes.</summary>
    sealed class FullAfter(string path, int bytes) : FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, 1)
    {
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // The part that fits is written before the failure: with room for 3 bytes, "a l"
            // reaches the file, and the append has to take it back.
            base.Write(buffer[..Math.Min(bytes, buffer.Length)]);
            if (buffer.Length > bytes) throw new IOException("No space left on device", 28);
            bytes -= buffer.Length;
        }
    }
}
