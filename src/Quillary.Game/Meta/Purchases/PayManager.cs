using Quillary.Game.Dialogs;
using Quillary.Game.Level;
using Quillary.Game.Publisher;
using static Quillary.Game.Analytics.StatisticsHelper;
using PayResult = Quillary.Game.Events.GameEventArgs.PayFinishArgs.PayResult;

namespace Quillary.Game.Meta.Purchases;

/// <summary>
/// The one road from a buy button to the goods: it takes <see cref="GameEventType.IAP_RequestPurchaseProduct_"/> to the
/// store, records the result and has the feature that owns the product deliver it.
/// </summary>
public sealed partial class PayManager : ComponentSingleton<PayManager>
{
    const float PayingFlagSeconds = 1;

    /// <summary>
    /// How long a request waits for the store's answer, on the game's own clock, which stands still behind a store's
    /// sheet on a phone. A request that outwaits it no longer counts as on its way: its price is back, and an answer
    /// that still comes is delivered then, once.
    /// </summary>
    public const float AnswerWaitSeconds = 60;

    /// <summary>What a price reads while its payment is on its way, and what a tap on it then tells.</summary>
    public const string PendingPriceKey = "purchase_pending", PendingTipKey = "purchase_pending_tip";

    readonly Queue<PayCallbackEvent> m_PayCallbackEventQueue = [];
    /// <summary>Products whose purchase is pending with the store, in this run or as the store told at the start, and of which it may still tell.</summary>
    readonly HashSet<string> pendingProducts = [];

    bool m_StartRemovePayFlagTimer;
    float m_RemovePayFlagTimer;
    GameEventArgs.RequestPurchaseProductArgs? m_purchaseProductArgs;

    /// <summary>The level a purchase was asked for over, held until the store answers, whatever window closes meanwhile.</summary>
    GameLevel? m_heldLevel;

    /// <summary>The product whose payment sheet the store shows, from the request until the store answers for it.</summary>
    string? inFlight;

    float inFlightSeconds;

    /// <summary>Products whose request outwaited its answer: an answer that comes for one is a late one.</summary>
    readonly HashSet<string> unanswered = [];

    /// <summary>
    /// Whether a payment of <paramref name="productId"/> is on its way: asked of the store and not yet answered, or
    /// pending with it, which may still charge it. No second payment of it is asked for meanwhile, and every window
    /// that sells it shows it as on its way in place of its price.
    /// </summary>
    public bool IsPending(string? productId) => productId != null && (pendingProducts.Contains(productId) || inFlight == productId);

    /// <summary>From the request until a second after the result, so that coming back from the store shows no advertisement.</summary>
    public bool IsPaying { get; private set; }

    protected override void OnInit() => ForEachHandler(register: true);

    protected override void OnDestroy() => ForEachHandler(register: false);

    protected override void OnUpdate()
    {
        if (DataManager.LoadDataFinished && m_PayCallbackEventQueue.TryDequeue(out var queued))
        {
            var data = queued.Result.data ?? "";
            if (queued.Result.success)
            {
                pendingProducts.Remove(data);
                Deliver(queued.Result);
            }
            else if (queued.Result.waiting)
            {
                if (data != "") pendingProducts.Add(data);
            }
            else
            {
                pendingProducts.Remove(data);
                ReportFailure(Action_Purchase.purchase_failed, queued.Result);
            }
        }

        if (inFlight != null && (inFlightSeconds += FrameTime.UnscaledDelta) >= AnswerWaitSeconds) StopWaiting(inFlight);

        if (!m_StartRemovePayFlagTimer) return;
        m_RemovePayFlagTimer += FrameTime.Delta;
        if (m_RemovePayFlagTimer < PayingFlagSeconds) return;
        ResetPayFlagTimer(running: false);
        IsPaying = false;
    }

    void ForEachHandler(bool register)
    {
        void App<TArgs>(AppEventType type, Action<TArgs> handler)
        {
            if (register) AppEventManager.RegistEvent(type, handler);
            else AppEventManager.DeleteEvent(type, handler);
        }

        void Game<TArgs>(GameEventType type, Action<TArgs> handler)
        {
            if (register) GameEventManager.RegistEvent(type, handler);
            else GameEventManager.DeleteEvent(type, handler);
        }

        Action<AppEventType, EventHandler> app = register ? AppEventManager.RegistEvent : AppEventManager.DeleteEvent;
        Action<GameEventType, EventHandler> game = register ? GameEventManager.RegistEvent : GameEventManager.DeleteEvent;
        App<Dictionary<string, PayProductPriceInfo>>(AppEventType.SDK_Pay_Request_Purchase_Products_Result_, OnProductsReceived);
        App<AppEventArgs.SDK_Query_Subscribe_Products_Result>(AppEventType.SDK_Pay_Query_Subscribe_Products_Result_, OnSubscriptionsReceived);
        App<PayResultInfo>(AppEventType.SDK_Pay_Purchase_Result_, OnPurchaseResult);
        app(AppEventType.LoadData_Finished, OnDataLoaded);
        app(AppEventType.OnEnterTomorrow, OnNewDay);
        game(GameEventType.IAP_RecoverPurchaseItem_, OnRecoverRequested);
        Game<GameEventArgs.RequestPurchaseProductArgs>(GameEventType.IAP_RequestPurchaseProduct_, OnPurchaseRequested);
    }

    void ResetPayFlagTimer(bool running) => (m_StartRemovePayFlagTimer, m_RemovePayFlagTimer) = (running, 0);

    void OnPurchaseRequested(GameEventArgs.RequestPurchaseProductArgs request)
    {
        if (request.throughData is null)
        {
            Log.Error("请求购买数据不完整");
            return;
        }

        if (PayDefine.GetProductConfig(request.productId) is not { } row)
        {
            Log.Error("没有相关的内购配置 : " + request.productId);
            return;
        }

        // The store would take a second payment of what is already on its way: the player is told it is coming.
        if (IsPending(row.IapId))
        {
            Log.Info($"A payment of {row.IapId} is already on its way, and no second one is asked for.");
            Window_CommonTipView.ShowReplacedView(PendingTipKey);
            return;
        }

        m_purchaseProductArgs = request;
        inFlight = row.IapId;
        inFlightSeconds = 0;
        unanswered.Remove(row.IapId);
        m_Scene_Purchase = request.scenes;
        Send_Purchase(Action_Purchase.try_purchase, request.productId);
        ResetPayFlagTimer(running: false);
        IsPaying = true;
        HoldLevel();
        GameEventManager.SendEvent(GameEventType.IAP_PayStart_, new GameEventArgs.PayStartArgs { productId = row.IapId, productArgs = request });
        SDKManager.Instance.PayProduction(row.IapId, PayDefine.ParseThroughData2Json(request.throughData));
    }

    void OnPurchaseResult(PayResultInfo result)
    {
        if (!DataManager.LoadDataFinished)
        {
            m_PayCallbackEventQueue.Enqueue(new PayCallbackEvent(result));
            return;
        }

        // The player's wait for a pending purchase is long over, and its late result must not end the wait for another.
        var data = result.data ?? "";
        var isLate = pendingProducts.Remove(data) | unanswered.Remove(data);
        if (!isLate && (data == "" || data == inFlight)) inFlight = null;
        if (!isLate)
        {
            ResetPayFlagTimer(running: true);
            ReleaseLevel();
        }

        if (result.success)
        {
            Finish(new() { result = PayResult.Success, productId = data, payType = PayDefine.GetProductConfig(data)?.Type ?? IapType.Unknown });
            if (data != "") Deliver(result);
        }
        else if (result.canceled)
        {
            Log.Info("用户取消购买");
            Finish(new() { result = PayResult.Cancel });
            ReportFailure(Action_Purchase.purchase_cancel, result);
        }
        else if (result.waiting)
        {
            Log.Info("Google pay with slow card");
            if (data != "") pendingProducts.Add(data);
            Finish(new() { result = PayResult.Waiting });
        }
        else
        {
            Finish(new() { result = PayResult.Failed, errorMsg = data });
            Log.Warning($"购买失败! info = {data}");
            ReportFailure(Action_Purchase.purchase_failed, result);
        }

        void Finish(GameEventArgs.PayFinishArgs outcome)
        {
            outcome.isLate = isLate;
            GameEventManager.SendEvent(GameEventType.IAP_PayFinish_, outcome);
        }
    }

    /// <summary>
    /// Ends the wait for a store that has not answered: the player may buy again, the level goes on, and a window
    /// that waits for the purchase hears that it ended as given up. An answer that still comes is taken as late.
    /// </summary>
    void StopWaiting(string productId)
    {
        Log.Warning($"The store has not answered the purchase of {productId} in {AnswerWaitSeconds} s, which is no longer taken as on its way.");
        inFlight = null;
        unanswered.Add(productId);
        Send_Purchase(Action_Purchase.purchase_failed, m_purchaseProductArgs?.productId ?? productId, "no answer");
        m_purchaseProductArgs = null;
        ResetPayFlagTimer(running: true);
        ReleaseLevel();
        GameEventManager.SendEvent(GameEventType.IAP_PayFinish_, new GameEventArgs.PayFinishArgs
        {
            result = PayResult.Cancel,
            productId = productId,
            payType = PayDefine.GetProductConfig(productId)?.Type ?? IapType.Unknown,
            errorMsg = "no answer",
        });
    }

    // The level's clock must not run behind the store's sheet, nor its board take a touch, while the player pays.
    void HoldLevel()
    {
        if (m_heldLevel != null || LevelControl.InstanceNotAutoCreate?.Level is not { } level || !level.CanWindowPause()) return;
        m_heldLevel = level;
        level.Pause();
    }

    // A level left meanwhile has nothing to go on with.
    void ReleaseLevel()
    {
        if (m_heldLevel is not { } level) return;
        m_heldLevel = null;
        if (LevelControl.InstanceNotAutoCreate?.Level == level) level.Resume();
    }

    /// <summary>Ends the request in flight, unless the failure is that of an earlier request for another product.</summary>
    void ReportFailure(Action_Purchase action, PayResultInfo result)
    {
        var requested = m_purchaseProductArgs?.productId;
        Send_Purchase(action, requested, result.erroMsg);
        if (result.data == requested || PayDefine.GetProductConfig(result.data) == null) m_purchaseProductArgs = null;
    }

    /// <summary>A result that came before the player's data had loaded.</summary>
    readonly record struct PayCallbackEvent(PayResultInfo Result);
}
