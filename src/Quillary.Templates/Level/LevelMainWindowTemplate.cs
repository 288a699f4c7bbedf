/*
 * Builds a bare level window: an input area, an effects group and a mask. The input is the only
 * part listed, and the mask comes last so that it lies over the rest.
 */
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Input;
using Quillary.Game.Level.Windows;

namespace Quillary.Templates.Level;

/// <summary>The HUD of an ordinary level.</summary>
static class LevelMainWindowTemplate
{
    [Asset(LevelMainWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<LevelMainWindow>((window, root) =>
    {
        var input = root.Group("Input").HitArea().With<LevelUIInputComp>();
        input.canvasInputSystem = input.With<CanvasInputSystem>();
        window.LevelDynamicUICompList = [input];
        window.effectRoot = root.Group("Effects");
        window.mask = root.Group("Mask").HitArea().SceneObject;
    });
}
