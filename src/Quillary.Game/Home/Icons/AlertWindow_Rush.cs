using Quillary.Framework.Widgets;
using Quillary.Game.Activities;
using Quillary.Game.Activities.Rush;

namespace Quillary.Game.Home.Icons;

/// <summary>The icon of the rush, shown while its entrance is open; a tap plays it.</summary>
public sealed class AlertWindow_Rush : BaseActivityAlertWindow
{
    public override AlertWindowType type => AlertWindowType.Rush;

    public override int ActivityId => GameConst.ActivityIDRush;

    /// <summary>Levels won in the current run, shown while it runs in place of the invitation to join.</summary>
    public Label t2dProgress = null!;

    public SceneObject goProgress = null!;

    // A tap plays the activity, which queues this window itself.
    public override Type? GetTargetWindow() => typeof(Window_ActivityRush);

    public override void OnInit()
    {
        base.OnInit();
        GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, Refresh);
        GameEventManager.RegistEvent(GameEventType.PlayerFail, Refresh);
    }

    public override void OnWindowDestroy()
    {
        base.OnWindowDestroy();
        GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, Refresh);
        GameEventManager.DeleteEvent(GameEventType.PlayerFail, Refresh);
    }

    protected override void OnRefresh(object? args, RefreshReason reason)
    {
        base.OnRefresh(args, reason);
        var rush = ActivityMgr.GetActivityRushInstance();
        var won = rush is { GetPlayerState: not ActivityPlayerState.Init } ? rush.IslandIndex : 0;
        t2dProgress.SetPlainText($"{won}/{ActivityRush.WinLevelCount}");
        goProgress.SetActive(countDown.SceneObject.ActiveSelf);
    }
}
