namespace Quillary.Engine.Particles;

/// <summary>The live particles of one emitter, oldest first: their birth, flight and death.</summary>
[Transient]
sealed class ParticleField
{
    Particle[] particles = [];
    int count;

    public Span<Particle> Live => particles.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Spawn(ParticleStyle style, ParticleColor color, Vector2 birthplace)
    {
        if (count >= style.MaxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Max(count * 2, 16));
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
}
