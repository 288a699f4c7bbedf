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
        var root = new SceneObject(UIManager.RootName) { Layer = Layers.UI };
        var camera = new SceneObject(UIManager.CameraName, root.Transform)
            .AddComponent(new Camera { OrthographicSize = UICameraSize, Depth = AboveTheScene, Layer = Layers.UI });
        camera.SceneObject.AddComponent<UICamera>();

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
}
