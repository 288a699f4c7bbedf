using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// One level of the pass's ladder: its name and key bar, its normal reward and its VIP reward behind a lock while the
/// pass is not bought. A click on either side goes to the window, which decides what it does.
/// </summary>
public sealed class BattlePassLevelItemComp : BaseUIComponent, IObjPoolItem
{
    public const string TickStatic = "tick_Static", TickShow = "tick_Show";
    public const string LockShake = "shake", LockOpen = "open";
    const string ItemFlySound = "rush_forward";

    public CanvasGroup finishedObj = null!, unfinishedObj = null!;
    public List<Label> levelNames = [];
    public List<SceneObject> levelNames_default = [];
    public UIProgressFloatBar progressBar = null!;

    public Button btn_normal = null!;
    public CSkeletonPlayer finish_normal = null!;
    public SceneObject cliam_normal = null!;
    public CanvasGroup cliam_normal_canvasGroup = null!;
    public DisplayItem displayItem_normal = null!;
    public DisplayPackage displayPackage_normal = null!;

    public Button btn_vip = null!;
    public SceneObject lock_vip = null!;
    public CSkeletonPlayer lock_skeleton = null!;
    public SceneObject lock_eft = null!;
    public SceneObject unlock_vip = null!;
    public CSkeletonPlayer finish_vip = null!;
    public SceneObject cliam_vip = null!;
    public CanvasGroup cliam_vip_canvasGroup = null!;
    public DisplayItem displayItem_vip = null!;
    public DisplayPackage displayPackage_vip = null!;
    public SceneObject vip_reward_eft = null!;

    /// <summary>The window's click handler: the side (VIP or not), the level, and that side's package when it shows one.</summary>
    [Transient] public Action<bool, BattlePassLevelConfig, DisplayPackage?>? getRewardHandle;

    [Transient] public BattlePassLevelConfig? config;
    [Transient] public BattlePassLevelInfo? info;
    [Transient] public bool isVip;

    public bool IsItem(string? id) => config != null && config.id == id;

    public void SetConfig(BattlePassLevelConfig level)
    {
        config = level;
        var named = !string.IsNullOrEmpty(level.name);
        foreach (var label in levelNames)
        {
            label.SceneObject.SetActive(named);
            if (named) label.SetPlainText(level.name);
        }

        foreach (var fallback in levelNames_default) fallback.SetActive(!named);
        ShowReward(BattlePassManager.NextReward(level, isVip: false), displayItem_normal, displayPackage_normal);
        ShowReward(BattlePassManager.NextReward(level, isVip: true), displayItem_vip, displayPackage_vip);
    }

    public void RefreshInfo(bool bought)
    {
        isVip = bought;
        info = config == null ? null : BattlePassManager.Instance.GetBattlePassLevelInfo(config.id);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (config == null) return;

        var normal = NormalStatus();
        var vip = VipStatus();
        ShowSide(normal, finish_normal, cliam_normal, displayPackage_normal);
        ShowSide(vip, finish_vip, cliam_vip, displayPackage_vip);

        lock_vip.SetActive(!isVip);
        unlock_vip.SetActive(isVip);
        if (!isVip) lock_skeleton.Play(LockShake, loop: true, isReset: false);

        progressBar.SetProgress(KeyShare());
        var finished = info?.isFinished == true;
        finishedObj.Alpha = finished ? 1 : 0;
        unfinishedObj.Alpha = finished ? 0 : 1;
        vip_reward_eft.SetActive(config.IsSpecialVipReward());
    }

    public BattlePassRewardStatus NormalStatus() => StatusOf(vipSide: false);

    /// <summary>The VIP side of a finished level waits also while the pass is not bought: its lock says the rest.</summary>
    public BattlePassRewardStatus VipStatus() => StatusOf(vipSide: true);

    BattlePassRewardStatus StatusOf(bool vipSide) => BattlePassManager.Instance.GetRewardClaim(config?.id, vipSide) switch
    {
        BattlePassClaim.Claimed => BattlePassRewardStatus.Got,
        BattlePassClaim.Claimable or BattlePassClaim.NeedsPass => BattlePassRewardStatus.CanGet,
        _ => BattlePassRewardStatus.inLock,
    };

    /// <summary>The claim of one side: the tick comes in, the marker pops away, and a single item flies up out of the row.</summary>
    public Sequence PlayGetRewardAni(bool vipSide, Transform aniRoot, Action? onComplete)
    {
        var (tick, marker, item) = vipSide ? (finish_vip, cliam_vip, displayItem_vip) : (finish_normal, cliam_normal, displayItem_normal);
        var sequence = new Sequence().OwnedBy(this);
        sequence.At(0.18f, () =>
        {
            tick.SceneObject.SetActive(true);
            tick.Play(TickShow, loop: false, isReset: true);
        });
        sequence.At(0, marker.Transform.ScaleTo(1.15f, 0.13f).Eased(Ease.InOutSine));
        sequence.At(0.13f, marker.Transform.ScaleTo(0, 0.23f).Eased(Ease.InOutSine));
        if (item.SceneObject.ActiveSelf) sequence.At(0, FlyCopy(item, aniRoot));
        sequence.Then(() => onComplete?.Invoke());
        return sequence;
    }

    /// <summary>Every lock opens at once, when the pass has been bought.</summary>
    public void PlayLockAni()
    {
        lock_skeleton.Play(LockOpen, loop: false, isReset: true);
        lock_eft.SetActive(true);
    }

    public void ResetAniObj()
    {
        SetClaimScale(1, 1);
        lock_eft.SetActive(false);
    }

    /// <summary>The look before a finish is replayed: unfinished, the bar at <paramref name="progress"/>, the markers small and clear.</summary>
    public void SetItemToOnBeforeAni(float progress)
    {
        finishedObj.Alpha = 0;
        unfinishedObj.Alpha = 1;
        progressBar.SetProgress(progress);
        SetClaimScale(0.5f, 0);
    }

    /// <summary>The bar fills from <paramref name="change"/>'s first keys to full, the row lights up, and its claim markers pop in.</summary>
    public Sequence GetProgressFinishAni((int from, int to) change)
    {
        var needed = config?.count ?? 0;
        var start = needed > 0 ? change.from / (float)needed : 1;
        SetItemToOnBeforeAni(start);
        return new Sequence().OwnedBy(this)
            .At(0, Tween.Value(start, 1, 0.4f, progressBar.SetProgress))
            .At(0, Tween.Value(0, 1, 0.4f, x => (finishedObj.Alpha, unfinishedObj.Alpha) = (x, 1 - x)))
            .At(0.5f, Tween.Value(0, 1, 0.2f, x => SetClaimScale(0.5f + 0.7f * x, x)))
            .At(0.7f, Tween.Value(0, 1, 0.2f, x => SetClaimScale(1.2f - 0.2f * x, 1)))
            .Then(() =>
            {
                ResetAniObj();
                RefreshUI();
            });
    }

    /// <summary>The new current level's bar grows from empty to the keys it has.</summary>
    public Sequence GetProgressUnlockAni((int from, int to) change)
    {
        var needed = config?.count ?? 0;
        var end = needed > 0 ? Math.Min(change.to, needed) / (float)needed : 1;
        var start = needed > 0 ? change.from / (float)needed : 0;
        SetItemToOnBeforeAni(0);
        return new Sequence().OwnedBy(this)
            .At(0, Tween.Value(start, end, Math.Max(end - start, 0) * 0.4f, progressBar.SetProgress))
            .Then(RefreshUI);
    }

    /// <summary>A finish in step with others: bar, finished and unfinished look follow one value from 0 to 1.</summary>
    public void SetProgressForAni(float progress)
    {
        progressBar.SetProgress(progress);
        finishedObj.Alpha = progress;
        unfinishedObj.Alpha = 1 - progress;
    }

    public void SetClaimScale(float scale, float fade)
    {
        cliam_normal.Transform.LocalScale = new Vector3(scale);
        cliam_vip.Transform.LocalScale = new Vector3(scale);
        cliam_normal_canvasGroup.Alpha = fade;
        cliam_vip_canvasGroup.Alpha = fade;
    }

    public void OnPop() => SceneObject.SetActive(true);

    public void OnPush()
    {
        Tween.KillAll(this);

        // The burst of a lock that opened must not come back with the row, over the locks of a later season.
        lock_eft.SetActive(false);
        SceneObject.SetActive(false);
        (config, info) = (null, null);
    }

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => 0;

    public void SetParentInstanceID(int id) { }

    protected override void OnInit()
    {
        btn_vip.Clicked.AddListener(OnClickVipdBtn);
        btn_normal.Clicked.AddListener(OnClickNormalBtn);
        PassClicksThrough(displayPackage_normal);
        PassClicksThrough(displayPackage_vip);
        lock_eft.SetActive(false);

        // A row is given its level, and its lock told to shake, before it is first shown.
        lock_skeleton.Init();
    }

    static void PassClicksThrough(DisplayPackage package)
    {
        if (package.btn_main is not { } button) return;
        button.Enabled = false;
        if (button.GetComponent<Graphic>() is { } graphic) graphic.BlocksInput = false;
    }

    static void ShowReward(Reward? reward, DisplayItem item, DisplayPackage package)
    {
        item.SceneObject.SetActive(false);
        package.SceneObject.SetActive(false);
        if (reward?.config is not { } row || reward.rewardList.Count == 0) return;

        if (string.IsNullOrEmpty(row.Skin))
        {
            item.SceneObject.SetActive(true);
            item.Refresh(reward.rewardList[0]);
        }
        else
        {
            package.SceneObject.SetActive(true);
            package.Refresh(reward);
        }
    }

    static void ShowSide(BattlePassRewardStatus status, CSkeletonPlayer tick, SceneObject marker, DisplayPackage package)
    {
        var got = status == BattlePassRewardStatus.Got;
        tick.SceneObject.SetActive(got);
        if (got) tick.Play(TickStatic, loop: false, isReset: true);
        marker.SetActive(status == BattlePassRewardStatus.CanGet);

        if (!package.SceneObject.ActiveSelf || package.FindSkeletonPlayer() is not { } chest) return;
        if (got)
        {
            chest.Play(PackageClips.Emptied, loop: true, isReset: true);
            chest.Transform.AnchoredPosition = new(-5, -10);
            chest.Transform.LocalScale = new Vector3(0.35f);
        }
        else
        {
            chest.Play(PackageClips.Closed, loop: true, isReset: true);
            chest.Transform.AnchoredPosition = new(0, 3);
            chest.Transform.LocalScale = new Vector3(0.4f);
        }
    }

    float KeyShare()
    {
        if (config == null) return 0;
        if (info?.isFinished == true || config.count <= 0) return 1;
        if (BattlePassManager.Instance.GetBattlePassSaveData() is not { } data || data.GetCurrentLevelId() != config.id) return 0;
        return Math.Min(config.count, data.count) / (float)config.count;
    }

    void OnClickNormalBtn() => getRewardHandle?.Invoke(false, config!, displayPackage_normal.SceneObject.ActiveSelf ? displayPackage_normal : null);

    void OnClickVipdBtn() => getRewardHandle?.Invoke(true, config!, displayPackage_vip.SceneObject.ActiveSelf ? displayPackage_vip : null);

    // A copy of the item, kept in its place on screen, grows out of the row and rises away.
    Sequence FlyCopy(DisplayItem item, Transform aniRoot)
    {
        var copy = item.SceneObject.Clone(aniRoot).Transform;
        copy.Position = item.Transform.Position;
        var half = aniRoot.Height / 2;
        var local = copy.LocalPosition;
        copy.LocalPosition = local with { Y = Math.Clamp(local.Y, -half, half) };
        var fullScale = item.Transform.LocalScale.X;
        copy.LocalScale = new Vector3(fullScale * 0.3f);
        var group = copy.SceneObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        var startY = copy.LocalPosition.Y;

        return new Sequence().OwnedBy(this)
            .At(0, () => SoundManager.Instance.PlaySound2D(ItemFlySound))
            .At(0, copy.ScaleTo(fullScale, 0.4f).Eased(Ease.Linear))
            .At(0.4f, copy.ScaleTo(fullScale * 0.95f, 0.2f).Eased(Ease.InOutSine))
            .At(0, copy.LocalMoveYTo(startY + 80, 0.4f).Eased(Ease.Linear))
            .At(0.4f, copy.LocalMoveYTo(startY + 150, 0.4f).Eased(Ease.Linear))
            .At(0, group.FadeTo(1, 0.2f))
            .At(0.6f, group.FadeTo(0, 0.2f))
            .Then(() => copy.SceneObject.Destroy());
    }
}
