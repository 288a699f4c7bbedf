/*
 * Stages an ordinary reward's entrance from a blank start. SetStage hides the three staged objects
 * and makes the item views transparent, and the other two methods undo that on separate timelines.
 * EnterAnimation switches the objects on at 0, 0.25 and 0.5 seconds and then reports completion,
 * while OnAfterShow pops the items in one after another.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards;

/// <summary>The entrance of an ordinary reward: a title, the items popping up one by one, and a button to collect them.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Reward_Enter_Normal : Window_Reward_Enter, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Reward/Window_Reward_Enter_Normal";

    const float ItemInterval = 0.15f;
    const float ItemStartScale = 0.4f;

    public SceneObject obj_ani_0 = null!;
    public SceneObject obj_ani_1 = null!;
    public SceneObject obj_ani_2 = null!;

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (!IsShown) return;

        new Sequence().OwnedBy(this)
            .At(0, () => obj_ani_0.SetActive(true))
            .At(0.25f, () => obj_ani_1.SetActive(true))
            .At(0.5f, () => obj_ani_2.SetActive(true))
            .OnComplete(onComplete);
    }

    protected override void SetStage(RewardDisplayParams? display)
    {
        obj_ani_0.SetActive(false);
        obj_ani_1.SetActive(false);
        obj_ani_2.SetActive(false);
        foreach (var view in list_flyItem) view.Group.Alpha = 0;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        foreach (var (index, view) in list_flyItem.Index())
        {
            // The item at index 3 waits 3 × 0.15 = 0.45 seconds, then fades in by 0.70 and reaches
            // full size at 0.95.
            var delay = index * ItemInterval;
            view.PlayDelayAni_Alpha(delay, value: 1, time: 0.25f, reset: false);
            view.myRect.LocalScale = new(ItemStartScale);
            view.myRect.ScaleTo(1, 0.5f).Eased(Ease.OutBack).Delayed(delay).OwnedBy(view);
        }
    }
}
