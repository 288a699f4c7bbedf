/*
 * Turns progress from 0 to 1 into a whole percentage and rewrites the text only when that number
 * changes.
 */
using Quillary.Framework.Widgets.Texts;

namespace Quillary.Game.Launch.Splash;

/// <summary>Shows the splash's progress as a percentage.</summary>
public sealed class SplashCtrl_Text : Component, ISplashCtrl
{
    public CTextUI? text;

    /// <summary>
    /// Matches no real percentage, so the first 0 is written too.
    /// </summary>
    int shownPercent = -1;

    public void OnProcessUpdate(float value)
    {
        var percent = (int)MathF.Round(value * 100);
        if (percent == shownPercent) return;
        shownPercent = percent;
        text?.Text = $"{percent}%";
    }

    protected override void OnCreate() => OnProcessUpdate(0);
}
