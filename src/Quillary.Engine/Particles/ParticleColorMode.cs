namespace Quillary.Engine.Particles;

/// <summary>How a new particle's colour is chosen.</summary>
public enum ParticleColorMode
{
    Color,

    /// <summary>A random point of a gradient.</summary>
    Gradient,

    /// <summary>A random blend of two colours.</summary>
    TwoColors,

    /// <summary>A random blend of two gradients, at a random point.</summary>
    TwoGradients,
}
