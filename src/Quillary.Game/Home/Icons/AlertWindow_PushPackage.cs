using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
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

    public override bool CheckCanShow() => IapPushPackageLogic.InstanceNotAutoCreate?.CheckNeedShowPushPackage() == true;

    public override void OnInit()
    {
        base.OnInit();
        countDownAgent = text.GetOrAddComponent<CountDownAgent>();
        countDownAgent.m_actionPreSecond = remaining =>
        {
            text.Text = StaticTool.GetTimeShowStr(remaining);

            // An offer whose time is over leaves the page.
            if (remaining <= TimeSpan.Zero && SceneObject.ActiveSelf) Refresh(null);
        };
    }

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

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);

        countDownAgent.SetEndTime(CheckCanShow() ? StaticTools_parse.TimeTickToDt_Local(IapPushPackageLogic.Instance.GetPushPackageEndTick()) : DateTime.MinValue);
    }
}
