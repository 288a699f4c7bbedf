using Quillary.Engine.Text;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Level;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Tests.PlayerData;

public class FullDiskTests
{
    const string NoSpace = "No space left on device";

    static string SaveFile => DataManager.Instance.GetData<PlayerDataProxy>()!.GetFileSavePath();

    static Window_CommonPopView? Notice => UIManager.Instance.GetWindow<Window_CommonPopView>() is { IsShown: true } shown ? shown : null;

    [Fact]
    public void The_player_is_told_once_and_what_was_played_meanwhile_is_saved_when_there_is_room()
    {
        using var save = new SavedGame();
        FreshContext.Run(RenameOnAFullDiskAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder });

        Assert.Equal("Bea", UserData.Instance.GetUserName());
        Assert.Empty(Directory.GetFiles(save.Folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_level_in_play_waits_while_the_player_reads()
    {
        using var game = Player.InLevel(5, new() { ExpectedErrors = [NoSpace] });
        var level = LevelControl.Instance.Level!;
        FullDisk.FailNextWriteOf(SaveFile);
        UserData.Instance.SetUserName("Ada");

        game.WaitUntil(() => Notice is not null, limit: 5);
        var left = level.LevelInfo.RemainingTime;
        game.Wait(10);

        Assert.Equal((GameLevel.State.Pause, left), (level.CurState, level.LevelInfo.RemainingTime));
        game.Click(Notice!.btn_ok);
        game.WaitUntil(() => level.CurState == GameLevel.State.Idle);
    }

    static void RenameOnAFullDiskAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, ExpectedErrors = [NoSpace] });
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
        game.WaitUntil(() => !File.Exists(SaveFile + ".tmp"), limit: 5);
        game.Wait(0.5);
        Assert.Null(Notice);
        Assert.True(DataManager.Instance.GetData<PlayerDataProxy>()!.IsDirty);

        // The disk has room again by the time the player closes the game, which tries once more.
    }
}
