/*
 * Brings about failures of the player's save and photographs what the game says. Two tours make
 * the next write of the player data fail and then change the name, one waiting for the message and
 * the other closing the game; the third puts a folder where the save file belongs. ExpectedErrors
 * lists the texts of the errors that each tour provokes on purpose.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>What the player is told when their progress cannot be saved.</summary>
static class SaveTours
{
    [Tour]
    static void FullDisk(Photographer photographer)
    {
        using var game = Player.Start(new() { ExpectedErrors = ["No space left on device"] }, beforeLaunch: photographer.SetLanguage);

        // The failure is armed before the name changes, because that change leads to the write
        // that must fail.
        Headless.FullDisk.FailNextWriteOf(DataManager.Instance.GetData<PlayerDataProxy>()!.GetFileSavePath());
        UserData.Instance.SetUserName("Ada");
        game.WaitUntil(() => UIManager.Instance.GetWindow<Window_CommonPopView>() is { IsShown: true }, limit: 5);
        game.Wait(1);
        photographer.Take(game, "disk_full");
    }

    [Tour]
    static void CloseOnAFullDisk(Photographer photographer)
    {
        using var game = Player.Start(new() { ExpectedErrors = ["No space left on device"] }, beforeLaunch: photographer.SetLanguage);

        Headless.FullDisk.FailNextWriteOf(DataManager.Instance.GetData<PlayerDataProxy>()!.GetFileSavePath());
        UserData.Instance.SetUserName("Ada");
        // Closes without waiting for a message first, so that the close itself has to deal with
        // the unsaved name.
        game.CloseWindow();
        game.WaitFor<Window_UnsavedClose>();
        game.Wait(1);
        photographer.Take(game, "close_unsaved");
    }

    [Tour]
    static void FolderInPlaceOfTheSave(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2, ExpectedErrors = ["A folder stands", "could not be read"] }, beforeLaunch: () =>
        {
            photographer.SetLanguage();
            // The folder must stand before the launch, to be there when the game first looks for
            // its save. The file is named by the MD5 of its path, so a folder of that name takes
            // its place.
            Directory.CreateDirectory(Path.Combine(App.DataFolder, MD5Helper.ComputeMD5("/PlayerSave/PlayerDataProxy.dat")!));
        });

        game.WaitUntil(() => UIManager.Instance.GetWindow<Window_CommonPopView>() is { IsShown: true }, limit: 30);
        game.Wait(1);
        photographer.Take(game, "save_folder");
    }
}
