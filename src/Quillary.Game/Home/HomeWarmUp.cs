using Quillary.Engine.Input;
using Quillary.Engine.Rendering;
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Launch.Splash;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;

namespace Quillary.Game.Home;

/// <summary>
/// While the player looks at the home screen, has the effects that every level plays (the tools' and the HUD's) drawn
/// once out of sight, so that the first level's own warm-up finds their kinds of drawing made by the graphics driver and
/// their pictures on the card, and draws little under its curtain.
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

    /// <summary>The warm-up ahead, from the first showing of the home screen until it is over; done if none was begun.</summary>
    public static Task Done { get; private set; } = Task.CompletedTask;

    /// <summary>The templates drawn ahead, which the loads of later levels share.</summary>
    public static IReadOnlyList<SceneObject> Templates => kept;

    /// <summary>The windows of the sitting that the warm-up ahead was begun in.</summary>
    static UIManager? begunFor;

    /// <summary>Begins the warm-up ahead, once a sitting; again only where it ended with nothing drawn.</summary>
    public static void Begin()
    {
        if (UIManager.Existing is not { } windows || (windows == begunFor && (kept.Count > 0 || !Done.IsCompleted))) return;
        begunFor = windows;
        kept.Clear();
        Done = Run();
    }

    /// <summary>The home screen is up, on top, at rest and untouched, and no level runs.</summary>
    public static bool IsIdle() =>
        UIManager.Existing is { } windows && windows.GetCurrentTopWindow() is Window_Menu && !windows.IsWindowShown<Window_TopMask>()
        && !Pointer.IsDown && LevelControl.Instance is { IsRunning: false };

    static async Task Run()
    {
        await Wait.Until(static () => World.Find<SplashCtrl>() is null && IsIdle());
        var inScene = new List<bool>();
        foreach (var (path, plays) in LevelMap.SharedEffectResPaths())
        {
            await Wait.Until(IsIdle);
            if (await ResourceManager.Instance.LoadAsync<SceneObject>(path, PackageNames.Default) is not { } template) continue;
            kept.Add(template);
            inScene.Add(plays);
        }

        // The same cameras and scale as the level's warm-up gives them, so that the kinds drawn are those that play asks for.
        if (UIManager.Existing is not { } manager || manager.UICamera.currentCamera is not { } ui) return;
        var scene = Camera.Main;
        for (var i = 0; i < kept.Count; i++)
        {
            if (!inScene[i]) DrawWarmUp.QueueAhead(kept[i], ui, manager.Root.Transform, GivesWay);
            else if (scene is not null) DrawWarmUp.QueueAhead(kept[i], scene, null, GivesWay);
        }
        await Wait.While(static () => kept.Exists(DrawWarmUp.Awaits));
    }

    static readonly Func<bool> GivesWay = static () => !IsIdle();
}
