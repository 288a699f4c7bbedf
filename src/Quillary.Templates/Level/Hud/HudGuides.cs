/*
 * Builds the two finger guides: one that drags a good across the board and one that taps over a
 * button. Both get their hand from Finger, which puts an animator on it with the clips it is
 * given, and those clips move the child called "Glove". The unit's game-side components are wired
 * here by their fields, and the clip names are what the animator's states are called by.
 */
using Quillary.Game.Level.Hud.Guides;
using Quillary.Game.Level.Widgets;
using Quillary.Templates.Guides;

namespace Quillary.Templates.Level.Hud;

/// <summary>The fingers that show a move inside a level.</summary>
public static class HudGuides
{
    const float PressedScale = 0.88f;

    extension(SceneNode parent)
    {
        public LevelUIGuideComp DragGuide()
        {
            var guide = parent.Group("Guide").With<LevelUIGuideComp>();
            var drag = guide.guideDrag = guide.Group("Drag").Hidden().With<LevelGuideDragFinger>();
            drag.clickEffect = drag.TapRipple().SceneObject;

            drag.moveItem3D = drag.Node("Good");
            var picture = drag.moveItem3D.Node("Picture").Playing(new MotionClip("carry")
                .Scale((0, 1), (0.15f, 1.12f), (0.75f, 1.12f), (0.9f, 1)));
            drag.moveSprite = picture.SceneObject;
            // The shade lies slightly right of and below the icon and is made before it. Neither
            // renderer gets a sprite here, so both need one before the good can be seen.
            drag.itemMask = picture.Node<SpriteRenderer>().At(0.07f, -0.07f);
            drag.itemMask.Color = Palette.Night.WithAlpha(0.35f);
            drag.itemIcon = picture.Node<SpriteRenderer>();
            drag.itemIcon.Color = Color.White.WithAlpha(0.85f);

            drag.moveItem2D = drag.Node("Finger");
            // The three clips join without a jump in size: the press ends at 0.88, the drag holds
            // 0.88, and the release starts from it.
            drag.animatorFinger = Finger(drag.moveItem2D,
                Press("click").Alpha((0, 0), (0.15f, 1), (0.5f, 1)),
                new MotionClip("onDrag").On("Glove").Scale((0, PressedScale)),
                new MotionClip("pointerUp").On("Glove").Scale((0, PressedScale), (0.15f, 1)).Y((0, 0), (0.4f, -50)).Alpha((0.15f, 1), (0.38f, 0)));
            return guide;
        }

        /// <summary>Hidden until it is shown over a button.</summary>
        public LevelGuideClickSkillButton TapGuide()
        {
            var guide = parent.Group("TapGuide").Hidden().With<LevelGuideClickSkillButton>();
            guide.root = guide.Node("Spot");
            guide.clickEffect = guide.root.TapRipple().SceneObject;
            guide.animatorSkeleton = Finger(guide.root, GuideHand.Tap("click_loop"));
            // The trigger sits on the same object as the animator whose clips it serves.
            guide.animationEventTrigger = guide.animatorSkeleton.With<AnimationEventTrigger>();
            return guide;
        }
    }

    /// <summary>
    /// Unscaled, so the finger keeps moving while game time is slowed or stopped.
    /// </summary>
    static Animator Finger(Transform parent, params MotionClip[] clips) =>
        parent.Hand(tapping: false).SceneObject.AddComponent(new Animator(new AnimatorGraph(clips)) { Unscaled = true });

    /// <summary>
    /// The glove comes in from 40 right and 70 below, arrives at 0.28 s, and only then finishes
    /// shrinking to its pressed size at 0.34 s.
    /// </summary>
    static MotionClip Press(string name) => new MotionClip(name).On("Glove")
        .X((0, 40), (0.28f, 0)).Y((0, -70), (0.28f, 0)).Scale((0, 1.1f), (0.22f, 1), (0.34f, PressedScale));
}
