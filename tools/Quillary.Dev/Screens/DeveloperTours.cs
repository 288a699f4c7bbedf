using Quillary.Framework.DevPanel;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The debug panel that the developer setting brings, with each of its pages open, at home and over a level.</summary>
static class DeveloperTours
{
    [Tour]
    static void DebugPanel(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2, Settings = """{ "developer": true }""" }, photographer.SetLanguage);
        game.Host.PressKey(Key.F1);
        var view = game.WaitFor<DebugPanelView>();
        game.Wait(0.5);
        photographer.Take(game, "debug-panel");
        for (var page = 0; page < view.Tabs.Count; page++)
        {
            game.Click(view.Tabs[page].button);
            game.Wait(0.5);
            photographer.Take(game, $"debug-panel-{page + 1}");
        }

        game.Host.PressKey(Key.F1);
        game.Click("Play");
        game.Wait(4);
        game.Host.PressKey(Key.Backquote);
        game.Wait(0.5);
        photographer.Take(game, "debug-panel-over-level");
    }
}
