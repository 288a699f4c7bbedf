namespace Quillary.Engine.UI;

/// <summary>Sizes its own rectangle to its text, picture or layout group.</summary>
public sealed class ContentFitter : Layout
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; }

    public Vector2 MinSize { get; set; }

    public Vector2 MaxSize { get; set; } = new(float.PositiveInfinity);

    // Width comes first: the height of wrapped text depends on it.
    protected internal override void Apply()
    {
        if (FitWidth) Transform.Width = Math.Clamp(PreferredSizeOf(Transform).X, MinSize.X, MaxSize.X);
        if (FitHeight) Transform.Height = Math.Clamp(PreferredSizeOf(Transform).Y, MinSize.Y, MaxSize.Y);
    }
}
