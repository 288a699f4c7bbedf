/*
 * Walks through settings, profile and hearts in one game, closing each window before opening the
 * next. TakeAndClose does the shared part, and its back press returns to whatever lay beneath. The
 * order matters: the hearts are emptied last, as Play then no longer enters a level.
 */
using Quillary.Game.Items;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Settings and what lies behind them, the profile and the heart window.</summary>
static class OptionTours
{
    [Tour]
    static void Options(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2 }, photographer.SetLanguage);
        game.Click("Settings");
        var settings = game.WaitFor<Window_Setting>();
        // Each page opens over the settings window, which stays up, so its buttons remain valid
        // for the next pass.
        foreach (var (button, name) in new[] { (settings.btn_language, "language"), (settings.btn_terms, "terms"), (settings.btn_privacy, "privacy") })
        {
            game.Wait(1);
            game.Click(button);
            TakeAndClose(name);
        }
        game.Click(settings.musicBtn);
        TakeAndClose("settings");

        game.Click("Profile");
        var nameField = game.WaitFor<Window_AccountInfo>().input_userName;
        game.Wait(1);
        game.Click(nameField);
        game.Wait(0.1);
        photographer.Take(game, "profile-name-chosen");
        game.Host.Type("Shopkeeper Anna");
        game.Wait(0.1);
        photographer.Take(game, "profile-name-full");
        // The name is shortened by one character and confirmed, so the last profile picture shows
        // the edited name rather than the one typed.
        game.Host.PressKey(Key.Backspace);
        game.Host.PressKey(Key.Enter);
        TakeAndClose("profile");

        // Taking exactly the number held leaves zero hearts, which makes Play open the heart
        // window.
        ItemData.Instance.ReduceItem(GameConst.ID_Heart, DataHelper.GetItemCount(GameConst.ID_Heart), PropChangedReason.BuyPower);
        game.Click("Play");
        TakeAndClose("hearts");

        void TakeAndClose(string name)
        {
            game.Wait(1);
            photographer.Take(game, name);
            game.PressBack();
            game.Wait(1);
        }
    }
}
