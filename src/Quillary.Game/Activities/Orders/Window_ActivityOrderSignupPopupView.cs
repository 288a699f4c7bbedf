/*
 * Gives the shared signup base the orders' id, buttons and analytics report, and passes the join
 * and close handlers on to its Join and Decline.
 */
using Quillary.Framework.Windows;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Orders;

/// <summary>The invitation to the orders, offered after a level while the player has not joined. Joining opens the orders' window.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityOrderSignupPopupView : ActivitySignupWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Order/Window_ActivityOrderSignupPopupView";
    public const string DescTextKey = "order_master_des_1";

    /// <summary>Names the rounds to win.</summary>
    public Label t2dDesc = null!;

    public override int ActivityId => GameConst.ActivityIDOrder;

    public Button btn_close = null!;
    public Button btn_ok = null!;

    public override Button JoinButton => btn_ok;

    public override Button CloseButton => btn_close;

    protected override bool DeclinesOnTapBeside => true;

    public void OnOKBtnClick() => Join();

    public void OnCloseBtnClick() => Decline();

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityOrderSignupPopupView>();

    /// <summary>
    /// With no manager in existence this does nothing, while ShowView needs the instance.
    /// </summary>
    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityOrderSignupPopupView>();

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Counted afresh at each showing: a chain of 5 rounds passes 5 to the text, and a missing
        // activity passes 0 instead of failing.
        t2dDesc.SetLocalizationText(DescTextKey, ActivityMgr.GetActivityOrderInstance()?.OrderGroupIds.Count ?? 0);
    }

    /// <summary>
    /// Sends pop where the orders' window sends show, which keeps invitation and window apart in
    /// the statistics.
    /// </summary>
    protected override void ReportShown() => Send_OrderMaster(Action_OrderMaster.pop);
}
