namespace Quillary.Engine.Tweening;

/// <summary>
/// Shakes (random) and punches (springy). Both only add an offset that ends at zero, or is taken back when they are killed,
/// so any number of them may overlap without leaving the transform displaced.
/// </summary>
public static class ShakeTweens
{
    extension(Transform target)
    {
        /// <param name="strength">The greatest offset on each axis.</param>
        /// <param name="vibrations">Jolts in a second.</param>
        /// <param name="randomness">Degrees by which a jolt may stray from going straight back.</param>
        public Tweener ShakePosition(float seconds, Vector3 strength, int vibrations = 10, float randomness = 90, bool fadeOut = true) =>
            Offset(target, seconds, Jolts(seconds, strength, vibrations, randomness, fadeOut), by => target.LocalPosition += by);

        public Tweener ShakePosition(float seconds, float strength, int vibrations = 10, float randomness = 90, bool fadeOut = true) =>
            target.ShakePosition(seconds, new Vector3(strength), vibrations, randomness, fadeOut);

        public Tweener ShakeScale(float seconds, float strength, int vibrations = 10, float randomness = 90, bool fadeOut = true) =>
            Offset(target, seconds, Jolts(seconds, new Vector3(strength), vibrations, randomness, fadeOut), by => target.LocalScale += by);

        /// <param name="swings">How often it passes or reaches its rest.</param>
        public Tweener PunchPosition(Vector3 punch, float seconds, int swings = 3) =>
            Offset(target, seconds, Spring(punch, swings), by => target.LocalPosition += by);

        public Tweener PunchScale(float punch, float seconds, int swings = 3) =>
            Offset(target, seconds, Spring(new Vector3(punch, punch, 0), swings), by => target.LocalScale += by);

        public Tweener PunchRotation(float degrees, float seconds, int swings = 3) =>
            Offset(target, seconds, Spring(new Vector3(degrees), swings), by => target.LocalRotation += by.Z);
    }

    static Tweener Offset(Transform target, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add)
    {
        var applied = Vector3.Zero;
        void Show(Vector3 offset)
        {
            add(offset - applied);
            applied = offset;
        }

        return new Tweener(seconds, t => Show(t < 1 ? offsetAt(t) : Vector3.Zero)).Eased(Ease.Linear).OwnedBy(target).OnKill(() => Show(Vector3.Zero));
    }

    static Func<float, Vector3> Spring(Vector3 punch, int swings) => t => punch * (MathF.Sin(t * swings * MathF.PI) * (1 - t));

    static Func<float, Vector3> Jolts(float seconds, Vector3 strength, int vibrations, float randomness, bool fadeOut)
    {
        var steps = Math.Max((int)(seconds * vibrations), 2);
        var stops = new Vector3[steps + 1];
        var angle = Rng.Cosmetic.NextSingle() * 360;
        for (var i = 1; i < steps; i++)
        {
            var direction = Maths.Direction(angle);

            // A shake along one axis keeps its full strength whatever the angle.
            if (strength.X == 0 || strength.Y == 0) direction = new Vector2(i % 2 == 0 ? -1 : 1);
            stops[i] = direction.WithZ() * strength * (fadeOut ? 1 - (i - 1f) / steps : 1);
            angle += 180 + randomness * (Rng.Cosmetic.NextSingle() * 2 - 1);
        }

        return t =>
        {
            var place = Maths.Clamp01(t) * steps;
            var step = Math.Min((int)place, steps - 1);
            return Vector3.Lerp(stops[step], stops[step + 1], Ease.InOutSine.Evaluate(place - step));
        };
    }
}
