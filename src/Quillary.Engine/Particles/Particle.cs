namespace Quillary.Engine.Particles;

/// <summary>One live particle, in its emitter's space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
    public Color StartColor;

    /// <summary>Where in the world its emitter stood at its birth.</summary>
    internal Vector2 Birthplace;

    internal int SpriteIndex;

    /// <summary>A random angle in radians, which keeps neighbours from fluttering in step.</summary>
    internal float Phase;
}
