namespace Quillary.Framework.Widgets.Bars;

/// <summary>A bar that shows its fill by the width of a mask, whose pivot is at its left end.</summary>
public class CustomProgressBar : Component
{
    public Transform mask = null!;

    /// <summary>The mask's width when the bar is full.</summary>
    public float totalWidth;

    [Cloned] float fillAmount = 1;

    public float FillAmount
    {
        get => fillAmount;
        set
        {
            fillAmount = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
            UpdateProgress();
        }
    }

    public void UpdateProgress() => mask?.Width = fillAmount * totalWidth;
}
