using System.Numerics;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Player;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The five pages of the home screen, and the home page in each chapter.</summary>
static class HomeTours
{
    [Tour]
    static void HomePages(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2 }, photographer.SetLanguage);
        foreach (var page in Enum.GetValues<NavigateType>())
        {
            game.Click($"{page}Tab");
            game.Wait(1);
            photographer.Take(game, $"home-page-{page}".ToLowerInvariant());
        }

        game.Click("HomeTab");
        game.Wait(1);
        game.PressBack();
        game.Host.Press(new Vector2(900, 1000));
        game.Host.MoveTo(new Vector2(850, 1000));
        game.Host.MoveTo(new Vector2(450, 1000));
        game.Wait(0.5);
        photographer.Take(game, "home-turning");
    }

    [Tour]
    static void HomeChapters(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 9 }, photographer.SetLanguage);
        var playButton = game.WaitFor<EnterLevelCtrl>();
        game.WaitUntil(() => playButton.TalkOn);
        game.Wait(0.6);
        photographer.Take(game, "home-talk");

        foreach (var level in new[] { 30, 55, 91, 141 })
        {
            game.Click("LeagueTab");
            game.Wait(1);
            UserData.Instance.SetLevel(level);
            game.Click("HomeTab");
            game.Wait(2);
            photographer.Take(game, $"home-level-{level:000}");
        }
    }
}
