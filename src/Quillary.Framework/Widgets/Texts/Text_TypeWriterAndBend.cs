namespace Quillary.Framework.Widgets.Texts;

/// <summary>A typewriter whose characters pop in along an arc.</summary>
public sealed class Text_TypeWriterAndBend : Text_TypeWriter
{
    /// <inheritdoc cref="Text_Bend.mBend"/>
    public float mBend = 0.15f;

    public Text_TypeWriterAndBend()
    {
        (mDuration, mInterval) = (0.35f, 0.04f);
        // The doubled key levels the curve at full size before it overshoots.
        mScaleCurve = Curve.Smooth((0, 0), (0.16f, 1), (0.16f, 1), (0.4f, 1.5f), (1, 1));
    }

    protected override float Bend => mBend;
}
