namespace Quillary.Engine.Platform;

/// <summary>The game's random numbers, all from one seed. For the main thread.</summary>
public static class Rng
{
    static Random source = new();

    /// <summary>For sparks and shakes: drawing from it leaves the numbers that decide play untouched.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle => Maths.Direction(Value * 360) * MathF.Sqrt(Value);

    public static void Seed(int seed) => (source, Cosmetic) = (new(seed), new(~seed));

    /// <summary>A separate generator that still follows the seed. Use it in place of <c>new Random()</c>.</summary>
    public static Random Fork() => new(source.Next());

    /// <summary>The top is excluded; an empty range answers its bottom.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
