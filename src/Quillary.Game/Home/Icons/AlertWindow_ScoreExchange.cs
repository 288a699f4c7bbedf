using Quillary.Game.Meta.ScoreExchange;

namespace Quillary.Game.Home.Icons;

/// <summary>The score chest's icon: the stars flown in so far against what the current chest needs.</summary>
public sealed class AlertWindow_ScoreExchange : BaseAlertWindow
{
    public AlertWindowProgress progress = null!;

    public override AlertWindowType type => AlertWindowType.ScoreExchange;

    public override string? TickAudio => "star_fly_chest";

    public override int GetSystemOpenID() => GameConst.ID_Module_Score;

    public override Type? GetTargetWindow() => typeof(Window_ScoreExchange);

    public override int GetFlyItemType() => (int)FlyItemType.Ani_ExchangeScore;

    public override void OnWindowShow()
    {
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, Refresh);
        base.OnWindowShow();
    }

    public override void OnWindowHide() => GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, Refresh);

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);

        var need = ScoreExchangeManager.InstanceNotAutoCreate?.GetScoreExchangeInfo().need ?? 0;
        progress.Refresh(ShowProxy.Instance.GetData((int)FlyItemType.Ani_ExchangeScore), need, needAnimation: true);
    }
}
