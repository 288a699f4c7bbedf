namespace Quillary.Engine.Geometry;

/// <summary>The interpolation and vector arithmetic that the base library lacks.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with t held to 0..1; <see cref="float.Lerp"/> is the unclamped form.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-37f);

    /// <summary>The value wrapped into 0..length, also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float step) => MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    /// <summary>One step of a critically damped spring that takes about smoothTime to arrive.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-omega * deltaTime);
        var offset = from - to;
        var push = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * push) * decay;
        return to + (offset + push) * decay;
    }

    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
        SmoothDamp(from.X, to.X, ref velocity.X, smoothTime, deltaTime),
        SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothTime, deltaTime),
        SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothTime, deltaTime));

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() > 1e-5f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public static float Angle(this Vector2 v) => MathF.Atan2(v.Y, v.X) * RadiansToDegrees;

    public static Vector2 Direction(float degrees) => new(MathF.Cos(degrees * DegreesToRadians), MathF.Sin(degrees * DegreesToRadians));

    /// <summary>The inverse; a flattened matrix has none, and then every point maps to the origin.</summary>
    public static Matrix3x2 Inverted(this Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out var inverse) ? inverse : default;
}
