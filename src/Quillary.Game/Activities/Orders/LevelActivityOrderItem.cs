using Quillary.Framework.Packages;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Activities.Orders;

/// <summary>One order card: the good asked for, and the tick that it gets when the order is fulfilled.</summary>
public sealed class LevelActivityOrderItem : Component
{
    public const string IdleState = "Idle";
    public const string ShowState = "Show";
    public const string DisappearState = "Disappear";
    public const string TickShow = "tick_Show";
    public const string TickIdle = "tick_Idle";

    /// <summary>How long the tick takes before the card may go.</summary>
    public const float TickSeconds = 0.5f;

    const float MoveSeconds = 0.35f;

    public Animator animator = null!;
    public Image icon = null!;
    public Image shadowIcon = null!;
    public SceneObject goFinished = null!;
    public CSkeletonPlayer tick = null!;

    [Transient] TweenSequenceMap? _sequenceMap;
    [Transient] Sequence? _finishedOrderSeq;

    public GameLevelActivityOrder.Order? data { get; private set; }

    /// <summary>The slot that the card stands in, or is on its way to.</summary>
    public int index { get; private set; }

    public bool IsFinished => goFinished.ActiveSelf;

    public void Show(int itemIndex, GameLevelActivityOrder.Order order)
    {
        _sequenceMap?.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        _finishedOrderSeq = null;
        tick.Init();
        index = itemIndex;
        data = order;
        PlayAnim(IdleState);
        if (TableHelper.Configs.TbContainerItem.GetOrDefault(order.ItemId) is { } good)
        {
            // The board's pictures are drawn for the world; on the slip each keeps its shape within the template's box.
            var sprite = ResourceManager.Instance.LoadSync<Sprite>(good.SpritePath);
            foreach (var image in new[] { icon, shadowIcon }) (image.Sprite, image.PreserveAspect) = (sprite, true);
        }

        goFinished.SetActive(false);
    }

    public void UpdateIndex(int itemIndex) => index = itemIndex;

    public void PlayAnim(string name) => animator.Play(name);

    public void PlayShowAnim()
    {
        PlayAnim(ShowState);
        SoundManager.Instance.PlaySound2D("order_card_newborn");
    }

    public void PlayRefreshAnim() => PlayAnim(ShowState);

    public void PlayDisappearAnim()
    {
        PlayAnim(DisappearState);
        SoundManager.Instance.PlaySound2D("order_card_disappear");
    }

    public void PlayFinishedAnim()
    {
        if (_finishedOrderSeq != null) _sequenceMap?.RemoveSequence(_finishedOrderSeq);
        goFinished.SetActive(true);
        tick.Play(TickShow, () => tick.Play(TickIdle, loop: true));
        SoundManager.Instance.PlaySound2D("order_correct");
        _finishedOrderSeq = _sequenceMap!.AddSequence().ThenWait(TickSeconds);
    }

    /// <summary>What is left of the tick, after which the card may disappear.</summary>
    public float GetFinishAnimRemainingTime() =>
        _finishedOrderSeq is { IsActive: true, IsComplete: false } tickSeq ? MathF.Max(TickSeconds - tickSeq.Elapsed, 0) : 0;

    /// <summary>Slides the card to a point of the world, such as the marker of its new slot.</summary>
    public void PlayMoveAnim(Vector3 targetPos) => _sequenceMap!.AddTweener(Transform.MoveTo(targetPos, MoveSeconds).Eased(Ease.OutCubic));

    public void Clear()
    {
        _sequenceMap?.Clear();
        _finishedOrderSeq = null;
        data = null;
        goFinished.SetActive(false);
    }
}
