namespace Quillary.Framework.Animators;

/// <summary>Starts a looping state in step with the game clock, so that every object carrying it moves in the same phase.</summary>
public sealed class AnimatorSyncTool : Component
{
    const float ShortestLoop = 0.1f;

    public Animator? m_animator;
    public MotionClip? m_clip;

    protected override void OnEnable()
    {
        if (m_clip == null) return;
        var length = MathF.Max(m_clip.Length, ShortestLoop);
        AnimatorHelper.PlaySegement(m_animator, m_clip.Name, FrameTime.Now % length / length);
    }
}
