using Quillary.Framework.Widgets.Fades;

namespace Quillary.Game.Utilities;

/// <summary>Ready-made UI animations. Each starts at once and calls its completion action, if any, when it has run to its end.</summary>
public static partial class UITweenHelper
{
    const float PopupFadeSeconds = 0.5f;

    public static void PopupOpen(CanvasGroup? canvasGroup, Action? onComplete) => PopupOpen(canvasGroup, null, onComplete);

    /// <summary>Fades in from nothing to the present alphas, on real time.</summary>
    public static void PopupOpen(CanvasGroup? canvasGroup, Graphic? bgMask, Action? onComplete)
    {
        var sequence = new Sequence().Unscaled().OnComplete(onComplete);
        if (canvasGroup != null)
        {
            sequence.At(0, canvasGroup.FadeTo(canvasGroup.Alpha, PopupFadeSeconds).Eased(Ease.OutCubic));
            canvasGroup.Alpha = 0;
        }

        if (bgMask != null) sequence.At(0, FadeIn(bgMask, PopupFadeSeconds).Eased(Ease.OutCubic));
    }

    public static void PopupClose(CanvasGroup? canvasGroup, Action? onComplete) => PopupClose(canvasGroup, null, onComplete);

    /// <summary>Fades out on real time, and puts the alphas back for the next showing.</summary>
    public static void PopupClose(CanvasGroup? canvasGroup, Graphic? bgMask, Action? onComplete)
    {
        var (groupAlpha, maskAlpha) = (canvasGroup?.Alpha ?? 0, bgMask?.Alpha ?? 0);
        var sequence = new Sequence().Unscaled().OnComplete(() =>
        {
            canvasGroup?.Alpha = groupAlpha;
            bgMask?.Alpha = maskAlpha;
            onComplete?.Invoke();
        });
        if (canvasGroup != null) sequence.At(0, canvasGroup.FadeTo(0, PopupFadeSeconds).Eased(Ease.InCubic));
        if (bgMask != null) sequence.At(0, bgMask.FadeTo(0, PopupFadeSeconds).Eased(Ease.InCubic));
    }

    public static void PopupOpen2(Transform? bg, Action? onComplete) => PopupOpen2(bg, null, onComplete);

    /// <summary>Scales the panel along the shared opening curve while the mask fades in.</summary>
    public static void PopupOpen2(Transform? bg, Graphic? bgMask, Action? onComplete)
    {
        var look = UILogicCache.Instance;
        var sequence = new Sequence().OnComplete(onComplete);
        if (bg != null) sequence.At(0, ScaleAlong(bg, look.curve_windowOpen, look.duration_windowOpen));
        if (bgMask != null) sequence.At(0, FadeIn(bgMask, look.duration_windowOpen));
    }

    public static void PopupClose2(Transform bg, Action? onComplete) =>
        ScaleAlong(bg, UILogicCache.Instance.curve_windowClose, UILogicCache.Instance.duration_windowClose).OnComplete(onComplete);

    /// <summary>Fades a whole subtree in; it takes no input meanwhile. Without a transform nothing happens, not even the completion.</summary>
    public static void CanvasAlphaOpen(Transform? trans, Action? onComplete, float animTime) => FadeSubtree(trans, 0, 1, animTime, onComplete);

    public static void CanvasAlphaClose(Transform? trans, Action? onComplete, float animTime) => FadeSubtree(trans, 1, 0, animTime, onComplete);

    /// <summary>One pulse to a multiple of the present scale and back.</summary>
    public static void DoScaleEffect(Transform transform, float scale, Action? onFinish)
    {
        var rest = transform.LocalScale;
        new Sequence().Then(transform.ScaleTo(rest * scale, 0.2f)).Then(transform.ScaleTo(rest, 0.2f)).OnComplete(onFinish);
    }

    static Tweener FadeIn(Graphic mask, float seconds)
    {
        var fade = mask.FadeTo(mask.Alpha, seconds);
        mask.Alpha = 0;
        return fade;
    }

    // The first value is set at once, or the panel would show at full size for a frame.
    static Tweener ScaleAlong(Transform panel, Curve curve, float seconds)
    {
        void Show(float progress) => panel.LocalScale = new Vector3(curve.Evaluate(progress));
        Show(0);
        return Tween.Value(0, 1, seconds, Show).Eased(Ease.Linear);
    }

    static void FadeSubtree(Transform? root, float from, float to, float seconds, Action? onComplete)
    {
        if (!root.IsAlive()) return;
        var fade = root.GetOrAddComponent<UIFadeComp>();
        fade.Init();
        fade.Alpha = from;
        GameUtil.DoFade(fade, to, seconds, onComplete);
    }
}
