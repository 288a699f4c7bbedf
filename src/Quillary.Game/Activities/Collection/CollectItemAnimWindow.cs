using Quillary.Framework.Effects;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Haptics;
using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Page;

namespace Quillary.Game.Activities.Collection;

/// <summary>
/// The gain of the collection event, played on the home screen after won levels: the good pops up, flies into the
/// widget, and the bar fills level by level from the values last shown to the record's, each level's reward
/// coming out of the widget and flying off. At the end the shown values become the record's.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class CollectItemAnimWindow : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/CollectItemAnimWindow";
    public const string ShowClip = "Show";
    public const string RewardEffect = "FX_Gold_GetReward";
    public const string CollectionEffect = "FX_Golden_Collection";

    /// <summary>The time of one bar fill.</summary>
    public const float ProgressAnimTime = 0.7f;

    /// <summary>The time of a reward copy's flight.</summary>
    public const float RewardAnimTime = 0.45f;

    /// <summary>When the good leaves the middle, and when it hits the widget.</summary>
    public const float FlightStart = 0.52f, HitTime = 0.92f;

    /// <summary>How long a level step takes, and the pause after the last step before the window goes.</summary>
    public const float LevelStepTime = 1.91f, EndPause = 0.2f;

    const float FadeSeconds = 0.25f;
    const int CurveSamples = 15;

    public Transform trContent = null!;
    public CollectItemMenu collectItemMenu = null!;

    /// <summary>The good that flies, its clip player and its picture.</summary>
    public Transform flyItem = null!;
    public Animator flyAnimator = null!;
    public Image collectItemImage = null!;
    public Canvas flyCanvas = null!;

    public SceneObject appearEffect = null!, hitEffect = null!;
    public Transform controlPoint = null!;
    public Transform rewardTargetPoint = null!;

    readonly List<SceneObject> curShowRewardList = [];
    TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();

    public int curShowLevel { get; private set; }

    public int curShowProgress { get; private set; }

    public IReadOnlyList<SceneObject> CurShowRewardList => curShowRewardList;

    /// <summary>Queues the gain for the home screen, unless it is queued or playing already.</summary>
    public static void ShopPopView()
    {
        if (PopManager.Instance.IsExistWindow<CollectItemAnimWindow>() || UIManager.Instance.IsWindowShown<CollectItemAnimWindow>()) return;
        PopManager.Instance.AddWindow<CollectItemAnimWindow>(new UIWindowContextData(), (int)WindowPriority.Hight, PopWindowScene.Menu);
    }

    public static void ShowView() => UIManager.Instance.ShowWindow<CollectItemAnimWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<CollectItemAnimWindow>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => Fade(0, 1, onComplete);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => Fade(1, 0, onComplete);

    public void PlayAnim()
    {
        if (UIManager.Instance.GetWindow<Window_Menu>()?.GetMenuWindow(NavigateType.Home) is not Menu_Home home)
        {
            Engine.Platform.Log.Error("打开CollectItemAnimWindow失败,没有找到menuHome");
            Hide();
            return;
        }

        var manager = CollectItemMgr.Instance;
        collectItemMenu.Transform.Position = home.collectItemMenu.Transform.Position;
        collectItemMenu.Show();

        var icon = collectItemMenu.collectItemIcon.icon.Transform;
        collectItemImage.GetOrAddComponent<Widgets.ImageLoadSpriteComp>().LoadImage(manager.GetCollectItemIconPath(manager.OldTurnId));
        collectItemImage.SetNativeSize();
        flyItem.LocalPosition = Vector3.Zero;
        flyItem.LocalScale = Vector3.One;
        flyItem.SceneObject.SetActive(true);
        flyAnimator.Play(ShowClip);
        appearEffect.SetActive(true);

        var sequence = _sequenceMap.AddSequence();
        sequence.At(FlightStart, () =>
        {
            var flight = BezierLine.DoBezierMoveByTime(flyItem, 0.4f, flyItem.Position, icon.Position, controlPoint.Position, CurveSamples).Eased(Ease.Linear);
            _sequenceMap.AddSequence().At(0, flight).At(0, flyItem.ScaleTo(icon.LocalScale.X / 1.4f, 0.4f));
        });
        sequence.At(HitTime, () =>
        {
            SoundManager.Instance.PlaySound2D("coins_fly_piggy");
            VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
            flyItem.SceneObject.SetActive(false);
            hitEffect.Transform.Position = icon.Position;
            hitEffect.SetActive(false);
            hitEffect.SetActive(true);
            collectItemMenu.iconAnimator.Play(CollectItemMenu.HitClip);
        });

        var length = PlayProgressAnim(HitTime, sequence);
        sequence.At(HitTime + length + EndPause, () =>
        {
            manager.UpdateOldData();
            if (!IsLock) Hide();
        });
    }

    /// <summary>Adds the bar's steps from the shown values to the record's, from <paramref name="delay"/> on, and answers their length.</summary>
    public float PlayProgressAnim(float delay) => PlayProgressAnim(delay, _sequenceMap.AddSequence());

    /// <summary>The bar fills from the shown progress to the record's, within the shown level.</summary>
    public (float Duration, Sequence Sequence) PlayChangeProgressAnim()
    {
        var manager = CollectItemMgr.Instance;
        var exp = manager.GetLevelConfig(curShowLevel + 1)?.Exp ?? 0;
        var (from, to) = (curShowProgress, manager.ArchiveData.Progress);
        var bar = collectItemMenu.progressBar;
        var sequence = new Sequence()
            .At(0, () =>
            {
                bar.FillAmount = Share(from, exp);
                collectItemMenu.RefreshProgressText(from, exp);
            })
            .At(0, bar.DOFillAmount(Share(to, exp), ProgressAnimTime))
            .At(ProgressAnimTime, () => collectItemMenu.RefreshProgressText(to, exp));
        return (ProgressAnimTime, sequence);
    }

    /// <summary>The bar fills up from <paramref name="curProgress"/>, and the level's reward comes out of the widget and flies off.</summary>
    public (float Duration, Sequence Sequence) PlayChangeLevelAnim(int curLevel, int curProgress)
    {
        var manager = CollectItemMgr.Instance;
        var exp = manager.GetLevelConfig(curLevel + 1)?.Exp ?? 0;
        var bar = collectItemMenu.progressBar;
        var order = flyCanvas.SortingOrder;
        var shown = collectItemMenu.rewardItem;

        var copy = shown.SceneObject.Clone(Transform);
        copy.Name = $"Reward_{curLevel}";
        var reward = copy.GetComponent<CollectRewardUIItem>()!;
        reward.animator.Enabled = false;
        reward.RefreshReward(curLevel, needShowAnim: false, needBigIcon: false);
        copy.Transform.Position = shown.Transform.Position;
        var canvas = copy.GetOrAddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, order + 5);
        var group = copy.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        curShowRewardList.Add(copy);
        var earlier = curShowRewardList.Take(curShowRewardList.Count - 1).ToList();

        var body = copy.Transform;
        var sequence = new Sequence()
            .At(0, () => bar.FillAmount = Share(curProgress, exp))
            .At(0, bar.DOFillAmount(1, ProgressAnimTime).Eased(Ease.Linear))
            .At(ProgressAnimTime, () =>
            {
                SoundManager.Instance.PlaySound2D("coins_fly_piggy");
                collectItemMenu.RefreshProgressText(exp, exp);
                CEffectManager.Instance.PlayEffect(RewardEffect, shown.Transform, 1, UIWindowType.Popup2);
                foreach (var old in earlier) GameUtil.DoFade(old, 0);
                group.Alpha = 1;
            })
            .At(0.7f, body.ScaleTo(1.2f, 0.15f))
            .At(0.85f, body.ScaleTo(0.9f, 0.21f))
            .At(1.06f, body.ScaleTo(1.2f, 0.15f))
            .At(1.38f, body.ScaleTo(1.75f, 0.13f))
            .At(1.51f, body.ScaleTo(1.5f, 0.13f))
            .At(0.96f, () =>
            {
                var flight = BezierLine.DoBezierMoveByTime(body, RewardAnimTime, body.Position, rewardTargetPoint.Position, CurveSamples, xOffset: 0, yOffset: 2);
                _sequenceMap.AddSequence().At(0, flight.Eased(Ease.InOutSine));
            })
            .At(1.0f, () => shown.Show(Math.Min(curLevel + 1, manager.MaxLevel), needShowAnim: true))
            .At(1.38f, () =>
            {
                SoundManager.Instance.PlaySound2D("star_coin_show");
                CEffectManager.Instance.PlayEffect(CollectionEffect, body, 1, UIWindowType.Popup2);
            });
        return (LevelStepTime, sequence);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        collectItemMenu.Init(needClick: false);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        appearEffect.SetActive(false);
        hitEffect.SetActive(false);
        flyItem.SceneObject.SetActive(false);
        curShowRewardList.Clear();
        collectItemMenu.Init(needClick: false);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        PlayAnim();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap.Clear();
        collectItemMenu.Clear();
        foreach (var copy in curShowRewardList) copy.Destroy();
        curShowRewardList.Clear();
    }

    static float Share(int part, int whole) => whole > 0 ? Math.Clamp((float)part / whole, 0, 1) : 0;

    /// <summary>
    /// Walks from the shown level to the record's: a full bar for each level left, then the fill within the last.
    /// A turn that ended during the gain fills every level up to the table's last. A record behind the shown values plays nothing.
    /// </summary>
    float PlayProgressAnim(float delay, Sequence into)
    {
        var manager = CollectItemMgr.Instance;
        var record = manager.ArchiveData;
        var target = manager.OldTurnId != record.TurnId ? manager.MaxLevelConfigNum : record.Level;
        (curShowLevel, curShowProgress) = (manager.OldLevel, manager.OldProgress);
        var t = delay;
        while (curShowLevel <= target)
        {
            if (manager.GetLevelConfig(curShowLevel + 1) is null) break;
            if (curShowLevel == target)
            {
                into.At(t, PlayChangeProgressAnim().Sequence);
                t += ProgressAnimTime;
                break;
            }

            into.At(t, PlayChangeLevelAnim(curShowLevel, curShowProgress).Sequence);
            (curShowLevel, curShowProgress) = (curShowLevel + 1, 0);
            t += LevelStepTime;
        }

        return t - delay;
    }

    void Fade(float from, float to, Action onComplete)
    {
        var group = trContent.GetOrAddComponent<CanvasGroup>();
        group.Alpha = from;
        _sequenceMap.AddTweener(group.FadeTo(to, FadeSeconds).OnComplete(onComplete));
    }
}
