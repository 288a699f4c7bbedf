/*
 * Shows one booster as usable, selected, out of supply or locked, and lets a click select it, drop
 * it or offer more. Init binds the buttons, and later changes pass through Refresh, which derives
 * the state from ItemData and isSelected. ChangeState then switches the objects, and RefreshSupply
 * picks the badge and starts the timer for an unlimited time; that timer calls Refresh when the
 * time is over. Clear stops the timer and drops the guide event, so it is the counterpart of Init.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Level.Widgets;

namespace Quillary.Game.Level.Windows;

/// <summary>The button by which one booster is taken into a level, or bought when the player has none.</summary>
public sealed class UILevelOutsideSkillItem : Component
{
    public enum State { CanUse, Selected, CanNotUse, Lock }

    /// <summary>
    /// TimeLimited holds only while the timer for the unlimited time is set; Free covers all else,
    /// a counted supply included.
    /// </summary>
    public enum SubState { Free, TimeLimited }

    public Button btnUnselected = null!;
    public Button btnSelected = null!;
    public Button btnLocked = null!;
    public Button btnFree = null!;
    public SceneObject goUnselected = null!;
    public SceneObject goSelected = null!;
    public SceneObject goLock = null!;
    public SceneObject goNumber = null!;
    public Label t2dNumber = null!;
    public SceneObject goFree = null!;
    public SceneObject goAdd = null!;
    public SceneObject goTime = null!;
    public Label t2dTime = null!;
    public SceneObject goTick = null!;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    [Transient] Action? _clickAction;
    /// <summary>
    /// Doubles as the sign that an unlimited time is on show: IsShowingTime only tests it for null.
    /// </summary>
    [Transient] Sequence? _showTimer;

    public bool isSelected { get; private set; }

    public int SkillItemId { get; private set; }

    public State curState { get; private set; }

    public SubState curSubState { get; private set; }

    public ItemConfig Config => TableHelper.Configs.TbItem.Get(SkillItemId);

    long UnlimitedSeconds => Config.ItemLink is { } link ? ItemData.Instance.GetCountDownTime(link) : 0;

    public void Init(int itemId, Action? clickAction)
    {
        // Init may run again on the same button; clearing first keeps the guide event from being
        // registered twice.
        Clear();
        SkillItemId = itemId;
        _clickAction = clickAction;
        isSelected = false;
        Bind(btnUnselected, OnClick);
        Bind(btnSelected, OnClick);
        Bind(btnFree, OnClick);
        Bind(btnLocked, OnLockClick);
        Refresh();
        // An unlimited booster costs nothing to take, so it starts out selected.
        if (curSubState == SubState.TimeLimited) Select();
        GameEventManager.RegistEvent<int>(GameEventType.Guide_Select_OuterItem_, OnGuideSelectOuterItem);
    }

    public void Refresh()
    {
        // A selection made while the booster was free ends with its unlimited time: from now on it would cost one.
        if (curSubState == SubState.TimeLimited && UnlimitedSeconds <= 0) isSelected = false;

        var isOpen = ItemData.Instance.IsUnlocked(SkillItemId);
        if (isOpen && ItemData.Instance.CanUseItem(SkillItemId))
        {
            ChangeState(isSelected ? State.Selected : State.CanUse);
            return;
        }

        isSelected = false;
        ChangeState(isOpen ? State.CanNotUse : State.Lock);
    }

    public bool IsShowingTime() => _showTimer != null;

    public void Clear()
    {
        StopTimer();
        GameEventManager.DeleteEvent<int>(GameEventType.Guide_Select_OuterItem_, OnGuideSelectOuterItem);
    }

    static void Bind(Button button, Action action)
    {
        // A new event drops the listeners of an earlier Init; otherwise one click would toggle the
        // selection twice and change nothing.
        button.Clicked = new();
        button.Clicked.AddListener(action);
    }

    void ChangeState(State state)
    {
        curState = state;
        goSelected.SetActive(state == State.Selected);
        goUnselected.SetActive(state is State.CanUse or State.CanNotUse);
        goLock.SetActive(state == State.Lock);
        goAdd.SetActive(state == State.CanNotUse);
        // Has to come before the tick, which depends on the timer started or stopped here: a
        // selected unlimited booster shows its time and no tick.
        RefreshSupply();
        goTick.SetActive(state == State.Selected && !IsShowingTime());
    }

    /// <summary>Shows one of the free badge, the unlimited time and the number held; or none.</summary>
    void RefreshSupply()
    {
        StopTimer();
        curSubState = SubState.Free;
        var (isFree, isCounted) = (false, false);
        if (curState is State.CanUse or State.Selected)
        {
            if (Config.Counter is not { } uses)
            {
                Log.Error($"SkillItemId {SkillItemId} 道具没有counter,需要再配置表里面配置");
                return;
            }

            // A use count of 0 wins over an unlimited time, so such a booster shows the free badge
            // and starts no timer.
            if (CommonCounterManager.Instance.Get_Count(uses) == 0) isFree = true;
            else if (UnlimitedSeconds > 0) StartTimeShowTimer(UnlimitedSeconds);
            else isCounted = true;
        }

        goFree.SetActive(isFree);
        goTime.SetActive(IsShowingTime());
        goNumber.SetActive(isCounted);
        t2dNumber.Text = $"{ItemData.Instance.GetItemCount(SkillItemId)}";
    }

    void StartTimeShowTimer(long seconds)
    {
        curSubState = SubState.TimeLimited;
        t2dTime.Text = StaticTool.FormatTime(seconds);
        _showTimer = _sequenceMap.AddSequence().At(1, Tick).Looped();
    }

    // Asks the clock instead of counting down: game time stands still during an advertisement or in the background.
    void Tick()
    {
        var seconds = UnlimitedSeconds;
        t2dTime.Text = StaticTool.FormatTime(Math.Max(seconds, 0));
        // With no time left, Refresh deselects the booster and also ends this loop, through
        // StopTimer.
        if (seconds <= 0) Refresh();
    }

    void StopTimer()
    {
        _sequenceMap.Clear();
        _showTimer = null;
    }

    void Select()
    {
        isSelected = true;
        // Refresh has the last word: it takes the selection back if the booster is locked or
        // cannot be used.
        Refresh();
    }

    void OnClick()
    {
        if (curState == State.CanNotUse)
        {
            GetItemWindow.ShowView(SkillItemId, null, granted =>
            {
                if (granted && this.IsAlive()) Select();
            });
            return;
        }

        isSelected = curState == State.CanUse;
        Refresh();
    }

    void OnLockClick()
    {
        if (curState == State.Lock) UnlockTip.Show(Config);
    }

    void OnGuideSelectOuterItem(int itemId)
    {
        // The event is heard by each booster button that is set up, so the id decides which one
        // answers.
        if (itemId == SkillItemId) Select();
    }
}
