/*
 * Plays a packaged reward's entrance and handles the offer to double it for an advertisement.
 * SetStage puts the closed chest at its starting point, and EnterAnimation moves it along the
 * curve and then opens it. The opening clip raises an event that runs Spill, which throws the
 * slots from the chest's mouth to the resting places recorded in OnInit. The double button locks
 * the window until OnAdFinished receives the answer, which may come after the window has moved on
 * to something else.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Rewards.Displays;

namespace Quillary.Game.Rewards;

/// <summary>The entrance of a packaged reward: the chest leaps from where it stood, opens and spills its items.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Reward_Enter_TreasureChest : Window_Reward_Enter, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Reward/Window_Reward_Enter_TreasureChest";

    const string AniKey_CloseIdle = PackageClips.Closed;
    const string AniKey_Open = PackageClips.Open;
    const string OpenSound = "chest_open";
    const float LeapSeconds = 0.5f;
    const float EnterSeconds = 1;
    const float SpillSeconds = 0.53f;
    const float SpillInterval = 0.035f;
    const float SpillStartScale = 0.4f;

    public Button btn_doubleCollect = null!;
    public SceneObject obj_ani_0 = null!;
    public SceneObject obj_ani_1 = null!;
    public CanvasGroup slotGroup = null!;

    /// <summary>From <see cref="rect_start"/> to <see cref="rect_end"/>, whose scales are the chest's at either end.</summary>
    public BaseCurveUI curvel = null!;
    public Transform rect_start = null!;
    public Transform rect_end = null!;
    public Transform rect_treasureChest = null!;
    public DisplayPackage disPackage = null!;

    /// <summary>The chest's mouth.</summary>
    public Transform rect_open_start = null!;

    /// <summary>
    /// Resting position and scale of each slot, keyed by layout and slot index, as in "1_4". Spill
    /// overwrites the slots' own values, so they are recorded once in OnInit.
    /// </summary>
    [Transient] readonly Dictionary<string, Vector2> dic_v2Pos = [];
    [Transient] readonly Dictionary<string, float> dic_scale = [];
    (Vector3 Position, Vector3 Scale) defaultStart;
    CSkeletonPlayer? chestPlayer;

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (!IsShown) return;

        new Sequence().OwnedBy(this)
            .At(0, Tween.Value(0, 1, LeapSeconds, PlaceChest).OnComplete(OpenChest))
            .At(EnterSeconds, () =>
            {
                obj_ani_0.SetActive(true);
                obj_ani_1.SetActive(true);
            })
            .OnComplete(onComplete);
    }

    public void OnBtnClicked_Double()
    {
        // The reward is captured here so that the answer can be matched against what the window
        // shows by then.
        if (m_IsLock || parent?.ViewData is not { } reward) return;

        // No plain claim may slip in between the request and its answer.
        Lock();
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(StatisticsHelper.Scenes_ShowAd.double_reward, watched => OnAdFinished(reward, watched));
    }

    protected override void OnInit()
    {
        base.OnInit();
        // SetStage may move rect_start onto the source package, so its original placement is kept
        // for shows that have no source.
        defaultStart = (rect_start.LocalPosition, rect_start.LocalScale);
        foreach (var (record, layout) in recordList.Index())
        {
            foreach (var (index, slot) in layout.rectList.Index())
            {
                dic_v2Pos[SlotKey(record, index)] = slot.AnchoredPosition;
                // Only X is kept, so a slot's resting scale is taken to be uniform.
                dic_scale[SlotKey(record, index)] = slot.LocalScale.X;
            }
        }
    }

    protected override void SetStage(RewardDisplayParams? display)
    {
        btn_doubleCollect.Clicked.AddListener(OnBtnClicked_Double);
        btn_doubleCollect.SceneObject.SetActive(display is { showDoubleBtn: true });
        obj_ani_0.SetActive(false);
        obj_ani_1.SetActive(false);
        slotGroup.Alpha = 0;

        var source = display?.package;
        disPackage.Refresh(source?.reward);
        disPackage.RefreshWithSkinType(source?.type ?? PackageSkinType.Skin_0);
        chestPlayer = disPackage.FindSkeletonPlayer();
        // Added on every show and removed in OnAfterHide, so that one opening does not spill once
        // for each earlier show.
        chestPlayer?.AddEventListener(PackageClips.OpenEvent, Spill);
        chestPlayer?.Play(AniKey_CloseIdle, loop: false);

        (rect_start.LocalPosition, rect_start.LocalScale) = defaultStart;
        if (source.IsAlive())
        {
            rect_start.Position = source.Transform.Position;
            // Matches the chest's width to the source's as measured in this window: a source 150
            // wide and a chest 300 wide give a scale of 0.5.
            rect_start.LocalScale = new(source.Transform.RectIn(Transform).Width / disPackage.Transform.Width);
        }
        // Must follow the changes to rect_start, whose scale it reads.
        PlaceChest(0);
    }

    protected override void UnbindButtons()
    {
        base.UnbindButtons();
        btn_doubleCollect.Clicked.RemoveAllListeners();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        chestPlayer?.RemoveEventListener(PackageClips.OpenEvent);
        base.OnAfterHide(hideData);
    }

    static string SlotKey(int record, int slot) => $"{record}_{slot}";

    static BaseItem Multiple(BaseItem item, int times) => ItemData.Instance.CreateItem(item.id, (long)item.Amount * times)!;

    void PlaceChest(float progress)
    {
        rect_treasureChest.Position = curvel.GetPoint(progress);
        // Scales of 0.5 at the start and 1 at the end give 0.75 halfway. Progress is clamped for
        // the scale only.
        rect_treasureChest.LocalScale = new(float.Lerp(rect_start.LocalScale.X, rect_end.LocalScale.X, Maths.Clamp01(progress)));
    }

    void OpenChest() => chestPlayer?.Play(AniKey_Open, complete: () => chestPlayer.Play(PackageClips.OpenIdle, loop: true));

    void Spill()
    {
        SoundManager.Instance.PlaySound2D(OpenSound);
        slotGroup.Alpha = 1;
        foreach (var (index, slot) in Slots.Index())
        {
            var (key, delay) = (SlotKey(recordIndex, index), index * SpillInterval);
            (slot.Position, slot.LocalScale) = (rect_open_start.Position, Vector3.Zero);
            // Slot 10 sets off after 10 × 0.035 = 0.35 seconds and settles at 0.88.
            slot.AnchorTo(dic_v2Pos[key], SpillSeconds).Eased(Ease.OutBack).Delayed(delay).OwnedBy(this);
            slot.ScaleTo(dic_scale[key], SpillSeconds).Eased(Ease.OutBack).Delayed(delay).OwnedBy(this)
                .OnStart(() => slot.LocalScale = new(SpillStartScale));
        }
    }

    void OnAdFinished(Data_RewardWindow reward, bool watched)
    {
        var isStillShown = parent?.ViewData == reward;
        // If another reward is showing, or none, the lock is left alone because it no longer
        // belongs to this request.
        if (isStillShown) Unlock();
        if (!watched) return;

        // Copies, since the stacks may be a reward's own, which its package goes on showing.
        var again = reward.parameters.ConvertAll(stack => Multiple(stack.item, 1));
        // With no matching window left to animate, the extra share is granted without flight and
        // the displayed stacks stay untouched.
        if (!isStillShown)
        {
            ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.ScoreExchange_DoubleByWatchAd, again);
            return;
        }

        // Grants one extra share, copied before the loop below doubles the stacks: for 50 coins,
        // 50 more are added here while the view changes to 100.
        ItemData.Instance.AddMultiItem(again, PropChangedReason.ScoreExchange_DoubleByWatchAd);
        foreach (var (stack, view) in reward.parameters.Zip(list_flyItem))
        {
            stack.item = Multiple(stack.item, 2);
            view.Refresh(stack.item);
            view.myRect.PunchScale(0.3f, 0.4f).OwnedBy(view);
        }
        Claim();
    }
}
