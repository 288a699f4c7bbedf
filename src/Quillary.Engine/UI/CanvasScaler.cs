namespace Quillary.Engine.UI;

/// <summary>Scales a root canvas so that the reference size just fits the screen; a screen of another shape shows more.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>In place of the fit: 0 matches the screen's width, 1 its height, and values between blend the two.</summary>
    public float? MatchWidthOrHeight { get; set; }

    public float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return MatchWidthOrHeight is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : MathF.Min(ratio.X, ratio.Y);
        }
    }
}
