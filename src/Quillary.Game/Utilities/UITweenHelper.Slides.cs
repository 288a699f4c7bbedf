/*
 * Slides panels in and out by tweening their positions, with a mask fading alongside where one is
 * given. The Screen methods move the local position by the size of the canvas, while the PopView
 * methods move the anchored position by the panel's own height and return their sequence. Closing
 * methods that fade a mask restore its alpha at the end, because the opening methods read the
 * present alpha as the one to fade to.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Utilities;

public static partial class UITweenHelper
{
    const float SlideSeconds = 0.3f;

    static Vector2 CanvasSize => UIManager.Instance.GetCanvasActiveSize();

    public static void ScreenRightToCenter(Transform transform, Graphic? bgMask, Action? onFinish)
    {
        SetLocalX(transform, CanvasSize.X);
        var sequence = new Sequence().Unscaled().At(0, transform.LocalMoveXTo(0, 0.5f)).OnComplete(onFinish);
        // The mask must hold its resting alpha on entry, since FadeIn takes that as its target
        // before clearing it.
        if (bgMask != null) sequence.At(0, FadeIn(bgMask, 0.4f));
    }

    public static void ScreenCenterToRight(Transform transform, Graphic? bgMask, Action? onFinish)
    {
        transform.LocalPosition = transform.LocalPosition with { X = 0, Y = 0 };
        var sequence = new Sequence().Unscaled().At(0, transform.LocalMoveXTo(CanvasSize.X, SlideSeconds)).OnComplete(onFinish);
        // The mask's fade outlasts the slide, so with a mask the sequence ends after 0.45 seconds
        // instead of 0.3. The alpha is read before the fade starts and put back when it is over.
        if (bgMask is { Alpha: var alpha }) sequence.At(0, bgMask.FadeTo(0, 0.45f)).OnComplete(() => bgMask.Alpha = alpha);
    }

    public static void ScreenLeftToCenter(Transform transform, Action? onFinish)
    {
        SetLocalX(transform, -CanvasSize.X);
        transform.LocalMoveXTo(0, SlideSeconds).OnComplete(onFinish);
    }

    public static void ScreenCenterToLeft(Transform transform, Action? onFinish)
    {
        SetLocalX(transform, 0);
        // The panel returns to the middle once the slide is over, so it shows there again unless
        // it has been hidden by then.
        transform.LocalMoveXTo(-CanvasSize.X, SlideSeconds).Eased(Ease.OutQuart).OnComplete(onFinish).OnComplete(() => SetLocalX(transform, 0));
    }

    public static void ScreenBottomToCenter(Transform transform, Action? onFinish)
    {
        SetLocalY(transform, -CanvasSize.Y);
        transform.LocalMoveYTo(0, SlideSeconds).Eased(Ease.OutQuart).OnComplete(onFinish);
    }

    public static void ScreenCenterToBottom(Transform transform, Action? onFinish)
    {
        SetLocalY(transform, 0);
        transform.LocalMoveYTo(-CanvasSize.Y, SlideSeconds).Eased(Ease.OutQuart).OnComplete(onFinish).OnComplete(() => SetLocalY(transform, 0));
    }

    /// <summary>Slides a panel up into place; one that is partly up already takes less time.</summary>
    /// <param name="reset">Starts from fully below, with a clear mask.</param>
    /// <param name="bgMaskOrginAlpha">The mask's alpha at the end; its present one when not above 0.</param>
    public static Sequence PopViewMoveUp(Transform content, Graphic? bgMask, Action? onComplete, bool reset = true, float bgMaskOrginAlpha = 0)
    {
        if (reset) SetAnchoredY(content, -content.Height);
        // The time shrinks with the distance left: a panel 800 high at Y -200 has a quarter of the
        // way to go and takes 0.125 seconds. One already at 0 or above takes none.
        var seconds = ShareOfHeight(content, -content.AnchoredPosition.Y) * 0.5f;
        var sequence = new Sequence().At(0, content.AnchorYTo(0, seconds)).OnComplete(onComplete);
        if (bgMask == null) return sequence;

        // The target alpha has to be read before the next line clears the mask, or the mask would
        // fade from 0 to 0.
        sequence.At(0, bgMask.FadeTo(bgMaskOrginAlpha > 0 ? bgMaskOrginAlpha : bgMask.Alpha, seconds));
        if (reset) bgMask.Alpha = 0;
        return sequence;
    }

    /// <summary>Slides a panel down out of view, then puts panel and mask back for the next showing.</summary>
    public static Sequence PopViewMoveDown(Transform content, Graphic? bgMask, Action? onComplete, float bgMaskOrginAlpha = 0)
    {
        // What is left to travel down to -Height: a panel 800 high at Y -200 has 600 to go, so it
        // takes 0.75 * 0.4 = 0.3 seconds.
        var seconds = ShareOfHeight(content, content.Height + content.AnchoredPosition.Y) * 0.4f;
        // If the mask may be caught in the middle of a fade, pass bgMaskOrginAlpha; otherwise the
        // partial alpha is what gets restored.
        var maskAlpha = bgMaskOrginAlpha > 0 ? bgMaskOrginAlpha : bgMask?.Alpha ?? 0;
        var sequence = new Sequence().At(0, content.AnchorYTo(-content.Height, seconds));
        if (bgMask != null) sequence.At(0, bgMask.FadeTo(0, seconds));
        return sequence.OnComplete(() =>
        {
            // Mask and panel are put back before the callback runs, so a callback that shows the
            // panel again does not have its starting values overwritten.
            bgMask?.Alpha = maskAlpha;
            SetAnchoredY(content, 0);
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// A panel without height gives 0, and thus an instant move, instead of a division by zero.
    /// Clamping caps the time at the full slide's.
    /// </summary>
    static float ShareOfHeight(Transform panel, float distance) => panel.Height == 0 ? 0 : Maths.Clamp01(distance / panel.Height);

    static void SetLocalX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    static void SetLocalY(Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    static void SetAnchoredY(Transform transform, float y) => transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };
}
