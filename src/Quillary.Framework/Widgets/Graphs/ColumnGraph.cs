using Quillary.Framework.Pools;

namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The frame of a chart with one column for each point: its scale, its labels, and the pooled objects it is made of.</summary>
public abstract class ColumnGraph<TData> : Component where TData : ColumnGraphData
{
    public const float VerticalTxtIntervalSpace = 35.3f;
    public const float LeftTxtAreaWidth = 50;
    public const float DownTxtAreaWidth = 50;
    public const int VerticalTxtCount = 9;

    static readonly Vector2 columnLabelShift = new(25, -25);

    public TData? data;

    /// <summary>Whether the labels and the background show.</summary>
    public bool ShowBg = true;

    public SceneObject? obj_bg;
    public SceneObject labelTemplate = null!;
    public Transform rect_spawn_txt = null!;

    /// <summary>The value at the top of the scale. When negative, the next refresh chooses one, and later ones keep it.</summary>
    public float VMaxY = -1;

    readonly List<SceneObject> obj_list = [];

    public Transform rect => Transform;

    public Vector2 ZeroV2 => new Vector2(LeftTxtAreaWidth, DownTxtAreaWidth) - rect.Size / 2;

    public int HorizontalTxtCount => PointCount + 1;

    public float HorizontalTxtIntervalSpace => (rect.Width - LeftTxtAreaWidth) / Math.Max(PointCount, 1);

    protected abstract IEnumerable<SceneObject> MarkTemplates { get; }

    int PointCount => data?.datas.Length ?? 0;

    /// <summary>Takes effect at the next refresh.</summary>
    public void SetData(TData? data) => this.data = data;

    /// <summary>A grid point: x 0 is the axis and x 1 the middle of the first column; y counts scale steps.</summary>
    public Vector2 GetAnchorV2ByCoordinate(int x, int y) =>
        ZeroV2 + new Vector2(x == 0 ? 0 : (x - 0.5f) * HorizontalTxtIntervalSpace, y * VerticalTxtIntervalSpace);

    public void Refresh()
    {
        Release();
        foreach (var template in MarkTemplates.Append(labelTemplate)) template.SetActive(false);
        if (data?.datas is not { Length: > 0 } points)
        {
            Log.Info($"------ {typeof(TData).Name} is null ------");
            return;
        }
        if (VMaxY < 0) VMaxY = RoundUpScale(points.Max(point => point.Y));
        if (ShowBg) DrawLabels(points);
        obj_bg?.SetActive(ShowBg);
        DrawMarks(points);
    }

    public void Release()
    {
        foreach (var spawned in obj_list) ObjPool.Instance.Push(spawned);
        obj_list.Clear();
    }

    protected abstract void DrawMarks(Vector2[] points);

    protected override void OnEnable() => Refresh();

    protected float HeightOf(float value) => value / VMaxY * VerticalTxtIntervalSpace * VerticalTxtCount;

    protected Transform Spawn(SceneObject template, Transform parent, Vector2 position)
    {
        var spawned = ObjPool.Instance.GetAndSetParent(template, parent)!;
        obj_list.Add(spawned);
        spawned.Transform.AnchoredPosition = position;
        return spawned.Transform;
    }

    /// <summary>The next step of the leading digit: 9 gives 10, 347 gives 400, 1000 gives 1100.</summary>
    static float RoundUpScale(float largest)
    {
        if (largest <= 1) return 1;
        var step = 1f;
        while (largest > step * 10) step *= 10;
        return step * (MathF.Floor(largest / step) + 1);
    }

    void DrawLabels(Vector2[] points)
    {
        for (var step = 0; step <= VerticalTxtCount; step++)
        {
            DrawLabel(MathF.Ceiling(VMaxY * step / VerticalTxtCount), GetAnchorV2ByCoordinate(0, step));
        }
        for (var column = 0; column < points.Length; column++)
        {
            DrawLabel(points[column].X, GetAnchorV2ByCoordinate(column + 1, 0) + columnLabelShift);
        }
    }

    void DrawLabel(float number, Vector2 position) =>
        Spawn(labelTemplate, rect_spawn_txt, position).GetComponentInChildren<Label>()?.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
