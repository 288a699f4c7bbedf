/*
 * Tweens a transform's anchored position, local position or local scale by giving one shared
 * routine a different setter, which it calls with a weight from 0 to 1.
 */
using System.Collections;

namespace Quillary.Framework.Windows;

/// <summary>A window part that moves and scales things by routines, which end with its object's activity.</summary>
public abstract class BaseWindowAnimateComponent : BaseWindowComponent
{
    const float MinDuration = 0.0001f;

    protected Routine AnchorTo(Transform? target, Vector2 from, Vector2 to, float duration, Action? onComplete = null, Curve? curve = null) =>
        StartRoutine(Animate(target, (it, weight) => it.AnchoredPosition = Vector2.Lerp(from, to, weight), duration, onComplete, curve));

    protected Routine MoveTo(Transform? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, Curve? curve = null) =>
        StartRoutine(Animate(target, (it, weight) => it.LocalPosition = Vector3.Lerp(from, to, weight), duration, onComplete, curve));

    protected Routine ScaleTo(Transform? target, Vector3 from, Vector3 to, float duration, Action? onComplete = null, Curve? curve = null) =>
        StartRoutine(Animate(target, (it, weight) => it.LocalScale = Vector3.Lerp(from, to, weight), duration, onComplete, curve));

    static IEnumerator Animate(Transform? target, Action<Transform, float> apply, float duration, Action? onComplete, Curve? curve)
    {
        // A target that is not alive at the start skips the motion, but onComplete still runs, so
        // a caller waiting for it is not left hanging.
        if (target.IsAlive())
        {
            apply(target, 0);
            yield return null;
            var progress = 0f;
            // The floor avoids division by zero: with duration 0 and a 0.016 s frame, progress
            // becomes 160 and the loop ends at once.
            while ((progress += FrameTime.Delta / MathF.Max(duration, MinDuration)) < 1)
            {
                apply(target, curve is { Keys.Count: > 1 } ? curve.Evaluate(progress) : progress);
                yield return null;
            }
            // Bypasses the curve, so the motion ends exactly on its end value whatever the curve's
            // last key says.
            apply(target, 1);
        }
        onComplete?.Invoke();
    }
}
