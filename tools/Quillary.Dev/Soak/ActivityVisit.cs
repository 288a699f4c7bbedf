using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Soak;

/// <summary>
/// Goes into one activity through its entrance at home, as a player would: through its guide, its chests and rewards,
/// into its levels (a duel for a ticket, an order level, the rush's main levels) and back, until the player has had enough.
/// </summary>
sealed class ActivityVisit(Player player, Random random, Report report, int activityId, Action<bool> onMainLevel)
{
    /// <summary>Long enough for any of the activity windows' entrances, jumps and match-ups.</summary>
    const int MostSteps = 160;

    const double Pause = 0.7;

    /// <summary>Steps in which an empty home page is no sign that the visit is over.</summary>
    const int FirstSteps = 5;

    readonly int levelsWanted = random.Next(1, 4);
    int levelsPlayed;
    bool hasLeft;

    string Kind => KindOf(activityId);

    /// <summary>The name under which the soak counts an activity's visits and levels.</summary>
    public static string KindOf(int activityId) => activityId switch
    {
        GameConst.ActivityIDBoat => "boat",
        GameConst.ActivityIDColorWar => "colorwar",
        GameConst.ActivityIDOrder => "orders",
        GameConst.ActivityIDRush => "rush",
        _ => $"{activityId}",
    };

    /// <summary>The entrances at home of the activities that are played through their own windows, in a random order.</summary>
    public static List<BaseActivityAlertWindow> Entrances(Random random)
    {
        var entrances = World.FindAll<BaseActivityAlertWindow>()
            .Where(entrance => entrance.ActivityId != GameConst.ActivityIDBoat && Player.CanReach(entrance.btn_main))
            .ToArray();
        random.Shuffle(entrances);
        return [.. entrances];
    }

    public void Go(BaseActivityAlertWindow entrance)
    {
        report.Count($"visits_{Kind}");
        player.Host.Click(entrance.btn_main);
        for (var step = 0; step < MostSteps && !(hasLeft && WayHome.IsHome); step++)
        {
            player.Wait(Pause);
            Hands.RestoreWindow();
            if (Hands.CanTouchBoard) PlayBoard();
            else if (Forward() is { } forward) player.Host.Click(forward);

            // The rush's window comes through the pop-up queue, a moment after the tap.
            else if (WayHome.IsHome && step >= FirstSteps) return;
        }
    }

    void PlayBoard()
    {
        var level = LevelControl.Instance.Level!;
        var isMain = level.IsNormalLevel();
        var before = Progress();
        var outcome = new Bot(player).Play(stopWhen: () => !Hands.CanTouchBoard);
        if (outcome == Bot.Outcome.Interrupted && level.CurState is not (GameLevel.State.Success or GameLevel.State.Fail or GameLevel.State.End)) return;

        // The board's verdict is not the duel's: the activity's own count tells whether it was won.
        player.WaitUntil(() => !LevelControl.Instance.IsRunning || level.CurState is GameLevel.State.Success or GameLevel.State.Fail or GameLevel.State.End, limit: 20);
        var won = Progress() > before || level.CurState == GameLevel.State.Success;
        levelsPlayed++;
        report.Count($"{Kind}_{(isMain ? "main_" : "")}levels_{(won ? "won" : "lost")}");
        if (isMain) onMainLevel(won);

        int Progress() => isMain ? Tourist.LevelsWon : activityId switch
        {
            GameConst.ActivityIDColorWar => ActivityMgr.GetActivityColorWarInstance()?.SaveData.WinTotalCount ?? 0,
            GameConst.ActivityIDOrder => ActivityMgr.GetActivityOrderInstance()?.GetFinishedGroupCount() ?? 0,
            _ => 0,
        };
    }

    bool WantsMore => levelsPlayed < levelsWanted;

    /// <summary>The control that leads on in the activity from the window on top, or null where the soak's way home takes over.</summary>
    Control? Forward()
    {
        // The stand-in store's sheet lies over every window.
        if (World.Find<PurchaseSheet>() is { } sheet && Hands.AnyControl(random) is { } choice && choice.GetComponentInParent<PurchaseSheet>() == sheet) return choice;

        var (isOwn, wanted) = UIManager.Instance.GetCurrentTopWindow() switch
        {
            Window_ActivityColorWarGuide guide => (true, (Control?)guide.btnClick),
            Window_ActivityOrderGuide guide => (true, guide.btnClick),
            Window_ActivityRushGuide guide => (true, guide.btnFullScreen),
            ActivitySignupWindow signUp => (true, signUp.JoinButton),
            Window_ActivityColorWar war => (true, InColorWar(war)),
            Window_ActivityColorGetKey tickets => (true, InTicketShop(tickets)),
            Window_ActivityOrderMain orders => (true, InOrders(orders)),
            Window_ActivityRush rush => (true, InRush(rush)),
            Window_ActivityRushRetry retry => (true, random.Next(3) > 0 && WantsMore ? retry.btnRetry : Leave(retry.btnExit)),
            Window_ActivityRush_Win win => (true, win.btnContinue),
            _ => (false, null),
        };

        // An activity's own window with nothing to offer yet is playing an animation, which its close button would cut short.
        if (isOwn) return wanted != null && Player.CanReach(wanted) ? wanted : null;

        // The rush's levels are main levels, whose way in may lead through a window that offers boosters.
        if (WantsMore && Hands.AnyControl(random, "play") is { } play) return play;

        // Level windows, rewards and the home page's own pop-ups lead on by their usual buttons.
        return Hands.AnyControl(random, "Claim") ?? Hands.AnyControl(random, "continue") ?? Hands.AnyControl(random, "Close")
            ?? Hands.AnyControl(random, "OK") ?? Hands.AnyControl(random, "quit");
    }

    Control Leave(Control exit)
    {
        hasLeft = true;
        return exit;
    }

    Control? InColorWar(Window_ActivityColorWar window)
    {
        if (window.IsLock || window.aniCtrl.IsOnAnimation) return null;
        if (window.array_reward_display.Find(chest => chest.State == CanOpenPackage.CanOpenPackageState.needClickOpen) is { package.btn_main: { } chest }) return chest;
        var war = ActivityMgr.GetActivityColorWarInstance();
        var price = war?.Config?.TicketNum ?? 1;
        if (window.obj_btnFight.ActiveInHierarchy && WantsMore)
        {
            if (ItemData.Instance.GetItemCount(GameConst.ID_ColorWarToken) >= price) return window.btn_fight;
            if (random.Next(3) == 0) return window.btn_plus;
        }

        return Leave(window.obj_completed.ActiveInHierarchy ? window.btn_completed : window.btn_close);
    }

    /// <summary>The ticket shop sells a bundle, or sends the player to a level to win tickets.</summary>
    Control? InTicketShop(Window_ActivityColorGetKey window) => random.Next(3) switch
    {
        0 => window.btn_purchase,
        1 => Leave(window.btn_level),
        _ => window.btn_close,
    };

    Control? InOrders(Window_ActivityOrderMain window)
    {
        if (window.IsLock || window.IsPlayingEnterAnimation) return null;
        var orders = ActivityMgr.GetActivityOrderInstance();
        var claimable = window.items.Find(item => orders?.GetOrderGroupData(item.groupId, false) is { isFinish: true, isGotReward: false } && Player.CanReach(item.btn));
        if (claimable != null) return claimable.btn;
        if (WantsMore && orders?.CanEnterLevel() == true && window.btn_play.SceneObject.ActiveInHierarchy) return window.btn_play;
        return Leave(window.btn_close);
    }

    Control? InRush(Window_ActivityRush window)
    {
        if (window.IsLock || window.OnAnimation) return null;
        if (window.obj_tapToContinue.ActiveInHierarchy) return window.btnTapToContinue;
        if (window.obj_Completed.ActiveInHierarchy) return Leave(window.btnCompleted);
        if (WantsMore && window.obj_level.ActiveInHierarchy && Player.CanReach(window.levelCtrl.btn_level)) return window.levelCtrl.btn_level;
        return Leave(window.btnClose);
    }
}
