namespace Quillary.Framework.Widgets.Texts;

/// <summary>A plain label that reports the width of its text after each layout.</summary>
public class MyText : Label
{
    public MyText() => RichText = false;

    public event Action<float>? onWidthChange;

    protected override void OnEnable() => LaidOut += ReportWidth;

    protected override void OnDisable() => LaidOut -= ReportWidth;

    void ReportWidth(Label changed)
    {
        if (changed == this) onWidthChange?.Invoke(PreferredSize.X);
    }
}
