using Quillary.Game.Meta.LuckySpin;
using Quillary.Game.Widgets;

namespace Quillary.Game.Home.Icons;

/// <summary>The lucky spin's icon, counting down to the spin's end.</summary>
public sealed class AlertWindow_LuckSpin : BaseAlertWindow
{
    public Label text = null!;

    CountDownAgent countDownAgent = null!;

    public override AlertWindowType type => AlertWindowType.LuckySpin;

    public override int GetSystemOpenID() => NoRule;

    public override Type? GetTargetWindow() => typeof(Window_LuckySpin);

    public override bool CheckCanShow() => LuckySpinManager.InstanceNotAutoCreate?.DataIsValid(true) == true;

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
        countDownAgent.SetEndTime(CheckCanShow() ? StaticTools_parse.TimeTickToDt_Local(LuckySpinManager.Instance.GetEndTime()) : DateTime.MinValue);
    }
}
