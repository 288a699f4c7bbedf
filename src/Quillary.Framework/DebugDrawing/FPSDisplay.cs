using System.Collections;
using System.Text;

namespace Quillary.Framework.DebugDrawing;

/// <summary>Shows the frame rate in a small window over everything else, and can log it to a file.</summary>
public sealed class FPSDisplay : Component
{
    const int OverlayDepth = 200;

    // The window's measures are in points, of which the screen is 360 wide.
    const float UnitsPerPoint = 3;

    /// <summary>The window, from the screen's top-left corner.</summary>
    public Rect startRect = new(10, 10, 75, 50);
    public bool updateColor = true;
    public bool allowDrag = true;

    /// <summary>Seconds of game time between two refreshes.</summary>
    public float frequency = 0.5f;
    public int nbDecimal;

    [Transient] readonly StringBuilder _sb = new();
    float accum;
    int frames;
    StreamWriter? _fileWriter;
    SceneObject? overlay;
    Transform? window;
    Label? label;

    /// <summary>The display that was started last.</summary>
    public static FPSDisplay? Instance { get; private set; }

    public Color color { get; private set; } = Color.White;

    public string sFPS { get; private set; } = "";

    /// <summary>The lines given to <see cref="SaveToStringBuilder"/>.</summary>
    public string Recorded => _sb.ToString();

    public string GenerateFpsFilePath() => Path.Combine(AppPathDefine.PersistentDataPath, $"FPS_{Clock.Now:M_d_H_m}.txt");

    public void OpenFpsFile()
    {
        _fileWriter?.Dispose();
        _fileWriter = new StreamWriter(GenerateFpsFilePath()) { AutoFlush = true };
    }

    public void SaveToStringBuilder(float fps, int frameCount) => _sb.AppendLine($"{fps:0.0}");

    public void WriteToFile(float fps, int frameCount) => _fileWriter?.WriteLine($"{fps:0.0}");

    /// <summary>The log runs on across scenes, so there is nothing to do.</summary>
    public void SwitchWithScene(string sceneNamme)
    {
    }

    /// <summary>Every line is flushed as it is written, so there is nothing to do.</summary>
    public void EndRecord()
    {
    }

    protected override void OnEnable() => overlay?.SetActive(true);

    protected override void OnStart()
    {
        startRect = new Rect(0, 0, 65, 30);
        BuildWindow();
        StartRoutine(RefreshRegularly());
        Instance = this;
    }

    protected override void OnUpdate()
    {
        accum += FrameTime.Scale == 0 || FrameTime.Delta == 0 ? 30 : FrameTime.Scale / FrameTime.Delta;
        frames++;
        window!.AnchoredPosition = new Vector2(startRect.X, -startRect.Y) * UnitsPerPoint;
        window.Size = startRect.Size * UnitsPerPoint;
    }

    protected override void OnDisable() => overlay?.SetActive(false);

    protected override void OnDestroy()
    {
        _fileWriter?.Dispose();
        overlay?.Destroy();
    }

    IEnumerator RefreshRegularly()
    {
        while (true)
        {
            if (frames > 0) Show(accum / frames);
            (accum, frames) = (0, 0);
            yield return Delay.Seconds(frequency);
        }
    }

    void Show(float rate)
    {
        sFPS = rate.ToString("F" + Math.Clamp(nbDecimal, 0, 10));
        color = (rate > 24 ? Color.Green : rate > 15 ? Color.Yellow : Color.Red).WithAlpha(0.6f);
        label!.Text = sFPS + " FPS";
        label.Color = updateColor ? color : Color.White;
    }

    void BuildWindow()
    {
        overlay = OverlayCanvas.Create(nameof(FPSDisplay), OverlayDepth);
        overlay.KeepAcrossScenes();
        window = new SceneObject("Window", overlay.Transform).Transform;
        window.AnchorMin = window.AnchorMax = window.Pivot = Vector2.UnitY;
        window.SceneObject.AddComponent(new MeshGraphic { Color = Color.Black.WithAlpha(0.75f) });
        window.SceneObject.AddComponent(new Dragger { display = this });
        label = new SceneObject("Rate", window).AddComponent(new Label { FontSize = 40 });
        label.Transform.Stretch();
    }

    sealed class Dragger : Component, IDragHandler
    {
        public FPSDisplay display = null!;

        public void OnDrag(PointerEvent pointer)
        {
            if (!display.allowDrag) return;
            display.startRect.X += pointer.Delta.X / UnitsPerPoint;
            display.startRect.Y -= pointer.Delta.Y / UnitsPerPoint;
        }
    }
}
