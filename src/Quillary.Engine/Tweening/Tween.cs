namespace Quillary.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the next tween update on, takes its start value only when it starts,
/// and is finished for good once completed or killed. Both are legal from its own callbacks.
/// </summary>
[Transient]
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    // A double, so that an endless loop is as smooth after hours as at its start.
    double clock;
    int currentPass;
    bool started;
    bool completing;

    private protected Tween(Ease ease)
    {
        Ease = ease;
        TweenRunner.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds of all passes, without the delay; infinite when it loops for ever.</summary>
    public float TotalDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed => (float)Math.Clamp(clock - Delay, 0, TotalDuration);

    /// <summary>False once it has been killed, or has completed on its own.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    bool IWaitable.IsDone => !IsActive || IsComplete;

    /// <summary>What <see cref="KillAll"/> finds it by. When this is a destroyed engine object, the tween dies quietly.</summary>
    public object? Owner { get; internal set; }

    /// <summary>Multiplies the time it is given; ignored inside a sequence.</summary>
    public float Speed { get; set; } = 1;

    internal Sequence? Parent { get; set; }
    internal Ease Ease { get; set; }
    internal Curve? Curve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? PassEnded { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Whether a callback has stopped this tween or a sequence around it, so that the present step must end.</summary>
    private protected bool Interrupted => !IsActive || (Parent?.Interrupted ?? (IsPaused && !completing));

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Stops where it stands. No completion runs.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsActive = false;
        OnKilled();
        Raise(Killed);
    }

    /// <summary>Jumps to the end now, running every pending callback in order. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || float.IsInfinity(TotalDuration)) return;
        completing = true;
        clock = (double)Delay + TotalDuration;
        Seek(TotalDuration, backward: false);
        Kill();
    }

    /// <summary>Kills every tween of an owner, also those inside sequences.</summary>
    public static void KillAll(object owner) => TweenRunner.KillAll(owner);

    internal void Advance(float seconds)
    {
        if (IsPaused)
        {
            KillIfOrphaned();
            return;
        }

        clock += seconds * Speed;
        if (clock >= Delay) Seek(clock - Delay, backward: false);
        if (IsComplete) Kill();
    }

    /// <summary>Plays up to (or back to) a time, pass by pass, so that a long frame skips no callback.</summary>
    internal void Seek(double time, bool backward)
    {
        KillIfOrphaned();
        if (!IsActive) return;
        if (!started)
        {
            started = true;
            Raise(Started);
            if (!IsActive) return;
        }

        var atEnd = time >= TotalDuration;
        var (pass, position) = atEnd ? (Loops - 1, Duration) : Locate(time);
        while (currentPass != pass)
        {
            var onward = pass > currentPass;
            ShowPass(onward ? Duration : 0, backward);
            if (Interrupted) return;
            currentPass += onward ? 1 : -1;
            if (LoopMode == LoopMode.Restart) Wind(toEnd: !onward);
            if (onward) Raise(PassEnded);
            if (Interrupted) return;
        }

        ShowPass(position, backward);
        if (Interrupted) return;
        Raise(Updated);
        if (!atEnd || backward) IsComplete = false;
        else if (!IsComplete && IsActive) Finish();
    }

    /// <summary>Puts it at its very start or end for another pass of the sequence around it, without callbacks.</summary>
    internal void WindAllPasses(bool toEnd)
    {
        if (!IsActive || !started) return;
        currentPass = toEnd ? Loops - 1 : 0;
        IsComplete = toEnd;
        Wind(toEnd && !IsMirrored);
    }

    internal virtual void KillOwnedBy(object owner)
    {
        if (ReferenceEquals(Owner, owner)) Kill();
    }

    /// <summary>Shows a moment of one pass, in seconds from its start.</summary>
    private protected abstract void Show(float position, bool backward);

    /// <summary>Jumps to one end of a pass without callbacks.</summary>
    private protected abstract void Wind(bool toEnd);

    private protected virtual void OnKilled()
    {
    }

    private protected float Shape(float progress) => Curve?.Evaluate(progress * Curve.EndTime) ?? Ease.Evaluate(progress);

    // One failing callback must not cost the others their turn: rewards are paid from them.
    private protected static void Raise(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks)) Log.Guard(callback);
    }

    bool IsMirrored => LoopMode == LoopMode.Yoyo && currentPass % 2 == 1;

    void ShowPass(float position, bool backward) => Show(IsMirrored ? Duration - position : position, backward != IsMirrored);

    (int Pass, float Position) Locate(double time)
    {
        if (time <= 0 || Duration <= 0) return (0, 0);
        if (Loops == 1 || float.IsInfinity(Duration)) return (0, (float)time);
        var pass = (int)(time / Duration);
        if (Loops != Forever) pass = Math.Min(pass, Loops - 1);
        return (pass, (float)(time - (double)pass * Duration));
    }

    void Finish()
    {
        IsComplete = true;
        Raise(PassEnded);
        Raise(Completed);
    }

    void KillIfOrphaned()
    {
        if (Owner is EngineObject owner && !owner.IsAlive()) Kill();
    }
}
