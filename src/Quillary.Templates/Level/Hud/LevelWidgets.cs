/*
 * Builds two small pieces for use around a level: a win streak step with a sand clock, and the
 * hidden template of a good that flies to a counter. Each method makes the nodes, fills in the
 * component's fields and returns it, leaving placement to the caller.
 */
using Quillary.Game.Level.Widgets;

namespace Quillary.Templates.Level.Hud;

/// <summary>Small wired pieces for the windows around a level.</summary>
public static class LevelWidgets
{
    extension(SceneNode parent)
    {
        /// <summary>A step of the win streak, 200 by 250, for a cream or pale ground.</summary>
        public EnterLevelSandClock SandClock()
        {
            var step = parent.Node<EnterLevelSandClock>(200, 250);
            var light = step.Node("Light").Top(88).Hidden();
            light.Rays(280);
            light.Sparkles(170, 170);
            step.Icon("sand_clock", 160).Top(88);
            step.t2dTime = step.Label("", 46, TextStyle.Gold, 170).Top(160);
            // Both captions stand on the same spot, so only one should be shown at a time.
            step.selectText = step.Label("", 36, TextStyle.On(Tone.Green), 196).Bottom(26);
            step.unSelectText = step.Label("", 34, TextStyle.Note, 196).Bottom(26);
            // The glass rests for 0.3 s, makes one full turn by 1.1 s, and stands still until 2.4
            // s. A full turn ends where it began, so the loop shows no jump.
            step.animator = step.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("idle").State(new MotionClip("start", 2.4f).Looping()
                .On("Light").Shown()
                .On("Icon").Angle((0.3f, 0), (1.1f, -360, Ease.InOutBack)).Scale((0.3f, 1), (0.7f, 1.2f), (1.1f, 1)))));
            return step;
        }

        /// <summary>The hidden template of a collected good in flight.</summary>
        public LevelCollectAnimItem CollectedGood(Transform counterIcon)
        {
            var good = parent.Node<LevelCollectAnimItem>().Hidden();
            good.counterIcon = counterIcon;
            good.canvas = good.With<Canvas>();
            good.goTrail = good.Node("Trail").SceneObject;
            good.goTrail.AddComponent(new Trail { Width = 70, Colors = Gradient.Of(Color.White, Tone.Gold.Bright) });
            good.icon = good.Node<Image>();
            // The flying icon lets touches through to whatever lies beneath it.
            good.icon.BlocksInput = false;
            return good;
        }
    }
}
