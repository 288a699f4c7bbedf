namespace Quillary.Engine.Particles;

/// <summary>
/// What an emitter throws and how. Lengths are the emitter's local units: canvas units in the UI; scale the object
/// by 0.01 to use the same style in a scene. Vary a style by <c>with</c>.
/// </summary>
/// <example><code>new ParticleStyle(star) { Burst = 16, Life = (0.4f, 0.8f), Speed = (300, 700), Size = (30, 60), Gravity = 900 }</code></example>
[Shared]
public sealed record ParticleStyle(params Sprite?[] Sprites)
{
    public static Curve Shrink { get; } = Curve.Smooth((0, 1), (0.5f, 0.9f), (1, 0));
    public static Curve Grow { get; } = Curve.Smooth((0, 0.1f), (1, 1, Ease.OutCubic));
    public static Curve Twinkle { get; } = Curve.Smooth((0, 0), (0.35f, 1), (1, 0));
    public static Curve FadeOut { get; } = Curve.Smooth((0.6f, 1), (1, 0));

    /// <summary>Particles thrown at once at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles in each second of a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>Drops a particle each time the emitter has moved this far during a cycle; 0 for none.</summary>
    public float Spacing { get; init; }

    /// <summary>Seconds of one cycle.</summary>
    public float Duration { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>Seconds before the first cycle.</summary>
    public float Delay { get; init; }

    /// <summary>Starts as if it had been playing for a while.</summary>
    public bool Prewarm { get; init; }

    public int MaxParticles { get; init; } = 400;

    /// <summary>Particles start anywhere in a box of this size...</summary>
    public Vector2 Box { get; init; }

    /// <summary>...and then this far out along their direction.</summary>
    public FloatRange Radius { get; init; }

    /// <summary>Degrees; 90 is up.</summary>
    public FloatRange Direction { get; init; } = (0, 360);

    /// <summary>A negative speed with a radius draws particles inwards.</summary>
    public FloatRange Speed { get; init; }

    public FloatRange Life { get; init; } = 1;

    /// <summary>The width; the height follows the sprite.</summary>
    public FloatRange Size { get; init; } = 48;

    public FloatRange Angle { get; init; }

    /// <summary>Degrees in a second.</summary>
    public FloatRange Spin { get; init; }

    public ParticleColor Color { get; init; } = Geometry.Color.White;

    /// <summary>Downward acceleration; negative lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows a particle: at 3 it has lost most of its speed after a second.</summary>
    public float Drag { get; init; }

    /// <summary>Turns over this often in a second, as falling paper does.</summary>
    public float Flutter { get; init; }

    /// <summary>A factor of the size over the life, from 0 to 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Curve? AlphaOverLife { get; init; } = FadeOut;

    /// <summary>Multiplies the start colour.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>Points the sprite's top along the way it flies.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>Particles stay behind when the emitter moves on.</summary>
    public bool StaysBehind { get; init; }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive { get; init; }
}
