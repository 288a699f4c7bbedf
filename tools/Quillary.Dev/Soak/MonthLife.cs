using Quillary.Framework.Net;
using Quillary.Framework.Saving;
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Analytics;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Events;
using Quillary.Game.Items;
using Quillary.Game.Level;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Player;
using Quillary.Game.Publisher;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Items;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Dev.Soak;

/// <summary>
/// One sitting of the simulated month: the game starts at the month's clock, is played at home, in levels and in the
/// activities while time runs on, and then quits, unless it is killed first. Each line it prints says what the game
/// reported: a grant or spend, a new season, the counts it holds, a save, an activity that came or went, the clock.
/// </summary>
static class MonthLife
{
    public const string Loaded = "loaded";
    public const string Grant = "grant";
    public const string Season = "season";
    public const string Holds = "holds";
    public const string Saving = "saving";
    public const string Saved = "saved";

    /// <summary>The player's save file is being replaced, and has been: each with the counts that it writes.</summary>
    public const string Writing = "writing";
    public const string Written = "written";
    public const string Opened = "opened";
    public const string Closed = "closed";
    public const string Time = "clock";
    public const string Fault = "fault";
    public const string Won = "won";
    public const string Lost = "lost";
    public const string Language = "language";

    /// <summary>A paid order entered in the save's ledger: by delivery, or given by the other device's copy.</summary>
    public const string Delivered = "delivered";
    public const string Merged = "merged";

    /// <summary>The store answered again for an order that the ledger holds.</summary>
    public const string Repeated = "repeated";

    /// <summary>The ledger's order ids as the save was loaded.</summary>
    public const string Orders = "orders";

    /// <summary>The cloud's copy was taken in place of the save.</summary>
    public const string Took = "took";

    /// <summary>The player paid, or chose to pay later, in the store's sheet.</summary>
    public const string Bought = "bought";

    /// <summary>The battle pass's keys of the season, in the counts' line.</summary>
    public const string Keys = "keys";

    const string ToolEvent = "act_tools";

    /// <summary>Rounds and windows that a finding's reader is told of.</summary>
    const int Remembered = 40;

    /// <summary>Where a new player of the month starts: just short of the duck race, with the pass and the tasks open.</summary>
    const int FirstLevel = 20;

    static string lastTold = "";
    static string? season;
    static int seasonKeys;
    static HashSet<int> live = [];
    static bool isSaving;
    static long clockTold;
    static bool hasToldLoad;
    static string language = "";
    static readonly HashSet<string> ordersTold = [];
    /// <summary>The orders that the store paid in this sitting; any other that enters the ledger came from the other copy.</summary>
    static readonly HashSet<string> paidHere = [];

    /// <summary>The analytics' tool events before this start, and the sum by kind of what the game reported since.</summary>
    static int analyticsAtLoad = -1;
    static readonly Dictionary<string, long> byKind = [];

    /// <summary>The counted items, then the keys of the running season.</summary>
    public static string Counts => string.Join(' ', TableHelper.Configs.TbItem.DataList
        .Where(item => item.Type != ItemType.ExpireProps)
        .Select(item => $"{item.Id}={ItemData.Instance.GetItemCount(item.Id)}")
        .Append($"{Keys}={KeysHeld}"));

    static int KeysHeld => BattlePassManager.InstanceNotAutoCreate?.m_saveData?.total_count ?? 0;

    /// <param name="start">The month's clock when the game starts, in Unix milliseconds.</param>
    /// <param name="rounds">How many things the player does; with none the game is only started, checked and closed.</param>
    /// <param name="pendingSeconds">How long a purchase that the player leaves pending takes to go through.</param>
    public static void Play(string folder, int seed, long start, int life, int rounds, int pendingSeconds, Report report)
    {
        var random = new Random(seed);
        Log.Received += entry =>
        {
            if (entry.Level >= LogLevel.Error) Tell(Fault, entry.Message.ReplaceLineEndings(" "));
        };
        var options = new PlayerOptions
        {
            DataFolder = folder,
            Seed = seed,
            Server = ServerSettings.Local,
            Level = life == 0 ? FirstLevel : 1,
            Settings = $$$"""{"publisherStandIn":{"pendingSeconds":{{{pendingSeconds}}}}}""",
            StartTime = DateTimeOffset.FromUnixTimeMilliseconds(start),
            ExpectedErrors = [""],
        };
        using var player = Player.Start(options, ListenBeforeTheGame);
        var watch = new Watch(report);
        var calendar = new MonthCalendar(report);
        var tourist = new Tourist(player, random);
        var told = 0;
        var story = new Queue<string>();
        watch.Story = () => $"{string.Join(' ', story)} on {DataHelper.GetTime():yyyy-MM-dd HH:mm}";
        UIManager.Instance.onWindowShowImmediate += window => Remember($"+{window.GetType().Name}");
        UIManager.Instance.onWindowHideImmediate += window => Remember($"-{window.GetType().Name}");

        if (rounds == 0)
        {
            // A start that only looks also meets the server, so that the devices' copies come together.
            player.Wait(DataSyncManager.FetchSyncDataInterval);
            calendar.Check(player);
        }

        for (var round = rounds; round > 0; round--)
        {
            var (name, act) = random.Next(100) switch
            {
                < 40 => ("won", (Action)WinLevel),
                < 50 => ("lost", () => LoseLevel(player, random)),
                < 60 => ("bought", () => Buy(player, tourist, random)),
                < 75 => ("wandered", () => Wander(player, random)),
                < 85 => ("in_activities", () => PlayActivities(player, random, tourist, report, OnMainLevel)),
                _ => ("waited", () => LetTimePass(player, random)),
            };
            report.Count($"rounds_{name}");
            Remember(name);
            try
            {
                act();
                tourist.GoHome();
            }
            catch (InvalidOperationException stuck)
            {
                watch.Find(stuck.Message);
                Picture();
                break;
            }

            var found = report.Findings.Count;
            watch.LetSettle(player);
            calendar.Check(player);
            TellClock();
            if (report.Findings.Count > found) Picture();
            TellFindings();
        }

        player.Quit();
        TellClock();
        CompareWithAnalytics(report);
        TellFindings();

        // A kill would lose the report's findings, so each is told as it comes.
        void TellFindings()
        {
            foreach (var found in report.Findings.Skip(told)) Tell(Fault, $"{found.What} {found.Detail}".ReplaceLineEndings(" "));
            told = report.Findings.Count;
        }

        void Remember(string happening)
        {
            story.Enqueue(happening);
            if (story.Count > Remembered) story.Dequeue();
        }

        void Picture()
        {
            var picture = Path.Combine(Path.GetTempPath(), $"quillary-month-{seed}-{life}.png");
            player.Screenshot(picture);
            Console.Error.WriteLine($"The screen of start {life} after a finding is {picture}");
        }

        void WinLevel()
        {
            tourist.WinLevel();
            OnMainLevel(won: true);
        }

        void OnMainLevel(bool won)
        {
            if (won) calendar.LevelWon();
            Tell(won ? Won : Lost, "");
        }
    }

    static void ListenBeforeTheGame()
    {
        GameEventManager.RegistEvent<GameEventArgs.Item_CountChanged_>(GameEventType.Item_CountChanged_, change =>
        {
            foreach (var (id, amount) in change.changeList)
            {
                if (TableHelper.Configs.TbItem.GetOrDefault(id) is not { Type: not ItemType.ExpireProps } config || amount == 0) continue;
                Tell(Grant, $"{id} {amount} {change.reason}");
                var kind = StatisticsHelper.GetItemTypeByID(config);
                if (analyticsAtLoad >= 0 && kind != StatisticsHelper.Object_ItemType_Act_Tools.none) byKind[$"{kind}"] = byKind.GetValueOrDefault($"{kind}") + amount;
            }
        });
        GameEventManager.RegistEvent<GameEventArgs.BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, _ => HearThePass());
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, _ => HearTheCopyTaken());
        AppEventManager.RegistEvent<PayResultInfo>(AppEventType.SDK_Pay_Purchase_Result_, HearThePayment);
        AppEventManager.RegistEvent(AppEventType.LoadData_Finished, _ =>
        {
            season = BattlePassManager.Instance.m_saveData?.id;
            seasonKeys = KeysHeld;
            live = [.. ActivityMgr.Instance.ActivityDic.Keys];
            language = $"{DataHelper.CurrentLanguage}";
            analyticsAtLoad = Player.Analytics(ToolEvent).Count;
            ordersTold.UnionWith(QevDataManager.Instance.DeliveredOrders.Select(order => order.orderId));
            Tell(Orders, string.Join(' ', QevDataManager.Instance.DeliveredOrders.Select(order => order.orderId)));
            Tell(Loaded, lastTold = Counts);
            hasToldLoad = true;
            EngineLoop.On(FramePhase.EndOfFrame, EndOfFrame);

            // By now the game's own listener is there, so this one runs when the files have been written.
            AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, _ =>
            {
                if (isSaving) Tell(Saved, lastTold = Counts);
                isSaving = false;
            });
        });
        AppEventManager.RegistEvent(AppEventType.Tick_CheckToSaveData, TellSaving);

        // Also the writes in the middle of a frame, as a delivery's or a won level's, and those of a copy taken.
        BaseDataProxy.Writing += proxy =>
        {
            // What is written holds the day it was written on, and the next sitting must not start before it.
            TellClock();
            TellWrite(proxy, Writing);
        };
        BaseDataProxy.Written += proxy => TellWrite(proxy, Written);
        AppEventManager.RegistEvent(AppEventType.SaveData_Immediate, TellSaving);
    }

    /// <summary>The pass reports each key it adds, and a new season, whose keys start again.</summary>
    static void HearThePass()
    {
        if (BattlePassManager.Instance.m_saveData is not { } pass) return;
        if (pass.id != season)
        {
            (season, seasonKeys) = (pass.id, pass.total_count);
            Tell(Season, $"{pass.total_count} {pass.id ?? "none"}");
        }
        else if (pass.total_count != seasonKeys)
        {
            Tell(Grant, $"{Keys} {pass.total_count - seasonKeys} BattlePass");
            seasonKeys = pass.total_count;
        }
    }

    /// <summary>The store's answer for a paid order, heard before the game delivers it: one the ledger holds is answered again.</summary>
    static void HearThePayment(PayResultInfo result)
    {
        if (result is not { success: true, orderId: { Length: > 0 } id }) return;
        if (OrderLedger.IsDelivered(id)) Tell(Repeated, id);
        else paidHere.Add(id);
    }

    /// <summary>
    /// The taken copy's ledger is whole: the orders it had, some of which this device never saw, and those of this
    /// device that it was given, which were told before.
    /// </summary>
    static void HearTheCopyTaken()
    {
        Tell(Took, string.Join(' ', QevDataManager.Instance.DeliveredOrders.Select(order => order.orderId)));
        ordersTold.UnionWith(QevDataManager.Instance.DeliveredOrders.Select(order => order.orderId));
    }

    /// <summary>Each order that entered the ledger since the last frame, with the coins it granted.</summary>
    static void TellNewOrders()
    {
        if (!DataManager.LoadDataFinished) return;
        foreach (var order in QevDataManager.Instance.DeliveredOrders.Where(order => !paidHere.Contains(order.orderId) && ordersTold.Add(order.orderId)).ToList())
        {
            Tell(Merged, $"{order.orderId} {order.productId} {Coins(order)}");
        }

        foreach (var order in QevDataManager.Instance.DeliveredOrders.Where(order => paidHere.Contains(order.orderId) && ordersTold.Add(order.orderId)).ToList())
        {
            Tell(Delivered, $"{order.orderId} {order.productId} {Coins(order)}");
        }

        static long Coins(DeliveredOrder order) => order.goods.Where(goods => goods.id == GameConst.ID_Gold).Sum(goods => (long)goods.amount);
    }

    static void EndOfFrame()
    {
        // A sitting killed after the clock moved on must not send the next one back in time: the clock is told once a
        // minute of it, and as it jumps.
        if (Clock.Source.GetUtcNow().ToUnixTimeMilliseconds() >= clockTold + 60_000) TellClock();
        TellNewOrders();
        var now = ActivityMgr.InstanceNotAutoCreate?.ActivityDic.Keys.ToHashSet() ?? [];
        foreach (var id in now.Except(live)) Tell(Opened, $"{id}");
        foreach (var id in live.Except(now)) Tell(Closed, $"{id}");
        live = now;
        if ($"{DataHelper.CurrentLanguage}" is var spoken && spoken != language) Tell(Language, language = spoken);
        if (Counts != lastTold) Tell(Holds, lastTold = Counts);
    }

    static void TellSaving(object? args)
    {
        if (!DataManager.LoadDataFinished) return;
        if (!DataManager.Instance.GetData<PlayerDataProxy>()!.IsDirty) return;
        Tell(Saving, "");
        isSaving = true;
    }

    /// <summary>The counts live in the player's save, and are told once this start has told what it loaded.</summary>
    static void TellWrite(BaseDataProxy proxy, string kind)
    {
        if (proxy is PlayerDataProxy && hasToldLoad) Tell(kind, Counts);
    }

    static void TellClock()
    {
        clockTold = Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();
        Tell(Time, $"{clockTold}");
    }

    /// <summary>What the publisher's log heard of the tools, coins, stars and hearts must be what the game reported to itself.</summary>
    static void CompareWithAnalytics(Report report)
    {
        var events = Player.Analytics(ToolEvent);

        // The log starts a new file when it grows too big, and the events before that are gone.
        if (events.Count < analyticsAtLoad)
        {
            report.Count("analytics_unchecked");
            return;
        }

        var logged = events.Skip(analyticsAtLoad)
            .GroupBy(entry => entry["e_object"]!)
            .ToDictionary(kind => kind.Key, kind => kind.Sum(entry => long.Parse(entry["e_number"]!) * (entry["e_action"] == "use" ? -1 : 1)));
        foreach (var kind in logged.Keys.Union(byKind.Keys))
        {
            if (logged.GetValueOrDefault(kind) != byKind.GetValueOrDefault(kind))
            {
                report.Find("The analytics log other grants than the game made.", $"{kind}: {logged.GetValueOrDefault(kind)} logged, {byKind.GetValueOrDefault(kind)} made");
            }
        }

        report.Count("analytics_checked");
    }

    static void Tell(string kind, string text) => Console.WriteLine($"{kind}:{text}");

    /// <summary>Opens the shop and pays for one of its offers, or leaves the payment pending.</summary>
    static void Buy(Player player, Tourist tourist, Random random)
    {
        tourist.GoHome();
        if (World.FindAll<CurrencyTopItem>().FirstOrDefault(counter => counter.ShowsPlus && Player.CanReach(counter.btn_main)) is not { } plus) return;
        player.Click(plus.btn_main);
        player.Wait(1.5);
        if (World.Find<Window_Shop>() is not { IsShown: true } shop) return;
        var prices = World.FindAll<StoreOfferItemComp>()
            .Where(offer => offer.btn_iap.SceneObject.ActiveInHierarchy && offer.GetComponentInParent<Window_Shop>() == shop)
            .Select(offer => offer.btn_iap).ToList();
        if (prices.Count == 0) return;
        var price = prices[random.Next(prices.Count)];
        for (var turns = 0; turns < 40 && !Player.CanReach(price); turns++)
        {
            player.Host.TurnWheel(HeadlessHost.ScreenPointOf(shop.listComp), turns < 20 ? 2 : -2);
            player.Wait(0.1);
        }

        if (!Player.CanReach(price)) return;
        player.Click(price);
        player.Step(4);
        var outcome = random.Next(4) == 0 ? PurchaseOutcome.Pending : PurchaseOutcome.Bought;
        Tell(Bought, $"{outcome}");
        player.Pay(outcome);
        player.Wait(1);
    }

    /// <summary>Into a level and out of it without a win: by running out of time, or by quitting it, which costs a heart.</summary>
    static void LoseLevel(Player player, Random random)
    {
        if (!Reach(player, random, () => Hands.CanTouchBoard)) return;
        var level = LevelControl.Instance.Level!;
        if (random.Next(2) == 0)
        {
            player.PressBack();
            player.Wait(1);
        }
        else
        {
            // Long enough for any level's time to run out.
            for (var i = 0; i < 40 && level.CurState is not (GameLevel.State.Fail or GameLevel.State.End); i++) player.Host.Step(40, seconds: 0.25f);
        }

        Tell(Lost, "");
    }

    /// <summary>Clicks about the home page and whatever it opens: the shop and its stand-in store, the spin, the tasks, the pass, the race.</summary>
    static void Wander(Player player, Random random)
    {
        for (var clicks = random.Next(10, 60); clicks > 0; clicks--)
        {
            if (World.Find<PurchaseSheet>() is { } sheet && Hands.AnyControl(random) is { } choice && choice.GetComponentInParent<PurchaseSheet>() == sheet)
            {
                player.Host.Click(choice);
            }
            else if (Hands.CanTouchBoard)
            {
                new Bot(player).Play(stopWhen: () => !Hands.CanTouchBoard);
            }
            else if (Hands.AnyControl(random) is { } control)
            {
                player.Host.Click(control);
            }

            player.Wait(random.NextDouble() * 2);
            Hands.RestoreWindow();
        }
    }

    /// <summary>Opens the entrance of each live activity that has one on the home page, and plays what it offers.</summary>
    static void PlayActivities(Player player, Random random, Tourist tourist, Report report, Action<bool> onMainLevel)
    {
        // The duck race moves with the main levels won; its window is where its places are decided and paid.
        if (ActivityMgr.GetActivityBoatInstance() != null)
        {
            report.Count($"visits_{ActivityVisit.KindOf(GameConst.ActivityIDBoat)}");
            Wander(player, random);
        }

        // Duels for tickets, order levels and the rush's run of main levels, each from its own window.
        foreach (var entrance in ActivityVisit.Entrances(random))
        {
            tourist.GoHome();
            if (!entrance.SceneObject.ActiveInHierarchy || !Player.CanReach(entrance.btn_main)) continue;
            new ActivityVisit(player, random, report, entrance.ActivityId, onMainLevel).Go(entrance);
        }
    }

    /// <summary>Time runs on while the game is open, or while it lies in the background.</summary>
    static void LetTimePass(Player player, Random random)
    {
        var time = random.Next(3) switch
        {
            0 => TimeSpan.FromMinutes(random.Next(1, 60)),
            1 => TimeSpan.FromHours(random.Next(1, 24)),
            _ => TimeSpan.FromDays(random.Next(1, 3)) + TimeSpan.FromMinutes(random.Next(1440)),
        };
        if (random.Next(2) == 0)
        {
            player.Suspend(time);
            return;
        }

        player.Host.Clock.Advance(time);
        player.Wait(2);
    }

    /// <summary>Clicks the likely way forward until the condition holds; false if it never does.</summary>
    static bool Reach(Player player, Random random, Func<bool> condition)
    {
        for (var tries = 0; tries < 60; tries++)
        {
            if (condition()) return true;
            if (LevelControl.Instance.IsRunning && LevelControl.Instance.Level?.CurState is GameLevel.State.Success or GameLevel.State.Fail) return false;
            var way = Hands.AnyControl(random, "play") ?? Hands.AnyControl(random, "Play") ?? Hands.AnyControl(random, "Close");
            if (way != null) player.Host.Click(way);
            else player.Click(Hands.PromisingPoint(random));
            player.Wait(0.7);
        }

        return false;
    }
}
