namespace Quillary.Engine.Animation;

/// <summary>A component that <see cref="MotionLoop"/> advances while it is enabled.</summary>
interface IAnimated
{
    bool IsActiveAndEnabled { get; }

    /// <summary>Whether it ignores the time scale.</summary>
    bool Unscaled { get; }

    void Advance(float seconds);
}
