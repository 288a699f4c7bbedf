namespace Quillary.Engine.Animation;

/// <summary>Where an animator stands. The normalized time counts passes, so it goes on beyond 1.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, string ClipName, float Length, float Speed, float NormalizedTime)
{
    public static AnimatorStateInfo None { get; } = new("", 0, "", 0, 1, 0);
}
