/*
 * Draws the collection event's state from the manager's last shown values, so a record that has
 * run ahead does not show here until those values are moved on. An owner calls Init before Show,
 * and Clear when it hides; Init subscribes to the events that call Show again, and Clear ends
 * that. The gain animation also drives the bar, text and reward directly between two calls of
 * Show.
 */
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Widgets;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.Collection;

/// <summary>
/// The collection event's widget: the good to collect, the reward of the level being worked on, the progress towards
/// it and the turn's count-down. It shows the values last shown to the player, which the gain animation moves on.
/// </summary>
public sealed class CollectItemMenu : Component
{
    public const string IdleClip = "Idle", HitClip = "Hit";

    public AdaptIconComp collectItemIcon = null!;
    public Animator iconAnimator = null!;
    public CollectRewardUIItem rewardItem = null!;

    /// <summary>Opens the event's window; hidden where the widget stands inside that window or the gain animation.</summary>
    public Button btnClick = null!;

    /// <summary>The time left in the turn, on the event's own clock.</summary>
    public CommonCountDown countDown = null!;

    public Label t2dProgress = null!;
    public CustomProgressBar progressBar = null!;

    TweenSequenceMap? _sequenceMap;
    bool _subscribed;

    public TweenSequenceMap SequenceMap => _sequenceMap ??= TweenSequenceMap.CreateSequenceMap();

    /// <summary>
    /// May be called repeatedly, as the windows do on creation and before each show: the old tweens
    /// are cleared, the click listener is replaced rather than added twice, and Subscribe ignores a
    /// repeat.
    /// </summary>
    public void Init(bool needClick)
    {
        _sequenceMap?.Clear();
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        Subscribe(true);
        btnClick.Clicked.RemoveAllListeners();
        btnClick.Clicked.AddListener(CollectItemMainWindow.ShowView);
        btnClick.SceneObject.SetActive(needClick);
    }

    public void Show()
    {
        var manager = CollectItemMgr.Instance;
        if (!manager.CanSystemOpen())
        {
            // Only the object is hidden; the subscriptions stay, so a later event can bring the
            // widget back through Show.
            SceneObject.SetActive(false);
            return;
        }

        SequenceMap.Clear();
        SceneObject.SetActive(true);
        RefreshLevelItem(manager.OldTurnId);
        // The end time comes from the record's turn, while the icon above follows the last shown
        // turn.
        countDown.ShowByEndTime(manager.GetEndTime(), manager.GetCurrentTimeStamp);

        // The goal sits on the next level's row: at level 3 with progress 4, an Exp of 10 in row 4
        // gives "4/10" and a fill of 0.4. Without that row exp is 0, and the bar stays empty
        // instead of dividing by zero.
        var exp = manager.GetLevelConfig(manager.OldLevel + 1)?.Exp ?? 0;
        RefreshProgressText(manager.OldProgress, exp);
        progressBar.FillAmount = exp > 0 ? (float)manager.OldProgress / exp : 0;
        rewardItem.Show(manager.OldLevel, needShowAnim: false);
    }

    public void Clear()
    {
        _sequenceMap?.Clear();
        countDown.Clear();
        Subscribe(false);
    }

    public void RefreshLevelItem(int turnId)
    {
        iconAnimator.Play(IdleClip);
        collectItemIcon.SetIcon(CollectItemMgr.Instance.GetCollectItemIconPath(turnId));
        collectItemIcon.Adapt();
    }

    public void RefreshProgressText(int progress, int exp) => t2dProgress.Text = $"{progress}/{exp}";

    public void RefreshReward(int level, bool needShowAnim) => rewardItem.Show(level, needShowAnim);

    protected override void OnDestroy() => Subscribe(false);

    void Subscribe(bool on)
    {
        // Keeps registrations and removals paired, so Clear followed by OnDestroy removes the
        // handlers once.
        if (_subscribed == on) return;
        _subscribed = on;
        if (on)
        {
            GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
            GameEventManager.RegistEvent(GameEventType.CollectSystemDataChange, OnDataChanged);
            AppEventManager.RegistEvent(AppEventType.GMTimeChanged, OnDataChanged);
        }
        else
        {
            GameEventManager.DeleteEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
            GameEventManager.DeleteEvent(GameEventType.CollectSystemDataChange, OnDataChanged);
            AppEventManager.DeleteEvent(AppEventType.GMTimeChanged, OnDataChanged);
        }
    }

    void OnSystemOpenChanged(SystemOpen_Changed_ change)
    {
        if (change.moduleId == (int)SystemOpenType.Collect) Show();
    }

    /// <summary>
    /// AddProgress raises this event with the shown values untouched, so the redraw keeps the old
    /// state; UpdateOldData copies the record first, so its redraw shows the new one.
    /// </summary>
    void OnDataChanged(object? args) => Show();
}
