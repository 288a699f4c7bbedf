/*
 * Offers the lucky spin on the home page while its data is valid, and gives the inherited
 * countdown its end time. Data changes are listened to from OnInit until OnWindowDestroy, so the
 * registration does not depend on the window being shown.
 */
using Quillary.Game.Meta.LuckySpin;

namespace Quillary.Game.Home.Icons;

/// <summary>The lucky spin's icon, counting down to the spin's end.</summary>
public sealed class AlertWindow_LuckSpin : CountDownAlertWindow
{
    public override AlertWindowType type => AlertWindowType.LuckySpin;

    public override int GetSystemOpenID() => NoRule;

    public override Type? GetTargetWindow() => typeof(Window_LuckySpin);

    /// <summary>
    /// With no manager the result is null rather than true, which hides the icon.
    /// </summary>
    public override bool CheckCanShow() => LuckySpinManager.InstanceNotAutoCreate?.DataIsValid(true) == true;

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.LuckySpinDataChanged_, Refresh);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.LuckySpinDataChanged_, Refresh);

    protected override void OnBtnClicked_Main()
    {
        StatisticsHelper.Send_LuckySpin(StatisticsHelper.Action_LuckySpin.click_button);
        base.OnBtnClicked_Main();
    }

    protected override long? GetEndTick() => LuckySpinManager.Instance.GetEndTime();
}
