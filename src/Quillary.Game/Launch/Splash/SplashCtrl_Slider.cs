/*
 * Passes each progress value on to the slider, if one is set, and starts the bar at zero.
 */
using Quillary.Framework.Widgets.Bars;

namespace Quillary.Game.Launch.Splash;

/// <summary>Shows the splash's progress on a bar.</summary>
public sealed class SplashCtrl_Slider : Component, ISplashCtrl
{
    public SliceSlider? slider;

    public void OnProcessUpdate(float value) => slider?.Value = value;

    protected override void OnCreate()
    {
        if (slider == null) Log.Error("SplashCtrl_Slider -----> slider is null");
        OnProcessUpdate(0);
    }
}
