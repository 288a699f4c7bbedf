/*
 * Checks that what the player did outlives a disk without room. The disk is made to fail in two
 * ways: FullDisk makes one write of the save file fail, and SmallDisk is a small disk that a
 * filler file really fills. Except in the test of the paused level, a first session meets the full
 * disk inside FreshContext.Run, and a second game on the same folder then shows what was saved. A
 * changed user name serves as the mark to look for.
 */
using Quillary.Engine.Text;
using Quillary.Framework.Saving;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Level;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Tests.PlayerData;

public class FullDiskTests
{
    const string NoSpace = "No space left on device";

    /// <summary>
    /// Asks the running game for the path, so it can be used only once a game has started.
    /// </summary>
    static string SaveFile => DataManager.Instance.GetData<PlayerDataProxy>()!.GetFileSavePath();

    /// <summary>
    /// UIManager can still hold a notice that has been closed, so only one that is shown counts.
    /// </summary>
    static Window_CommonPopView? Notice => UIManager.Instance.GetWindow<Window_CommonPopView>() is { IsShown: true } shown ? shown : null;

    [Fact]
    public void The_player_is_told_once_and_what_was_played_meanwhile_is_saved_when_there_is_room()
    {
        using var save = new SavedGame();
        FreshContext.Run(RenameOnAFullDiskAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });

        Assert.Equal("Bea", UserData.Instance.GetUserName());
        // The failed writes must not leave their temporary files behind either.
        Assert.Empty(Directory.GetFiles(save.Folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_level_in_play_waits_while_the_player_reads()
    {
        using var game = Player.InLevel(5, new() { ExpectedErrors = [NoSpace] });
        var level = LevelControl.Instance.Level!;
        // The failure is set up first, because the change of name below is what leads to the next
        // write.
        FullDisk.FailNextWriteOf(SaveFile);
        UserData.Instance.SetUserName("Ada");

        game.WaitUntil(() => Notice is not null, limit: 5);
        // The time left is read once the notice is up; ten seconds later it must be exactly the
        // same.
        var left = level.LevelInfo.RemainingTime;
        game.Wait(10);

        Assert.Equal((GameLevel.State.Pause, left), (level.CurState, level.LevelInfo.RemainingTime));
        game.Click(Notice!.btn_ok);
        game.WaitUntil(() => level.CurState == GameLevel.State.Idle);
    }

    [Fact]
    public void A_win_on_a_disk_that_has_filled_up_is_saved_as_the_window_closes()
    {
        using var disk = new SmallDisk(kilobytes: 8192);
        FreshContext.Run(WinOnAFullDiskAndClose, disk.Folder);

        // Frees the space before the second game starts, so that it finds a disk with room and
        // only the save itself is in question.
        File.Delete(Path.Combine(disk.Folder, "filler"));
        using var game = Player.Start(new() { DataFolder = disk.Folder });
        Assert.Equal((2, "Dora"), (UserData.Instance.GetCurrentShowLevelNum(), UserData.Instance.GetUserName()));
        Assert.True(File.Exists(SaveReserve.FilePath));
    }

    [Fact]
    public void A_close_that_cannot_save_asks_and_saves_once_space_is_freed()
    {
        using var disk = new SmallDisk(kilobytes: 8192);
        FreshContext.Run(CloseWithNoRoomLeft, disk.Folder);

        using var game = Player.Start(new() { DataFolder = disk.Folder });
        Assert.Equal("Cleo", UserData.Instance.GetUserName());
    }

    static void WinOnAFullDiskAndClose(string folder)
    {
        using var game = Player.InLevel(1, new() { DataFolder = folder, ExpectedErrors = [NoSpace, "room kept for the saves"] });
        Assert.True(File.Exists(SaveReserve.FilePath));
        game.WinLevel();
        SmallDisk.Fill(folder);
        UserData.Instance.SetUserName("Dora");
        game.CloseWindow();
        game.WaitUntil(() => game.HasClosed, limit: DataSaver.CloseWaitSeconds + 0.5);
        // The close must go through without asking the player, although the disk was full.
        Assert.Null(UIManager.Instance.GetWindow<Window_UnsavedClose>() is { IsShown: true } asked ? asked : null);
    }

    static void CloseWithNoRoomLeft(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, ExpectedErrors = [NoSpace] });
        // The reserve goes before the disk is filled, so the filler takes its space as well. With
        // the reserve in place the close could still save, as the win on a full disk does.
        File.Delete(SaveReserve.FilePath);
        var filler = SmallDisk.Fill(folder);
        UserData.Instance.SetUserName("Cleo");

        game.CloseWindow();
        var asked = game.WaitFor<Window_UnsavedClose>();
        Assert.Equal("The disk is full", asked.GetComponentsInChildren<Label>().Select(label => label.Text).First(text => text.StartsWith("The disk")).Split(',')[0]);
        // Trying again on a disk that is still full must neither close the game nor take the
        // question away. Only once the filler is gone does the same button save and close.
        game.Click(asked.btn_retry);
        game.Wait(2);
        Assert.True(asked.IsShown);
        Assert.False(game.HasClosed);

        File.Delete(filler);
        game.Click(asked.btn_retry);
        game.WaitUntil(() => game.HasClosed, limit: 3);
    }

    static void RenameOnAFullDiskAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, ExpectedErrors = [NoSpace] });
        // Set before the name changes, so that the write which carries "Ada" is the one that
        // fails.
        FullDisk.FailNextWriteOf(SaveFile);
        UserData.Instance.SetUserName("Ada");
        game.WaitUntil(() => Notice is not null, limit: 5);
        Assert.Equal(DiskFullNotice.TextKey, Notice!.tip.textKey);
        Assert.StartsWith("The disk is full", Notice.tip.GetComponent<Label>()!.Text);
        game.Wait(1);
        game.Click(Notice.btn_ok);
        game.WaitUntil(() => Notice is null);

        // Still full: the saver keeps trying, but says nothing more.
        FullDisk.FailNextWriteOf(SaveFile);
        UserData.Instance.SetUserName("Bea");
        // The temporary file is gone once the failed write has been cleared up; the short wait
        // after it gives a second notice the time to appear, if one were to come.
        game.WaitUntil(() => !File.Exists(SaveFile + ".tmp"), limit: 5);
        game.Wait(0.5);
        Assert.Null(Notice);
        // The data must still be marked as unsaved, or the close would have no reason to write
        // "Bea".
        Assert.True(DataManager.Instance.GetData<PlayerDataProxy>()!.IsDirty);

        // The disk has room again by the time the player closes the game, which tries once more.
    }
}
