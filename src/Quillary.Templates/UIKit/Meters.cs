using Quillary.Game.Activities;

namespace Quillary.Templates.UIKit;

/// <summary>Bars and count-downs that come wired to the widgets that drive them.</summary>
public static class Meters
{
    extension(SceneNode parent)
    {
        /// <summary>A bar captioned "12/30".</summary>
        public UIProgressIntBar CountBar(float width, Tone tone = Tone.Green, float height = 56) =>
            parent.ProgressBar<UIProgressIntBar>(width, tone, height);

        public T ProgressBar<T>(float width, Tone tone = Tone.Green, float height = 56) where T : UIProgressBar, new()
        {
            var look = parent.Bar(width, tone, height);
            var bar = look.With<T>();
            bar.bgRectTrans = bar.Node("FullLength", look.totalWidth, height);
            bar.barRectTrans = look.mask;
            bar.txt_percent = bar.Caption();
            look.DestroyNow();
            return bar;
        }

        /// <summary>A clock pill that counts down to the end time it is given.</summary>
        public BaseCountDownComp TimeLeft(float width = 260, float height = 62)
        {
            var countDown = parent.Countdown(width, height).With<BaseCountDownComp>();
            countDown.countDownTxt = countDown.Caption();
            return countDown;
        }

        /// <summary>A clock pill that counts down to an activity's end, as "XhYm" or "XdYh", every half second.</summary>
        public CommonCountDown ActivityTimeLeft(float width = 260, float height = 62)
        {
            var pill = parent.Countdown(width, height);
            return pill.SceneObject.AddComponent(new CommonCountDown { t2dTime = pill.Caption() });
        }
    }
}
