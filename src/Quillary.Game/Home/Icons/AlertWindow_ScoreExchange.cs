using Quillary.Game.Meta.ScoreExchange;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// The score chest's icon: the stars flown in so far against what the current chest needs, on the bar and in the jar,
/// which is empty at nought and full only when the chest is.
/// </summary>
public sealed class AlertWindow_ScoreExchange : BaseAlertWindow
{
    /// <summary>The stars that a full jar holds.</summary>
    public const int JarStars = 5;

    /// <summary>The bone of the icon's rig that carries the stars in the jar.</summary>
    public const string StarsBone = "stars";

    public AlertWindowProgress progress = null!;

    /// <summary>The skin of the icon's rig that shows so many stars in the jar.</summary>
    public static string JarSkin(int stars) => $"jar_{stars}";

    /// <summary>None for nothing, one as soon as a star is in, and all of them only for a full chest.</summary>
    public static int StarsInJar(int count, int need) => count <= 0 || need <= 0 ? 0
        : count >= need ? JarStars
        : 1 + (int)((long)count * (JarStars - 1) / need);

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
        var count = ShowProxy.Instance.GetData((int)FlyItemType.Ani_ExchangeScore);
        progress.Refresh(count, need, needAnimation: true);
        skeletonPlayer?.SetSkin(JarSkin(StarsInJar(count, need)));
    }
}
