/*
 * Draws the heart count on item changes and the countdown on updates, keeping no hearts or timer
 * of its own: counts come from DataHelper, the wait from PowerRecover. Item changes reach Refresh
 * only between show and hide, so the two handlers must stay paired. A refill trades coins for
 * hearts through ItemData, then hides the window.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Hearts;

/// <summary>Shows the hearts and the wait for the next, and refills them for coins.</summary>
[UIPkgPath(TemplatePath)]
public class Window_GetHeart : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Home/Window_GetHeart";
    public const int RefillPrice = 800;
    public const int RefillTarget = 5;

    /// <summary>
    /// Marks a stopped timer; GetCountDown never goes below 0, so no real wait equals it.
    /// </summary>
    const long Full = -1;

    public Label txt_curHeart = null!;
    public Label txt_countDown = null!;
    public Button btn_getHeart = null!;

    /// <summary>
    /// The value behind the countdown text, so that it is rebuilt only when the second changes;
    /// null equals no value and forces a rewrite.
    /// </summary>
    long? shownCountDown;

    protected override void OnInit()
    {
        base.OnInit();
        btn_getHeart.Clicked.AddListener(Refill);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, Refresh);
        Refresh(null);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, Refresh);
    }

    protected override void OnUpdate()
    {
        var seconds = PowerRecover.Instance.TimerRun ? PowerRecover.Instance.GetCountDown() : Full;
        if (seconds == shownCountDown) return;
        shownCountDown = seconds;
        txt_countDown.Text = seconds == Full ? LocalizationManager.Instance.GetLocalizationText("heart_full") : StaticTools_parse.CountDownTimeToStr_Min(seconds);
    }

    void Refresh(object? values)
    {
        txt_curHeart.Text = $"{DataHelper.GetItemCount(GameConst.ID_Heart)}";
        shownCountDown = null;
        OnUpdate();
    }

    void Refill()
    {
        if (m_IsLock) return;
        // Coins are checked before hearts, so a player short of coins is sent to the shop even
        // with full hearts.
        if (DataHelper.GetItemCount(GameConst.ID_Gold) < RefillPrice)
        {
            if (!Window_Shop.TryToShowView()) Window_CommonTipView.ShowReplacedView("not_enough_coins_tip");
            GameEventManager.SendEvent(GameEventType.UseCoinFailed);
            return;
        }
        // The price is flat: at 3 hearts, 800 coins buy 2. At 5 or more nothing is charged, even
        // while a cap of 8 keeps the timer running.
        var missing = RefillTarget - DataHelper.GetItemCount(GameConst.ID_Heart);
        if (missing <= 0) return;
        ItemData.Instance.ReduceItem(GameConst.ID_Gold, RefillPrice, PropChangedReason.BuyPower);
        ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.BuyPower, ItemData.Instance.CreateItem(GameConst.ID_Heart, missing));
        Hide();
    }
}
