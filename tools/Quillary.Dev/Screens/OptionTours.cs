using Quillary.Framework.Windows;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>Settings, language, profile and the heart window.</summary>
static class OptionTours
{
    [Tour]
    static void Options(Photographer photographer)
    {
        using var game = Player.Start(beforeLaunch: photographer.SetLanguage);
        foreach (var (t, n) in new[] { (typeof(Window_Setting), "settings"), (typeof(Window_Language), "language"), (typeof(Window_AccountInfo), "profile"), (typeof(Window_GetHeart), "hearts") })
        {
            UIManager.Instance.ShowWindow(t);
            game.Wait(1);
            photographer.Take(game, n);
            UIManager.Instance.HideWindow(t);
            game.Wait(1);
        }
    }
}
