namespace Quillary.Framework.Widgets.Scrolling;

/// <summary>One entry of a <see cref="ReuseScrollRect"/>. In its tests, p is the content's anchored position along the axis.</summary>
public sealed class ScrollRectItemData(string name, float length, object? data, bool vertical)
{
    public object? data = data;

    /// <summary>The name of its row template.</summary>
    public string name = name;

    public bool vertical = vertical;

    public int Index { get; set; }

    public float AnchorPositionY { get; set; }

    public float AnchorPositionX { get; set; }

    public float Length { get; set; } = length;

    /// <summary>The row that shows it now.</summary>
    public ReuseScrollRectItem? Item { get; set; }

    /// <summary>Keeps its row while it is out of view.</summary>
    public bool Lock { get; set; }

    /// <summary>The length of all the entries before it.</summary>
    public float Offset => vertical ? -AnchorPositionY : AnchorPositionX;

    public bool IsHide_Up(float p) => vertical && AnchorPositionY + p - Length > 0;

    public bool IsHide_Down(float p, float viewport) => vertical && AnchorPositionY + p < -viewport;

    public bool IsHide_Left(float p) => !vertical && AnchorPositionX + p + Length < 0;

    public bool IsHide_Right(float p, float viewport) => !vertical && viewport < AnchorPositionX + p;

    public bool IsBeforeView(float p) => IsHide_Up(p) || IsHide_Left(p);

    public bool IsAfterView(float p, float viewport) => IsHide_Down(p, viewport) || IsHide_Right(p, viewport);

    public bool IsShow(float p, float viewport) => !IsBeforeView(p) && !IsAfterView(p, viewport);
}
