using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of a personal offer that is waiting, counting down to its end.</summary>
public sealed class AlertWindow_PushPackage : CountDownAlertWindow
{
    public override AlertWindowType type => AlertWindowType.PushPackage;

    public override int GetSystemOpenID() => NoRule;

    // Opened with the waiting offer's id, not through this.
    public override Type? GetTargetWindow() => null;

    public override bool CheckCanShow() => IapPushPackageLogic.InstanceNotAutoCreate?.CheckNeedShowPushPackage() == true;

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.UI_IapPushPackageWindowHide, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent(GameEventType.UI_IapPushPackageWindowHide, Refresh);

    protected override void OnBtnClicked_Main()
    {
        if (QevDataManager.InstanceNotAutoCreate?.m_saveData is { m_prePushPackageInfo.pushPackageId: > 0 and var id }) Window_PushPackage.ShowView(id, usePopManager: false);
    }

    protected override long? GetEndTick() => IapPushPackageLogic.Instance.GetPushPackageEndTick();
}
