/*
 * Subclasses supply the share and the caption, and call UpdateProgress after changing their value;
 * OnStart draws the initial one.
 */
namespace Quillary.Game.Widgets;

/// <summary>Sizes a fill as a share of a full-length rectangle. The share is not clamped.</summary>
public abstract class UIProgressBar : Component
{
    public Transform? bgRectTrans;
    public Transform? barRectTrans;
    public Label? txt_percent;
    public Axis axis;

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public abstract float GetImageProgress();

    public abstract string GetTextStr();

    public void UpdateProgress()
    {
        // Without both rectangles the caption is not updated either.
        if (bgRectTrans == null || barRectTrans == null) return;

        // A share of 0.25 on a 200 wide background gives 50.
        if (axis == Axis.Horizontal) barRectTrans.Width = bgRectTrans.Width * GetImageProgress();
        else barRectTrans.Height = bgRectTrans.Height * GetImageProgress();
        txt_percent?.Text = GetTextStr();
    }

    protected override void OnStart() => UpdateProgress();
}
