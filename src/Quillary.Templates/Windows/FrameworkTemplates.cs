/*
 * Builds in code the root of the UI with its camera and canvas, an empty window, and the attention
 * dialog. Each method is tied to a resource path by its Asset attribute and returns a newly built
 * tree.
 */
using Quillary.Framework.Widgets.Materials;
using Quillary.Framework.Windows;

namespace Quillary.Templates.Windows;

/// <summary>The templates that the window manager itself needs.</summary>
public static class FrameworkTemplates
{
    /// <summary>One UI-world unit is then 192 canvas units: a flight that arcs by 2 rises by a tenth of the screen.</summary>
    const float UICameraSize = 5;

    const int AboveTheScene = 10;

    [Asset(UIResourceDefine.pkgRootTemplatePath)]
    static SceneObject UIRoot()
    {
        // The names of the root and the camera come from UIManager's constants, so a change there
        // carries over to this tree.
        var root = new SceneObject(UIManager.RootName) { Layer = Layers.UI };
        var camera = new SceneObject(UIManager.CameraName, root.Transform)
            .AddComponent(new Camera { OrthographicSize = UICameraSize, Depth = AboveTheScene, Layer = Layers.UI });
        camera.SceneObject.AddComponent<UICamera>();

        // Comes after the camera, since the Canvas is handed that camera when it is made.
        var canvas = new SceneObject("Canvas", root.Transform);
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UIAdaptor>();
        canvas.AddComponent(new Canvas { Camera = camera });
        return root;
    }

    [Asset(UIResourceDefine.EmptyWindowPath)]
    static SceneObject EmptyWindow()
    {
        var window = new SceneObject("EmptyWindow") { Layer = Layers.UI };
        window.Transform.Stretch();
        window.AddComponent(new Canvas { OverrideSorting = true });
        return window;
    }

    [Asset(UIResourceDefine.AttentionWindowPath)]
    static SceneObject Attention() => Kit.Window<AttentionWindow>((window, root) =>
    {
        // Added before the card, so that the card is drawn over it.
        root.Dim().Blocking();
        var card = root.Card(860, 620);
        card.Badge("!", Tone.Gold, 150).Top(140);
        // The text starts as null; the window holds the label and the button through these two
        // fields.
        window.m_attentionText = card.Paragraph(null, 740, 320).Verbatim().Top(400);
        window.m_closeBtn = card.CrossButton().TopRight(24, 24);
    });
}
