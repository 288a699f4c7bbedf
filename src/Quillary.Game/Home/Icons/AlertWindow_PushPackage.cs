using Quillary.Game.Widgets;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of a personal offer that is waiting, counting down to its end.</summary>
public sealed class AlertWindow_PushPackage : BaseAlertWindow
{
    public Label text = null!;

    CountDownAgent countDownAgent = null!;

    public override AlertWindowType type => AlertWindowType.PushPackage;

    public override int GetSystemOpenID() => NoRule;

    // Opened with the waiting offer's id, not through this.
    public override Type? GetTargetWindow() => null;

    // TODO(IapPushPackageLogic): IapPushPackageLogic.Instance.CheckNeedShowPushPackage().
    public override bool CheckCanShow() => false;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = text.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining => text.Text = StaticTool.GetTimeShowStr(remaining);
    }

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.UI_IapPushPackageWindowHide, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent(GameEventType.UI_IapPushPackageWindowHide, Refresh);

    protected override void OnBtnClicked_Main()
    {
        // TODO(Window_PushPackage): with QevDataManager's record's m_prePushPackageInfo.pushPackageId above 0, Window_PushPackage.ShowView(that id, false).
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);

        // TODO(IapPushPackageLogic): when CheckCanShow(), IapPushPackageLogic.Instance.GetPushPackageEndTick() in Unix seconds, as local time.
        countDownAgent.SetEndTime(DateTime.MinValue);
    }
}
