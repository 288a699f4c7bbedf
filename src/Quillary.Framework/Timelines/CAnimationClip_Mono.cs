namespace Quillary.Framework.Timelines;

/// <summary>One step of a timeline. A clip whose target is missing never completes; the timeline ends on time all the same.</summary>
public abstract class CAnimationClip_Mono : Component, ICAnimationClip
{
    /// <summary>The label that the game finds a clip by.</summary>
    public string aniClipName = "Unknow AniClip";

    public bool showDetail;
    public float beginTime;
    public float endTime = 0.5f;
    public CAniEvent onAnimationStart = new();
    public CAniEvent onAnimationEnd = new();
    public CAniEvent onReset = new();
    public string funDesc = "";

    [Transient] bool _c_onAnimation;

    public bool IsOnAnimation
    {
        get => _c_onAnimation;
        set
        {
            if (_c_onAnimation == value) return;
            _c_onAnimation = value;
            OnAnimationChanged();
        }
    }

    protected float Duration => endTime - beginTime;

    public virtual void Play(Action<bool>? result, bool reload = false)
    {
        if (IsOnAnimation)
        {
            result?.Invoke(false);
            return;
        }

        OnAnimationStart();
        onAnimationStart.Invoke();
        DoPlay(ok =>
        {
            OnAnimationEnd();
            result?.Invoke(ok);
            onAnimationEnd.Invoke();
        });
    }

    public void ForcePlay() => Play(null);

    public virtual bool Abort()
    {
        if (!IsOnAnimation) return false;
        var aborted = DoAbort();
        IsOnAnimation = false;
        return aborted;
    }

    public virtual (float Begin, float End) GetTimeRange() => (beginTime, endTime);

    public virtual void Reset() => onReset.Invoke();

    /// <summary>The label that describes this clip, for <see cref="aniClipName"/>.</summary>
    public virtual string GetName_OnBtnClicked_AutoRename() =>
        FormattableString.Invariant($"{GetType().Name.Replace("AniClip_", "")}[{beginTime},{endTime}]");

    protected abstract void DoPlay(Action<bool> result);

    protected abstract bool DoAbort();

    protected virtual void OnAnimationStart() => IsOnAnimation = true;

    protected virtual void OnAnimationEnd() => IsOnAnimation = false;

    protected virtual void OnAnimationChanged()
    {
    }

    /// <summary>"Kind&lt;subject&gt;", or null without a subject.</summary>
    protected static string? Label(string kind, string? subject) => string.IsNullOrEmpty(subject) ? null : $"{kind}<{subject}>";
}
