namespace Quillary.Engine.Tweening;

/// <summary>Advances the tweens that are in no sequence, once a frame and in the order they were made.</summary>
static class TweenRunner
{
    static readonly List<Tween> Running = [];

    static TweenRunner() => EngineLoop.On(FramePhase.Animate, Update);

    public static void Add(Tween tween) => Running.Add(tween);

    public static void KillAll(object owner)
    {
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].KillOwnedBy(owner);
    }

    static void Update()
    {
        // Tweens made by callbacks wait for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (tween.IsActive && tween.Parent == null) tween.Advance(tween.IsUnscaled ? FrameTime.UnscaledDelta : FrameTime.Delta);
        }

        Running.RemoveAll(static tween => !tween.IsActive || tween.Parent != null);
    }
}
