using Quillary.Framework.Windows;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>
/// How an activity's tour begins: its icon at home, its sign-up, the opening of its window and the rules that follow, a
/// tap through the rules, and the window ready to start.
/// </summary>
static class ActivitySignUpTour
{
    /// <summary>The pictures' names, in the order they are taken.</summary>
    public readonly record struct Pictures(string Home, string SignUp, string Opening, string Rules, string Start);

    /// <summary>Signs up from <paramref name="showSignUp"/> and answers the activity's window, its rules closed.</summary>
    public static TWindow Take<TSignUp, TWindow, TRules>(Player game, Photographer photographer, Pictures pictures, Action showSignUp,
        Func<TSignUp, SceneNode> confirm, Func<TRules, SceneNode> tapRules, double openingSeconds = 0.9)
        where TSignUp : BaseWindow where TWindow : BaseWindow where TRules : BaseWindow
    {
        game.Wait(1.5);
        photographer.Take(game, pictures.Home);

        showSignUp();
        var signUp = game.WaitFor<TSignUp>();
        game.Wait(1.2);
        photographer.Take(game, pictures.SignUp);

        game.Click(confirm(signUp));
        var window = game.WaitFor<TWindow>();
        game.Wait(openingSeconds);
        photographer.Take(game, pictures.Opening);
        var rules = game.WaitFor<TRules>();
        game.Wait(1.5);
        photographer.Take(game, pictures.Rules);
        game.Click(tapRules(rules));
        game.Wait(0.6);
        photographer.Take(game, pictures.Start);
        return window;
    }
}
