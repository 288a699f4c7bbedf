namespace Quillary.Game.Utilities;

/// <summary>How every pop-up opens and closes: its panel's scale over a progress from 0 to 1, and how long that takes.</summary>
public sealed class UILogicCache : ComponentSingleton<UILogicCache>
{
    public float duration_windowOpen = 0.5f;

    /// <summary>Must end at 1, so that the panel rests at its designed size.</summary>
    public Curve curve_windowOpen = Curve.Smooth((0, 0), (0.45f, 1.07f, Ease.OutCubic), (0.75f, 0.98f), (1, 1));

    public float duration_windowClose = 0.5f;
    public Curve curve_windowClose = Curve.Smooth((0, 1), (0.25f, 1.06f), (0.8f, 0, Ease.InCubic), (1, 0));
}
