namespace Quillary.Framework.Widgets.Texts;

/// <summary>Lets the characters of the label on its object grow in one after another, on game time. Enabling it starts it anew.</summary>
public class Text_TypeWriter : Component
{
    /// <summary>Seconds that one character takes to grow.</summary>
    public float mDuration = 0.5f;

    /// <summary>Seconds from the start of one character to that of the next.</summary>
    public float mInterval = 0.05f;

    public Curve mScaleCurve = Curve.Smooth((0, 0), (1, 1));

    float _time;
    float _lastTime;

    public Label? Text => field ??= GetComponent<Label>();

    public bool IsPaused { get; set; }

    public int TextCharacterCount => Text is null ? 0 : Text.Glyphs.Length;

    /// <summary>How long the writer keeps running, which is longer than the text takes to appear.</summary>
    public float GetAnimationDuration => mInterval * (TextCharacterCount - 1) + mDuration * TextCharacterCount;

    protected virtual float Bend => 0;

    public void StartAni()
    {
        (IsPaused, _time, _lastTime) = (false, 0, FrameTime.Now);
        Run(0);
    }

    /// <summary>Leaves the characters at their present sizes.</summary>
    public void EndAni() => IsPaused = true;

    /// <summary>Shows the text as it is that many seconds after the start.</summary>
    public void Run(float time)
    {
        if (Text is null) return;
        var arc = new GlyphArc(Text, Bend, Bend_Type.Bottom);
        for (var i = 0; i < TextCharacterCount; i++)
        {
            var progress = mDuration > 0 ? Maths.Clamp01((time - mInterval * i) / mDuration) : 1;
            arc.Place(i, mScaleCurve.Evaluate(progress));
        }
    }

    protected override void OnEnable() => StartAni();

    protected override void OnStart() => StartAni();

    protected override void OnUpdate()
    {
        if (IsPaused) return;
        _time += FrameTime.Now - _lastTime;
        _lastTime = FrameTime.Now;
        Run(_time);
        IsPaused = _time >= GetAnimationDuration;
    }
}
