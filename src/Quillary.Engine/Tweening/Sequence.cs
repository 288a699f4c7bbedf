namespace Quillary.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line. They run in order of time, and at equal times in the order they were added.
/// Set a tween's delay and loops before adding it; from then on it follows the sequence's clock.
/// </summary>
public sealed class Sequence() : Tween(Ease.Linear)
{
    readonly List<Entry> entries = [];
    float lastStart;
    float shownAt;

    // The entries before this index have been reached.
    int reached;

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    public Sequence Then(Action callback) => At(Duration, callback);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    /// <summary>Adds an interval in which nothing happens.</summary>
    public Sequence ThenWait(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    public Sequence At(float time, Tween tween)
    {
        if (tween.Parent != null || tween == this) throw new ArgumentException("A tween can be in one sequence only.", nameof(tween));
        tween.Parent = this;
        lastStart = MathF.Max(time, 0);
        var start = lastStart + tween.Delay;
        return Add(new Entry(start, start + tween.TotalDuration, tween, null));
    }

    public Sequence At(float time, Action callback)
    {
        var start = MathF.Max(time, 0);
        return Add(new Entry(start, start, null, callback));
    }

    internal override void KillOwnedBy(object owner)
    {
        base.KillOwnedBy(owner);
        for (var i = 0; i < entries.Count; i++) entries[i].Tween?.KillOwnedBy(owner);
    }

    private protected override void Show(float position, bool backward)
    {
        if (position < Duration && (Ease != Ease.Linear || Curve != null)) position = Math.Clamp(Shape(position / Duration), 0, 1) * Duration;
        if (backward) RunBackTo(position);
        else RunTo(position);
    }

    private protected override void Wind(bool toEnd)
    {
        // Backwards to the start, so that of two tweens of one value the earlier has the last word.
        for (var i = 0; i < entries.Count; i++) entries[toEnd ? i : entries.Count - 1 - i].Tween?.WindAllPasses(toEnd);
        reached = toEnd ? entries.Count : 0;
        shownAt = toEnd ? Duration : 0;
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Tween?.Kill();
    }

    Sequence Add(Entry entry)
    {
        var index = entries.Count;
        while (index > reached && entries[index - 1].Start > entry.Start) index--;
        entries.Insert(index, entry);
        Duration = MathF.Max(Duration, entry.End);
        return this;
    }

    // Stops at each entry's start on the way, so that it finds the same world at any frame rate.
    void RunTo(float position)
    {
        while (reached < entries.Count && entries[reached].Start <= position)
        {
            var entry = entries[reached];
            if (entry.Start > shownAt) MoveTweens(entry.Start);
            if (Interrupted) return;
            reached++;
            Raise(entry.Callback);
            entry.Tween?.Seek(0, backward: false);
            if (Interrupted) return;
        }

        MoveTweens(position);
    }

    void MoveTweens(float position)
    {
        for (var i = 0; i < reached && !Interrupted; i++)
        {
            if (entries[i].Tween is { IsComplete: false } tween) tween.Seek(entries[i].TimeAt(position), backward: false);
        }

        if (!Interrupted) shownAt = position;
    }

    void RunBackTo(float position)
    {
        shownAt = position;
        for (var i = reached - 1; i >= 0 && !Interrupted; i--)
        {
            var entry = entries[i];
            var left = entry.Start >= position;
            if (left) reached = i;
            if (position <= entry.End) entry.Tween?.Seek(entry.TimeAt(position), backward: true);
            if (left) Raise(entry.Callback);
        }
    }

    readonly record struct Entry(float Start, float End, Tween? Tween, Action? Callback)
    {
        // Subtraction could fall a hair short of the end.
        public float TimeAt(float position) => position >= End ? Tween!.TotalDuration : MathF.Max(position - Start, 0);
    }
}
