using Quillary.Framework.Effects;
using Quillary.Framework.Pools;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Endless;

/// <summary>
/// One offer on the endless treasures' track: up to two rewards on a blue card when free or a purple one when paid,
/// its price or "free" on its button, and a lock on every offer but the first.
/// </summary>
public sealed class EndlessItem : ObjectPoolItem
{
    public const string LockIdle = "idle", LockOpen = "open";
    public const string UnlockSound = "battlepass_unlock", UnlockEffect = "FX_Unlock";

    /// <summary>The price label's shift while the lock stands beside it.</summary>
    public float txt_word_offsetX = -24;

    public float ani_out_time_alpha = 0.4f, ani_out_time_scale = 0.5f, ani_in_time_scale = 0.5f;
    public Curve ani_out_curve_alpha = Curve.Of(Ease.InQuad);
    public Curve ani_out_curve_scale = Curve.Of(Ease.InBack);
    public Curve ani_in_curve_scale = Curve.Of(Ease.OutBack);

    public SceneObject obj_bg_purple = null!, obj_bg_blue = null!;
    public SceneObject obj_finished = null!, obj_btn = null!;
    public EndlessItem_Single singleItem = null!;
    public Transform rect_scaleRoot = null!;
    public Transform rect_1_0 = null!, rect_2_0 = null!, rect_2_1 = null!;
    public Button btn_main = null!;
    public CSkeletonPlayer skeleton_lock = null!;
    public Label txt_word = null!;

    EndLessConfig? _config;
    readonly List<EndlessItem_Single> _list_singleItem = [];
    Window_Endless? _parent;
    Action<EndlessItem>? _onClick;
    CanvasGroup _group = null!;

    public bool isPurchaseItem;

    public EndLessConfig? Config => _config;

    /// <summary>The offer's place in the chain of this turn: how many offers come before it.</summary>
    public int ChainIndex { get; private set; }

    public IReadOnlyList<EndlessItem_Single> Rewards => _list_singleItem;

    public float Alpha => _group.Alpha;

    public void Init(Window_Endless window, Action<EndlessItem> onClick)
    {
        (_parent, _onClick) = (window, onClick);
        _group = SceneObject.GetOrAddComponent<CanvasGroup>();

        // An offer is dealt, and its lock told to sway, before it is first shown.
        skeleton_lock.Init();
        btn_main.Clicked.RemoveAllListeners();
        btn_main.Clicked.AddListener(() =>
        {
            if (_config != null) _onClick?.Invoke(this);
        });
        singleItem.SceneObject.SetActive(false);
    }

    /// <summary>Shows the chain's offer <paramref name="chainIndex"/>, row <paramref name="row"/>, at track point <paramref name="index"/>.</summary>
    public void SetData(EndLessConfig? row, int index, int chainIndex)
    {
        _config = row;
        ChainIndex = chainIndex;
        if (row == null) return;

        isPurchaseItem = !string.IsNullOrEmpty(row.Collecttype);
        if (EndlessData.Instance.IsPurchase(row.Id)) txt_word.SetPlainText(PayManager.Instance.GetProductShowPrice(row.Collecttype) ?? "");
        else txt_word.SetLocalizationText("endless_treasures_details_2");

        ReleaseItem();
        _group.Alpha = 1;
        rect_scaleRoot.LocalScale = Vector3.One;

        var locked = index > 0;
        skeleton_lock.SceneObject.SetActive(locked);
        txt_word.Transform.ChangeAnchorPositionX(locked ? txt_word_offsetX : 0);
        skeleton_lock.ClearCompleteAct();
        skeleton_lock.SetToSetupPose();
        skeleton_lock.Play(LockIdle, loop: true);

        var rewards = Reward.GetListItemByRewardId(row.Rewardid);
        var slots = rewards.Count == 1 ? [rect_1_0] : new[] { rect_2_0, rect_2_1 };
        for (var i = 0; i < Math.Min(2, rewards.Count); i++)
        {
            if (ObjPool.Instance.Pop<EndlessItem_Single>(singleItem.SceneObject, slots[i]) is not { } view) continue;
            view.Transform.ResetLocal();
            view.SetData(rewards[i]);
            _list_singleItem.Add(view);
        }

        obj_finished.SetActive(false);
        obj_btn.SetActive(true);
        obj_bg_blue.SetActive(!isPurchaseItem);
        obj_bg_purple.SetActive(isPurchaseItem);
    }

    public void ReleaseItem()
    {
        foreach (var view in _list_singleItem) ObjPool.Instance.Push(view);
        _list_singleItem.Clear();
    }

    public override void OnPush()
    {
        ReleaseItem();
        base.OnPush();
    }

    public Tween Animation_Move(Vector2 target, Action? endAct) =>
        Transform.AnchorTo(target, Window_Endless.MoveSeconds).Eased(Ease.InOutBack).OnComplete(endAct);

    /// <summary>Marks the offer taken, then fades and shrinks it away.</summary>
    public Tween Animation_FadeOut(Action? endAct)
    {
        obj_finished.SetActive(true);
        obj_btn.SetActive(false);
        return new Sequence()
            .At(Window_Endless.FadeOutDelay, Tween.To(() => _group.Alpha, alpha => _group.Alpha = alpha, 0, ani_out_time_alpha).Eased(ani_out_curve_alpha))
            .At(Window_Endless.FadeOutDelay, rect_scaleRoot.ScaleTo(0, ani_out_time_scale).Eased(ani_out_curve_scale).OnComplete(endAct));
    }

    public Tween Aniamtion_FadeIn(Action? endAct)
    {
        rect_scaleRoot.LocalScale = Vector3.Zero;
        _group.Alpha = 0;
        return new Sequence()
            .At(0, rect_scaleRoot.ScaleTo(1, ani_in_time_scale).Eased(ani_in_curve_scale))
            .At(0, Tween.To(() => _group.Alpha, alpha => _group.Alpha = alpha, 1, Window_Endless.FadeInAlphaSeconds))
            .OnComplete(endAct);
    }

    /// <summary>Opens the lock, which then leaves the price in the middle of the button.</summary>
    public void Animation_SkeletonLockOpen(Action? endAct)
    {
        if (!skeleton_lock.SceneObject.ActiveSelf)
        {
            endAct?.Invoke();
            return;
        }

        SoundManager.Instance.PlaySound2D(UnlockSound);
        CEffectManager.Instance.PlayEffect(UnlockEffect, skeleton_lock.Transform, 1, UIWindowType.Popup2);
        skeleton_lock.Play(LockOpen, () =>
        {
            skeleton_lock.SceneObject.SetActive(false);
            txt_word.Transform.ChangeAnchorPositionX(0);
            endAct?.Invoke();
        });
    }

    /// <summary>Copies of the rewards under <paramref name="parent"/>, which float up from where they stand.</summary>
    public List<FadeInOutAni> CopyItems(Transform parent) =>
        [.. _list_singleItem.Select(view => view.GetCopyItem(parent)).OfType<FadeInOutAni>()];
}
