using Quillary.Game.Level;
using Quillary.Game.Level.Board;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// An order level: an ordinary board whose goal is a number of orders instead of an empty board. Open orders each name
/// a kind of goods; a cleared layer of that kind fulfils one. Every cleared layer comes back as three goods of its kind
/// at the back of the board, so the board never runs dry. Time and space are lost as on every level.
/// </summary>
public sealed class GameLevelActivityOrder : GameLevel
{
    const string TargetGroupIndexKey = "ActivityOrderTargetGroupIndex";
    const string MaxShowOrderNumKey = "ActivityOrderMaxShowOrderNum";

    /// <summary>The layer from which follow-up orders are drawn; -1 is each container's last.</summary>
    public int TargetGroupIndex { get; } = DataHelper.GetGlobalConfig_Int(TargetGroupIndexKey) - 1;

    /// <summary>The open orders, in the order of their cards.</summary>
    public List<Order> Orders { get; private set; } = [];

    /// <summary>Orders fulfilled in this attempt.</summary>
    public int CompleteOrderNum { get; private set; }

    /// <summary>
    /// Fulfilled orders whose replacement is not open yet: each opens as its card goes, and a refresh or a revive,
    /// which deals the cards anew, opens them with the others.
    /// </summary>
    public int WaitingReplacementNum { get; private set; }

    /// <summary>The orders activity that this level was entered for, taken when the level starts; none outside it.</summary>
    public ActivityOrder? ActivityOrder { get; private set; }

    public LevelActivityOrderMainWindow? LevelActivityOrderMainWindow => LevelControl.Instance.LevelMainWindow as LevelActivityOrderMainWindow;

    /// <summary>How many orders are open at the start of an attempt.</summary>
    public static int MaxShowOrderNum => DataHelper.GetGlobalConfig_Int(MaxShowOrderNumKey);

    public int OrderNum => Orders.Count;

    public int CurrentTotalOrderNum => CompleteOrderNum + OrderNum;

    /// <summary>Orders to fulfil to win.</summary>
    public int MaxOrderNum => Config().MaxOrderNum;

    /// <summary>The stage of the order activity that this level belongs to, which is also its coins' multiplier.</summary>
    public int Group => Config().LevelOrderGroup;

    public override string LevelBGM => "mus_order";

    public override void Init(int levelId)
    {
        base.Init(levelId);
        ActivityOrder = ActivityMgr.GetActivityOrderInstance();
        GameEventManager.RegistEvent<LevelRemoveItemsAndGroupChangedArgs>(GameEventType.LevelRemoveItemsAndGroupChanged, OnItemValidRemove);
    }

    public override void Clear()
    {
        base.Clear();
        GameEventManager.DeleteEvent<LevelRemoveItemsAndGroupChangedArgs>(GameEventType.LevelRemoveItemsAndGroupChanged, OnItemValidRemove);
    }

    public override Type MainWindowType => typeof(LevelActivityOrderMainWindow);

    public override LevelMainWindowBase ShowMainWindow()
    {
        LevelActivityOrderMainWindow.ShowView();
        return LevelActivityOrderMainWindow.Instance()!;
    }

    /// <summary>An order level is no main level, so its start is not counted.</summary>
    public override void OnReady() => InitOrders();

    public override bool CanGameWin() => CompleteOrderNum >= MaxOrderNum;

    /// <summary>The success window reads the group before the activity moves on to the next.</summary>
    public override void DoSuccess()
    {
        LevelActivityOrderSuccessWindow.ShowView();
        ActivityOrder?.OnLevelSuccess();
        GameEventManager.SendEvent(GameEventType.LevelSuccess, new GameLevelSuccessArgs { LevelId = ID });
    }

    public override void DoFail(GameFailReason reason)
    {
        if (reason != GameFailReason.MidWay) LevelActivityOrderFailWindow.ShowView(reason);
        GameEventManager.SendEvent(GameEventType.LevelFail, new LevelFailArgs { Reason = reason });
    }

    /// <summary>Giving up or quitting an order level costs no heart and records no loss.</summary>
    public override void OnLevelFail()
    {
    }

    public override void OnRefresh() => RefreshOrders();

    public override void TrackOnLevelExit(LevelExitReason reason)
    {
        base.TrackOnLevelExit(reason);
        var level = $"{ID}";
        var fulfilled = $"{CompleteOrderNum}";
        switch (reason)
        {
            case LevelExitReason.Success:
                StatisticsHelper.Send_OrderMaster(Action_OrderMaster.success, level);
                break;
            case LevelExitReason.Fail when GetFailReason() == GameFailReason.OutOfTime:
                StatisticsHelper.Send_OrderMaster(Action_OrderMaster.lose, level, fulfilled, "time");
                break;
            case LevelExitReason.Fail when GetFailReason() == GameFailReason.OutOfSpace:
                StatisticsHelper.Send_OrderMaster(Action_OrderMaster.lose, level, fulfilled, "space");
                break;
            case LevelExitReason.Midway or LevelExitReason.DataSync:
                StatisticsHelper.Send_OrderMaster(Action_OrderMaster.quit, level, fulfilled);
                break;
        }
    }

    /// <summary>Opens the replacement of a fulfilled order, while the limit allows. The cards ask for it as a fulfilled one leaves.</summary>
    public bool TryGenerateOrderAfterFinish()
    {
        if (WaitingReplacementNum > 0) WaitingReplacementNum--;
        if (CurrentTotalOrderNum >= MaxOrderNum) return false;
        GenerateNormalOrder();
        return true;
    }

    /// <summary>Starts an attempt's orders afresh from the board just dealt.</summary>
    public void InitOrders()
    {
        Orders = [];
        CompleteOrderNum = 0;
        WaitingReplacementNum = 0;
        GenerateFirstOrder();
        for (var i = 1; i < MaxShowOrderNum; i++) GenerateNormalOrder();
        LevelActivityOrderMainWindow?.RefreshOrders(needAnim: false);
    }

    /// <summary>A kind with three at the front, so that the first order can always be fulfilled at once.</summary>
    public void GenerateFirstOrder()
    {
        var candidates = Entities.CalculateContainerItemNum(0, searchNormal: false).Where(kind => kind.Value >= LevelEntities.TripleSize).Select(kind => kind.Key).ToList();
        if (candidates.Count == 0)
        {
            Engine.Platform.Log.Error("生成第一个订单出错,没能找到合适的素材");
            return;
        }

        AddOrder(new Order(StaticTool.GetRandomElement(candidates)));
    }

    /// <summary>A kind that lies in the target layer of some shelf and is not ordered yet.</summary>
    public void GenerateNormalOrder()
    {
        foreach (var container in RandomTools.GetRandomList_Shuffle(Entities.NormalContainers))
        {
            var layer = TargetGroupIndex < 0 ? ContainerBase.LastGroup : Math.Min(TargetGroupIndex, container.GroupCount - 1);
            if (container.GetGroup(layer) is not { } group) continue;

            var slot = group.Slots.Find(slot => slot is { SlotState: ContainerGroupSlot.State.Normal, ContainerItemBase: { ItemType: ContainerItemType.Normal } good }
                && !Orders.Exists(order => order.ItemId == good.ID));
            if (slot == null) continue;

            AddOrder(new Order(slot.ContainerItemBase!.ID));
            return;
        }

        Engine.Platform.Log.Error("生成订单出错,没能找到合适的素材");
    }

    public void AddOrder(Order order)
    {
        if (CurrentTotalOrderNum >= MaxOrderNum)
        {
            Engine.Platform.Log.Error("达到订单上限, 无法添加新订单");
            return;
        }

        LevelControl.Log($"添加订单, ItemId: {order.ItemId}");
        Orders.Add(order);
        GameEventManager.SendEvent(GameEventType.LevelActivityOrderDataChange);
    }

    /// <summary>
    /// Opens as many orders as were open, and the replacements still waiting for their cards, for the goods that a
    /// refresh or a revive has dealt anew. The cards are dealt anew with them, so no replacement is left to a card.
    /// When no kind lies three at the front, the first order too comes from the layer behind.
    /// </summary>
    public void RefreshOrders()
    {
        var count = OrderNum + WaitingReplacementNum;
        Orders = [];
        WaitingReplacementNum = 0;
        if (count > 0) GenerateFirstOrder();
        for (var i = OrderNum; i < count; i++) GenerateNormalOrder();
        LevelActivityOrderMainWindow?.RefreshOrders(needAnim: true);
    }

    /// <summary>Sent after every cleared layer, and for the goods that a hammer or a mascot took.</summary>
    public void OnItemValidRemove(LevelRemoveItemsAndGroupChangedArgs removal)
    {
        if (removal.RemoveItems is not [var first, ..]) return;

        var itemId = first.ID;
        Entities.ItemsSpawner.FillSpecificItemsAtTheBottom([itemId, itemId, itemId]);
        CheckCanFinishOrder(itemId);
    }

    /// <summary>Fulfils the first open order for the kind, if there is one.</summary>
    public void CheckCanFinishOrder(int itemId)
    {
        if (Orders.Find(order => order.ItemId == itemId) is not { } order) return;

        Orders.Remove(order);
        ActivityOrder?.FinishOrder();
        CompleteOrderNum++;
        WaitingReplacementNum++;
        GameEventManager.SendEvent(GameEventType.LevelActivityOrderDataChange);
        LevelActivityOrderMainWindow?.uiActivityOrderComp.Try2PlayFinishOrderAnim(order);

        // The clearing shelf has come to rest already, so nothing else would look for the win before the next move.
        GameEventManager.SendEvent(GameEventType.CheckGameCond);
    }

    /// <summary>One open order. Cards know their order by reference, since positions in the list move on at once.</summary>
    public sealed class Order(int itemId)
    {
        public int ItemId { get; } = itemId;

        public override string ToString() => $"Order {ItemId}";
    }
}
