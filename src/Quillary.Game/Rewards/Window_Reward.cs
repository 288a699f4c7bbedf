using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Rewards.Flights;
using Quillary.Game.Rewards.TopBar;

namespace Quillary.Game.Rewards;

/// <summary>
/// Presents a grant: an entrance shows the items until they are claimed, then each flies to its counter and raises the
/// displayed count. However a showing ends, every stack has been counted and the top mask is as it was before.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed partial class Window_Reward : BaseWindow, IFlyAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Reward/Window_Reward";

    const string ChestSkinPrefix = "Skin";
    const float DimAlpha = 0.8f;
    const float DimSeconds = 0.25f;

    public Image img_bg = null!;
    public SceneObject obj_light = null!;
    public TopItemCtrl topCtrl = null!;

    [Transient] readonly Dictionary<Window_Reward_Blackboard, object?> dic_blackboard = [];

    // The stacks that have neither landed nor been handed to a fly window.
    [Transient] readonly List<PropRewardAniData> uncounted = [];
    [Transient] Data_RewardWindow? viewData;
    IFlyAniWindow cur_PropShowWindow = null!;
    BaseWindow? targetWindow;

    // The running level that this window covers; its clock stands until the window goes.
    GameLevel? heldLevel;
    CancellationTokenSource showing = new();

    /// <summary>The keys of what this window shares with its entrance.</summary>
    public enum Window_Reward_Blackboard
    {
        Start,

        /// <summary>This window.</summary>
        ParentWindow,

        /// <summary>The entrance's list of <see cref="FlyItem"/>.</summary>
        DisplayItems,

        /// <summary>The action that starts the fly-out.</summary>
        WindowAniEnd,
        End,
    }

    public Data_RewardWindow? ViewData => viewData;

    List<FlyItem> DisplayItems => dic_blackboard[Window_Reward_Blackboard.DisplayItems] as List<FlyItem> ?? [];

    public Transform? GetTargetRect(int id) => topCtrl.GetItemRect(id);

    public bool DoTick(int id) => topCtrl.DoTick(id);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top;

    protected override void OnInit()
    {
        base.OnInit();
        topCtrl.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);
        for (var key = Window_Reward_Blackboard.Start + 1; key < Window_Reward_Blackboard.End; key++) dic_blackboard[key] = null;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
        GameEventManager.SendEvent(GameEventType.UI_OnWindowOpen_Reward);
        HoldLevel();
        if (showData?.data is not Data_RewardWindow { parameters: not null } request)
        {
            Log(showData == null ? "ShowData is null or error" : "viewData is null or error");
            return;
        }

        viewData = request;
        showing = new();
        request.parameters.Sort(static (a, b) => a.item.id.CompareTo(b.item.id));
        uncounted.AddRange(request.parameters);
        dic_blackboard[Window_Reward_Blackboard.ParentWindow] = this;
        dic_blackboard[Window_Reward_Blackboard.WindowAniEnd] = (Action)StartFlyOut;

        Tween.KillAll(this);
        img_bg.Alpha = 0;
        if (request.reason != PropChangedReason.LevelComplete) img_bg.FadeTo(DimAlpha, DimSeconds).OwnedBy(this);
        obj_light.SetActive(true);

        targetWindow = ChooseTarget();
        cur_PropShowWindow = (IFlyAniWindow)targetWindow;
        topCtrl.Display(true);
        Window_TopMask.ShowView();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (viewData == null) Hide();
        else if (viewData.reason == PropChangedReason.LevelComplete) StartFlyOut();
        else if (viewData.displayParams?.rewardSkin?.StartsWith(ChestSkinPrefix, StringComparison.Ordinal) == true) ShowEntrance<Window_Reward_Enter_TreasureChest>();
        else ShowEntrance<Window_Reward_Enter_Normal>();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, OnDisplayedCountChanged);
        GameEventManager.SendEvent(GameEventType.UI_OnWindowClose_Reward);
        topCtrl.Display(false);
        showing.Cancel();
        ReleaseLevel();

        // The entrance goes while this window still counts as shown: the result action, or the pop-up queue,
        // may open the next reward the moment it does not.
        foreach (var item in DisplayItems) ObjPool.Instance.Push(item.SceneObject);
        DisplayItems.Clear();
        foreach (var entrance in UIManager.Instance.GetAllShownWindows()?.OfType<Window_Reward_Enter>() ?? []) entrance.Hide();

        // These had no place to fly to.
        foreach (var stack in uncounted) ShowProxy.Instance.Land(stack.item.id, stack.item.Amount);
        uncounted.Clear();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        if (viewData is not { } closed) return;

        viewData = null;
        try
        {
            closed.displayParams?.act_result?.Invoke(true);
        }
        finally
        {
            Window_TopMask.HideView();
        }
    }

    void HoldLevel()
    {
        if (heldLevel is not null || LevelControl.Instance.Level is not { } level || !level.CanWindowPause()) return;

        heldLevel = level;
        level.Pause();
    }

    void ReleaseLevel()
    {
        if (heldLevel is { } level && level == LevelControl.Instance.Level) level.Resume();
        heldLevel = null;
    }

    void ShowEntrance<T>() where T : Window_Reward_Enter => UIManager.Instance.ShowWindow<T>(new UIWindowContextData("", dic_blackboard));

    /// <summary>The window just below, if it has a counter for each currency that will fly; otherwise this one.</summary>
    BaseWindow ChooseTarget()
    {
        var below = UIManager.Instance.GetAllShowWindow_SortDesc(inclueNotTop: false).Find(window => window != this);
        return below is IFlyAniWindow receiver && CanTake(GameConst.ID_Gold) && CanTake(GameConst.ID_Score) ? below : this;

        bool CanTake(int id) => !uncounted.Exists(stack => stack.item.id == id) || receiver.GetTargetRect(id) != null;
    }

    void OnDisplayedCountChanged(object? args) => topCtrl.Refresh();
}
