namespace Quillary.Game.Home.Icons;

/// <summary>The remove-ads offer's icon, until the offer has been bought.</summary>
public sealed class AlertWindow_NoAdPackage : BaseAlertWindow
{
    public override AlertWindowType type => AlertWindowType.NoADPackage;

    public override int GetSystemOpenID() => GameConst.ID_Module_NoADPackage;

    // TODO(Window_RemoveAd): typeof(Window_RemoveAd).
    public override Type? GetTargetWindow() => null;

    // TODO(Window_RemoveAd): base.CheckCanShow() && !QevDataManager.Instance.HasBuyRemoveInnerAndBanner(), once there is a window to open.
    public override bool CheckCanShow() => false;

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, Refresh);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, Refresh);
}
