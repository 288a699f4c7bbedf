using Quillary.Framework.Widgets.Fades;

namespace Quillary.Game.Utilities;

public static partial class GameUtil
{
    /// <summary>Fades a subtree, which takes no input until the fade has ended.</summary>
    public static Tweener DoFade(this UIFadeComp target, float endValue, float duration, Action? onComplete = null)
    {
        target.Init();
        var group = target.GetOrAddComponent<CanvasGroup>();
        DisableCanvasGroup(group);
        return Tween.To(() => target.Alpha, alpha => target.Alpha = alpha, endValue, duration).OwnedBy(target).OnComplete(() =>
        {
            EnableCanvasGroup(group);
            onComplete?.Invoke();
        });
    }

    /// <summary>Sets the alpha of a subtree, skeletons included, at once.</summary>
    public static void DoFade(SceneObject obj, float alpha)
    {
        obj.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
        DetachSkeletons(obj, alpha);
    }

    /// <summary>Adds a fade of a subtree to the start of a sequence. The subtree takes input again only if it ends opaque.</summary>
    public static Sequence DoFadeAnim(
        SceneObject obj, float initAlpha, float targetAlpha, float duration, Sequence? sequence = null, bool ignoreSkeleton = false)
    {
        sequence ??= new Sequence();
        var group = obj.GetOrAddComponent<CanvasGroup>();
        DisableCanvasGroup(group);
        group.Alpha = initAlpha;
        sequence.At(0, group.FadeTo(targetAlpha, duration).OnComplete(() => group.Interactable = Maths.Approximately(targetAlpha, 1)));
        if (ignoreSkeleton) return sequence;

        foreach (var skeleton in DetachSkeletons(obj, initAlpha)) sequence.At(0, skeleton.FadeTo(targetAlpha, duration));
        return sequence;
    }

    public static void RevertCanvasGroup(CanvasGroup canvasGroup)
    {
        DoFade(canvasGroup.SceneObject, 1);
        EnableCanvasGroup(canvasGroup);
    }

    public static void EnableCanvasGroup(CanvasGroup canvasGroup) => canvasGroup.Interactable = true;

    public static void DisableCanvasGroup(CanvasGroup canvasGroup) => canvasGroup.Interactable = false;

    /// <summary>Moves in a straight line; the curve says how far along it, and may overshoot.</summary>
    public static Tweener MoveByCustomCurve(Transform item, Vector3 initPos, Vector3 targetPos, float moveTime, Curve curve) =>
        Tween.Value(0, 1, moveTime, time => item.Position = Vector3.Lerp(initPos, targetPos, curve.Evaluate(time)))
            .Eased(Ease.Linear)
            .OwnedBy(item);

    // A skeleton fades by its own colour, so the groups above it must not fade it a second time.
    private static UISkeleton[] DetachSkeletons(SceneObject obj, float alpha)
    {
        var skeletons = obj.GetComponentsInChildren<UISkeleton>(includeInactive: true);
        foreach (var skeleton in skeletons)
        {
            var own = skeleton.GetOrAddComponent<CanvasGroup>();
            own.Alpha = 1;
            own.IgnoreParentGroups = true;
            skeleton.Color = skeleton.Color.WithAlpha(alpha);
        }

        return skeletons;
    }
}
