namespace Quillary.Framework.Widgets.Texts;

/// <summary>Centres the ink of a text on the label's origin, whatever its alignment and the blank space around its glyphs.</summary>
public sealed class Text_AutoMiddle : TextEffect
{
    /// <summary>The shift that the glyphs last got.</summary>
    public float Hoffset { get; private set; }

    /// <summary>The game time of that shift.</summary>
    public float preCalcTime { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        Text?.LayOutNow();
    }

    protected override void OnLaidOut(Label text)
    {
        Rect? ink = null;
        foreach (var glyph in text.Glyphs)
        {
            if (glyph.IsVisible) ink = ink?.Union(glyph.Box) ?? glyph.Box;
        }
        if (ink is null) return;

        (Hoffset, preCalcTime) = (-ink.Value.Center.X, FrameTime.Now);
        for (var i = 0; i < text.Glyphs.Length; i++)
        {
            var (bottomLeft, topLeft, topRight, bottomRight) = Quad.Of(text.Glyphs[i].Box);
            text.MoveGlyph(i, new BendingPointRecord(bottomLeft, topLeft, topRight, bottomRight, new(Hoffset, 0)).Shifted);
        }
    }
}
