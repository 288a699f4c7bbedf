namespace Quillary.Engine.Animation;

/// <summary>A named state of an <see cref="AnimatorGraph"/>. One that holds leaves the pose as the state before it did.</summary>
public sealed record AnimatorState(string Name, MotionClip Clip, float Speed, bool Holds)
{
    public int NameHash { get; } = Animator.Hash(Name);
}
