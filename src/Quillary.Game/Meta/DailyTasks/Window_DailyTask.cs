/*
 * Shows the daily task list, the final chest and the countdown, and turns taps into calls on
 * DailyTaskManager. Showing draws all three from the manager's data and then listens for its
 * changes; hiding stops listening first and gives the rows back to the pool once the window is
 * gone. A successful claim is redrawn by the click handler that made it, while other changes, such
 * as a task becoming done or a new day's set, arrive through the event.
 */
using Quillary.Framework.Pools;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.DailyTasks;

/// <summary>
/// The day's tasks, done and waiting first and claimed last, under the final chest, which opens once every task is
/// claimed and shows the time left until the next day's set. The window only shows and passes on: the manager
/// decides and grants.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_DailyTask : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/DailyTask/Window_DailyTask";

    public Button btn_close = null!;
    public Button btn_FinalReward = null!;
    public IgnoreRaycast ignoreRaycast_Package = null!;
    public DisplayPackage displayPackage = null!;
    public BaseCountDownComp countDownComp = null!;
    public UIProgressIntBar progressBar_FinalReward = null!;
    public ScrollView scrollList = null!;
    public TaskInfoItemComp template_item = null!;

    readonly SinglePool singlePool = new();
    readonly List<TaskInfoItemComp> listItems = [];

    public IReadOnlyList<TaskInfoItemComp> ListItems => listItems;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_DailyTask>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_DailyTask>();

    public override void OnAndroidBackDown() => CloseWindow();

    protected override void OnClickBgMask() => CloseWindow();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(CloseWindow);
        btn_FinalReward.Clicked.AddListener(OnClickFinalReward);
        // The package's own button is off so that taps on the chest go through btn_FinalReward,
        // where the status decides between claiming and passing the tap on to the package.
        displayPackage.btn_main?.Enabled = false;
        countDownComp.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        RefreshFinalReward();
        RefreshTaskList();
        RefreshCountDown();
        GameEventManager.RegistEvent<DailyTaskDataChangedArgs>(GameEventType.DailyTaskDataChanged_, OnDailyTaskDataChanged);
        Send_Dily_Tasks(Action_Dily_Tasks.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        // Undoes the registration made in OnBeforeShow, so each showing adds the handler once and
        // a hidden window is not redrawn.
        GameEventManager.DeleteEvent<DailyTaskDataChangedArgs>(GameEventType.DailyTaskDataChanged_, OnDailyTaskDataChanged);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        ClearListItems();
    }

    /// <summary>
    /// Without a manager the bar shows 0 of 0 and the chest counts as locked.
    /// </summary>
    public void RefreshFinalReward()
    {
        var manager = DailyTaskManager.InstanceNotAutoCreate;
        var tasks = manager?.GetDailyTaskInfos() ?? [];
        // Counts claimed tasks, not merely done ones: with four tasks, two claimed and one
        // waiting, the bar stands at 2 of 4.
        progressBar_FinalReward.SetProgress(new(tasks.Count(task => task.GetRewardStatus() == DailyTaskRewardStatus.Got), tasks.Count));

        var status = manager?.GetDailyFinalRewardStatus() ?? DailyTaskRewardStatus.inLock;
        if (manager?.GetDailyFinalRewardID() is > 0 and var rewardId) displayPackage.Refresh(rewardId);
        ignoreRaycast_Package.enable = status == DailyTaskRewardStatus.CanGet;
        if (displayPackage.GePackageTypeObj() == null || displayPackage.FindSkeletonPlayer() is not { } chest) return;

        chest.Play(status switch
        {
            DailyTaskRewardStatus.CanGet => PackageClips.Ready,
            DailyTaskRewardStatus.Got => PackageClips.Emptied,
            _ => PackageClips.Closed,
        }, loop: true, isReset: true);
    }

    /// <summary>
    /// Rebuilds the whole list, so a row held from before the call may be pooled or show another
    /// task afterwards.
    /// </summary>
    public void RefreshTaskList()
    {
        ClearListItems();
        if (DailyTaskManager.InstanceNotAutoCreate?.GetDailyTaskInfos() is not { Count: > 0 } tasks) return;

        // Comparing b with a puts the highest order first: 2 for waiting, 1 for open, 0 for
        // claimed. The list is the record's own, so its order changes there too, and tasks of
        // equal order may change places.
        tasks.Sort((a, b) => b.GetOrder().CompareTo(a.GetOrder()));
        foreach (var task in tasks)
        {
            var row = singlePool.Pop(template_item.SceneObject, scrollList.Content).GetComponent<TaskInfoItemComp>()!;
            // A reused row may still have its old place under the content; moving each one last
            // makes the rows follow the sorted order.
            row.Transform.SetAsLastSibling();
            row.Init();
            // Assigned rather than added, so a reused row still makes one call for each tap.
            row.getRewardHandle = OnClickGetReward;
            row.gotoHandle = OnClickGoto;
            listItems.Add(row);
            row.SetInfo(task);
        }
    }

    void ClearListItems()
    {
        for (var i = listItems.Count - 1; i >= 0; i--) singlePool.Push(listItems[i].SceneObject);
        listItems.Clear();
    }

    /// <summary>Until the next local midnight.</summary>
    void RefreshCountDown() => countDownComp.SetEndTime(DataHelper.GetDate().AddDays(1));

    void OnClickGetReward(int id)
    {
        if (m_IsLock) return;

        Send_Dily_Tasks(Action_Dily_Tasks.claim, id);
        if (!DailyTaskManager.Instance.GatherTaskReward(id)) return;

        RefreshFinalReward();
        RefreshTaskList();
        // The list was just rebuilt, so the row is looked up by id; the tapped one may now show
        // another task. The stamp has to come after the redraw, which starts the standing tick.
        listItems.Find(row => row.IsItem(id))?.PLayFinishAni();
    }

    /// <summary>
    /// The window is hidden before the jump.
    /// </summary>
    void OnClickGoto(int id, TaskGotoType gotoType)
    {
        if (m_IsLock) return;

        Send_Dily_Tasks(Action_Dily_Tasks.go, id);
        HideView();
        UILogic.Instance.JumpToSystem(gotoType);
    }

    /// <summary>
    /// A ready chest is claimed, a locked one passes the tap to its package, and one already
    /// claimed does nothing.
    /// </summary>
    void OnClickFinalReward()
    {
        if (m_IsLock) return;

        switch (DailyTaskManager.InstanceNotAutoCreate?.GetDailyFinalRewardStatus())
        {
            case DailyTaskRewardStatus.CanGet:
                Send_Dily_Tasks(Action_Dily_Tasks.claim_final);
                if (DailyTaskManager.Instance.GatherFinalReward(displayPackage)) RefreshFinalReward();
                break;
            case DailyTaskRewardStatus.inLock:
                displayPackage.OnBtnClicked();
                break;
        }
    }

    /// <summary>
    /// The countdown is set anew on every change, since a new day's set moves its end to the next
    /// midnight. Claims stop there, because their click handlers redraw what they changed.
    /// </summary>
    void OnDailyTaskDataChanged(DailyTaskDataChangedArgs change)
    {
        RefreshCountDown();
        if (change.isGotReward) return;
        RefreshFinalReward();
        RefreshTaskList();
    }

    /// <summary>
    /// The close button, the back key and a tap on the background all end here, so the lock holds
    /// back each of them; HideView itself does not check it.
    /// </summary>
    void CloseWindow()
    {
        if (m_IsLock) return;

        Send_Dily_Tasks(Action_Dily_Tasks.close);
        HideView();
    }
}
