namespace Quillary.Engine.Tweening;

/// <summary>A tween of one value. Its ease is out-quad unless another is set.</summary>
public sealed class Tweener : Tween
{
    readonly Action<float> apply;
    Action? takeStart;

    /// <param name="apply">Receives the eased progress, which some eases take beyond 0..1.</param>
    internal Tweener(float seconds, Action<float> apply, Action? takeStart = null) : base(Ease.OutQuad)
    {
        Duration = float.IsNaN(seconds) ? 0 : MathF.Max(seconds, 0);
        this.apply = apply;
        this.takeStart = takeStart;
    }

    /// <summary>A tweener that reads its start value once, when it starts.</summary>
    internal static Tweener From<T>(Func<T> get, float seconds, Action<T, float> apply)
    {
        T start = default!;
        return new Tweener(seconds, t => apply(start, t), () => start = get());
    }

    private protected override void Show(float position, bool backward) => Apply(Duration > 0 ? position / Duration : backward ? 0 : 1);

    private protected override void Wind(bool toEnd) => Apply(toEnd ? 1 : 0);

    void Apply(float progress)
    {
        try
        {
            takeStart?.Invoke();
            takeStart = null;
            apply(Shape(progress));
        }
        catch (Exception exception)
        {
            // It would fail again in every frame.
            Log.Exception(exception);
            Kill();
        }
    }
}
