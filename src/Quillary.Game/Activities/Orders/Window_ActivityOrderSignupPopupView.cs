using Quillary.Framework.Windows;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.Orders;

/// <summary>The invitation to the orders, offered after a level while the player has not joined. Joining opens the orders' window.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityOrderSignupPopupView : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Order/Window_ActivityOrderSignupPopupView";
    public const string DescTextKey = "order_master_des_1";

    public Button btn_ok = null!;

    /// <summary>Names the rounds to win.</summary>
    public Label t2dDesc = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityOrderSignupPopupView>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityOrderSignupPopupView>();

    public void OnOKBtnClick()
    {
        if (IsLock) return;
        HideView();
        SignupActivity(GameConst.ActivityIDOrder);
    }

    public void OnCloseBtnClick()
    {
        if (!IsLock) HideView();
    }

    /// <summary>Starts the activity and opens its window, while its entrance is open.</summary>
    public void SignupActivity(int activityId)
    {
        if (ActivityMgr.Instance.CanShowEntrance(activityId)) ActivityMgr.Instance.GetActivityById(activityId)?.Play();
    }

    protected override void OnInit()
    {
        base.OnInit();
        btn_ok.Clicked.AddListener(OnOKBtnClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        t2dDesc.SetLocalizationText(DescTextKey, ActivityMgr.GetActivityOrderInstance()?.OrderGroupIds.Count ?? 0);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        Send_OrderMaster(Action_OrderMaster.pop);
    }
}
