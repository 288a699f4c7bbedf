/*
 * Makes the pills, bars and layers along the top of the HUD and fills in the fields of the
 * components that run them. The clock and the star counter share one shape, built by Pill, and
 * their animators sit on that pill. Clips find their targets by node path, such as "Socket/Icon",
 * "Label" or "Count", so those names must match the nodes made here. Whatever flies, such as stars
 * and praise, hangs in the flight layer, which therefore has to exist before the star counter and
 * the combo bar are made.
 */
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Input;
using Quillary.Game.Level.Widgets;

namespace Quillary.Templates.Level.Hud;

/// <summary>The parts along the top of a level's main window, wired. The window must list each one that it makes.</summary>
public static class HudParts
{
    const float PillHeight = 108;
    const int AboveEffects = 100;

    // The lip takes the bottom of a pill, so what stands on its face lies a little above the centre.
    const float FaceRise = 6;

    /// <summary>
    /// Fixes the order of the badge's labels: the child at index 0 is blue, 1 purple and 2 red.
    /// </summary>
    static readonly Tone[] difficultyTones = [Tone.Blue, Tone.Purple, Tone.Red];

    extension(SceneNode parent)
    {
        /// <summary>Make it first: it catches whatever the rest of the HUD lets through.</summary>
        public LevelUIInputComp BoardInput()
        {
            var input = parent.Group("Input").HitArea().With<LevelUIInputComp>();
            input.canvasInputSystem = input.With<CanvasInputSystem>();
            return input;
        }

        /// <summary>Covers the window and lies above the level's effects, so that no burst hides a star or a word.</summary>
        public Transform FlightLayer()
        {
            // The flag goes with the number: a nested canvas takes its parent's sorting unless it
            // overrides it.
            var layer = parent.Group("Flights").With<Canvas>();
            (layer.OverrideSorting, layer.SortingOrder) = (true, AboveEffects);
            return layer.With<UICanvasRenderOrder>().Transform;
        }

        public LevelUINumComp LevelBadge()
        {
            var badge = parent.Node<LevelUINumComp>(224, PillHeight);
            badge.adjustLevelBg = badge.Strip("button_blue", 224, PillHeight);
            badge.adjustLevelTexts = badge.Group("Texts");
            // One empty, hidden label per tone, all on the same spot. The badge shows nothing
            // until one of them is given a text and shown.
            foreach (var tone in difficultyTones) badge.adjustLevelTexts.Label("", 52, TextStyle.On(tone), 184).At(0, FaceRise).Hidden();
            return badge;
        }

        public LevelUITimeComp LevelClock()
        {
            var clock = parent.Node<LevelUITimeComp>(304, PillHeight);
            (var pill, clock.timeRoot, clock.t2dTime) = Pill(clock, Icons.Clock);
            // The clock's clips raise their sound event through this trigger, so it has to be on
            // the pill beside the animator.
            pill.With<AnimationEventTrigger>();
            clock.animatorTime = pill.SceneObject.AddComponent(new Animator(ClockMoves()));
            return clock;
        }

        /// <param name="flights">The <see cref="FlightLayer"/>.</param>
        public LevelUIPointsComp StarCounter(Transform flights)
        {
            var counter = parent.Node<LevelUIPointsComp>(292, PillHeight);
            (var pill, counter.targetStarPos, counter.t2dPoints) = Pill(counter, Icons.Star);
            // The same transform as the target, so both fields point at the star's socket.
            counter.doubleStarPoint = counter.targetStarPos;
            counter.animatorPoints = pill.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("idle").State(new MotionClip("hit")
                .On("Socket/Icon").Scale((0, 1), (0.06f, 1.35f), (0.25f, 1)).Angle((0, 0), (0.06f, -14), (0.25f, 0))
                .On("Label").Scale((0, 1), (0.06f, 1.18f), (0.25f, 1)), then: "idle")));

            counter.trPointStarRoot = flights.Group("Stars");
            // These two points lie 480 below the layer's top, one 120 in from the left and one on
            // the right edge, so they bend the flights only as intended while the layer covers the
            // window.
            counter.starControlLeftPoint = flights.Node("LeftBend").TopLeft(120, 480);
            counter.starControlRightPoint = flights.Node("RightBend").TopRight(0, 480);
            counter.pointStarTemplate = FlyingStar(flights).Hidden().SceneObject;
            return counter;
        }

        /// <inheritdoc cref="StarCounter"/>
        public LevelUIComboComp ComboBar(Transform flights)
        {
            var combo = parent.Node<LevelUIComboComp>(500, 50);
            combo.comboBar = combo.Bar(500, Tone.Gold, 50);
            combo.comboBar.With<Image>().Tinted(Palette.Night.WithAlpha(0.5f));
            // The name "Count" is the path that the "start" clip scales. The label starts hidden
            // because the idle text occupies nearly the same place.
            combo.t2dCombo = combo.comboBar.Label("", 44, TextStyle.Outlined, 440).Named("Count").At(0, 2).Hidden().With<LocalizationAgent>();
            var idle = combo.comboBar.Text("combo_text", 36, TextStyle.Light, 440).Named("Idle").At(0, 1);
            idle.Alpha = 0.55f;
            combo.obj_comboIdle = idle.SceneObject;
            combo.animatorCombo = combo.comboBar.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("idle").State(new MotionClip("start")
                .Squash((0, 1), (0.08f, 1.06f), (0.3f, 1))
                .On("Count").Scale((0, 1.7f), (0.16f, 0.92f, Ease.InQuad), (0.3f, 1)), then: "idle")));

            combo.trComboEffectRoot = flights.Group("Praise");
            // Templates hang beside the "Praise" group and not in it, so clearing the live words
            // would leave them untouched.
            combo.trComboEffectTemplateRoot = flights.PraiseTemplates();
            return combo;
        }

        public LevelUIRemoveAdComp RemoveAdsButton()
        {
            var offer = parent.Node<LevelUIRemoveAdComp>(116, 116);
            offer.button = offer.Node("RemoveAds", 116, 116).Clickable();
            offer.button.Icon(Icons.NoAds, 116).Wiggle(9);
            return offer;
        }
    }

    /// <summary>
    /// Takes its width from the part, which must have been given one before the call. The label is
    /// 126 narrower and shifted 40 right to clear the icon: in the 304 wide clock it is 178 wide
    /// and runs from 49 left of the centre to 129 right of it.
    /// </summary>
    static (Transform Pill, Transform Socket, Label Label) Pill(SceneNode part, string icon)
    {
        var width = part.Transform.Width;
        var pill = part.Strip("button_plum", width, PillHeight).Named("Pill").Transform;
        var socket = pill.Node("Socket").Left(56, FaceRise);
        socket.Icon(icon, 88);
        return (pill, socket, pill.Label("", 54, TextStyle.Outlined, width - 126).At(40, FaceRise));
    }

    /// <summary>
    /// Both states fall back to "idle" by themselves. The icon's shaking ends before its clip does:
    /// 8 waves of 0.15 s take 1.2 s of the ring's 1.35, and 3 take 0.45 s of the hurry's 1.3.
    /// </summary>
    static AnimatorGraph ClockMoves()
    {
        var ring = new MotionClip("start").Event(0, AnimationEventTrigger.SoundEvent, LevelSounds.TimeWarning)
            .Scale((0, 1), (0.15f, 1.16f), (1.1f, 1.16f), (1.35f, 1))
            .On("Socket/Icon").Wave(Channel.Angle, 16, 0.15f, waves: 8)
            .On("Label").Tint((0, Color.White), (0.15f, Palette.Sunlight), (1.1f, Palette.Sunlight), (1.35f, Color.White));

        // It lasts past the next second's tick, so the figures stay red for as long as the clock runs.
        var hurry = new MotionClip("hurry").Event(0, AnimationEventTrigger.SoundEvent, LevelSounds.TimeWarning)
            .Scale((0, 1), (0.1f, 1.12f), (0.4f, 1))
            .On("Socket/Icon").Wave(Channel.Angle, 14, 0.15f, waves: 3)
            .On("Label").Tint((0, Tone.Red.Bright), (1.1f, Tone.Red.Bright), (1.3f, Color.White));
        return new AnimatorGraph().State("idle").State(ring, then: "idle").State(hurry, then: "idle");
    }

    static LevelPointStarItem FlyingStar(Transform parent)
    {
        var star = parent.Node<LevelPointStarItem>();
        // With a rate of zero, sparks come from distance and not time: one for each 46 travelled,
        // left where it was dropped. A star at rest sheds none.
        star.Particles(Sprays.Twinkles with { Rate = 0, Prewarm = false, Spacing = 46, StaysBehind = true, Life = (0.25f, 0.4f), Size = (26, 48), Radius = (0, 16) });
        star.Glow(170);
        star.Icon(Icons.Star, 88).Spinning(1.2f);
        return star;
    }
}
