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

        Headless.FullDisk.FailNextWriteOf(DataManager.Instance.GetData<PlayerDataProxy>()!.GetFileSavePath());
        UserData.Instance.SetUserName("Ada");
        game.WaitUntil(() => UIManager.Instance.GetWindow<Window_CommonPopView>() is { IsShown: true }, limit: 5);
        game.Wait(1);
        photographer.Take(game, "disk_full");
    }
}
