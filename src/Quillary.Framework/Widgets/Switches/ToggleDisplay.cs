namespace Quillary.Framework.Widgets.Switches;

/// <summary>
/// The look of an on/off switch: a tint and a sliding knob. The template puts the knob at its "on" place,
/// right of the centre, and binds <see cref="ChangeDisplay"/> to the switch.
/// </summary>
public class ToggleDisplay : Component
{
    public const float Aniamtion_time = 0.35f;

    public Toggle? toggle;
    public Graphic? graphic;
    public Transform rect_flag = null!;
    public Color color_on = Color.White;
    public Color color_disable = Color.Grey;

    Tween? tweener;
    Vector2? original_v2;
    float enbaleTime;

    /// <summary>Shows the switch's own state, whatever the argument says.</summary>
    public void ChangeDisplay(bool isOn = false)
    {
        if (graphic is null || toggle is null) return;
        KillAnimation();
        original_v2 ??= rect_flag.AnchoredPosition;
        graphic.Color = toggle.IsOn ? color_on : color_disable;
        var endX = original_v2.Value.X * (toggle.IsOn ? 1 : -1);

        // A window sets its switches as it opens, and those changes are not to be seen.
        var slides = FrameTime.Now - enbaleTime > Aniamtion_time;
        rect_flag.AnchoredPosition = new(slides ? -endX : endX, 0);
        if (slides) tweener = rect_flag.AnchorXTo(endX, Aniamtion_time);
    }

    public void KillAnimation()
    {
        tweener?.Kill();
        tweener = null;
    }

    protected override void OnEnable()
    {
        ChangeDisplay();
        enbaleTime = FrameTime.Now;
    }

    protected override void OnDisable() => KillAnimation();
}
