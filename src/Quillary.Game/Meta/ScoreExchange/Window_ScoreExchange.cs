using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.ScoreExchange;

/// <summary>
/// The star chest: the stars flown in so far against what the chest needs, and what it holds. A chest that is full
/// when the window shows fills its bar to the end, opens by itself with the reward window and closes the window;
/// until then nothing closes it. One that is not full sends the player on to the next level.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ScoreExchange : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_ScoreExchange";

    const float FillSeconds = 1;

    public Button btn_close = null!;
    public Button btn_continue = null!;
    public SliceSlider slider = null!;
    public Label txt_progress = null!;

    /// <summary>The chest as it stands in the window, and the small one at the bar's end that the reward comes out of.</summary>
    public DisplayPackage package = null!, package_show = null!;

    /// <summary>What the chest holds, item by item; those beyond its items are hidden.</summary>
    public List<DisplayItem> list_reward = [];

    public bool canGatherReward;
    public bool haveOpenTopMask;
    public int id;
    public int id_cycle;

    bool enterLevelWhenHidden;

    static ScoreExchangeManager? Manager => ScoreExchangeManager.InstanceNotAutoCreate;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ScoreExchange>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_ScoreExchange>();

    public override void OnAndroidBackDown() => Dismiss();

    protected override void OnClickBgMask() => Dismiss();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(Dismiss);
        btn_continue.Clicked.AddListener(OnClickContinue);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, OnShowProxyChanged);
        Refresh();
        id = Manager?.GetScoreExchangeInfo().id ?? 0;
        id_cycle = Manager?.CalcIdHaveExchangeCount(id) ?? 1;
        Send_Rewards_Chest(Action_Rewards_Chest.show, id, id_cycle);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (!canGatherReward) return;

        Window_TopMask.ShowView();
        haveOpenTopMask = true;
        var start = slider.Value;
        Tween.Value(0, 1, FillSeconds, progress => slider.Set(start + (1 - start) * progress)).OwnedBy(this).OnComplete(Claim);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, OnShowProxyChanged);
        ReleaseTopMask();
        Send_Rewards_Chest(Action_Rewards_Chest.close, id, id_cycle);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        if (!enterLevelWhenHidden) return;
        enterLevelWhenHidden = false;
        UILogic.Instance.JumpToSystem(TaskGotoType.StartLevel);
    }

    protected override void OnDestroyWindow()
    {
        base.OnDestroyWindow();
        ReleaseTopMask();
    }

    void Refresh()
    {
        canGatherReward = Manager?.CheckCanGatherReward() == true;
        btn_continue.SceneObject.SetActive(!canGatherReward);

        var (chest, _, need) = Manager?.GetScoreExchangeInfo() ?? default;
        var shown = ShowProxy.Instance.GetData((int)FlyItemType.Ani_ExchangeScore);
        slider.Set(need > 0 ? (float)shown / need : 0);
        txt_progress.SetPlainText($"{shown}/{need}");

        if (ScoreExchangeManager.GetConfig(chest) is not { } config) return;
        var reward = ScoreExchangeManager.GetChestReward(config);
        DataHelper.SetRecordReward<ScoreExchangeManager>(reward);
        package.Refresh(reward);
        package_show.Refresh(reward);
        for (var i = 0; i < list_reward.Count; i++)
        {
            var holds = i < reward.rewardList.Count;
            list_reward[i].SceneObject.SetActive(holds);
            if (holds) list_reward[i].Refresh(reward.rewardList[i]);
        }
    }

    void OnShowProxyChanged(object? args)
    {
        // The bar of a chest that opens is the fill's alone.
        if (!haveOpenTopMask && !IsLock) Refresh();
    }

    // The mask is let go only once the chest is open: the opening moves the bar, which must not roll the next chest's
    // reward for a window that is on its way out.
    void Claim()
    {
        Manager?.RealGatherReward(package_show);
        ReleaseTopMask();
        Send_Rewards_Chest(Action_Rewards_Chest.claim, id, id_cycle);
        Hide();
    }

    void OnClickContinue()
    {
        if (IsLock) return;
        Send_Rewards_Chest(Action_Rewards_Chest._continue, id, id_cycle);
        enterLevelWhenHidden = true;
        Hide();
    }

    void Dismiss()
    {
        if (IsLock || haveOpenTopMask) return;
        Hide();
    }

    void ReleaseTopMask()
    {
        if (!haveOpenTopMask) return;
        haveOpenTopMask = false;
        Window_TopMask.HideView();
    }
}
