namespace Quillary.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Hands each value between two numbers to <paramref name="set"/>.</summary>
    public static Tweener Value(float from, float to, float seconds, Action<float> set) => new(seconds, t => set(float.Lerp(from, to, t)));

    /// <summary>Hands each whole number on the way to <paramref name="set"/>.</summary>
    public static Tweener Count(int from, int to, float seconds, Action<int> set) =>
        new(seconds, t => set((int)Math.Round(double.Lerp(from, to, t))));

    /// <summary>Moves a value from what it is when the tween starts.</summary>
    public static Tweener To(Func<float> get, Action<float> set, float end, float seconds) => Between(get, set, end, seconds, float.Lerp);

    public static Tweener To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) => Between(get, set, end, seconds, Vector2.Lerp);

    public static Tweener To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) => Between(get, set, end, seconds, Vector3.Lerp);

    public static Tweener To(Func<Color> get, Action<Color> set, Color end, float seconds) => Between(get, set, end, seconds, Color.Lerp);

    /// <summary>A delayed call that can be killed, paused or completed like any tween.</summary>
    public static Sequence After(float seconds, Action callback) => new Sequence().At(seconds, callback);

    static Tweener Between<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> blend) =>
        Tweener.From(get, seconds, (start, t) => set(t == 1 ? end : blend(start, end, t)));
}
