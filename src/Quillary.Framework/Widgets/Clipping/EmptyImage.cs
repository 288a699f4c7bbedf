namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Catches the pointer like any image, and draws nothing.</summary>
public sealed class EmptyImage : Image
{
    protected override void Draw(Painter painter) { }
}
