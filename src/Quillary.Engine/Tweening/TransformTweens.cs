namespace Quillary.Engine.Tweening;

/// <summary>Tweens of a transform's place, size and turn. The transform owns them.</summary>
public static class TransformTweens
{
    extension(Transform target)
    {
        public Tweener MoveTo(Vector3 end, float seconds) =>
            Tween.To(() => target.Position, value => target.Position = value, end, seconds).OwnedBy(target);

        public Tweener MoveXTo(float end, float seconds) =>
            Tween.To(() => target.Position.X, x => target.Position = target.Position with { X = x }, end, seconds).OwnedBy(target);

        public Tweener MoveYTo(float end, float seconds) =>
            Tween.To(() => target.Position.Y, y => target.Position = target.Position with { Y = y }, end, seconds).OwnedBy(target);

        public Tweener LocalMoveTo(Vector3 end, float seconds) =>
            Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, seconds).OwnedBy(target);

        public Tweener LocalMoveXTo(float end, float seconds) =>
            Tween.To(() => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition with { X = x }, end, seconds).OwnedBy(target);

        public Tweener LocalMoveYTo(float end, float seconds) =>
            Tween.To(() => target.LocalPosition.Y, y => target.LocalPosition = target.LocalPosition with { Y = y }, end, seconds).OwnedBy(target);

        /// <summary>Tweens the anchored position.</summary>
        public Tweener AnchorTo(Vector2 end, float seconds) =>
            Tween.To(() => target.AnchoredPosition, value => target.AnchoredPosition = value, end, seconds).OwnedBy(target);

        public Tweener AnchorXTo(float end, float seconds) =>
            Tween.To(() => target.AnchoredPosition.X, x => target.AnchoredPosition = target.AnchoredPosition with { X = x }, end, seconds).OwnedBy(target);

        public Tweener AnchorYTo(float end, float seconds) =>
            Tween.To(() => target.AnchoredPosition.Y, y => target.AnchoredPosition = target.AnchoredPosition with { Y = y }, end, seconds).OwnedBy(target);

        /// <summary>Tweens the size beyond the anchors.</summary>
        public Tweener SizeTo(Vector2 end, float seconds) =>
            Tween.To(() => target.SizeDelta, value => target.SizeDelta = value, end, seconds).OwnedBy(target);

        public Tweener ScaleTo(Vector3 end, float seconds) =>
            Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, seconds).OwnedBy(target);

        public Tweener ScaleTo(float end, float seconds) => target.ScaleTo(new Vector3(end), seconds);

        public Tweener ScaleXTo(float end, float seconds) =>
            Tween.To(() => target.LocalScale.X, x => target.LocalScale = target.LocalScale with { X = x }, end, seconds).OwnedBy(target);

        public Tweener ScaleYTo(float end, float seconds) =>
            Tween.To(() => target.LocalScale.Y, y => target.LocalScale = target.LocalScale with { Y = y }, end, seconds).OwnedBy(target);

        /// <summary>Tweens the local angle as a plain number: from 0 to 720 is two whole turns.</summary>
        public Tweener RotateTo(float degrees, float seconds) =>
            Tween.To(() => target.LocalRotation, value => target.LocalRotation = value, degrees, seconds).OwnedBy(target);

        /// <summary>Moves from where it stands through world points, in straight lines and at an even pace.</summary>
        public Tweener MoveAlong(IEnumerable<Vector3> points, float seconds) =>
            Along(() => target.Position, value => target.Position = value, Copy(points), seconds).OwnedBy(target);

        public Tweener LocalMoveAlong(IEnumerable<Vector3> points, float seconds) =>
            Along(() => target.LocalPosition, value => target.LocalPosition = value, Copy(points), seconds).OwnedBy(target);

        /// <summary>Hops to a world point in arcs of the given height.</summary>
        public Tweener JumpTo(Vector3 end, float height, float seconds, int hops = 1) =>
            Tweener.From(() => target.Position, seconds, (start, t) =>
            {
                var hop = t * hops % 1;
                target.Position = Vector3.Lerp(start, end, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
            }).Eased(Ease.Linear).OwnedBy(target);
    }

    // The points are copied at the call, since callers reuse their lists. Plain loops over an array: the generic copies
    // over points would be compiled at a flight's first use, in a frame of play.
    static Tweener Along(Func<Vector3> get, Action<Vector3> set, Vector3[] points, float seconds) =>
        Tweener.From(() => new Polyline(From(get(), points)), seconds, (path, t) => set(path.At(t)));

    static Vector3[] Copy(IEnumerable<Vector3> points)
    {
        if (points is not Vector3[] array) return [.. points];
        var copy = new Vector3[array.Length];
        for (var i = 0; i < array.Length; i++) copy[i] = array[i];
        return copy;
    }

    static Vector3[] From(Vector3 start, Vector3[] points)
    {
        var path = new Vector3[points.Length + 1];
        path[0] = start;
        for (var i = 0; i < points.Length; i++) path[i + 1] = points[i];
        return path;
    }
}
