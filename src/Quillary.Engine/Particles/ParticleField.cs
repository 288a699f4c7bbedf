namespace Quillary.Engine.Particles;

/// <summary>The live particles of one emitter, oldest first: their birth, flight and death.</summary>
[Transient]
sealed class ParticleField
{
    Particle[] particles = [];
    int count;

    public Span<Particle> Live => particles.AsSpan(0, count);

    public void Clear() => count = 0;

    /// <summary>
    /// Makes room at once for the most particles that the style keeps alive together, so that the list does not grow in
    /// the middle of an effect when a long frame lets a few more live at the same time than before.
    /// </summary>
    public void Reserve(ParticleStyle style)
    {
        var most = MostAlive(style);
        if (particles.Length < most) Array.Resize(ref particles, most);
    }

    public void Spawn(ParticleStyle style, ParticleColor color, Vector2 birthplace)
    {
        if (count >= style.MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(Math.Max(count * 2, 16), style.MaxParticles));
        var random = Rng.Cosmetic;
        var direction = Maths.Direction(style.Direction.Draw());
        particles[count++] = new Particle
        {
            Position = style.Box * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) + direction * style.Radius.Draw(),
            Velocity = direction * style.Speed.Draw(),
            Life = style.Life.Draw(),
            Size = style.Size.Draw(),
            Angle = style.Angle.Draw(),
            Spin = style.Spin.Draw(),
            StartColor = color.Draw(),
            Birthplace = birthplace,
            SpriteIndex = random.Next(style.Sprites.Length),
            Phase = random.NextSingle() * MathF.Tau,
        };
    }

    public void Fly(ParticleStyle style, float seconds)
    {
        var kept = 0;
        var slowing = MathF.Exp(-style.Drag * seconds);
        foreach (ref var particle in Live)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Life) continue;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * (style.Gravity * seconds)) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[kept++] = particle;
        }

        count = kept;
    }

    /// <summary>
    /// A particle lives its life and at most one frame more, so those alive together were born within that time: what the
    /// rate throws then, and the bursts of the cycles that began then. Particles dropped along the way depend on how far the
    /// emitter moves, so a style that drops them may fill its whole allowance. Code that emits more grows the list.
    /// </summary>
    static int MostAlive(ParticleStyle style)
    {
        if (style.Spacing > 0) return style.MaxParticles;
        var span = MathF.Max(style.Life.Min, style.Life.Max) + FrameTime.MaxDelta;
        var bursts = style.Loop && style.Duration > 0 ? MathF.Floor(span / style.Duration) + 1 : 1;
        var most = MathF.Ceiling(MathF.Max(style.Rate, 0) * span + 1 + MathF.Max(style.Burst, 0) * bursts);
        return most >= style.MaxParticles ? style.MaxParticles : most > 0 ? (int)most : 0;
    }
}
