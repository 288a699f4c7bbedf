/*
 * Shows the endless treasures' entry with a running time display. State changes are listened to
 * from OnInit until OnWindowDestroy, the half-second tick only between OnEnable and OnDisable, and
 * both are handled by the inherited Refresh. OnRefresh then works out the time left from the
 * data's end time.
 */
using Quillary.Game.Meta.Endless;

namespace Quillary.Game.Home.Icons;

/// <summary>The endless treasures' icon, with the time left on the current chain.</summary>
public sealed class AlertWindow_Endless : BaseAlertWindow
{
    public Label text = null!;

    public override AlertWindowType type => AlertWindowType.Endless;

    public override int GetSystemOpenID() => NoRule;

    public override Type? GetTargetWindow() => typeof(Window_Endless);

    /// <summary>
    /// Without an instance the comparison is null == true, which is false, so the icon is not
    /// shown.
    /// </summary>
    public override bool CheckCanShow() => EndlessData.InstanceNotAutoCreate?.IsShow() == true;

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
        StatisticsHelper.Send_Act_Endless_Treasures(
            StatisticsHelper.Action_Act_Endless_Treasures.click_button, productId: "", groupId: EndlessData.Instance.GetCurGroupId(),
            scene: StatisticsHelper.Scene_Act_Endless_Treasures.free);
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        if (EndlessData.InstanceNotAutoCreate is { } endless)
        {
            // The clock is converted to UTC because subtracting DateTime values ignores their
            // kind; at UTC+2 an unconverted local time would show two hours too few.
            text.SetPlainText(StaticTool.GetTimeShowStr(endless.GetEndDt() - TimeManager.Instance.GetTime().ToUniversalTime()));
        }
    }
}
