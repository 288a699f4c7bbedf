using Quillary.Framework.Widgets.Bars;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// The row of order cards and the bar of orders fulfilled. A fulfilled order's card ticks at once; then, one card at a
/// time, it disappears, the cards behind it slide up, and the card of its replacement comes in. The level opens that
/// replacement only when the card starts to go.
/// </summary>
public sealed class LevelUIActivityOrderComp : LevelDynamicUIComp
{
    /// <summary>From the end of the tick: the card goes, the others slide, the new card comes, the next in line starts.</summary>
    public const float SlideAfter = 0.35f;
    public const float NewCardAfter = 0.75f;
    public const float NextAfterNewCard = 1.1f;

    const float ProgressSeconds = 0.5f;
    const float RefreshHideSeconds = 1;

    public Transform orderRoot = null!;

    /// <summary>Kept hidden; the cards are pooled clones of it.</summary>
    public SceneObject orderTemplate = null!;

    /// <summary>A laid-out row whose child i marks where slot i is.</summary>
    public Transform posRoot = null!;

    public Label t2dProgress = null!;
    public CustomProgressBar progressBar = null!;

    /// <summary>The shown cards, in slot order; a fulfilled card stays here until it goes.</summary>
    [Transient] public List<LevelActivityOrderItem> orderItems = [];

    [Transient] Sequence? delayDisappearSeq;

    /// <summary>Ticked cards waiting for the running finish to end, in the order they were fulfilled.</summary>
    [Transient] readonly Queue<LevelActivityOrderItem> finishedOrderQueue = [];

    /// <summary>Cards on their way out, which have left <see cref="orderItems"/> but not the screen.</summary>
    [Transient] readonly List<LevelActivityOrderItem> leavingItems = [];

    [Transient] Sequence? finishedOrderSeq;
    [Transient] Tween? progressSeq;

    public GameLevelActivityOrder? ActivityLevel => LevelControl.Instance.Level as GameLevelActivityOrder;

    public bool IsFinishing => finishedOrderSeq != null;

    public override void Init()
    {
        base.Init();
        ClearOrders();
    }

    public override void Clear()
    {
        base.Clear();
        ClearOrders();
    }

    public override void RegisterEvent() => GameEventManager.RegistEvent<GameLevelUseSkillArgs>(GameEventType.PlayerUseSkill, OnPlayerUseSkill);

    public override void DeleteEvent() => GameEventManager.DeleteEvent<GameLevelUseSkillArgs>(GameEventType.PlayerUseSkill, OnPlayerUseSkill);

    public override bool CanShow() => ActivityLevel?.Config().Type == LevelType.ActivityOrder;

    public override void Show()
    {
        Layout.Rebuild(posRoot);
        orderTemplate.SetActive(false);
        RefreshOrders(needAnim: false);
        if (ActivityLevel is not { } level) return;
        t2dProgress.Text = $"{level.CompleteOrderNum}/{level.MaxOrderNum}";
        progressBar.FillAmount = Fill(level);
    }

    /// <summary>A card for each open order, in the level's order.</summary>
    public void RefreshOrders(bool needAnim)
    {
        ClearOrders();
        if (ActivityLevel is not { } level) return;
        foreach (var order in level.Orders)
        {
            var card = AddCard(order);
            card.SceneObject.SetActive(true);
            if (needAnim) card.PlayRefreshAnim();
        }
    }

    /// <summary>The level has just taken the order from its list.</summary>
    public void Try2PlayFinishOrderAnim(GameLevelActivityOrder.Order order)
    {
        UpdateProgress();
        if (orderItems.Find(card => card.data == order && !card.IsFinished) is not { } card)
        {
            Engine.Platform.Log.Error($"没有找到订单对应的卡片 {order}");
            return;
        }

        card.PlayFinishedAnim();
        if (IsFinishing) finishedOrderQueue.Enqueue(card);
        else PlayFinishOrderAnim(card);
    }

    public void UpdateProgress()
    {
        if (ActivityLevel is not { } level) return;
        t2dProgress.Text = $"{level.CompleteOrderNum}/{level.MaxOrderNum}";
        SequenceMap.RemoveTween(progressSeq);
        progressSeq = progressBar.DOFillAmount(Fill(level), ProgressSeconds);
        SequenceMap.AddTweener(progressSeq);
    }

    /// <summary>Every card goes, as a refresh draws the goods away.</summary>
    public void PlayDisappearAnim()
    {
        foreach (var card in orderItems) card.PlayDisappearAnim();
    }

    public void ClearOrders()
    {
        finishedOrderQueue.Clear();
        ClearFinishOrderSeq();
        foreach (var card in orderItems.Concat(leavingItems)) Return(card);
        orderItems.Clear();
        leavingItems.Clear();
    }

    public void ClearFinishOrderSeq()
    {
        SequenceMap?.RemoveSequence(finishedOrderSeq);
        finishedOrderSeq = null;
    }

    static float Fill(GameLevelActivityOrder level) => level.MaxOrderNum > 0 ? (float)level.CompleteOrderNum / level.MaxOrderNum : 0;

    void PlayFinishOrderAnim(LevelActivityOrderItem card)
    {
        var level = ActivityLevel;
        var start = card.GetFinishAnimRemainingTime();
        var sequence = finishedOrderSeq = SequenceMap.AddSequence();
        sequence.At(start, () =>
        {
            card.PlayDisappearAnim();
            level?.LevelSfx.PlaySceneUISfx(TableConst.FinishOrderSfxId, card.Transform.Position, isUIWorldPos: true);
        });

        var from = orderItems.IndexOf(card);
        orderItems.Remove(card);
        leavingItems.Add(card);
        for (var slot = Math.Max(from, 0); slot < orderItems.Count; slot++) orderItems[slot].UpdateIndex(slot);
        sequence.At(start + SlideAfter, () =>
        {
            leavingItems.Remove(card);
            Return(card);
            for (var slot = Math.Max(from, 0); slot < orderItems.Count; slot++) orderItems[slot].PlayMoveAnim(SlotPosition(slot));
        });

        // Every open order gets a card, whatever happened to the orders while cards were still ticking.
        level?.TryGenerateOrderAfterFinish();
        var newCards = level?.Orders.Where(order => !orderItems.Exists(shown => shown.data == order)).Select(AddCard).ToList() ?? [];
        foreach (var newCard in newCards)
        {
            sequence.At(start + NewCardAfter, () =>
            {
                newCard.SceneObject.SetActive(true);
                newCard.PlayShowAnim();
            });
        }

        sequence.At(start + (newCards.Count > 0 ? NextAfterNewCard : NewCardAfter), () =>
        {
            finishedOrderSeq = null;
            if (finishedOrderQueue.TryDequeue(out var next)) PlayFinishOrderAnim(next);
        });
    }

    /// <summary>A card at the end of the row, hidden until it is shown.</summary>
    LevelActivityOrderItem AddCard(GameLevelActivityOrder.Order order)
    {
        var card = ObjPool.Instance.Pop<LevelActivityOrderItem>(orderTemplate, orderRoot)!;
        card.SceneObject.SetActive(false);
        var slot = orderItems.Count;
        orderItems.Add(card);
        card.Transform.Position = SlotPosition(slot);
        card.Show(slot, order);
        return card;
    }

    Vector3 SlotPosition(int slot) => slot < posRoot.ChildCount ? posRoot.GetChild(slot).Position : posRoot.Position;

    void Return(LevelActivityOrderItem card)
    {
        card.Clear();
        ObjPool.Instance.Push(card.SceneObject);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ObjPool.Instance.Clear(orderTemplate);
    }

    void OnPlayerUseSkill(GameLevelUseSkillArgs use)
    {
        var refreshes = use.SkillList.Any(id => TableHelper.Configs.TbSkill.GetOrDefault(id)?.EffectType is SkillEffectType.SkillEffectRefreshKeepSpace or SkillEffectType.SkillEffectRefreshAddSpace);
        if (!refreshes) return;

        SequenceMap.RemoveSequence(delayDisappearSeq);
        delayDisappearSeq = SequenceMap.AddSequence().At(RefreshHideSeconds, PlayDisappearAnim);
    }
}
