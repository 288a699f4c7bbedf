/*
 * Checks the rotation of the run logs: seven runs are written to one folder, and only the newest
 * RunsKept files may remain. RunLog.Start is called once, while each run opens its own file,
 * writes to it and closes it before the next one opens.
 */
using Quillary.Desktop;
using Quillary.Headless;

namespace Quillary.Tests.Launch;

public class RunLogTests
{
    [Fact]
    public void The_last_five_runs_are_kept_and_each_holds_its_own_lines()
    {
        using var save = new SavedGame();
        RunLog.Start();
        for (var run = 1; run <= 7; run++)
        {
            RunLog.OpenFile(save.Folder);
            Log.Error($"run {run}");
            RunLog.Note("Ended cleanly");
            RunLog.Close();
        }

        // FileName takes an age, with 0 for the newest run, so the texts read from run 7 back to
        // run 3.
        var kept = Enumerable.Range(0, RunLog.RunsKept).Select(age => File.ReadAllText(Path.Combine(save.Folder, RunLog.FolderName, RunLog.FileName(age))));
        // The last five characters of the first line are the run's own error text, so nothing from
        // another run precedes it.
        Assert.Equal(["run 7", "run 6", "run 5", "run 4", "run 3"], kept.Select(text => text.Split('\n')[0][^5..]));
        Assert.All(kept, text => Assert.Contains("[Note] Ended cleanly\n", text));
        // Counting the files shows that runs 1 and 2 were deleted, not just given other names.
        Assert.Equal(RunLog.RunsKept, Directory.GetFiles(Path.Combine(save.Folder, RunLog.FolderName)).Length);
    }
}
