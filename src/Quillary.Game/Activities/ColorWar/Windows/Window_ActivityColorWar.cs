/*
 * Shows the state of the current colour war run and leads on to the match, the ticket window and
 * the rules. Each show takes the activity afresh, fits the layout, redraws everything and then
 * acts on the run's state, either closing or playing the introduction. While the window is open,
 * the half-second tick redraws only the time, and activity events redraw the buttons or close it.
 * Claims and match entry go through the activity object, whose answer decides whether a chest
 * opens or the window leaves.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Sound;
using Quillary.Framework.Timelines;
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Rewards.Flights;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// The colour war's own window: the time left, the tickets held, the three chests on the way of the wins, and the
/// fight button that spends a ticket's check on a match. A new run opens with its introduction. Bought tickets fly to
/// its ticket icon. It closes itself when a level is built or the activity ends, and as it hides it pays what a
/// settled run has left in the chests.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorWar : BaseWindow, IFlyAniWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorWar";
    public const string TicketEffect = "FX_ColorWar_Ticket";
    public const string TicketSound = "star_fly_chest";

    const float OpenSeconds = 0.25f, CloseSeconds = 0.15f;

    /// <summary>
    /// Adapt divides by the Max sizes to get each background's scale. Of the Need sizes it uses
    /// only Y, and shifts that by the notch height, so after the first show they no longer hold the
    /// values set here.
    /// </summary>
    public Vector2 topDesignMax = new(1600, 400);
    public Vector2 topDesignNeed = new(1080, 370);
    public Vector2 downDesignMax = new(1600, 1248);
    public Vector2 downDesignNeed = new(1080, 1248);

    /// <summary>The labels under the chests.</summary>
    public List<Label> array_reward_text = [];

    public List<CanOpenPackage> array_reward_display = [];

    public Button btn_close = null!;
    public Button btn_info = null!;
    public Button btn_fight = null!;
    public Button btn_plus = null!;
    public Button btn_completed = null!;
    public Label txt_time = null!;
    public Label txt_token = null!;
    public SceneObject obj_btnFight = null!;
    public SceneObject obj_completed = null!;
    public SliceSlider slider = null!;

    /// <summary>The introduction of a new run.</summary>
    public CAnimationClip_Mono_Ctrl aniCtrl = null!;

    public Transform rect_startBtn = null!;
    public Transform rect_tokenIcon = null!;
    public Transform rect_top = null!;
    public Transform rect_top_bg = null!;
    public Transform tect_down_bg = null!;

    [Transient] ActivityColorWar? ac;
    [Transient] bool haveAdapt;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorWar>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityColorWar>();

    public static Window_ActivityColorWar? GetInstance() => UIManager.Existing?.GetWindow<Window_ActivityColorWar>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => UITweenHelper.CanvasAlphaOpen(Transform, onComplete, OpenSeconds);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => UITweenHelper.CanvasAlphaClose(Transform, onComplete, CloseSeconds);

    /// <summary>
    /// Only this one id has a landing place here; any other gets null.
    /// </summary>
    public Transform? GetTargetRect(int id) => id == GameConst.LevelBtnAlias ? rect_tokenIcon : null;

    public bool DoTick(int id)
    {
        // Reads the held count again instead of adding to the label, so the text matches the
        // inventory however many tickets fly in.
        RefreshToken();
        // The inverse cancels the icon's own scale: an icon at 1.25 gives 0.8, and the product is
        // 1. A scale of zero falls back to 1, since dividing by it would give infinity.
        var scale = rect_tokenIcon.LocalScale.X == 0 ? 1 : 1 / rect_tokenIcon.LocalScale.X;
        CEffectManager.Instance.PlayEffect(TicketEffect, rect_tokenIcon, scale, UIWindowType.Popup2);
        SoundManager.Instance.PlaySound2D(TicketSound);
        return true;
    }

    public override void OnAndroidBackDown() => Close();

    /// <summary>
    /// The player's way out, which respects the lock. The event handlers call HideView themselves
    /// and are not held back by it.
    /// </summary>
    public override void Close()
    {
        if (!IsLock) HideView();
    }

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(Close);
        btn_completed.Clicked.AddListener(Close);
        btn_info.Clicked.AddListener(Window_ActivityColorWarGuide.ShowView);
        btn_fight.Clicked.AddListener(OnFightClick);
        btn_plus.Clicked.AddListener(OnPlusClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ac = ActivityMgr.GetActivityColorWarInstance();
        Adapt();
        Refresh();
        CheckState();
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.RegistEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.RegistEvent(GameEventType.LevelReady, OnLevelReady);
        Send_Act_ColorWarfare(Action_ColorWarfare.show);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.DeleteEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.DeleteEvent(GameEventType.LevelReady, OnLevelReady);
        ac?.GameEndGatherAll();
    }

    /// <summary>Fits the bands to the screen once: the top one below the notch, both backgrounds reaching its edges.</summary>
    void Adapt()
    {
        // Must run once per window object: the position and the Need sizes are changed in place,
        // so a second pass would push the top band down by the notch height again.
        if (haveAdapt) return;
        haveAdapt = true;

        var top = DataHelper.GetSafeAreaHeight_Top();
        var canvas = DataHelper.GetUICanvasSize();
        rect_top.AnchoredPosition -= new Vector2(0, top);
        topDesignNeed.Y += top;
        downDesignNeed.Y -= top;
        // The larger of the width and height ratios covers both directions, and the floor of 1
        // never shrinks the picture. With a canvas 1080 wide and a notch of 100, the ratios are
        // 1080/1600 = 0.675 and 470/400 = 1.175, so the scale is 1.175.
        var topScale = MathF.Max(MathF.Max(canvas.X / topDesignMax.X, topDesignNeed.Y / topDesignMax.Y), 1);
        rect_top_bg.LocalScale = new Vector3(topScale, topScale, 1);
        var portrait = canvas.X <= 1080.01f;
        // On a canvas up to 1080 wide, height beyond 1920 is added to the lower band. At 2340 high
        // with a notch of 100 that is 2340 + 1148 - 1920 = 1568, and 1568/1248 gives a scale of
        // about 1.26.
        var down = portrait ? canvas.Y + downDesignNeed.Y - 1920 : topDesignNeed.Y;
        var downScale = MathF.Max(MathF.Max(canvas.X / downDesignMax.X, down / downDesignMax.Y), 1);
        tect_down_bg.LocalScale = new Vector3(downScale, downScale, 1);
    }

    /// <summary>
    /// Can be called without an activity: the time and the chests then keep what they show, while
    /// the ticket count and the buttons are still set.
    /// </summary>
    public void Refresh()
    {
        RefreshTime();
        RefreshToken();
        RefreshButtons();
        RefreshChests();
    }

    void RefreshTime()
    {
        if (ac == null) return;
        var left = Math.Max(0, ac.GetGameEndTimeStamp - ac.GetTimeTick());
        txt_time.SetPlainText(StaticTool.GetTimeShowStr(left));
    }

    void RefreshToken() => txt_token.SetPlainText($"{ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken)}");

    void RefreshButtons()
    {
        // No activity counts as not running, so the completed button shows in place of the fight
        // button.
        var running = ac?.GetActivityState == ActivityState.GameRunning;
        obj_btnFight.SetActive(running);
        obj_completed.SetActive(!running);
    }

    void RefreshChests()
    {
        if (ac == null) return;

        var milestones = ac.list_targetWin;
        // The labels are filled only when at least three are set; the loop also stops at the
        // shorter of the two lists.
        if (array_reward_text.Count > 2)
        {
            for (var i = 0; i < milestones.Count && i < array_reward_text.Count; i++) array_reward_text[i].SetLocalizationText("color_warfare_reward_tips", milestones[i]);
        }

        var rewards = ac.Config?.Reward ?? [];
        var claimed = ac.GetHaveGatherInfo();
        var wins = ac.GetWinCount();
        for (var i = 0; i < array_reward_display.Count && i < rewards.Count && i < milestones.Count; i++)
        {
            // A copy for the callback: the loop variable is shared by all the callbacks, and a
            // later click would read its final value.
            var index = i;
            // A claim is checked before the wins, and an index past the end of the claimed list
            // counts as unclaimed. For a milestone of 3, two wins leave the chest closed, three
            // make it ready to click, and once claimed it is opened.
            var state = i < claimed.Count && claimed[i] ? CanOpenPackage.CanOpenPackageState.opened
                : wins < milestones[i] ? CanOpenPackage.CanOpenPackageState.close
                : CanOpenPackage.CanOpenPackageState.needClickOpen;
            array_reward_display[i].Refresh(rewards[i], state, chest =>
            {
                // The activity has the last word: the chest turns to opened only when GatherReward
                // returns true, and otherwise stays clickable. A chest in another state never
                // reaches that call.
                if (chest.State == CanOpenPackage.CanOpenPackageState.needClickOpen && ac?.GatherReward(index, chest.package) == true)
                {
                    chest.State = CanOpenPackage.CanOpenPackageState.opened;
                }
            });
        }

        var (complete, target) = ac.GetRewardProgress();
        // The cast keeps the fraction, so 2 of 5 gives 0.4; a target of zero or less empties the
        // bar instead of dividing.
        slider.Value = target <= 0 ? 0 : complete / (float)target;
    }

    void CheckState()
    {
        switch (ac?.State)
        {
            case ColorWar_State.Close:
                HideView();
                break;
            case ColorWar_State.FirstCreate:
                PlayIntroduction();
                break;
        }

        // During the introduction the button's scale is left alone until PlayIntroduction's
        // callback sets it; in every other case, even without an activity, it is full size now.
        if (ac?.State != ColorWar_State.FirstCreate) rect_startBtn.LocalScale = Vector3.One;
    }

    /// <summary>The introduction of a new run; the rules follow it on the player's first run of the colour war.</summary>
    void PlayIntroduction()
    {
        // Not null here, because CheckState calls this only after reading FirstCreate from it. The
        // local keeps the callback on the run that started the introduction, even if an event
        // replaces the field meanwhile.
        var activity = ac!;
        aniCtrl.Reset();
        aniCtrl.Play(_ =>
        {
            if (activity.IsFirstPlayActivity)
            {
                PopManager.Instance.AddWindow<Window_ActivityColorWarGuide>(null, (int)WindowPriority.Normal, PopWindowScene.Menu);
            }

            // Leaves FirstCreate, the only state in which CheckState plays the introduction.
            activity.ChangeState(ColorWar_State.Idle);
            rect_startBtn.LocalScale = Vector3.One;
        }, reload: true);
    }

    void OnFightClick()
    {
        if (IsLock || ac == null) return;
        // The window leaves only once entry is granted; a refusal keeps it open. The ticket window
        // is closed too, as it may have been opened from here.
        ac.TryEnterGame(ActivityColorWar.EnterType.MainWindow, ok =>
        {
            if (!ok) return;
            HideView();
            Window_ActivityColorGetKey.HideView();
        });
    }

    void OnPlusClick()
    {
        if (IsLock) return;
        Window_ActivityColorGetKey.ShowView();
        Send_Act_ColorWarfare(Action_ColorWarfare.ticket);
    }

    void OnHalfSecond(object? args) => RefreshTime();

    void OnActivityStateChange(ActivityStateChangeArgs change)
    {
        if (change.ActivityId != GameConst.ActivityIDColorWar) return;
        // Fetched again first, so that RefreshButtons judges the current instance. GameEnd only
        // swaps the buttons and leaves the window open; End closes it.
        ac = ActivityMgr.GetActivityColorWarInstance();
        if (change.State == ActivityState.GameEnd) RefreshButtons();
        else if (change.State == ActivityState.End) HideView();
    }

    void OnLevelReady(object? args) => HideView();
}
