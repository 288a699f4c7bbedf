namespace Quillary.Framework.Widgets.Texts;

/// <summary>Bends a line of text along an arc, and again whenever the text changes.</summary>
public sealed class Text_Bend : TextEffect
{
    /// <summary>The height of the arc's control point, as a share of the label's width. Negative bends downwards.</summary>
    public float mBend;

    public Bend_Type anchorType;

    int callFrame = -1;

    /// <summary>Lays the text out and bends it now, at most once a frame. A later change in that frame is bent when it is drawn.</summary>
    public void Run()
    {
        if (callFrame == FrameTime.Count || Text is null) return;
        callFrame = FrameTime.Count;
        Text.LayOutNow();
        if (!IsActiveAndEnabled) OnLaidOut(Text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Run();
    }

    protected override void OnStart()
    {
        callFrame = -1;
        Run();
    }

    protected override void OnLaidOut(Label text)
    {
        var arc = new GlyphArc(text, mBend, anchorType);
        for (var i = 0; i < text.Glyphs.Length; i++) arc.Place(i);
    }
}
