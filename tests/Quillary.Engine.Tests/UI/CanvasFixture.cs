namespace Quillary.Tests.UI;

/// <summary>A running engine with one screen canvas, for tests that place rectangles on it.</summary>
public abstract class CanvasFixture : IDisposable
{
    protected static readonly Vector2 Middle = new(540, 960);

    protected CanvasFixture() =>
        Root = new SceneObject("Canvas").AddComponent(new Canvas { Camera = new SceneObject("Camera").AddComponent<Camera>() }).Transform;

    protected HeadlessHost Host { get; } = new();

    protected Transform Root { get; }

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    protected static T Add<T>(Transform parent, T component, float width = 400, float height = 400) where T : Component
    {
        var node = new SceneObject(typeof(T).Name, parent);
        node.Transform.Size = new(width, height);
        return node.AddComponent(component);
    }

    /// <summary>The colour drawn at a screen point.</summary>
    protected static string ColorAt(Vector2 point) => SceneRenderer.Capture(108, 192).GetPixels()[(int)(point.Y / 10) * 108 + (int)(point.X / 10)].ToHex();
}
