/*
 * Checks that the game reaches a playable state, or refuses in the right way, whatever the server
 * and the save folder offer. Tests that need an earlier session run `StartAndQuit` through
 * FreshContext on a SavedGame folder and then start a second session on the same folder.
 * `AssertPlayable` describes a new player's state and is the common measure of a good start. The
 * last test covers the harness itself: errors that were not foreseen must fail a run when it
 * quits.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Windows;
using Quillary.Game.Cloud;
using Quillary.Game.Dialogs;
using Quillary.Game.Home;
using Quillary.Game.Items;
using Quillary.Game.Launch;
using Quillary.Game.Level;
using Quillary.Game.Player;
using Quillary.Game.Publisher;
using Quillary.Headless;

namespace Quillary.Tests.Launch;

public class StartUpTests
{
    /// <summary>
    /// The third address points to a port on this machine where nothing is expected to listen, so
    /// connections are refused at once.
    /// </summary>
    [Theory]
    [InlineData(ServerSettings.Local)]
    [InlineData(ServerSettings.None)]
    [InlineData("http://127.0.0.1:1")]
    public void The_game_starts_with_the_server_up_absent_or_down(string server)
    {
        using var game = Player.Start(new() { Server = server });

        AssertPlayable();
        // Only the local server delivers a config; in the other two cases the game must start
        // without one.
        Assert.Equal(server == ServerSettings.Local, ServerConfigHelper.ServerConfigReady());
    }

    /// <summary>
    /// The cases are no answer, a page that is not JSON, and JSON with values of the wrong kind.
    /// Its groupId of 100 lies just outside the range 0 to 99 that `AssertPlayable` accepts, so it
    /// must not be adopted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("""{"data":{"groupId":100,"config_package":7,"config_ab":[]},"utcMTime":"soon"}""")]
    public void A_silent_or_senseless_server_costs_only_seconds(string? answer)
    {
        using var server = new ScriptedServer(_ => answer == null ? null : new(answer));
        using var game = Player.Launch(new() { Server = server.Address, ExpectedErrors = ["json 解析失败", "值无效", "配置有误", "config list is wrong"] });

        // The limit is the point of the test: a server that never answers may delay the start by
        // no more than this.
        game.WaitUntil(() => GameLauncher_HotFix.IsFinished, limit: 7);

        AssertPlayable();
    }

    [Fact]
    public void The_group_is_asked_for_once_and_the_temporary_folder_emptied_each_time()
    {
        using var save = new SavedGame();
        // Only the group request gets an answer; everything else is a 404, which the start must
        // survive. The server outlives both sessions, so its list holds the requests of both.
        using var server = new ScriptedServer(request => request.Name == "group" ? new("""{"data":{"groupId":99}}""") : new("", 404));
        FreshContext.Run(StartAndQuit, save.Folder, server.Address);
        var leftover = Path.Combine(save.Folder, "Temporary", "leftover");
        // The write succeeds only if the first session left the Temporary folder in place.
        File.WriteAllText(leftover, "");

        using var game = Player.Start(new() { DataFolder = save.Folder, Server = server.Address });

        // The second session did not ask, so its 99 comes from the save.
        Assert.Equal((99, 99), (GlobalData.UserGroupId, UserData.Instance.m_saveData.GroupId));
        Assert.Single(server.Requests, request => request.Name == "group");
        Assert.False(File.Exists(leftover));
    }

    [Fact]
    public void Save_files_full_of_garbage_give_a_fresh_game()
    {
        using var save = new SavedGame();
        FreshContext.Run(StartAndQuit, save.Folder, ServerSettings.None);
        // The save files have no extension; files with one, such as the lock file, are left alone.
        foreach (var file in Directory.GetFiles(save.Folder).Where(file => !Path.HasExtension(file))) File.WriteAllText(file, "not a saved game");

        using var game = Player.Start(new() { DataFolder = save.Folder, ExpectedErrors = ["could not be read; it is kept"] });

        AssertPlayable();
        // Garbage must not pass for an old player, so the game treats this one as new.
        Assert.True(UserRecordCtrl.isNewUser);
    }

    [Fact]
    public void An_outdated_app_offers_only_the_way_to_the_store()
    {
        using var save = new SavedGame();
        // The local server reads its config from this folder, so the file must be there before the
        // game starts. No app version here reaches 99.0.0.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(save.Folder, "server")).FullName, "config.json"), """{"min_game_version":"99.0.0"}""");
        using var game = Player.Start(new() { DataFolder = save.Folder, Server = ServerSettings.Local });
        var corner = new Vector2(20);

        var dialog = game.WaitFor<Window_CommonPopView>();
        game.Wait(1);
        // Neither the back key nor a click beside the dialog may close it or open the store; the
        // single address below comes from the button alone.
        game.PressBack();
        game.Click(corner);
        game.Wait(1);
        game.Click(dialog.btn_ok);
        game.WaitUntil(() => !dialog.IsShown);
        game.Wait(1);

        Assert.Equal(GameInfo.storeURL, Assert.Single(game.Host.OpenedUrls));
        Assert.False(LevelControl.Instance.IsRunning || UIManager.Instance.IsWindowShown<Window_Menu>());
        // After the dialog has closed, a click anywhere brings it back, so there is no way past it
        // into the game.
        game.Click(corner);
        game.WaitFor<Window_CommonPopView>();
    }

    [Fact]
    public void An_unexpected_error_or_missing_content_fails_the_run()
    {
        // There is no `using` here, because Quit is the call that throws and the test examines its
        // message.
        var game = Player.Start(new() { ExpectedErrors = ["foreseen"] });
        Log.Error("foreseen");
        // The game is already running, so a second Run logs "Game Cannot Restart". With the
        // missing sprite that makes two faults; the foreseen error is not counted.
        World.Find<GameLauncher_HotFix>()!.Run();
        MissingContent.Report("sprite", "unicorn");

        var faults = Assert.Throws<InvalidOperationException>(game.Quit).Message;

        Assert.Contains("2 fault", faults);
        Assert.Contains("Game Cannot Restart", faults);
        Assert.Contains("unicorn", faults);
    }

    /// <summary>
    /// Quit ends the session in full, so the folder is released and the save written before the
    /// next session starts.
    /// </summary>
    static void StartAndQuit(string folder, string server) => Player.Start(new() { DataFolder = folder, Server = server }).Quit();

    static void AssertPlayable()
    {
        Assert.InRange(GlobalData.UserGroupId, 0, 99);
        // A new player stands at level 1 with 5 hearts, which are item 101.
        Assert.Equal((1, 5), (UserData.Instance.GetCurrentLevelId(), ItemData.Instance.GetItemCount(101)));
    }
}
