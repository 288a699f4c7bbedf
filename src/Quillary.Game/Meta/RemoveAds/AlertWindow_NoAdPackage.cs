/*
 * Shows the icon only while both the base rules and the purchase record allow it, with Refresh run
 * on each purchase-change event from OnInit until OnWindowDestroy.
 */
using Quillary.Game.Home.Icons;
using Quillary.Game.Meta.Purchases;

namespace Quillary.Game.Meta.RemoveAds;

/// <summary>The remove-ads offer's icon, until the offer has been bought.</summary>
public sealed class AlertWindow_NoAdPackage : BaseAlertWindow
{
    public override AlertWindowType type => AlertWindowType.NoADPackage;

    public override int GetSystemOpenID() => GameConst.ID_Module_NoADPackage;

    public override Type? GetTargetWindow() => typeof(Window_RemoveAd);

    /// <summary>
    /// Comparing with false also hides the icon while the purchase data has no instance, since null
    /// is not false.
    /// </summary>
    public override bool CheckCanShow() => base.CheckCanShow() && QevDataManager.InstanceNotAutoCreate?.HasBuyRemoveInnerAndBanner() == false;

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, Refresh);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, Refresh);
}
