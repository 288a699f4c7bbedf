namespace Quillary.Framework.Timelines;

/// <summary>Collects the clips on and below its object and, while it runs, starts each one when its begin time has passed.</summary>
public abstract class Timeline : Component, ICAnimationClip
{
    const string NoClips = "没有找到动画片段";

    /// <summary>Resets all clips when the component is disabled.</summary>
    public bool AutoReset = true;

    [Transient] public bool Dirty = true;

    [Transient] CAnimationClip_Mono[] array_clips = [];
    [Transient] ClipRecord[] array_clips_record = [];
    [Transient] bool _c_onAnimation;

    [Transient] private protected float _totalTime;
    [Transient] private protected float _recordCostTime;

    /// <summary>The clips in hierarchy order, as last collected.</summary>
    public IReadOnlyList<CAnimationClip_Mono> ArrayClips => array_clips;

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

    public abstract void Play(Action<bool>? result, bool reload = false);

    public abstract (float Begin, float End) GetTimeRange();

    public virtual bool Abort()
    {
        if (!HasClips() || !IsOnAnimation) return false;
        foreach (var clip in array_clips) clip.Abort();
        IsOnAnimation = false;
        return true;
    }

    public virtual void Reset()
    {
        CheckDirty();
        Abort();

        // Last to first: of two clips on one target, the one that starts first has the last word.
        for (var i = array_clips_record.Length - 1; i >= 0; i--)
        {
            if (array_clips_record[i].Clip.IsAlive()) array_clips_record[i].Clip.Reset();
        }
    }

    public void MarkDirty() => Dirty = true;

    public void CheckDirty()
    {
        if (!Dirty) return;
        OnCollecting();
        array_clips = GetComponentsInChildren<CAnimationClip_Mono>(includeInactive: true);
        Dirty = !HasClips();
        array_clips_record = [.. array_clips.Select(clip => new ClipRecord(clip.GetTimeRange().Begin, clip)).OrderBy(record => record.StartTime)];
        _totalTime = array_clips.Select(clip => clip.GetTimeRange().End).Append(0).Max();
    }

    public void Log(string text) => CLogHelper.Log(GetType(), text);

    protected virtual void OnCollecting()
    {
    }

    protected virtual void OnAnimationChanged()
    {
        _recordCostTime = 0;
        ForgetStarts();
    }

    /// <summary>Called in the frame in which the total time has elapsed.</summary>
    protected abstract void OnTimeUp();

    protected override void OnLateUpdate()
    {
        if (!IsOnAnimation) return;
        _recordCostTime += FrameTime.Delta;
        if (_recordCostTime >= _totalTime) OnTimeUp();
        else StartDueClips();
    }

    protected override void OnDisable()
    {
        if (AutoReset) Reset();
    }

    /// <summary>Whether a play may start now; when not, <paramref name="result"/> has been told.</summary>
    private protected bool CanPlay(Action<bool>? result, bool reload)
    {
        Dirty |= reload;
        CheckDirty();
        if (HasClips() && !IsOnAnimation) return true;
        if (IsOnAnimation) Log("正在播放动画");
        result?.Invoke(false);
        return false;
    }

    private protected void StartDueClips()
    {
        foreach (var record in array_clips_record)
        {
            // A clip may have aborted the timeline, by hiding its object for instance.
            if (!IsOnAnimation || record.StartTime > _recordCostTime) return;
            if (record.Started || !record.Clip.IsAlive()) continue;
            record.Started = true;
            record.Clip.Play(null);
        }
    }

    private protected void RewindClips()
    {
        ForgetStarts();
        foreach (var record in array_clips_record) record.Clip.Abort();
    }

    void ForgetStarts()
    {
        foreach (var record in array_clips_record) record.Started = false;
    }

    bool HasClips()
    {
        if (array_clips.Length == 0) Log(NoClips);
        return array_clips.Length > 0;
    }

    sealed record ClipRecord(float StartTime, CAnimationClip_Mono Clip)
    {
        public bool Started { get; set; }
    }
}
