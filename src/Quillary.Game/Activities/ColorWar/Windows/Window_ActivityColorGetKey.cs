/*
 * Offers the ways to more tickets and then waits: neither the level button nor the purchase button
 * closes the window, they only start something whose event closes it later. Each show takes the
 * current activity, fills in the price and the time, and registers the listeners; each hide
 * removes the same ones, so the two lists must stay paired. The half-second tick keeps the
 * countdown moving.
 */
using System.Globalization;
using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>Two ways to more tickets: win a main level, or buy a bundle. It closes once tickets are bought or a level is built.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorGetKey : BaseAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorGetKey";

    public Button btn_close = null!;
    public Button btn_level = null!;
    public Button btn_purchase = null!;
    public Label txt_time = null!;

    /// <summary>The bundle's price.</summary>
    public Label txt_iap = null!;

    [Transient] ActivityColorWar? ac;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorGetKey>();

    /// <summary>
    /// Goes through Existing, so with no window manager the call does nothing.
    /// </summary>
    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityColorGetKey>();

    public override void OnAndroidBackDown() => HideAtOnce();

    protected override void OnClickBgMask() => HideAtOnce();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(HideAtOnce);
        btn_level.Clicked.AddListener(OnLevelClick);
        btn_purchase.Clicked.AddListener(OnPurchaseClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ac = ActivityMgr.GetActivityColorWarInstance();
        var product = PayDefine.GetProductConfig(ActivityColorWarConfig.iapMapName);
        // A missing product or a missing price gives an empty label, so no price from an earlier
        // show stays on it.
        txt_iap.SetPlainText(product == null ? "" : PayManager.Instance.GetProductShowPrice(product.IapId) ?? "");
        RefreshTime();
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.RegistEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.RegistEvent(GameEventType.LevelReady, OnLevelReady);
        GameEventManager.RegistEvent<ActivityPurchase_>(GameEventType.ActivityPurchase_, OnActivityPurchase);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        GameEventManager.DeleteEvent<ActivityStateChangeArgs>(GameEventType.ActivityStateChange, OnActivityStateChange);
        GameEventManager.DeleteEvent(GameEventType.LevelReady, OnLevelReady);
        GameEventManager.DeleteEvent<ActivityPurchase_>(GameEventType.ActivityPurchase_, OnActivityPurchase);
    }

    void RefreshTime()
    {
        if (ac == null) return;
        // Held at zero: with the end at 1000 and the clock at 1003 the difference is -3, and 0 is
        // shown.
        txt_time.SetPlainText(StaticTool.GetTimeShowStr(Math.Max(0, ac.GetGameEndTimeStamp - ac.GetTimeTick())));
    }

    void HideAtOnce()
    {
        // The lock holds back only the player's ways out; the event handlers below call Hide
        // directly and close the window even while it is locked.
        if (!IsLock) Hide(animate: false);
    }

    void OnLevelClick()
    {
        if (IsLock) return;
        LevelControl.Instance.Enter();
    }

    void OnPurchaseClick()
    {
        if (IsLock || PayDefine.GetProductConfig(ActivityColorWarConfig.iapMapName) is not { } product) return;

        // The activity's id goes along with the request as culture-independent text.
        // OnActivityPurchase compares the id in the purchase event with the same constant before
        // it closes the window.
        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new RequestPurchaseProductArgs
        {
            productId = product.IapId,
            throughData = new() { productType = ProductType.ColorWar, parmas = [GameConst.ActivityIDColorWar.ToString(CultureInfo.InvariantCulture)] },
        });
    }

    void OnHalfSecond(object? args) => RefreshTime();

    void OnActivityStateChange(ActivityStateChangeArgs change)
    {
        // Another activity's end, or a state of this one other than End, leaves the window open.
        if (change.ActivityId == GameConst.ActivityIDColorWar && change.State == ActivityState.End) Hide(animate: false);
    }

    void OnLevelReady(object? args) => Hide(animate: false);

    void OnActivityPurchase(ActivityPurchase_ purchase)
    {
        if (purchase.ActivityId == GameConst.ActivityIDColorWar) Hide(animate: false);
    }
}
