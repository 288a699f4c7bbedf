/*
 * Collects coloured triangles in one mesh and draws them while the main camera's post-render event
 * runs. OnPostRender stores the painter, resets the colour and coordinate type, raises onDraw and
 * then drops the painter, so shapes requested at other times are ignored. The static methods act
 * on the one instance that Init attaches to the camera. Shapes become fans in DrawFan, which draws
 * each at once or, while a batch is open, leaves it in the mesh until EndBatch.
 */
namespace Quillary.Framework.DebugDrawing;

/// <summary>Draws filled shapes over the main camera's picture. The drawing operations are for use inside <see cref="onDraw"/>.</summary>
public sealed class GLDrawer : Component
{
    const int CircleSegments = 120;

    static GLDrawer? _instance;

    [Transient] readonly Mesh triangles = new();
    Camera? camera;
    Painter? painter;
    Color m_CurrentColor = Color.Red;
    CoordsType m_CoordsType;
    bool m_IsInBatch;
    bool m_IsGLBegin;

    /// <summary>Raised after each render of the camera, with the colour white and the points in pixels.</summary>
    public static event Action? onDraw;

    public enum PrimitiveMode
    {
        Triangles,
    }

    public static bool IsGLBegin => _instance is { m_IsGLBegin: true };

    public static void Init()
    {
        if (_instance.IsAlive()) return;
        if (Camera.Main == null) Log.Error("Drawer: Init() can't find main camera!");
        _instance = Camera.Main?.GetOrAddComponent<GLDrawer>();
    }

    public static void SetColor(Color color) => _instance?.m_CurrentColor = color;

    public static void SetCoordsType(CoordsType type) => _instance?.m_CoordsType = type;

    /// <summary>Gathers the shapes that follow into one draw call.</summary>
    public static void BeginBatch()
    {
        if (_instance is { m_IsInBatch: true })
        {
            Log.Error("Drawer: BeginBatch() error, you are in batch, you should call EndBatch() before begin another!");
            return;
        }

        // Begin has to run before the flag is set, because it does nothing while a batch is open.
        Begin(PrimitiveMode.Triangles);
        _instance?.m_IsInBatch = true;
    }

    public static void EndBatch()
    {
        if (_instance is not { m_IsInBatch: true })
        {
            Log.Error("Drawer: EndBatch() error, you are not in batch now, so you can't end it!");
            return;
        }

        // End returns early while the flag is set, so clearing it first is what lets the mesh be
        // drawn.
        _instance.m_IsInBatch = false;
        End();
    }

    public static void Begin(PrimitiveMode mode)
    {
        if (_instance is not { m_IsInBatch: false } drawer) return;
        drawer.triangles.Clear();
        drawer.m_IsGLBegin = true;
    }

    public static void End()
    {
        if (_instance is not { m_IsInBatch: false, m_IsGLBegin: true } drawer) return;
        drawer.painter?.DrawMesh(drawer.triangles);
        drawer.m_IsGLBegin = false;
    }

    public static void DrawLine(Vector2 p1, Vector2 p2, float width = 1)
    {
        // Half the width, at right angles to the line; widths below 1 count as 1. From (0, 0) to
        // (10, 0) with width 4 it is (0, 2), giving corners at y -2 and 2.
        var side = new Vector2(p1.Y - p2.Y, p2.X - p1.X).Normalized() * Math.Max(width, 1) / 2;
        DrawFan([p1 - side, p1 + side, p2 + side, p2 - side]);
    }

    public static void DrawTriangle(Vector2 p1, Vector2 p2, Vector2 p3) => DrawFan([p1, p2, p3]);

    public static void DrawBox(Vector2 center, float width, float height)
    {
        var box = Rect.Around(center, new Vector2(width, height));
        DrawFan([box.Min, new(box.XMin, box.YMax), box.Max, new(box.XMax, box.YMin)]);
    }

    public static void DrawCircle(Vector2 center, float radius)
    {
        // The centre plus 121 rim points, 3 degrees apart; the last, at 360 degrees, repeats the
        // first so that the fan closes.
        Span<Vector2> points = stackalloc Vector2[CircleSegments + 2];
        points[0] = center;
        for (var i = 0; i <= CircleSegments; i++)
        {
            points[i + 1] = center + Maths.Direction(i * 360f / CircleSegments) * radius;
        }

        DrawFan(points);
    }

    protected override void OnCreate()
    {
        _instance = this;
        camera = GetComponent<Camera>();
        camera?.PostRender += OnPostRender;
    }

    protected override void OnDestroy()
    {
        camera?.PostRender -= OnPostRender;
        _instance = null;
        onDraw = null;
    }

    static void DrawFan(ReadOnlySpan<Vector2> points)
    {
        if (_instance is not { painter: not null } drawer) return;

        Begin(PrimitiveMode.Triangles);
        // Read after Begin, which empties the mesh outside a batch; inside one, earlier shapes
        // keep their vertices. Four points starting at index 8 give triangles (8, 9, 10) and (8,
        // 10, 11).
        var first = drawer.triangles.VertexCount;
        for (var i = 0; i < points.Length; i++)
        {
            drawer.triangles.AddVertex(drawer.ToWorld(points[i]), drawer.m_CurrentColor);
            if (i >= 2) drawer.triangles.AddTriangle(first, first + i - 1, first + i);
        }

        End();
    }

    /// <summary>
    /// Runs as each vertex is added, so a change of type within a batch affects only later shapes.
    /// </summary>
    Vector2 ToWorld(Vector2 point) => m_CoordsType switch
    {
        CoordsType.Pixel => camera!.ScreenToWorld(point).XY(),
        CoordsType.Ortho => camera!.ViewportToWorld(point).XY(),
        _ => point,
    };

    void OnPostRender(Painter worldPainter)
    {
        (painter, m_CurrentColor, m_CoordsType) = (worldPainter, Color.White, CoordsType.Pixel);
        Log.Guard(onDraw);
        // A batch left open is closed while the painter is still set, since End draws through it.
        if (m_IsInBatch)
        {
            Log.Warning("you should call EndBatch() when you use BeginBatch() !");
            EndBatch();
        }

        painter = null;
    }
}
