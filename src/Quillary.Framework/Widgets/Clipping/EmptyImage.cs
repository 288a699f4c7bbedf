namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Catches the pointer like any image, and draws nothing.</summary>
public sealed class EmptyImage : Image
{
    protected override void Draw(Painter painter) { }

    protected override bool DescribeStill(out StillLook look)
    {
        look = StillLook.Nothing;
        return true;
    }
}
