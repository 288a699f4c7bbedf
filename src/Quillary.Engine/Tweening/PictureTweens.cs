/*
 * Builds tweens that read the property through a getter when they start, not when they are made,
 * and write each step back through a setter.
 */
namespace Quillary.Engine.Tweening;

/// <summary>Tweens of alpha, tint and fill. The component owns them.</summary>
public static class PictureTweens
{
    /// <summary>
    /// Nothing here ends an earlier fade of the same group, so two that play at once both write its
    /// alpha.
    /// </summary>
    public static Tweener FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).OwnedBy(group);

    public static Tweener FadeTo(this Drawable picture, float alpha, float seconds) =>
        Tween.To(() => picture.Alpha, value => picture.Alpha = value, alpha, seconds).OwnedBy(picture);

    public static Tweener TintTo(this Drawable picture, Color color, float seconds) =>
        Tween.To(() => picture.Color, value => picture.Color = value, color, seconds).OwnedBy(picture);

    public static Tweener FillTo(this Image image, float amount, float seconds) =>
        Tween.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).OwnedBy(image);
}
