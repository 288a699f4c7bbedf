namespace Quillary.Templates.UIKit;

/// <summary>The colours of a label. An outline brings a lip below the letters, and both grow with the font size.</summary>
public sealed record TextStyle(Color Fill, Color? Outline = null)
{
    /// <summary>Brown, for boards, cards and bubbles.</summary>
    public static TextStyle Body { get; } = new(Palette.Brown);

    /// <summary>Paler than <see cref="Body"/>, for small print.</summary>
    public static TextStyle Note { get; } = new(Palette.Tan);

    /// <summary>Cream without an outline, for longer text on a dark ground.</summary>
    public static TextStyle Light { get; } = new(Palette.Cream);

    /// <summary>White in a dark outline: readable on anything.</summary>
    public static TextStyle Outlined { get; } = new(Color.White, Palette.Ink);

    /// <summary>For rewards and cheers.</summary>
    public static TextStyle Gold { get; } = new(Palette.Sunlight, Color.Rgb(0x7a3508));

    /// <summary>For losses and warnings.</summary>
    public static TextStyle Alert { get; } = new(Color.Rgb(0xd62f4d));

    /// <summary>White, outlined to suit a surface of that tone.</summary>
    public static TextStyle On(Tone tone) => new(Color.White, tone.Dark);

    public void ApplyTo(Label label, float size)
    {
        label.FontSize = size;
        label.Color = Fill;
        label.OutlineColor = label.ShadowColor = Outline ?? Color.Clear;
        label.OutlineWidth = Outline is null ? 0 : 1 + size * 0.08f;
        label.ShadowOffset = new(0, Outline is null ? 0 : -size * 0.065f);
    }
}
