/*
 * Gives scene code null-tolerant setters that change one coordinate and keep the others, plus
 * helpers for attaching objects and components. The setters share no state, and each reads the
 * current vector, replaces one part and writes the whole back.
 */
namespace Quillary.Framework.Tools;

// Placing objects one coordinate at a time, re-parenting, and adding components.
public static partial class BaseExtensions
{
    /// <summary>
    /// With a null receiver the right side is not evaluated either, so nothing is read. Otherwise
    /// (3, 5) with value 8 becomes (8, 5).
    /// </summary>
    public static void ChangeAnchorPositionX(this Transform? r, float value) => r?.AnchoredPosition = r.AnchoredPosition with { X = value };

    public static void ChangeAnchorPositionY(this Transform? r, float value) => r?.AnchoredPosition = r.AnchoredPosition with { Y = value };

    public static void SetAnchoredPositionX(this Transform? t, float x) => t.ChangeAnchorPositionX(x);

    public static void SetAnchoredPositionY(this Transform? t, float y) => t.ChangeAnchorPositionY(y);

    public static void ChangePositionX(this Transform? r, float value) => r?.Position = r.Position with { X = value };

    public static void ChangePositionY(this Transform? r, float value) => r?.Position = r.Position with { Y = value };

    public static void ChangePositionZ(this Transform? r, float value) => r?.Position = r.Position with { Z = value };

    public static void ChangeLocalPositionX(this Transform? r, float value) => r?.LocalPosition = r.LocalPosition with { X = value };

    public static void ChangeLocalPositionY(this Transform? r, float value) => r?.LocalPosition = r.LocalPosition with { Y = value };

    public static void ChangeLocalPositionZ(this Transform? r, float value) => r?.LocalPosition = r.LocalPosition with { Z = value };

    public static void ChangeScaleY(this Transform? r, float value) => r?.LocalScale = r.LocalScale with { Y = value };

    /// <summary>Re-parents, upright and unscaled, at the parent's pivot or, when <paramref name="anchored"/>, on the object's anchors.</summary>
    public static void SetParentIdentity(this Transform trans, Transform? parent, bool anchored = false)
    {
        // The parent comes first, because the local values set next are relative to it.
        trans.SetParent(parent);
        trans.ResetLocal();
        trans.Rotation = 0;
        // Comes after ResetLocal, so that the anchored placement is the one that remains.
        if (anchored) trans.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The engine's operation of the same name, for a receiver that may be null.</summary>
    public static T? GetOrAddComponent<T>(SceneNode? c) where T : Component, new() => c?.GetOrAddComponent<T>();

    /// <summary>
    /// The receiver must not be null: there is no null check here, which is why the result is T and
    /// not T?.
    /// </summary>
    public static T GetComponentOrAdd<T>(this SceneObject obj) where T : Component, new() => obj.GetOrAddComponent<T>();
}
