namespace Quillary.Templates.UIKit;

/// <summary>The area of a dialog or a page that its content goes into, with the parts around it.</summary>
public sealed class WindowBody : Component
{
    /// <summary>Holds everything that is seen; opening and closing animate it.</summary>
    public Transform Panel { get; set; } = null!;

    /// <summary>A dialog's coloured frame; a page's awning.</summary>
    public Image Frame { get; set; } = null!;

    /// <summary>The ground behind the content: a dialog's paper; a page's wall.</summary>
    public Image Board { get; set; } = null!;

    public Image TitleRibbon { get; set; } = null!;

    public CTextUI Title => TitleRibbon.Caption();

    /// <summary>From the panel's upper right corner to the close button.</summary>
    public Vector2 CloseInset { get; set; }

    /// <summary>Adds the red cross in its usual corner.</summary>
    public ScaleButton CloseButton() => Panel.CrossButton().TopRight(CloseInset.X, CloseInset.Y);

    /// <summary>Adds a round "i" opposite the close button.</summary>
    public ScaleButton InfoButton() => Panel.RoundButton(Icons.Info).TopLeft(CloseInset.X, CloseInset.Y);
}
