using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Fades;

namespace Quillary.Framework.Tools;

// Fades and fills of UI subtrees. A disabled group still swallows the pointer, so nothing behind it is hit in mid-fade.
public static partial class StaticTool
{
    public static void EnableCanvasGroup(CanvasGroup canvasGroup) => (canvasGroup.Interactable, canvasGroup.BlocksInput) = (true, true);

    public static void DisableCanvasGroup(CanvasGroup canvasGroup) => (canvasGroup.Interactable, canvasGroup.BlocksInput) = (false, true);

    /// <summary>Undoes any fade: fully visible and interactable.</summary>
    public static void RevertCanvasGroup(CanvasGroup canvasGroup)
    {
        DoFade(canvasGroup.SceneObject, 1);
        EnableCanvasGroup(canvasGroup);
    }

    public static void DoFade(SceneObject obj, float alpha)
    {
        obj.GetOrAddComponent<CanvasGroup>().Alpha = alpha;
        foreach (var skeleton in obj.GetComponentsInChildren<UISkeleton>(includeInactive: true)) FadeByColor(skeleton, alpha);
    }

    /// <summary>The subtree takes no clicks until the fade is complete.</summary>
    public static Tweener DoFade(this UIFadeComp target, float endValue, float duration)
    {
        DisableCanvasGroup(target.CanvasGroup);
        return Tween.To(() => target.Alpha, value => target.Alpha = value, endValue, duration)
            .OwnedBy(target)
            .OnComplete(() => EnableCanvasGroup(target.CanvasGroup));
    }

    /// <summary>Puts a fade at the start of the sequence, or of a new one. Only a fade to 1 makes the subtree interactable again.</summary>
    public static Sequence DoFadeAnim(SceneObject obj, float initAlpha, float targetAlpha, float duration, Sequence? sequence = null, bool ignoreSkeleton = false)
    {
        sequence ??= new Sequence();
        var group = obj.GetOrAddComponent<CanvasGroup>();
        DisableCanvasGroup(group);
        group.Alpha = initAlpha;
        var fade = group.FadeTo(targetAlpha, duration);
        if (Engine.Geometry.Maths.Approximately(targetAlpha, 1)) fade.OnComplete(() => EnableCanvasGroup(group));
        sequence.At(0, fade);
        if (ignoreSkeleton) return sequence;

        foreach (var skeleton in obj.GetComponentsInChildren<UISkeleton>(includeInactive: true))
        {
            FadeByColor(skeleton, initAlpha);
            sequence.At(0, skeleton.FadeTo(targetAlpha, duration));
        }
        return sequence;
    }

    public static Tweener DOFillAmount(this CustomProgressBar target, float endValue, float duration) =>
        Tween.To(() => target.FillAmount, value => target.FillAmount = value, Math.Clamp(endValue, 0, 1), duration).OwnedBy(target);

    /// <summary>Sets a skeleton's own alpha, and shields it from the groups above so that it is not faded twice.</summary>
    internal static void FadeByColor(UISkeleton skeleton, float alpha)
    {
        var shield = skeleton.GetOrAddComponent<CanvasGroup>();
        (shield.Alpha, shield.IgnoreParentGroups) = (1, true);
        skeleton.Alpha = Math.Clamp(alpha, 0, 1);
    }
}
