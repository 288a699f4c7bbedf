/*
 * Plays the wheel and leaves the draw and the record of wins to LuckySpinManager. A click calls
 * DoLottery; the win comes back as a LuckySpinDataChanged_ event, at once for a free spin and
 * later for an ad or a purchase. The event starts RunResult, whose sequence ends in FinishResult
 * and the reward request. The list of fields still to win is refreshed only after the run, so that
 * the won field can still be its target. Any new event, or hiding the window, first completes a
 * run in progress.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Popups;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.LuckySpin;

/// <summary>
/// The lucky spin's wheel. While it idles two opposite lights step round it; a spin that the manager reports runs
/// the light five laps over the fields still to win, slowing down, stops on the prize, flashes it and then asks for
/// the reward window. The button shows what the next spin costs.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_LuckySpin : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/LuckySpin/Window_LuckySpin";

    /// <summary>The wheel's fields; the table has as many rows.</summary>
    public const int FieldCount = 8;

    public const string IdleClip = "Idle", SpinClip = "Spin_Loop", CelebrateClip = "Celebrate";
    public const string IdleSound = "spin_idle", MoveSound = "spin_move", PickSound = "spin_pick";
    public const string RewardEffect = "FX_FruitMachine_Reward";

    /// <summary>The flash of the won field: off, on, off, and a pause before the reward window.</summary>
    public const float FlashOff = 0.3f, FlashOn = 0.3f, FlashOffAgain = 0.33f, FlashHold = 0.6f;

    /// <summary>Seconds from the pick's sound to the request of the reward window.</summary>
    public const float FlashSeconds = FlashOff + FlashOn + FlashOffAgain + FlashHold;

    const float intervalTime = 1;
    const int space = 2;
    const int Laps = 5;

    public GrayBgBtn btn = null!;
    public SceneObject freeObj = null!, adObj = null!, iapObj = null!;

    /// <summary>Says on the grey button that this turn has no spin left, so that it does not stand there blank.</summary>
    public SceneObject doneObj = null!;
    public Label priceTxt = null!;
    public BaseCountDownComp countDownComp = null!;
    public CSkeletonPlayer cSkeletonPlayer = null!;
    public List<LuckySpinItemComp> itemList = [];

    /// <summary>The step intervals' shape over a run, from its start (0) to its end (1).</summary>
    public Curve curve = Curve.Linear((0, 0.4f), (1, 2.2f));

    /// <summary>The base step interval in seconds, by the share of the fields still to win.</summary>
    public Curve curve_rate = Curve.Linear((0, 0.12f), (1, 0.06f));

    /// <summary>
    /// The fields still to win as of the last RefreshWonState; during a run it still holds the
    /// prize being run to.
    /// </summary>
    readonly List<LuckySpinItemComp> m_normalItemList = [];
    bool isPlayIdleAni;
    /// <summary>
    /// The number of fields taken at the last StartIdle, and the modulus of the idle steps; 0 stops
    /// OnUpdate before it divides by it.
    /// </summary>
    int listCount;
    int currentIndex;
    float lastTime;
    /// <summary>
    /// Set from the start of a run until its last callback, so it also serves as the flag that
    /// blocks another click.
    /// </summary>
    Sequence? m_seq_lottery;

    public bool IsRunningResult => m_seq_lottery != null;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_LuckySpin>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_LuckySpin>();

    protected override void OnInit()
    {
        base.OnInit();
        btn.Clicked.AddListener(OnClickSpin);
        countDownComp.Init();
        cSkeletonPlayer.Init();
        foreach (var field in itemList) field.Init();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent<LuckySpinDataChangedArgs>(GameEventType.LuckySpinDataChanged_, OnLuckySpinDataChanged);
        StartIdle(1);
        RefreshAll();
        Send_LuckySpin(Action_LuckySpin.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        GameEventManager.DeleteEvent<LuckySpinDataChangedArgs>(GameEventType.LuckySpinDataChanged_, OnLuckySpinDataChanged);
        // While this window is shown the manager does not open the reward window itself, so a run
        // cut short by hiding has to be completed here for its reward to be requested.
        CompleteResult();
        base.OnBeforeHide(hideData);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        // Completing a run in OnBeforeHide starts the idle lights again, so they are stopped here,
        // after it.
        StopIdle();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isPlayIdleAni || listCount == 0) return;

        lastTime += FrameTime.Delta;
        if (lastTime < intervalTime) return;
        // Drops any overshoot, so a long frame moves the lights one step, not several.
        lastTime = 0;
        LightPair(currentIndex, false);
        // With eight fields and a start at 1, fields 1 and 5 are lit, then 3 and 7, then 5 and 1
        // again.
        currentIndex = (listCount + currentIndex + space) % listCount;
        LightPair(currentIndex, true);
    }

    void RefreshAll()
    {
        RefreshCountDown();
        SetFieldRows();
        RefreshWonState();
        RefreshButton();
    }

    void RefreshCountDown() =>
        countDownComp.SetEndTime(StaticTools_parse.TimeTickToDt_Local(LuckySpinManager.InstanceNotAutoCreate?.GetEndTime() ?? 0));

    void SetFieldRows()
    {
        var rows = LuckySpinManager.InstanceNotAutoCreate?.luckySpinConfigs ?? [];
        // Fields beyond the last row get null and show empty.
        for (var i = 0; i < itemList.Count; i++) itemList[i].SetConfig(i < rows.Count ? rows[i] : null);
    }

    void RefreshWonState()
    {
        m_normalItemList.Clear();
        foreach (var field in itemList)
        {
            // Has to come before IsCanGot, which returns the value cached here.
            field.RefreshItemInfo();
            if (field.IsCanGot()) m_normalItemList.Add(field);
        }
    }

    void RefreshButton()
    {
        // The slot is null once the wins reach the number of configured spins; each type
        // comparison is then false, and only doneObj shows.
        var slot = LuckySpinManager.InstanceNotAutoCreate?.GetCurrentLotteryConfig();
        btn.SetEnable(slot != null);
        freeObj.SetActive(slot?.type == LotteryType.free);
        adObj.SetActive(slot?.type == LotteryType.ad);
        iapObj.SetActive(slot?.type == LotteryType.iap);
        doneObj.SetActive(slot == null);
        if (slot?.type == LotteryType.iap) priceTxt.SetPlainText(PayManager.Instance.GetProductShowPrice(slot.productId) ?? "");
    }

    void OnClickSpin()
    {
        if (IsLock || IsRunningResult || LuckySpinManager.InstanceNotAutoCreate is not { } manager) return;
        if (manager.GetCurrentLotteryConfig() is not { } slot) return;

        // Sent before DoLottery because a free spin raises the count at once: with two prizes won,
        // this click reports 3.
        Send_LuckySpin(Action_LuckySpin.click, count: manager.GetLotteryCount() + 1);
        manager.DoLottery(slot);
    }

    void OnLuckySpinDataChanged(LuckySpinDataChangedArgs change)
    {
        // Ends an earlier run first, so that two sequences do not drive the same lights and the
        // earlier reward is requested before the window may hide.
        CompleteResult();
        switch (change.type)
        {
            case LuckySpinChangeType.LotterySuccess:
                // The manager has already marked the prize won, so the button shows the next spin.
                // The won state is left alone here, since RunResult must still find the field in
                // m_normalItemList.
                RefreshButton();
                if (!string.IsNullOrEmpty(change.id)) RunResult(change.id);
                break;
            case LuckySpinChangeType.DataValidChange:
                // Passes false so that winning the last prize does not close the window; only a
                // closed spin or a missing record does.
                if (LuckySpinManager.InstanceNotAutoCreate?.DataIsValid(false) != true)
                {
                    Hide();
                    return;
                }
                RefreshAll();
                break;
        }
    }

    /// <summary>Lets the light race over the fields still to win and stop on <paramref name="rowId"/>'s, then flashes it.</summary>
    void RunResult(string rowId)
    {
        // The step callbacks address fields by position, so they work on a copy that refilling
        // m_normalItemList cannot shift.
        var left = m_normalItemList.ToList();
        var target = left.FindIndex(field => field.IsItem(rowId));
        // With no field to run to, the reward is still requested, just without the animation.
        if (left.Count == 0 || target < 0)
        {
            FinishResult(rowId);
            return;
        }

        var won = left[target];
        SetOnAnimation(true);
        var sequence = new Sequence().OwnedBy(this);
        sequence.At(0, () =>
        {
            // Added ahead of the first step at the same time 0, because it puts out all the
            // lights.
            StopIdle();
            if (left.Count > 1) cSkeletonPlayer.Play(SpinClip, loop: true, isReset: false);
        });

        var m = left.Count;
        var time = 0f;
        if (m > 1)
        {
            // With the default curve, 8 of 8 fields left give 0.06 s and 4 of 8 give 0.09 s, so a
            // shorter round steps more slowly.
            var rate = curve_rate.Evaluate(m / (float)itemList.Count);
            var steps = Laps * m;
            // Counts back from the target so that the last step lands on it. With m = 8 and target
            // 3 there are 40 steps: 39 % 8 = 7, so the light starts at (3 + 8 - 7) % 8 = 4, and 39
            // moves later it is at 43 % 8 = 3.
            var lit = (target + m - (steps - 1) % m) % m;
            // A separate copy, because the callback runs after the loop has moved lit on.
            var first = lit;
            sequence.At(0, () => Step(left, -1, first));
            for (var i = 1; i < steps; i++)
            {
                // Since m is at least 2 here, steps - 1 is not zero. With all eight fields left
                // and the default curves, the interval grows from about 0.03 s to 0.13 s, and the
                // run takes about 3.1 s.
                time += rate * curve.Evaluate(i / (float)(steps - 1));
                var (from, to) = (lit, (lit + 1) % m);
                sequence.At(time, () => Step(left, from, to));
                lit = to;
            }
        }

        // When one field is left no steps were added, so time is 0 and this callback is what
        // lights it.
        sequence.At(time, () =>
        {
            won.SetSelect(true);
            CEffectManager.Instance.PlayEffect(RewardEffect, won.Transform, 1, UIWindowType.Popup2);
            cSkeletonPlayer.Play(CelebrateClip, loop: false, isReset: false);
            SoundManager.Instance.PlaySound2D(PickSound);
        });
        // Counted from the pick, the light goes off at 0.3 s, on at 0.6 s and off at 0.93 s; the
        // run ends at 1.53 s.
        sequence.At(time + FlashOff, () => won.SetSelect(false));
        sequence.At(time + FlashOff + FlashOn, () => won.SetSelect(true));
        sequence.At(time + FlashOff + FlashOn + FlashOffAgain, () => won.SetSelect(false));
        sequence.At(time + FlashSeconds, () =>
        {
            m_seq_lottery = null;
            SetOnAnimation(false);
            // Idling resumes from the field after the prize; for the last of eight, StartIdle
            // wraps 8 to 0.
            StartIdle(itemList.IndexOf(won) + 1);
            FinishResult(rowId);
        });
        m_seq_lottery = sequence;
    }

    static void Step(List<LuckySpinItemComp> fields, int from, int to)
    {
        if (from >= 0) fields[from].SetSelect(false);
        fields[to].SetSelect(true);
        SoundManager.Instance.PlaySound2D(MoveSound);
    }

    void FinishResult(string rowId)
    {
        // Takes the won field out of the next run, even when there is no reward to show.
        RefreshWonState();
        var rewardId = LuckySpinManager.InstanceNotAutoCreate?.GetRewardId(rowId) ?? 0;
        if (rewardId <= 0) return;
        var items = Reward.GetListItemByRewardId(rewardId);
        if (items.Count > 0) ItemData.Instance.RequestRewardWindow(items, PropChangedReason.LuckySpin);
    }

    void CompleteResult()
    {
        var running = m_seq_lottery;
        running?.Complete();
    }

    void StartIdle(int start)
    {
        foreach (var field in itemList) field.SetSelect(false);
        isPlayIdleAni = true;
        listCount = itemList.Count;
        currentIndex = listCount == 0 ? start : (start + listCount) % listCount;
        lastTime = 0;
        if (listCount > 0) LightPair(currentIndex, true);
        cSkeletonPlayer.Play(IdleClip, loop: true, isReset: false);
    }

    void StopIdle()
    {
        isPlayIdleAni = false;
        foreach (var field in itemList) field.SetSelect(false);
    }

    void LightPair(int index, bool on)
    {
        itemList[index].SetSelect(on);
        // The field half a wheel away: for index 5 of 8 it is (5 + 8 + 4) % 8 = 1.
        itemList[(index + listCount + listCount / 2) % listCount].SetSelect(on);
        if (on) SoundManager.Instance.PlaySound2D(IdleSound);
    }
}
