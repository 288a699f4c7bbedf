namespace Quillary.Framework.Application;

/// <summary>Makes a canvas that brings its own camera, for what must show over everything whatever scene is loaded.</summary>
public static class OverlayCanvas
{
    /// <summary>The windows' camera has a depth well below 100.</summary>
    public static SceneObject Create(string name, int depth, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        var camera = new SceneObject("Camera", root.Transform).AddComponent(new Camera { Depth = depth, Layer = Layers.Overlay });
        root.AddComponent<CanvasScaler>();
        root.AddComponent(new Canvas { Camera = camera });
        return root;
    }
}
