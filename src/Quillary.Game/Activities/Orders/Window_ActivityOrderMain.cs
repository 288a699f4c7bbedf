using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// The orders' window: the chain of rounds with their prizes and states, the time left to play, and under them the
/// current round with its play button, or word that every round is won or that the orders are over. A round won is
/// collected by a tap. Rounds opened since the last showing play their unlock as the window comes in.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityOrderMain : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Order/Window_ActivityOrderMain";
    public const int ActivityId = GameConst.ActivityIDOrder;
    public const string RoundTextKey = "order_master_des_2";
    public const string OrdersTextKey = "order_master_des_3";

    public Transform midBg = null!;
    public Transform bottomBg = null!;
    public Transform topPanel = null!;
    public Transform bottomPanel = null!;
    public Button btn_close = null!;
    public Button btn_info = null!;
    public Button btn_play = null!;
    public BaseCountDownComp countDownComp = null!;

    /// <summary>The slots, in the order of the chain.</summary>
    public List<OrderGroupItem> items = [];

    public SceneObject curObj = null!;
    public Label cur_tip1 = null!;
    public Label cur_tip2 = null!;
    public SceneObject completeObj = null!;
    public SceneObject endObj = null!;

    [Transient] Sequence? enterSeq;

    public bool IsPlayingEnterAnimation => enterSeq is { IsActive: true, IsComplete: false };

    static ActivityOrder? Activity => ActivityMgr.GetActivityOrderInstance();

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityOrderMain>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityOrderMain>();

    public override void OnAndroidBackDown() => OnClickClose();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => PlayEnterAnimation(onComplete);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    /// <summary>Gives every slot its round of the chain, or none.</summary>
    public void RefreshItemId()
    {
        var chain = Activity?.OrderGroupIds ?? [];
        for (var i = 0; i < items.Count; i++) items[i].SetItem(i < chain.Count ? chain[i] : 0);
    }

    /// <summary>The current round and its play button, or that all are won, or that the orders are over.</summary>
    public void RefreshBottom()
    {
        curObj.SetActive(false);
        completeObj.SetActive(false);
        endObj.SetActive(false);
        if (Activity is not { } activity) return;

        if (activity.GetPlayerState != ActivityPlayerState.Running)
        {
            endObj.SetActive(true);
        }
        else if (activity.IsFinishedAllGroup())
        {
            completeObj.SetActive(true);
        }
        else
        {
            curObj.SetActive(true);
            cur_tip1.SetLocalizationText(RoundTextKey, activity.SaveData.curLevelGroup);
            cur_tip2.SetLocalizationText(OrdersTextKey, activity.GetCurrentLevelOrderNum());
        }
    }

    public void RefreshItemStatus()
    {
        foreach (var item in items) item.RefreshStatus();
    }

    public OrderGroupItem? FindItem(int id) => items.Find(item => item.IsItem(id));

    /// <summary>A won round is collected; any other starts the current round's level, while it can be played.</summary>
    public void OnItemClick(int id)
    {
        if (m_IsLock || Activity is not { } activity) return;

        if (activity.GetOrderGroupData(id, false) is { isFinish: true } group)
        {
            if (group.isGotReward) return;
            if (activity.TryGatherGroupReward(id)) RefreshItemStatus();
        }
        else if (curObj.ActiveSelf)
        {
            OnClickPlay();
        }
    }

    public void OnClickPlay()
    {
        if (m_IsLock) return;
        HideView();
        Activity?.EnterLevel();
    }

    public void OnClickClose()
    {
        if (!m_IsLock) HideView();
    }

    public void OnClickInfo()
    {
        if (!m_IsLock) Window_ActivityOrderGuide.ShowView();
    }

    /// <summary>Ends the unlocks at once, leaving every slot in its real state.</summary>
    public void CompleteEnterAnimation()
    {
        var running = enterSeq;
        enterSeq = null;
        if (running is { IsActive: true, IsComplete: false }) running.Complete();
    }

    /// <summary>The rounds opened since the last showing unlock together; then the window counts as shown.</summary>
    public void PlayEnterAnimation(Action? onComplete)
    {
        if (Activity is not { unlockedIds_ForUIAni.Count: > 0 } activity)
        {
            onComplete?.Invoke();
            return;
        }

        var sequence = new Sequence().OwnedBy(this);
        foreach (var id in activity.unlockedIds_ForUIAni)
        {
            if (FindItem(id) is { } item) sequence.At(0, item.PlayUnlockAnimation());
        }

        activity.unlockedIds_ForUIAni.Clear();
        sequence.OnComplete(() =>
        {
            enterSeq = null;
            onComplete?.Invoke();
        });
        enterSeq = sequence;
    }

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();

        // The counter reaches from the screen's foot up to the wall, whatever the screen's height; the top grows by
        // what the system's bar takes.
        bottomBg.Height = bottomBg.Parent!.Height / 2 + midBg.OffsetMin.Y;
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height = bottomBg.Height;

        countDownComp.Init();
        foreach (var item in items) item.Init(OnItemClick);
        btn_close.Clicked.AddListener(OnClickClose);
        btn_info.Clicked.AddListener(OnClickInfo);
        btn_play.Clicked.AddListener(OnClickPlay);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        RefreshCountDown();
        RefreshItemId();
        RefreshBottom();
        GameEventManager.RegistEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnActivityPlayerStateChange);
        GameEventManager.RegistEvent<ActivityInfoArgs>(GameEventType.ActivityReset, OnActivityReset);
        Send_OrderMaster(Action_OrderMaster.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);

        // Hidden on its way in, the window must not count as shown later; its slots are set afresh at the next show.
        enterSeq?.Kill();
        enterSeq = null;
        GameEventManager.DeleteEvent<ActivityPlayerStateChangeArgs>(GameEventType.ActivityPlayerStateChange, OnActivityPlayerStateChange);
        GameEventManager.DeleteEvent<ActivityInfoArgs>(GameEventType.ActivityReset, OnActivityReset);
    }

    void RefreshCountDown()
    {
        if (Activity is { } activity)
            countDownComp.SetEndTime(StaticTools_parse.TimeTickToDt_Local(activity.GetGameEndTimeStamp), () => StaticTools_parse.TimeTickToDt_Local(activity.GetTimeTick()));
        else countDownComp.SetEndTime(StaticTools_parse.TimeTickToDt_Local(0));
    }

    void Refresh()
    {
        RefreshCountDown();
        RefreshItemId();
        RefreshBottom();
    }

    void OnActivityReset(ActivityInfoArgs args)
    {
        if (args.ActivityId != ActivityId) return;
        CompleteEnterAnimation();
        Refresh();
    }

    void OnActivityPlayerStateChange(ActivityPlayerStateChangeArgs change)
    {
        if (change.ActivityId != ActivityId) return;
        CompleteEnterAnimation();
        if (change.State == ActivityPlayerState.End) HideView();
        else Refresh();
    }
}
