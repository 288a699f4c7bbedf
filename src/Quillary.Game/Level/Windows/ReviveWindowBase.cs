using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Fades;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level.Input;
using Quillary.Game.Rewards.TopBar;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Level.GameLevel;

namespace Quillary.Game.Level.Windows;

/// <summary>
/// Offers to revive a level lost out of space or out of time, for coins or an advertisement. It fades away while held,
/// to show the board. What declining leads to, and what else the window shows, is the kind of level's own.
/// </summary>
public abstract class ReviveWindowBase : LevelWindowBase
{
    const float FadeSeconds = 0.5f;

    public Button closeBtn = null!;
    public CanvasInputSystem canvasInputSystem = null!;
    public UIFadeComp uiFadeComp = null!;
    public Button btnAd = null!;
    public Button btnCoin = null!;
    public Label t2dCoinNum = null!;
    public LocalizationAgent t2dTitle = null!;
    public TopItemCtrl topItems = null!;
    public SceneObject goTime = null!;
    public SceneObject goSpace = null!;

    int _price;
    [Transient] OpenData? _data;
    [Transient] Tween? _fade;

    /// <summary>Why the level was lost; none while the window was opened without it.</summary>
    protected GameFailReason? FailReason => _data?.FailReason;

    protected override bool NeedPauseWhenOpen => true;

    public override void OnAndroidBackDown() => OnClickCloseBtn();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnClickCloseBtn);
        btnCoin.Clicked.AddListener(OnCoinBtnClick);
        btnAd.Clicked.AddListener(OnAdBtnClick);
        topItems.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);
        canvasInputSystem.PointerDown += OnPointerDown;
        canvasInputSystem.PointerUp += OnPointerUp;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, RefreshTopItems);
        // Coins bought in the shop over this window reach its counters only as their flight lands.
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, RefreshTopItems);
        uiFadeComp.Alpha = 1;
        GameUtil.EnableCanvasGroup(uiFadeComp.CanvasGroup);
        _data = showData?.data as OpenData;
        if (_data == null)
        {
            Engine.Platform.Log.Error($"{GetType().Name} 打开失败,数据错误");
            return;
        }

        canvasInputSystem.Init();
        if (_data.FailReason == GameFailReason.OutOfSpace) ShowOffer(goSpace, "ingame_fail_title_1", GameConst.ReviveSpaceCost);
        else if (_data.FailReason == GameFailReason.OutOfTime) ShowOffer(goTime, "ingame_fail_title_2", GameConst.ReviveTimeCost);

        t2dCoinNum.Text = $"{_price}";
        RefreshUI();
        topItems.Refresh();
        SoundManager.Instance.PlaySound2D("level_fail");
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, RefreshTopItems);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, RefreshTopItems);
        _fade?.Kill();
    }

    /// <summary>Shows what this kind of level adds to the offer, once the offer for the reason is up.</summary>
    protected abstract void RefreshUI();

    /// <summary>Where the player goes on declining, after the level has been failed.</summary>
    protected abstract void OnDeclined();

    /// <summary>Runs once a paid revive's skill has started, before the window closes.</summary>
    protected virtual void OnRevived(GameFailReason reason) { }

    void ShowOffer(SceneObject panel, string titleKey, int price)
    {
        goTime.SetActive(panel == goTime);
        goSpace.SetActive(panel == goSpace);
        t2dTitle.SetText(titleKey);
        _price = price;
    }

    void RefreshTopItems(object? args) => topItems.Refresh();

    void OnClickCloseBtn()
    {
        if (IsLock || IsClosing) return;

        Hide();
        Level?.OnLevelFail();
        OnDeclined();
    }

    // Without open data there is nothing to revive from.
    void OnCoinBtnClick()
    {
        if (!IsClosing && _data != null) UserData.Instance.SpendGold(_price, OnReviveAnswered);
    }

    void OnAdBtnClick()
    {
        if (IsClosing || _data == null) return;

        var scene = _data.FailReason == GameFailReason.OutOfSpace ? Scenes_ShowAd.revive_space : Scenes_ShowAd.revive_time;
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(scene, OnReviveAnswered);
    }

    void OnReviveAnswered(bool paid)
    {
        if (paid && !IsClosing) Revive();
    }

    // The skill starts first: closing would otherwise resume a level that is still lost.
    void Revive()
    {
        if (_data?.FailReason is { } reason)
        {
            if (reason == GameFailReason.OutOfSpace) Level?.LevelSkill.UseInnerSkills([TableConst.LevelSKillReviveRefresh]);
            else if (reason == GameFailReason.OutOfTime) Level?.LevelSkill.UseInnerSkills([TableConst.LevelSKillReviveAddTime]);
            OnRevived(reason);
        }

        SoundManager.Instance.PlaySound2D("level_revive");
        Hide();
    }

    void OnPointerDown(object? sender, PointerEventArgs args) => Fade(from: 1, to: 0);

    void OnPointerUp(object? sender, PointerEventArgs args) => Fade(from: 0, to: 1);

    void Fade(float from, float to)
    {
        if (IsClosing) return;

        _fade?.Kill();
        uiFadeComp.Alpha = from;
        _fade = uiFadeComp.DoFade(to, FadeSeconds).Unscaled();
    }

    public sealed record OpenData(GameFailReason FailReason);
}
