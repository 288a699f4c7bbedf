/*
 * Adds movement, scaling and fading to an item view, for the windows that send pieces to a
 * counter. A spawn method first shows a look and can report when its animator enters a given
 * state; the motion methods then start tweens. Each tween is owned by this view, which is how
 * StopMoving finds them all when the piece returns to the pool.
 */
using Quillary.Framework.Animators;
using Quillary.Framework.Mathematics.Curves;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Rewards.Flights;

/// <summary>An item view that flies. Its motions stop when it goes back to the pool.</summary>
public sealed class FlyItem : DisplayItem
{
    /// <summary>The state that a coin or star rests in once it has fallen.</summary>
    public const string FallenState = "idle";

    /// <summary>The state that ends the entrance of an icon's piece.</summary>
    public const string SpawnedState = "End";

    public CanvasGroup Group => GetOrAddComponent<CanvasGroup>();

    public override void OnPush()
    {
        // Comes before the reset, as a fade still running would overwrite the restored alpha.
        StopMoving();
        (Group.Alpha, Group.IgnoreParentGroups, Group.Enabled) = (1, false, true);
        base.OnPush();
    }

    public void StopMoving() => Tween.KillAll(this);

    /// <summary>
    /// The callback is used only for the coin and score looks; with another type it is dropped, so
    /// nothing should wait for it.
    /// </summary>
    public void Spawn_FallDown(FlyItemType type, Vector2 offset, Action? act_finished)
    {
        Refresh((int)type, 0, null);
        myRect.AnchoredPosition = offset;
        if (type is FlyItemType.Ani_Coin or FlyItemType.Ani_Score) WhenLookEnters(FallenState, act_finished);
    }

    public void ItemSpawn(FlyItemType type, int count, Action? act_finished)
    {
        Refresh((int)type, count, null);
        WhenLookEnters(SpawnedState, act_finished);
    }

    public void Fly(Vector3 target, float time, Action? act_finished, Ease ease) =>
        myRect.MoveTo(target, time).Eased(ease).OwnedBy(this).OnComplete(act_finished);

    public void PlayAni_Scale(float value, float time, Ease ease, bool reset) =>
        myRect.ScaleTo(value, time).Eased(ease).OwnedBy(this).OnComplete(reset ? () => myRect.LocalScale = Vector3.One : null);

    /// <summary>
    /// Position and act_update both get the eased progress: halfway through the time it is 0.25, so
    /// the piece starts slowly and speeds up.
    /// </summary>
    public void Jump(BaseCurveUI curve, float time, Action? act_finished, Action<float>? act_update) =>
        Tween.Value(0, 1, time, progress =>
        {
            myRect.Position = curve.GetPoint(progress);
            act_update?.Invoke(progress);
        }).Eased(Ease.InQuad).OwnedBy(this).OnComplete(act_finished);

    public void PlayAni_Alpha(float value, float time, bool reset) => PlayDelayAni_Alpha(0, value, time, reset);

    public void PlayDelayAni_Alpha(float delay, float value, float time, bool reset) =>
        Group.FadeTo(value, time).Delayed(delay).OwnedBy(this).OnComplete(reset ? () => Group.Alpha = 1 : null);

    /// <summary>
    /// Belongs after a spawn call, because Refresh writes the count into the label again.
    /// </summary>
    public void SetTxtNull()
    {
        foreach (var look in preset) look.txt_count?.Text = "";
    }

    /// <summary>
    /// Looks up the animator by the current type, so Refresh must have run first. If the look has
    /// no animator, the action is never called.
    /// </summary>
    void WhenLookEnters(string state, Action? act)
    {
        if (act == null) return;

        var animator = FindLook(type)?.obj_type.GetComponentInChildren<Animator>(includeInactive: true);
        animator?.GetOrAddComponent<AnimatorStateListener>().SetListener_Enter(state, act);
    }
}
