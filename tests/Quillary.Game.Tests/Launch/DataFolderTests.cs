/*
 * Checks that a data folder that cannot be used stops the start with a message that names the
 * cause, and that such messages are wrapped to fit their box. Each refusal is provoked by putting
 * an obstacle in a new folder before DataFolder.Claim is called.
 */
using Quillary.Desktop;
using Quillary.Headless;

namespace Quillary.Tests.Launch;

public class DataFolderTests
{
    [Fact]
    public void A_full_disk_stops_the_start_and_says_why()
    {
        using var save = new SavedGame();
        // Claim's trial write goes to this name, which includes the process id. Through the link
        // it reaches /dev/full, where every write fails for lack of space.
        File.CreateSymbolicLink(Path.Combine(save.Folder, $"write-test-{Environment.ProcessId}"), "/dev/full");

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(save.Folder));

        Assert.Contains("cannot be written: No space left on device", refusal.Message);
    }

    [Fact]
    public void A_lock_file_that_cannot_be_opened_stops_the_start_and_says_why()
    {
        using var save = new SavedGame();
        // A directory that already has the lock file's name cannot be opened as a file.
        Directory.CreateDirectory(Path.Combine(save.Folder, "in-use.lock"));

        var refusal = Assert.Throws<StartupException>(() => DataFolder.Claim(save.Folder));

        Assert.StartsWith($"Progress could not be saved, because the lock file {Path.Combine(save.Folder, "in-use.lock")} cannot be opened", refusal.Message);
    }

    /// <summary>
    /// Lines break at spaces, and line breaks in the text are kept. A word longer than the line
    /// starts on a new one and is cut at the full length: with 12, the path gives "/very/long/p",
    /// "ath/that/fit" and "s/nowhere".
    /// </summary>
    [Theory]
    [InlineData("Short.", 10, "Short.")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a /very/long/path/that/fits/nowhere here", 12, "a\n/very/long/p\nath/that/fit\ns/nowhere\nhere")]
    [InlineData("first\nsecond line", 7, "first\nsecond\nline")]
    public void The_cannot_start_box_is_wrapped(string text, int lineLength, string wrapped) =>
        Assert.Equal(wrapped, DesktopProgram.Wrapped(text, lineLength));
}
