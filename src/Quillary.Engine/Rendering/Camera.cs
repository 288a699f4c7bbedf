using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>An orthographic view. It draws the canvases that name it, and the objects outside canvases whose layer it shows.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> active = [];

    static Camera() => EngineLoop.On(FramePhase.PreRender, () =>
    {
        for (var i = 0; i < active.Count; i++) Log.Guard(active[i].PreRender);
    });

    public event Action? PreRender;

    /// <summary>Raised after drawing, with a painter set to world space for whatever is to lie on top.</summary>
    public event Action<Painter>? PostRender;

    /// <summary>Raised when <see cref="Target"/> has been drawn and can be read.</summary>
    public event Action? TargetRendered;

    /// <summary>The scene's own camera: the first that shows the default layer.</summary>
    public static Camera? Main => active.Find(static camera => camera.Layer == Layers.Default);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            if (active.Remove(this)) JoinActive();
        }
    }

    /// <summary>The one of <see cref="Layers"/> that this camera shows.</summary>
    public int Layer { get; set; } = Layers.Default;

    /// <summary>With none, the camera draws over what earlier cameras left.</summary>
    public Color? Background { get; set; }

    /// <summary>With a target, the camera draws there instead of on the screen.</summary>
    public RenderTexture? Target { get; set; }

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    /// <summary>The part of the world that is in view.</summary>
    public Rect View => Rect.Around(Transform.Position.XY(), new Vector2(Aspect, 1) * 2 * OrthographicSize);

    internal static List<Camera> Active => active;

    public Vector2 WorldToViewport(Vector3 world) => (world.XY() - View.Min) / View.Size;

    public Vector3 ViewportToWorld(Vector2 viewport) => new(View.Min + viewport * View.Size, 0);

    public Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world) * Screen.Size;

    public Vector3 ScreenToWorld(Vector2 screen) => ViewportToWorld(screen / Screen.Size);

    public Vector2 ScreenToLocal(Vector2 screen, Transform space) => space.InverseTransformPoint(ScreenToWorld(screen)).XY();

    /// <summary>Draws this camera's view into a texture now.</summary>
    public void RenderTo(RenderTexture texture) => SceneRenderer.RenderOne(this, texture);

    /// <summary>From the world to the pixels of an area whose y runs down.</summary>
    internal Matrix3x2 Projection(SKRect area) => Matrix3x2.CreateTranslation(-View.XMin, -View.YMax)
        * Matrix3x2.CreateScale(area.Width / View.Width, -area.Height / View.Height)
        * Matrix3x2.CreateTranslation(area.Left, area.Top);

    internal bool HasPostRender => PostRender is not null;

    internal void RaisePostRender(Painter painter)
    {
        try
        {
            PostRender?.Invoke(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void RaiseTargetRendered() => Log.Guard(TargetRendered);

    protected override void OnEnable() => JoinActive();

    protected override void OnDisable() => active.Remove(this);

    void JoinActive()
    {
        var above = active.FindIndex(other => other.Depth > Depth);
        active.Insert(above < 0 ? active.Count : above, this);
    }
}
