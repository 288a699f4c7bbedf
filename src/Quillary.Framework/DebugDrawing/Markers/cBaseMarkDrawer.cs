using Quillary.Framework.Application;
using Quillary.Framework.Conversion;
using Quillary.Framework.Singletons;
using Quillary.Framework.Tools;

namespace Quillary.Framework.DebugDrawing.Markers;

/// <summary>A debug overlay on a camera's object: rings and frames at places in the world, drawn over that camera's picture.</summary>
public abstract class cBaseMarkDrawer<T> : ComponentSingleton<T> where T : cBaseMarkDrawer<T>
{
    const string DefaultColorKey = "MarkDeafaultColorKey";
    const int DefaultSegmentCount = 36;
    const string DrawShader = "UI/Default";

    readonly List<Marker> markers = [];
    readonly Mesh mesh = new();
    Matrix3x2 m_MultiMatrix = Matrix3x2.Identity;
    Camera? _camera;

    /// <summary>What the markers are drawn with, made from the plain UI effect when the drawer starts.</summary>
    protected Material drawMat = null!;

    /// <summary>Switching it off keeps the markers.</summary>
    public bool draw { get; set; }

    /// <summary>The colour of new markers. Changing it recolours those already placed.</summary>
    public Color color
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            mesh.Clear();
            foreach (var marker in markers) marker.AddTo(mesh, value);
        }
    } = Color.Red;

    public void DrawCircle(Vector3 pos, float radius, float widthInScreen) => DrawCircle(pos, radius, 0, widthInScreen);

    public void DrawCircle(Vector3 pos, float radius, float baseRadius, float widthInScreen, int angleSegmentCount = 0) =>
        DrawCircle(pos, radius, baseRadius, color, widthInScreen, angleSegmentCount);

    public void DrawCircle(Vector3 pos, float radius, float baseRadius, Color color, float widthInScreen, int angleSegmentCount = 0)
    {
        var width = StaticTool.ScreenSizeToWorldSize(widthInScreen, _camera, pos);
        Add(new CircleInfo(pos.XY(), radius, baseRadius, width, angleSegmentCount > 0 ? angleSegmentCount : DefaultSegmentCount), color);
    }

    /// <summary>A frame around a box of that size, centred on the position.</summary>
    public void DrawRect(Vector3 world_pos, Vector2 world_size, float worldWidth) =>
        DrawRect(world_pos - new Vector3(world_size / 2, 0), world_pos + new Vector3(world_size / 2, 0), worldWidth);

    public void DrawRect(Vector3 worldPos_min, Vector3 worldPos_max, float worldWidth) => Add(new RectInfo(worldPos_min, worldPos_max, worldWidth), color);

    public void ClearAll()
    {
        markers.Clear();
        mesh.Clear();
    }

    /// <summary>Draws all markers this far from their own places.</summary>
    public void RefreshAllPos(Vector3 offset) => m_MultiMatrix = Matrix3x2.CreateTranslation(offset.XY());

    /// <summary>A drawer with a key of its own remembers its colour from one run to the next.</summary>
    protected virtual string GetSaveKey_Color() => DefaultColorKey;

    protected virtual Color GetInitDefaultColor() => Color.Red;

    protected override void OnInit()
    {
        base.OnInit();
        _camera = GetComponent<Camera>();
        drawMat = new Material(MaterialEffect.Find(DrawShader)!);
        _camera?.PostRender += DrawMarkers;
        color = GamePrefs.HasKey(GetSaveKey_Color()) ? StaticTools_parse.StrToColor_32(GamePrefs.GetString(GetSaveKey_Color())) : GetInitDefaultColor();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _camera?.PostRender -= DrawMarkers;
        SaveColor();
    }

    protected override void OnQuit() => SaveColor();

    void SaveColor()
    {
        if (GetSaveKey_Color() != DefaultColorKey) GamePrefs.SetString(GetSaveKey_Color(), StaticTools_parse.ColorToStr(color));
    }

    void Add(Marker marker, Color markerColor)
    {
        markers.Add(marker);
        marker.AddTo(mesh, markerColor);
    }

    void DrawMarkers(Painter painter)
    {
        if (!draw) return;
        painter.Space = m_MultiMatrix;
        painter.DrawMesh(mesh, drawMat);
        painter.Space = Matrix3x2.Identity;
    }
}
