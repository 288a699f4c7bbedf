namespace Quillary.Game.Home.Icons;

/// <summary>The lucky spin's icon, counting down to the spin's end.</summary>
public sealed class AlertWindow_LuckSpin : CountDownAlertWindow
{
    public override AlertWindowType type => AlertWindowType.LuckySpin;

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_LuckySpin): typeof(Window_LuckySpin).
    public override Type? GetTargetWindow() => null;

    // TODO(LuckySpinManager): LuckySpinManager.Instance.DataIsValid(true).
    public override bool CheckCanShow() => false;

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

    // TODO(LuckySpinManager): the spin's end, LuckySpinManager.Instance.GetEndTime(), in Unix seconds.
    protected override long? GetEndTick() => null;
}
