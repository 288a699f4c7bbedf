namespace Quillary.Framework.Widgets.Tweens;

/// <summary>The tweens that one object owns, so that it can stop them all at once.</summary>
[Transient]
public sealed class TweenSequenceMap
{
    HashSet<Tween> _sequenceMap = [];
    HashSet<Tween> _tweenerMap = [];

    public static TweenSequenceMap CreateSequenceMap(int capacity = 5)
    {
        var map = new TweenSequenceMap();
        map.Init(capacity);
        return map;
    }

    /// <summary>Starts afresh, forgetting the tweens without stopping them.</summary>
    public void Init(int capacity) => (_sequenceMap, _tweenerMap) = (new(capacity), new(capacity));

    /// <summary>Registers the sequence, or a new empty one, and answers it.</summary>
    public Sequence AddSequence(Sequence? seq = null)
    {
        seq ??= new Sequence();
        if (!_sequenceMap.Add(seq)) Log.Error($"AddSequence Error: {seq} has already existed");
        return seq;
    }

    public void AddTweener(Tween tw)
    {
        if (!_tweenerMap.Add(tw)) Log.Error($"AddTweener Error: {tw} has already existed");
    }

    public void RemoveSequence(Sequence? seq) => Remove(_sequenceMap, seq);

    public void RemoveTween(Tween? tweener) => Remove(_tweenerMap, tweener);

    /// <summary>Stops every tween where it stands. No completion runs.</summary>
    public void Clear()
    {
        // A kill callback may register or remove tweens, so the sets are emptied first.
        Tween[] owned = [.. _sequenceMap, .. _tweenerMap];
        _sequenceMap.Clear();
        _tweenerMap.Clear();
        foreach (var tween in owned) tween.Kill();
    }

    static void Remove(HashSet<Tween> set, Tween? tween)
    {
        if (tween is null) return;
        set.Remove(tween);
        tween.Kill();
    }
}
