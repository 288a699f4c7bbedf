using Quillary.Engine.Input;
using Quillary.Engine.Rendering;
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Launch.Splash;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Home;

/// <summary>
/// While the player looks at the home screen, has the effects that every level plays (the tools' and the HUD's, and what
/// the HUD's parts of an ordinary level copy in play) drawn once out of sight, so that the first level's own warm-up finds
/// their kinds of drawing made by the graphics driver and their pictures on the card, and draws little under its curtain:
/// its copies of them, named alike, pass without their poses being gone through again.
/// </summary>
/// <remarks>
/// It draws only in frames where the home screen stands still and nothing is asked of it: no window over it or opening,
/// no touch down, no level running, and only while a frame has spent little (<see cref="DrawWarmUp.QueueAhead"/>). The
/// templates are kept once drawn, so that the level loads the same ones with their pictures still on the card. A level
/// entered before it is over takes over what is left: its own warm-up lets go of these templates and draws the kinds that
/// they left undrawn.
/// </remarks>
public static class HomeWarmUp
{
    static readonly List<SceneObject> kept = [];

    /// <summary>The templates of the HUD's parts queued ahead, within the template of the level's window.</summary>
    static readonly List<SceneObject> parts = [];

    /// <summary>The warm-up ahead, from the first showing of the home screen until it is over; done if none was begun.</summary>
    public static Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>The templates drawn ahead, which the loads of later levels share.</summary>
    public static IReadOnlyList<SceneObject> Templates => kept;

    /// <summary>The templates of the HUD's parts drawn ahead, within the template of an ordinary level's window.</summary>
    public static IReadOnlyList<SceneObject> HudParts => parts;

    /// <summary>The windows of the sitting that the warm-up ahead was begun in.</summary>
    static UIManager? begunFor;

    /// <summary>Begins the warm-up ahead, once a sitting; again only where it ended with nothing drawn.</summary>
    public static void Begin()
    {
        if (UIManager.Existing is not { } windows || (windows == begunFor && (kept.Count > 0 || !Done.IsCompleted))) return;
        begunFor = windows;
        kept.Clear();
        parts.Clear();
        Done = Run();
    }

    /// <summary>The home screen is up, on top, at rest and untouched, and no level runs.</summary>
    public static bool IsIdle() =>
        UIManager.Existing is { } windows && windows.GetCurrentTopWindow() is Window_Menu && !windows.IsWindowShown<Window_TopMask>()
        && !Pointer.IsDown && LevelControl.Instance is { IsRunning: false };

    static async Task Run()
    {
        await Wait.Until(static () => World.Find<SplashCtrl>() is null && IsIdle());
        var shown = new List<(string Path, bool InScene)>();
        foreach (var (path, plays) in LevelMap.SharedEffectResPaths())
        {
            await Wait.Until(IsIdle);
            if (await ResourceManager.Instance.LoadAsync<SceneObject>(path, PackageNames.Default) is not { } template) continue;
            kept.Add(template);
            shown.Add((path, plays));
        }

        // The template of an ordinary level's window, for its parts.
        await Wait.Until(IsIdle);
        var hud = typeof(LevelMainWindow);
        var hudWindow = (await ResourceManager.Instance.LoadAsync<SceneObject>(UIAttributeTools.GetPkgPathFromAttribute(hud), UIAttributeTools.GetPkgPackageFromAttribute(hud)))
            ?.GetComponent<LevelMainWindowBase>();

        // The same cameras and scale as the level's warm-up gives them, so that the kinds drawn are those that play asks for.
        if (UIManager.Existing is not { } manager || manager.UICamera.currentCamera is not { } ui) return;
        var scene = Camera.Main;

        // Named by their paths, so that the level's copies of them pass where they would draw nothing more.
        for (var i = 0; i < kept.Count; i++)
        {
            var (path, inScene) = shown[i];
            if (!inScene) DrawWarmUp.QueueAhead(kept[i], ui, manager.Root.Transform, GivesWay, path);
            else if (scene is not null) DrawWarmUp.QueueAhead(kept[i], scene, null, GivesWay, path);
        }

        // And what the HUD's parts of an ordinary level copy in play (the stars of a clear, the words of praise), drawn in
        // play under the windows' canvas.
        if (hudWindow is not null)
        {
            foreach (var (template, place) in LevelMainWindowBase.PartTemplates(hudWindow))
            {
                parts.Add(template);
                DrawWarmUp.QueueAhead(template, ui, manager.Root.Transform, GivesWay, place);
            }
        }
        await Wait.While(static () => kept.Exists(DrawWarmUp.Awaits) || parts.Exists(DrawWarmUp.Awaits));
    }

    static readonly Func<bool> GivesWay = static () => !IsIdle();
}
