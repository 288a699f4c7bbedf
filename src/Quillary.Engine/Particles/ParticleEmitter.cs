namespace Quillary.Engine.Particles;

/// <summary>Throws and draws the particles of a <see cref="ParticleStyle"/>. By default it plays each time it is enabled.</summary>
public sealed class ParticleEmitter : Renderer, IAnimated
{
    const float PrewarmStep = 1 / 20f;

    readonly ParticleField swarm = new();
    [Cloned] ParticleColor? startColor;
    [Transient] bool isEmitting;
    [Transient] float age;
    [Transient] int cyclesBegun;
    [Transient] float owed;
    [Transient] Vector2? lastDrop;

    public ParticleEmitter()
    {
    }

    public ParticleEmitter(ParticleStyle style) => Style = style;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>The colour of the particles born from now on; the style's until it is set.</summary>
    public ParticleColor StartColor { get => startColor ?? Style.Color; set => startColor = value; }

    /// <summary>The longest that a particle lives.</summary>
    public float StartLifetime => Style.Life.Max;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>While off, cycles run on but throw nothing.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Plays on while the game is paused.</summary>
    public bool Unscaled { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Still emitting, or some particles still live.</summary>
    public bool IsBusy => isEmitting || !Particles.IsEmpty;

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles => swarm.Live;

    /// <summary>
    /// Where the live particles are drawn, each as far as it reaches at any turn. Those that stay behind are drawn from
    /// where they were born, and are brought back into the emitter's space for it.
    /// </summary>
    public override Rect LocalBounds
    {
        get
        {
            if (Style.Sprites.Length == 0) return default;
            var space = Transform.LocalToWorld;
            var toLocal = Matrix3x2.Identity;
            if (Style.StaysBehind && !Matrix3x2.Invert(space, out toLocal)) return default;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref var particle in Particles)
            {
                if (Style.Sprites[particle.SpriteIndex % Style.Sprites.Length] is not { } sprite) continue;
                var size = sprite.Size * (particle.Size * (Style.SizeOverLife?.Evaluate(particle.Age / particle.Life) ?? 1) / sprite.Size.X);
                var reach = new Vector2(size.Length() / 2);
                var at = particle.Position;
                if (Style.StaysBehind) at = Vector2.Transform(Vector2.Transform(at, space with { Translation = particle.Birthplace }), toLocal);
                (min, max) = (Vector2.Min(min, at - reach), Vector2.Max(max, at + reach));
            }
            return min.X > max.X ? default : Rect.Between(min, max);
        }
    }

    /// <summary>Goes on after a pause; otherwise starts a new run, unless one is under way.</summary>
    public void Play()
    {
        if (!isEmitting && !(IsPaused && IsBusy))
        {
            (isEmitting, age, cyclesBegun, owed, lastDrop) = (true, 0, 0, 0, null);
            swarm.Reserve(Style);
        }
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting; the live particles fly on unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        (isEmitting, IsPaused) = (false, false);
        if (clear) swarm.Clear();
    }

    /// <summary>Throws extra particles now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) swarm.Spawn(Style, StartColor, Transform.Position.XY());
    }

    void IAnimated.Advance(float seconds)
    {
        if (IsPaused) return;
        if (isEmitting && age == 0 && Style.Prewarm)
        {
            while (isEmitting && age < Style.Delay + StartLifetime) Simulate(PrewarmStep);
        }

        Simulate(seconds);
    }

    protected override void OnEnable()
    {
        MotionLoop.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    /// <summary>Without live particles, it draws nothing.</summary>
    protected internal override bool DescribeStill(out StillLook look)
    {
        look = StillLook.Nothing;
        return Particles.IsEmpty || Style.Sprites.Length == 0;
    }

    protected internal override void Draw(Painter painter)
    {
        if (Style.Sprites.Length == 0) return;
        var space = Transform.LocalToWorld;
        painter.Additive = Style.Additive;

        // Particles that flutter are squeezed, and those that stay behind each have a space of their own: one call each.
        // All others share the emitter's space and are drawn together.
        var together = Style.Flutter == 0 && !Style.StaysBehind;
        if (together) painter.Space = space;
        foreach (ref var particle in Particles)
        {
            var lived = particle.Age / particle.Life;
            if (Style.Sprites[particle.SpriteIndex % Style.Sprites.Length] is not { } sprite) continue;
            var size = sprite.Size * (particle.Size * (Style.SizeOverLife?.Evaluate(lived) ?? 1) / sprite.Size.X);
            var color = particle.StartColor * Color * (Style.ColorOverLife?.Evaluate(lived) ?? Color.White);
            color = color.WithAlpha(color.A * (Style.AlphaOverLife?.Evaluate(lived) ?? 1));
            var angle = particle.Angle + (Style.FacesMotion ? particle.Velocity.Angle() - 90 : 0);
            if (together)
            {
                painter.BatchSprite(sprite, particle.Position, angle, size.X, color);
                continue;
            }

            if (Style.Flutter != 0) size.Y *= MathF.Abs(MathF.Cos(particle.Phase + particle.Age * Style.Flutter * MathF.PI));
            if (Style.StaysBehind) space.Translation = particle.Birthplace;
            var place = Matrix3x2.CreateRotation(angle * Maths.DegreesToRadians);
            place.Translation = particle.Position;
            painter.Space = place * space;
            painter.DrawSprite(sprite, Rect.Around(Vector2.Zero, size), color);
        }
        painter.FlushSprites();
    }

    void Simulate(float seconds)
    {
        swarm.Fly(Style, seconds);
        if (!isEmitting) return;

        var before = MathF.Max(age - Style.Delay, 0);
        age += seconds;
        var now = age - Style.Delay;
        if (now < 0) return;
        if (!Style.Loop && now >= Style.Duration) (isEmitting, now) = (false, Style.Duration);

        var cycles = Style.Loop && Style.Duration > 0 ? (int)(now / Style.Duration) + 1 : 1;
        owed += (cycles - cyclesBegun) * Style.Burst + (now - before) * Style.Rate;
        cyclesBegun = cycles;
        if (EmissionEnabled) Emit((int)owed);
        owed %= 1;
        if (Style.Spacing > 0) DropAlongPath();
    }

    void DropAlongPath()
    {
        var here = Transform.Position.XY();
        var spacing = Style.Spacing * MathF.Abs(Transform.WorldScale.X);
        var from = EmissionEnabled && spacing > 0 ? lastDrop ?? here : here;
        var step = (here - from).Normalized() * spacing;
        for (var drops = 0; drops < Style.MaxParticles && Vector2.Distance(from, here) > spacing; drops++)
        {
            from += step;
            swarm.Spawn(Style, StartColor, from);
        }

        lastDrop = from;
    }
}
