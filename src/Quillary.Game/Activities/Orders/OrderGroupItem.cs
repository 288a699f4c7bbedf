using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Activities.Orders;

/// <summary>
/// One round in the orders' window: its number, its prize and its state, from locked through current and won to
/// paid. A tap passes the round on to the window; opening it plays the padlock springing off.
/// </summary>
public class OrderGroupItem : BaseUIComponent
{
    public enum GroupStatus
    {
        Locked = 0,

        /// <summary>The current round.</summary>
        Unlocked = 1,

        /// <summary>Won, its prize not collected.</summary>
        Finished = 2,

        GotReward = 3,
    }

    public const string LockShake = "shake";
    public const string LockOpen = "open";
    public const string UnlockSound = "battlepass_unlock";

    const float UnlockPauseSeconds = 0.2f;
    const float VeilFadeSeconds = 0.5f;

    public Button btn = null!;
    public DisplayItem displayItem = null!;
    public SceneObject lockObj = null!;
    public SceneObject curIdObj = null!;
    public SceneObject tipObj = null!;
    public SceneObject finishedIdObj = null!;
    public SceneObject gotIdObj = null!;

    /// <summary>The veil over a locked round, which the unlock fades away.</summary>
    public Image maskImage = null!;

    public CSkeletonPlayer lockSkeleton = null!;

    /// <summary>Each shows the round's number.</summary>
    public List<Label> idTexts = [];

    /// <summary>The round shown; 0 for a slot that the chain does not reach.</summary>
    public int groupId;

    [Transient] public Action<int>? onClickHandler;

    public GroupStatus Status { get; private set; }

    static ActivityOrder? Activity => ActivityMgr.GetActivityOrderInstance();

    public void Init(Action<int> onClickHandler)
    {
        this.onClickHandler = onClickHandler;
        Init();
    }

    public bool IsItem(int id) => id == groupId && groupId > 0;

    public void SetItem(int id)
    {
        groupId = id;
        RefreshId();
    }

    /// <summary>Shows the round with its prize and state, or hides a slot that has none.</summary>
    public void RefreshId()
    {
        if (groupId <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var rewardId = Activity?.GetGroupRewardId(groupId) ?? 0;
        RefreshProp(rewardId > 0 ? Reward.GetListItemByRewardId(rewardId) : null);
        foreach (var text in idTexts) text.Text = $"{groupId}";
        RefreshStatus();
    }

    /// <summary>Shows the prize's first item, or nothing.</summary>
    public virtual void RefreshProp(List<BaseItem>? rewardList) => Show(displayItem, rewardList, 0);

    public void RefreshStatus()
    {
        if (groupId > 0) RefreshStatus(GetGroupStatus(groupId));
    }

    public void RefreshStatus(GroupStatus status)
    {
        Status = status;
        foreach (var state in new[] { lockObj, curIdObj, tipObj, finishedIdObj, gotIdObj }) state.SetActive(false);
        switch (status)
        {
            case GroupStatus.Locked:
                lockObj.SetActive(true);
                lockSkeleton.Play(LockShake, loop: true);
                maskImage.Alpha = 1;
                curIdObj.SetActive(true);
                break;
            case GroupStatus.Unlocked:
                curIdObj.SetActive(true);
                break;
            case GroupStatus.Finished:
                tipObj.SetActive(true);
                finishedIdObj.SetActive(true);
                break;
            case GroupStatus.GotReward:
                gotIdObj.SetActive(true);
                break;
        }
    }

    /// <summary>Collected, won, current or locked; locked also without the activity.</summary>
    public static GroupStatus GetGroupStatus(int id)
    {
        if (Activity is not { } activity) return GroupStatus.Locked;
        var group = activity.GetOrderGroupData(id, false);
        if (group?.isGotReward == true) return GroupStatus.GotReward;
        if (group?.isFinish == true) return GroupStatus.Finished;
        return id == activity.SaveData.curLevelGroup ? GroupStatus.Unlocked : GroupStatus.Locked;
    }

    /// <summary>From locked to its real state: the padlock springs, then the veil lifts. The caller runs the sequence.</summary>
    public Sequence PlayUnlockAnimation()
    {
        RefreshStatus(GroupStatus.Locked);
        return new Sequence()
            .At(0, () =>
            {
                lockSkeleton.Play(LockOpen, complete: null);
                SoundManager.Instance.PlaySound2D(UnlockSound);
            })
            .ThenWait(UnlockPauseSeconds)
            .Then(maskImage.FadeTo(0, VeilFadeSeconds))
            .ThenWait(UnlockPauseSeconds)
            .Then(RefreshStatus);
    }

    protected override void OnInit()
    {
        base.OnInit();
        lockSkeleton.Init();
        btn.Clicked.AddListener(() => onClickHandler?.Invoke(groupId));
    }

    protected static void Show(DisplayItem view, List<BaseItem>? items, int index)
    {
        var shown = items != null && index < items.Count;
        view.SceneObject.SetActive(shown);
        if (shown) view.Refresh(items![index]);
    }
}
