/*
 * Checks file writing, copying and deleting against real files in the host's data folder. The
 * tests mix FileUtil with direct File calls on purpose: changing a file behind FileUtil's back
 * shows whether it really wrote or skipped, and what it remembers about earlier writes.
 */
using Quillary.Framework.Files;

namespace Quillary.Tests.Files;

public class FileUtilTests
{
    static string At(string name) => Path.Combine(App.DataFolder, name);

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_repeating_it_does_not_report_success()
    {
        using var host = new HeadlessHost();
        FileUtil.WriteAllText(At("save"), "old");
        // A folder with the name of the temporary file makes the writes fail before "save" is
        // touched, so the old text survives.
        var obstacle = Directory.CreateDirectory(At("save.tmp"));

        Assert.False(FileUtil.WriteAllBytes(At("save"), [1], true));
        // The flag true skips bytes that were already written. A failed write must not be
        // remembered as done, or this repeat would be skipped and return true.
        Assert.False(FileUtil.WriteAllBytes(At("save"), [1], true));
        Assert.False(FileUtil.SavePng(At("save"), new Texture(1, 1, [Color.White])));
        Assert.False(FileUtil.SaveJPG(At("save"), new Texture(1, 1, [Color.White]), 80));
        Assert.Equal("old", FileUtil.ReadAllText(At("save")));
        Assert.Equal(4, host.Errors.Count);

        obstacle.Delete();
        Assert.True(FileUtil.WriteAllBytes(At("save"), [1], true));
        Assert.Equal([1], FileUtil.ReadAllBytes(At("save")));
    }

    [Fact]
    public void The_same_bytes_are_written_once_until_the_file_is_deleted_or_rewritten()
    {
        using var host = new HeadlessHost();
        FileUtil.WriteAllBytes(At("a"), [1], true);
        // Replaces the content unseen by FileUtil. The repeated write reports success but leaves
        // the 9, which proves that it was skipped.
        File.WriteAllBytes(At("a"), [9]);
        Assert.True(FileUtil.WriteAllBytes(At("a"), [1], true));
        Assert.Equal([9], File.ReadAllBytes(At("a")));

        // After each of these changes the same bytes must be written again. The second deletes the
        // file without FileUtil, so remembering the last bytes is not enough: the file must also
        // still exist.
        foreach (var change in new Action[] { () => FileUtil.DeleteFile(At("a")), () => File.Delete(At("a")), () => FileUtil.WriteAllBytes(At("a"), []) })
        {
            change();
            FileUtil.WriteAllBytes(At("a"), [1], true);
            Assert.Equal([1], File.ReadAllBytes(At("a")));
        }
    }

    /// <summary>
    /// The first row has code 0, so its text alone must decide, whatever its case. The casts need
    /// unchecked because 0x80070070 is larger than int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("The DISK is Full", 0, true)]
    [InlineData("", unchecked((int)0x80070070), true)]
    [InlineData("No space left on device", 28, true)]
    [InlineData("Access denied", unchecked((int)0x80070005), false)]
    public void A_full_disk_is_told_from_other_errors(string message, int code, bool isFull) =>
        Assert.Equal(isFull, FileUtil.IsDiskFull(new IOException(message, code)));

    [Fact]
    public void Folders_are_copied_flat_or_deep_and_emptied_around_what_is_spared()
    {
        using var host = new HeadlessHost();
        foreach (var folder in new[] { "from/sub", "flat", "deep" }) FileUtil.CreateDirectoryIfNeed(At(folder));
        foreach (var file in new[] { "from/a", "from/b", "from/sub/c" }) FileUtil.WriteAllText(At(file), file);

        FileUtil.CopyFolder(At("from"), At("flat"));
        FileUtil.CopyFolder_Deep(At("from"), At("deep"));
        // Must follow the copies, since it empties their source. Only "b" is spared; "sub/c" goes
        // too.
        FileUtil.DeleteFolderContentRecursive(At("from"), ["b"], null);

        Assert.Equal("a b", Listing("flat"));
        Assert.Equal("a b c", Listing("deep"));
        Assert.Equal("b", Listing("from"));

        static string Listing(string folder) => string.Join(' ', FileUtil.GetFilesInfo(At(folder), []).Select(Path.GetFileName));
    }
}
