/*
 * Builds the two windows that announce a new feature. The first has nothing added to it here,
 * while the second gets its dimmer, light, end points and curve, each stored in the window's
 * fields.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Game.Home.Icons;

namespace Quillary.Templates.Home;

/// <summary>The announcement of a newly opened feature: a dimmed screen, a beam of light, and the arch its icon flies along.</summary>
static class UnlockTemplates
{
    /// <summary>
    /// Shared by the light and the spawn point, so that the icon sets out from the middle of the
    /// beam.
    /// </summary>
    const float SpawnY = 120;

    [Asset(Window_Ani_SystemOpen.TemplatePath)]
    static SceneObject Announcements() => Kit.Window<Window_Ani_SystemOpen>((_, _) => { });

    [Asset(Window_Ani_SystemOpenFly.TemplatePath)]
    static SceneObject Flight() => Kit.Window<Window_Ani_SystemOpenFly>((window, root) =>
    {
        window.img_bg = root.Dim(1);

        var light = root.Node("Light").At(0, SpawnY);
        light.Rays(760);
        light.Picture("unlock_light").Named("Beam");
        light.Sparkles(420, 420);
        window.obj_light = light.SceneObject;

        window.rect_spawn = root.Node("Spawn").At(0, SpawnY);
        window.rect_target = root.Node("Target").At(0, 0);
        var curve = root.Node("Path").With<CurveUI_Bezier>();
        // The curve runs between these two nodes, so both have to exist before it is set up.
        curve.Init(window.rect_spawn, window.rect_target);
        curve.ctrl_0_upRatio = 0.35f;
        window.curveUI = curve;
    });
}
