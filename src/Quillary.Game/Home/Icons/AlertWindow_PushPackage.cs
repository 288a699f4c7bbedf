namespace Quillary.Game.Home.Icons;

/// <summary>The icon of a personal offer that is waiting, counting down to its end.</summary>
public sealed class AlertWindow_PushPackage : CountDownAlertWindow
{
    public override AlertWindowType type => AlertWindowType.PushPackage;

    public override int GetSystemOpenID() => NoRule;

    // Opened with the waiting offer's id, not through this.
    public override Type? GetTargetWindow() => null;

    // TODO(IapPushPackageLogic): IapPushPackageLogic.Instance.CheckNeedShowPushPackage().
    public override bool CheckCanShow() => false;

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

    // TODO(IapPushPackageLogic): the waiting offer's end, IapPushPackageLogic.Instance.GetPushPackageEndTick(), in Unix seconds.
    protected override long? GetEndTick() => null;
}
