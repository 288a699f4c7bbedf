namespace Quillary.Game.Home.Icons;

/// <summary>The endless treasures' icon, with the time left on the current chain.</summary>
public sealed class AlertWindow_Endless : BaseAlertWindow
{
    public Label text = null!;

    public override AlertWindowType type => AlertWindowType.Endless;

    public override int GetSystemOpenID() => NoRule;

    // TODO(Window_Endless): typeof(Window_Endless).
    public override Type? GetTargetWindow() => null;

    // TODO(EndlessData): EndlessData.Instance.IsShow.
    public override bool CheckCanShow() => false;

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.Data_EndlessStateChanged, Refresh);
    }

    public override void OnWindowDestroy() => GameEventManager.DeleteEvent(GameEventType.Data_EndlessStateChanged, Refresh);

    protected override void OnEnable() => AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, Refresh);

    protected override void OnDisable()
    {
        base.OnDisable();
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, Refresh);
    }

    protected override void OnBtnClicked_Main()
    {
        base.OnBtnClicked_Main();
        // TODO(EndlessData): StatisticsHelper.Send_Act_Endless_Treasures(click_button, area 0, reward 0, product "", EndlessData.GetCurGroupId() as decimal text, scene free).
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        // TODO(EndlessData): text = StaticTool.GetTimeShowStr(EndlessData.GetEndDt() - now), both as universal time.
    }
}
