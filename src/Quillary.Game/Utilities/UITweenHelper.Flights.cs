namespace Quillary.Game.Utilities;

public static partial class UITweenHelper
{
    const float PopSeconds = 0.2f;
    const float FlightSeconds = 0.8f;
    const float LandingSeconds = 0.1f;

    public static void DoAnchorPathToTargetPos(Transform transform, Vector2 targetPos, Ease ease, Action? onFinish) =>
        DoAnchorPathToTargetPos(transform, targetPos, ease, delayMove: 0, FlightSeconds, onFinish);

    /// <summary>Pops an element up, flies it along a parabola to an anchored position, then shrinks and dims it.</summary>
    public static void DoAnchorPathToTargetPos(Transform transform, Vector2 targetPos, Ease ease, float delayMove, float moveTime, Action? onFinish)
    {
        var takeOff = delayMove + PopSeconds;
        var sequence = new Sequence().At(takeOff, Parabola(transform, targetPos, moveTime).Eased(ease)).OnComplete(onFinish);
        AddLanding(sequence, transform, takeOff + moveTime, LandingSeconds);
        AddPop(sequence, transform);
    }

    /// <summary>Flies an element along a parabola while resizing it, then shrinks and dims it.</summary>
    public static void DoAnchorPathToTargetPos2(Transform transform, Vector2 targetPos, Vector2 size, Ease ease, float time, Action? onFinish)
    {
        var sequence = new Sequence().Then(transform.SizeTo(size, time)).With(Parabola(transform, targetPos, time).Eased(ease)).OnComplete(onFinish);
        AddLanding(sequence, transform, time, LandingSeconds);
    }

    /// <summary>Pops an element up and flies it to a local position, by an arc that dips on the target's left.</summary>
    public static void DoLocalPathToTargetPos1(Transform transform, Vector3 targetPos, Ease ease, Action? onFinish) =>
        FlyArc(transform, targetPos, fromDegrees: 180, sweepDegrees: 90, ease, onFinish);

    /// <summary>The same by an arc on the target's right.</summary>
    public static void DoLocalPathToTargetPos2(Transform transform, Vector3 targetPos, Ease ease, Action? onFinish) =>
        FlyArc(transform, targetPos, fromDegrees: 360, sweepDegrees: -90, ease, onFinish);

    // The start is the parabola's vertex.
    static Tweener Parabola(Transform element, Vector2 target, float seconds)
    {
        var origin = element.AnchoredPosition;
        var way = target - origin;
        if (MathF.Abs(way.X) < 1) return element.AnchorTo(target, seconds);
        return Tween.Value(0, 1, seconds, t => element.AnchoredPosition = origin + way * new Vector2(t, t * t)).OwnedBy(element);
    }

    static void FlyArc(Transform element, Vector3 target, float fromDegrees, float sweepDegrees, Ease ease, Action? onFinish)
    {
        var start = element.LocalPosition;
        var radius = MathF.Abs(target.X - start.X);
        Vector3 Waypoint(int i)
        {
            var angle = (fromDegrees + sweepDegrees * i / 5) / 180 * 3.14f;
            return new Vector3(target.X + radius * MathF.Cos(angle), start.Y + radius * MathF.Sin(angle) - 10 * i, start.Z);
        }

        var flight = element.LocalMoveAlong([Waypoint(1), Waypoint(2), Waypoint(3), target], FlightSeconds).Eased(ease);
        var sequence = new Sequence().At(PopSeconds, flight).OnComplete(onFinish);
        AddLanding(sequence, element, at: 0.5f, seconds: 0.3f);
        AddPop(sequence, element);
    }

    // Halves the scale at once, so it is added after whatever reads the full one.
    static void AddPop(Sequence sequence, Transform element)
    {
        sequence.At(0, element.ScaleTo(element.LocalScale, PopSeconds));
        element.LocalScale *= 0.5f;
    }

    static void AddLanding(Sequence sequence, Transform element, float at, float seconds)
    {
        sequence.At(at, element.ScaleTo(element.LocalScale * 0.8f, seconds));
        if (element.GetComponent<Image>() is { } image) sequence.At(at, image.FadeTo(0.6f, seconds));
    }
}
