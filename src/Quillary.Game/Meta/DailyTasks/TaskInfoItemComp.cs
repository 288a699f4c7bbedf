/*
 * Draws one daily task as a list row that is pooled and reused. SetInfo takes the task and looks
 * up its config, and Refresh turns the two into icon, text, progress and either a button or the
 * tick. A tap decides nothing here: it hands the task's id to the handler that the row's owner has
 * set. Going back to the pool drops the task and releases the icon.
 */
using System.Globalization;
using Quillary.Framework.Pools;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.DailyTasks;

/// <summary>One task of the day: what to do, how far it has come, what it pays, and a button to go or to claim.</summary>
public sealed class TaskInfoItemComp : BaseUIComponent, IObjPoolItem
{
    /// <summary>The tick of a claimed task: standing, and stamping in.</summary>
    public const string TickStatic = "tick_Static", TickShow = "tick_Show";

    public ImageLoadSpriteComp Icon = null!;
    public Label numText = null!;
    public LocalizationAgent tip = null!;
    public UIProgressIntBar progressBar = null!;
    public Button btn_getReward = null!;
    public Button btn_goto = null!;
    public CSkeletonPlayer finishedObj = null!;

    [Transient] public Action<int>? getRewardHandle;
    [Transient] public Action<int, TaskGotoType>? gotoHandle;
    [Transient] public DailyTaskInfo? info;
    [Transient] public DailyTaskConfig? config;

    public void SetInfo(DailyTaskInfo? info)
    {
        this.info = info;
        config = info == null ? null : DailyTaskManager.GetDailyTaskConfig(info.id);
        Refresh();
    }

    /// <summary>
    /// Replaces the standing tick that Refresh started. Call it after SetInfo with a claimed task;
    /// in any other status the tick is hidden and nothing plays.
    /// </summary>
    public void PLayFinishAni()
    {
        if (finishedObj.SceneObject.ActiveSelf) finishedObj.Play(TickShow, loop: false, isReset: true);
    }

    public bool IsItem(int id) => config?.Id == id;

    public void ReleaseImage() => Icon.ReleaseImage();

    public void OnPop() => SceneObject.SetActive(true);

    /// <summary>
    /// With the task and config gone, IsItem matches no id and taps reach no handler until SetInfo
    /// runs again.
    /// </summary>
    public void OnPush()
    {
        SceneObject.SetActive(false);
        ReleaseImage();
        (info, config) = (null, null);
    }

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => 0;

    public void SetParentInstanceID(int id) { }

    protected override void OnInit()
    {
        Icon.Init();
        finishedObj.Init();
        btn_getReward.Clicked.AddListener(OnClickGetReward);
        btn_goto.Clicked.AddListener(OnClickGoto);
    }

    void Refresh()
    {
        if (info == null || config == null) return;

        tip.SetText(config.Des, config.TargetCount.ToString(CultureInfo.InvariantCulture));

        // Only the reward's first item is shown, however many it holds.
        if (new Reward(config.Reward).rewardList is [var first, ..])
        {
            Icon.LoadImage(first.config?.IconSmall);
            numText.SetCountText(first.count);
        }

        var status = info.GetRewardStatus();
        // One of the three shows at a time: go for an open task, claim for a done one, the tick
        // for a claimed one.
        btn_goto.SceneObject.SetActive(status == DailyTaskRewardStatus.inLock);
        btn_getReward.SceneObject.SetActive(status == DailyTaskRewardStatus.CanGet);
        finishedObj.SceneObject.SetActive(status == DailyTaskRewardStatus.Got);
        if (status == DailyTaskRewardStatus.Got) finishedObj.Play(TickStatic, loop: false, isReset: true);

        // The counter may run past its target, so it is capped: 7 counted against a target of 5
        // shows as 5 of 5.
        progressBar.SetProgress(new(Math.Min(DataHelper.GetCounterCount(config.CounterType), config.TargetCount), config.TargetCount));
    }

    void OnClickGetReward()
    {
        if (info != null) getRewardHandle?.Invoke(info.id);
    }

    void OnClickGoto()
    {
        if (config != null) gotoHandle?.Invoke(config.Id, config.GotoType);
    }
}
