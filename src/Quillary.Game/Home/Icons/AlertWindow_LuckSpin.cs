using Quillary.Game.Widgets;

namespace Quillary.Game.Home.Icons;

/// <summary>The lucky spin's icon, counting down to the spin's end.</summary>
public sealed class AlertWindow_LuckSpin : BaseAlertWindow
{
    public Label text = null!;

    CountDownAgent countDownAgent = null!;

    public override AlertWindowType type => AlertWindowType.LuckySpin;

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_LuckySpin): typeof(Window_LuckySpin).
    public override Type? GetTargetWindow() => null;

    // TODO(LuckySpinManager): LuckySpinManager.Instance.DataIsValid(true).
    public override bool CheckCanShow() => false;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = text.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining => text.Text = StaticTool.GetTimeShowStr(remaining);
        GameEventManager.RegistEvent(GameEventType.LuckySpinDataChanged_, Refresh);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.LuckySpinDataChanged_, Refresh);

    protected override void OnBtnClicked_Main()
    {
        StatisticsHelper.Send_LuckySpin(StatisticsHelper.Action_LuckySpin.click_button);
        base.OnBtnClicked_Main();
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);

        // A hidden icon counts to the earliest date, which shows no time at all.
        // TODO(LuckySpinManager): when CheckCanShow(), the spin's end, LuckySpinManager.GetEndTime() in Unix seconds, as local time.
        countDownAgent.SetEndTime(DateTime.MinValue);
    }
}
