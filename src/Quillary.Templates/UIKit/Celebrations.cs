using Quillary.Framework.Widgets.Rays;

namespace Quillary.Templates.UIKit;

/// <summary>Light and particles for rewards and wins, and the hand of the guides. Each plays whenever it is shown.</summary>
public static class Celebrations
{
    static readonly Tone[] confettiTones = [Tone.Red, Tone.Gold, Tone.Green, Tone.Blue, Tone.Purple];

    extension(SceneNode parent)
    {
        /// <summary>Turning rays; make them before the thing they stand behind.</summary>
        public Image Rays(float size = 700, Color? color = null) => parent.Picture("rays", size, size).Tinted(color ?? Tone.Gold.Bright).Spinning();

        /// <summary>
        /// Turning rays behind a disc that hides their middle, up to nearly half of their width: they look as
        /// <see cref="Rays"/> of that size do around it, but each ray is drawn apart from the disc's edge out, so that
        /// neither the gaps between them nor what the disc hides is filled.
        /// </summary>
        public RayWheel RaysAroundDisc(float size, Color color)
        {
            // The rays' pictures are cut from the wheel's: 320 units of radius, from 166 to 322 of it.
            var wheel = parent.Node("rays", size, size).With<RayWheel>().Tinted(color);
            (wheel.First, wheel.Second, wheel.Inner, wheel.Outer, wheel.BlocksInput) = (Art.Get("ray_wide"), Art.Get("ray_narrow"), 166f / 320, 322f / 320, false);
            wheel.Spinning();
            return wheel;
        }

        public Image Glow(float size = 400, Color? color = null) => parent.Picture("glow", size, size).Tinted(color ?? Palette.Sunlight);

        public ParticleEmitter Particles(ParticleStyle style) => parent.Node("Particles").SceneObject.AddComponent(new ParticleEmitter(style) { Unscaled = true });

        public ParticleEmitter Sparkles(float width, float height) => parent.Particles(Sprays.Twinkles with { Box = new(width, height) });

        /// <summary>A ring and a spray of stars.</summary>
        public Transform StarBurst(float delay = 0)
        {
            var burst = parent.Node("StarBurst");
            burst.Particles(Sprays.Ring with { Delay = delay });
            burst.Particles(Sprays.Stars with { Delay = delay });
            return burst;
        }

        /// <summary>A shot of confetti that fills the screen above it.</summary>
        public Transform Confetti(float delay = 0)
        {
            var shot = parent.Node("Confetti");
            foreach (var tone in confettiTones) shot.Particles(Sprays.Confetti(tone) with { Delay = delay });
            return shot;
        }

        /// <summary>A hand whose fingertip rests on the node's position, tapping unless told not to.</summary>
        public Transform Hand(bool tapping = true)
        {
            var hand = parent.Node("Hand");
            var glove = hand.Picture(Icons.Hand).Named("Glove").Turned(24);
            glove.Transform.Pivot = glove.Sprite?.Pivot ?? glove.Transform.Pivot;
            if (!tapping) return hand;
            hand.Picture("particle_ring", 190, 190).Named("Ripple").Behind();
            return hand.Playing(new MotionClip("tap", 1).Looping()
                .On("Glove").X((0, 22), (0.3f, 0), (0.5f, 0), (1, 22)).Y((0, -40), (0.3f, 0), (0.5f, 0), (1, -40)).Scale((0.2f, 1), (0.36f, 0.88f), (0.6f, 1))
                .On("Ripple", after: 0.3f).Scale((0, 0), (0.6f, 1, Ease.OutCubic)).Alpha((0.2f, 1), (0.6f, 0)));
        }

        /// <summary>The sign that the game is waiting for something.</summary>
        public Image Spinner(float size = 160) => parent.Picture("spinner", size, size).Spinning(1.1f);
    }
}
