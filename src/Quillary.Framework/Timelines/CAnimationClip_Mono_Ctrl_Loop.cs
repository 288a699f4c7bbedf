namespace Quillary.Framework.Timelines;

/// <summary>A timeline that repeats its clips until it is aborted, reset or disabled.</summary>
public class CAnimationClip_Mono_Ctrl_Loop : Timeline
{
    public bool AutoStart;

    /// <param name="result">Only ever hears false, when the play cannot start.</param>
    public override void Play(Action<bool>? result = null, bool reload = false)
    {
        if (CanPlay(result, reload)) IsOnAnimation = true;
    }

    public override (float Begin, float End) GetTimeRange() => (0, float.MaxValue);

    protected override void OnEnable()
    {
        if (AutoStart) Play();
    }

    protected override void OnAnimationChanged()
    {
        base.OnAnimationChanged();
        Log($"{Name} OnAnimationChanged {IsOnAnimation}");
    }

    protected override void OnTimeUp()
    {
        _recordCostTime -= _totalTime;
        RewindClips();
        StartDueClips();
    }
}
