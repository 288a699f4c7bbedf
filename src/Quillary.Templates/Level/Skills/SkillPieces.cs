using Quillary.Framework.Skeletons;
using Quillary.Framework.Widgets.RenderOrder;
using Quillary.Game.Level.Skills;
using Quillary.Game.Level.Widgets;

namespace Quillary.Templates.Level.Skills;

/// <summary>What the skills' effects are made of. They play on the level's UI layer, and are measured in pixels from its middle.</summary>
static class SkillPieces
{
    public const string Folder = "Assets/BundleRes/Level/Skills/";

    /// <summary>Where the middle of a good is that stands on the board's origin.</summary>
    public const float GatheringHeight = 140;

    // Pictures draw below all particles and beams, unless they are made on a front layer.
    const int FrontOrder = 5;
    const int TopOrder = 10;

    public static readonly Color Pink = Color.Rgb(0xff8fe0);
    public static readonly Color Mint = Color.Rgb(0x6dffc4);
    public static readonly Color Ice = Color.Rgb(0xc9f1ff);

    /// <summary>Leans back a little, then rushes to its end.</summary>
    public static Curve Rush => Curve.Smooth((0, 0), (0.25f, -0.04f), (1, 1, Ease.InOutCubic));

    public static ParticleStyle Flash(float size, Color color) => new(Art.Get("particle_glow"))
    {
        Burst = 1,
        Life = 0.35f,
        Size = size,
        Color = color,
        AlphaOverLife = Curve.Smooth((0, 1), (1, 0)),
    };

    /// <summary>Streaks of light that are drawn into the emitter.</summary>
    public static ParticleStyle Inrush(Color color, float seconds) => new(Art.Get("particle_streak"))
    {
        Rate = 46,
        Duration = seconds,
        Life = 0.32f,
        Radius = (400, 520),
        Speed = -1150,
        Size = (110, 190),
        FacesMotion = true,
        Color = ParticleColor.Between(color, Color.White),
        AlphaOverLife = ParticleStyle.Twinkle,
    };

    /// <summary>Sparks left along the emitter's way.</summary>
    public static ParticleStyle Wake(Color color) => new(Art.Get("particle_spark"), Art.Get("particle_star"))
    {
        Loop = true,
        Spacing = 26,
        StaysBehind = true,
        Life = (0.3f, 0.6f),
        Radius = (0, 36),
        Speed = (10, 90),
        Size = (26, 64),
        Spin = (-200, 200),
        Color = ParticleColor.Between(color, Color.White),
        SizeOverLife = ParticleStyle.Shrink,
    };

    extension(SceneNode parent)
    {
        /// <summary>A node whose pictures draw above the effect's beams and particles.</summary>
        public Transform FrontLayer(string name)
        {
            var layer = parent.Node(name);
            layer.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = FrontOrder }).With<UICanvasRenderOrder>();
            return layer;
        }

        public ParticleEmitter TopParticles(ParticleStyle style)
        {
            var emitter = parent.Particles(style);
            emitter.SortingOrder = TopOrder;
            return emitter;
        }

        public CSkeletonPlayer Skeleton(string name, Rig rig) => parent.Node(name).SceneObject.AddComponent(new UISkeleton(rig)).With<CSkeletonPlayer>();

        /// <summary>A picture whose node is the point that its art marks as the pivot.</summary>
        public Image Prop(string sprite)
        {
            var picture = parent.Picture(sprite);
            picture.Transform.Pivot = picture.Sprite?.Pivot ?? picture.Transform.Pivot;
            return picture;
        }

        /// <summary>Gives the node an animator whose clips can play sounds and raise events.</summary>
        public Animator Animated(AnimatorGraph graph) => parent.With<AnimationEventTrigger>().SceneObject.AddComponent(new Animator(graph));

        /// <summary>A flash, a ring and stars in one colour.</summary>
        public Transform Pop(string name, Color color, float size = 1, float delay = 0)
        {
            var pop = parent.Node(name).Scaled(size);
            pop.Particles(Flash(520, color) with { Delay = delay });
            pop.Particles(Sprays.Ring with { Delay = delay, Color = color, Life = 0.4f });
            pop.Particles(Sprays.Stars with { Delay = delay, Life = (0.35f, 0.58f), Color = ParticleColor.Between(color, Color.White) });
            return pop;
        }

        /// <summary>A heavy blow: a spiked flash, dust and splinters.</summary>
        public Transform Smash(float delay = 0)
        {
            var smash = parent.Node("Smash");
            smash.Particles(Sprays.Puff with { Delay = delay, Burst = 14, Speed = (700, 1300), Size = (130, 220), Color = Palette.Cream });
            smash.Particles(new(Art.Get("skill_bang")) { Delay = delay, Burst = 1, Life = 0.34f, Size = 700, SizeOverLife = Curve.Smooth((0, 0.5f), (0.3f, 1, Ease.OutCubic), (1, 0.85f)) });
            foreach (var tone in (Tone[])[Tone.Red, Tone.Blue, Tone.Green])
            {
                smash.TopParticles(new(Art.Get("particle_shard")) { Delay = delay, Burst = 7, Life = (0.4f, 0.58f), Speed = (700, 1400), Gravity = 2200, Size = (36, 70), Spin = (-700, 700), Color = tone.Bright });
            }

            smash.Pop("Shock", Palette.Sunlight, size: 1.7f, delay);
            return smash;
        }

        /// <summary>The hidden pattern from which a skill copies its beams.</summary>
        public T Beam<T>(string sprite, float width, ParticleStyle strike) where T : SkillBeam, new()
        {
            const float pixelsPerUnit = 192;
            var beam = parent.Node<T>().Hidden();
            beam.Node("Line").SceneObject.AddComponent(new LineRenderer { Sprite = Art.Get(sprite), Width = width / pixelsPerUnit });
            beam.hitEffect = beam.Particles(strike).SceneObject;
            return beam;
        }
    }

    extension(MotionClip clip)
    {
        public MotionClip Sound(float time, string name) => clip.Event(time, AnimationEventTrigger.SoundEvent, name);

        /// <summary>Swells at the first time and is gone by the second.</summary>
        public MotionClip Between(float from, float until) => clip.Scale((from, 0), (from + 0.3f, 1, Ease.OutBack), (until - 0.25f, 1), (until, 0, Ease.InBack));
    }
}
