using System.Globalization;
using System.Text.Json.Nodes;
using Quillary.Framework.Net;
using Quillary.Game.Analytics;
using Quillary.Game.Cloud.Sync;
using Quillary.Game.Dialogs;
using Quillary.Game.Events;
using Quillary.Game.Guides;
using Quillary.Game.Items;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Meta.RemoveAds;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Player;
using Quillary.Game.Publisher;
using Quillary.Game.Rewards;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;
using Quillary.Tests.Level.Windows;
using Quillary.Tests.Meta.BattlePass;
using Quillary.Tests.Meta.Shop;
using Quillary.Tests.PlayerData;

namespace Quillary.Tests.Cloud;

public sealed class PaidOrderSyncTests : IDisposable
{
    readonly CloudRig cloud = new();

    static DataSyncManager Sync => DataSyncManager.Instance;

    static PlayerDataProxy Save => DataManager.Instance.GetData<PlayerDataProxy>()!;

    public void Dispose() => cloud.Dispose();

    /// <summary>
    /// Two devices of one player: the buyer is a level behind the other, and meets its copy after buying. A one-off
    /// offer, a pack that can be bought again and again, and the removal of the advertisements, which is owned for good.
    /// </summary>
    [Theory]
    [InlineData(ShopPlay.Starter, ShopPlay.StarterCoins, false, false)]
    [InlineData(ShopPlay.Starter, ShopPlay.StarterCoins, false, true)]
    [InlineData("coins_1", 1000, true, false)]
    [InlineData("coins_1", 1000, true, true)]
    [InlineData(RemoveAds, 2000, false, false)]
    [InlineData(RemoveAds, 2000, false, true)]
    public void What_the_device_behind_bought_survives_the_copy_with_more_levels_once(string offer, int granted, bool offeredAgain, bool buyerOnline)
    {
        using var ahead = new SavedGame();
        using var buyer = new SavedGame();
        var online = cloud.Relay.Address;
        Play(online, ahead, offer);
        Play(online, buyer, offer);

        var (levels, coins, _, _) = Play(buyerOnline ? ServerSettings.None : online, ahead, offer, levels: 1);
        Play(buyerOnline ? online : ServerSettings.None, buyer, offer, buy: true);

        // What was bought is had once, and a one-off is offered again on neither device.
        var expected = (levels, coins + granted, Had: 1, offeredAgain);

        Assert.Equal(expected, Play(online, buyerOnline ? ahead : buyer, offer));
        Assert.Equal(expected, Play(online, buyerOnline ? buyer : ahead, offer));
        using var newDevice = new SavedGame();
        Assert.Equal(expected, Play(online, newDevice, offer));
        Assert.Equal(expected, Play(online, buyer, offer));
    }

    /// <summary>
    /// Two devices of one player at the same level. The first bought coins, and then a record of its save is damaged,
    /// as a bad disk leaves it; meanwhile the other took those coins from the cloud and bought the starter crate, which
    /// the first never met. Whatever had to start afresh, and whatever the first bought while its saves could not reach
    /// the server, once the first meets the cloud each order's goods are had once: there, and in the cloud's copy,
    /// which the other device and a new one take whole once the first has gone a level further.
    /// </summary>
    [Theory]
    [InlineData(PurchaseRecord, false)]
    [InlineData(PurchaseRecord, true)]
    [InlineData("Item", true)]
    [InlineData(WholeSave, false)]
    [InlineData(WholeSave, true)]
    public void A_record_that_starts_afresh_meets_the_orders_of_the_cloud_and_has_each_once(string damaged, bool buysAlone)
    {
        using var first = new SavedGame();
        using var other = new SavedGame();
        var online = cloud.Relay.Address;
        Play(online, first, "coins_1", buy: true);
        Play(online, other, ShopPlay.Starter);
        var (levels, coins, _, _) = Play(online, other, ShopPlay.Starter, buy: true);

        FreshContext.Run(Damage, first.Folder, damaged);
        if (buysAlone) WithoutSaves(reachable: false, () => Play(online, first, "coins_1", buy: true, damaged: true));

        var expected = (levels + 1, coins + (buysAlone ? 1000 : 0), Had: 1, Offered: false);
        Assert.Equal(expected, Play(online, first, ShopPlay.Starter, levels: 1, damaged: !buysAlone));
        Assert.Equal(expected, Play(online, other, ShopPlay.Starter));
        using var newDevice = new SavedGame();
        Assert.Equal(expected, Play(online, newDevice, ShopPlay.Starter));
    }

    const string PurchaseRecord = "QevDataManager", WholeSave = "the whole save";

    /// <summary>Damages a record of the save in the folder, or the whole file.</summary>
    static void Damage(string folder, string record)
    {
        if (record != WholeSave)
        {
            UntrustedSaveTests.Spoil(folder, record, "{ cut off", withoutHeldOrders: false);
            return;
        }

        string path;
        using (var game = Player.Start(new() { DataFolder = folder })) path = Save.GetFileSavePath();
        var bytes = File.ReadAllBytes(path);
        for (var at = bytes.Length / 3; at < bytes.Length; at += 7) bytes[at] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Two devices of one player, and a season's pass bought on the one a level behind: whichever copy is kept, both
    /// devices show the pass as bought, offer it nowhere, and pay its rewards once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pass_bought_on_the_device_behind_is_owned_on_both_and_its_rewards_are_paid_once(bool buyerOnline)
    {
        using var ahead = new SavedGame();
        using var buyer = new SavedGame();
        var online = cloud.Relay.Address;
        PlayPass(online, ahead);
        PlayPass(online, buyer);

        // Seasons come from the server alone, so the device offline still reaches it, but not the saves.
        WithoutSaves(reachable: !buyerOnline, () => PlayPass(online, ahead, levels: 1));
        var bought = WithoutSaves(reachable: buyerOnline, () => PlayPass(online, buyer, buy: true));
        Assert.Equal((true, false), (bought.Owned, bought.Offered));

        // The copy that meets the other first is the buyer's when it was offline, else the one ahead's.
        var first = PlayPass(online, buyerOnline ? ahead : buyer);
        var second = PlayPass(online, buyerOnline ? buyer : ahead);
        Assert.Equal((true, false), (first.Owned, first.Offered));
        Assert.Equal((true, false), (second.Owned, second.Offered));

        // The device that did not buy claims the pass's reward of the first level, and goes a level further.
        var claimed = PlayPass(online, ahead, levels: 1, claim: true);
        Assert.True(claimed.PassReward > 0);
        Assert.Equal((true, false), (claimed.Owned, claimed.Offered));

        // The buyer takes that copy: the reward is claimed there too, and a tap pays nothing again.
        var again = PlayPass(online, buyer, claim: true);
        Assert.Equal((claimed.Levels, claimed.Coins, 0, true, false), (again.Levels, again.Coins, again.PassReward, again.Owned, again.Offered));
    }

    /// <summary>
    /// The device a level behind pays for a pass with a card that takes its time, and the season ends meanwhile with
    /// none after it, so the payment pays its worth in coins. When that device then takes the copy with more levels,
    /// on a date back in that season, the order gives those coins once more and opens no pass, there and on a new device.
    /// </summary>
    [Fact]
    public void A_pass_paid_late_as_its_worth_gives_the_copy_with_more_levels_its_coins_and_no_pass()
    {
        // Spring, the one season that the server publishes, ends tomorrow.
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        cloud.Publish("TbBattlePass", $$"""
            [{"id":"spring","groupId":"meadow","startTime":"{{Day(today.AddDays(-7))}}","endTime":"{{Day(today.AddDays(1))}}","coin":3180,"box":3,"productId":"battle_pass"}]
            """);
        using var ahead = new SavedGame();
        using var buyer = new SavedGame();
        var online = cloud.Relay.Address;
        PlayPass(online, ahead);
        PlayPass(online, buyer);
        var aheadCoins = PlayPass(online, ahead, levels: 1).Coins;

        var paid = WithoutSaves(reachable: false, () => LatePass(online, buyer, pay: true));
        Assert.Equal((paid.Before + PassWorth, false, false), (paid.Coins, paid.Owned, paid.CanBuy));

        var merged = LatePass(online, buyer);
        Assert.Equal((aheadCoins + PassWorth, false, false), (merged.Coins, merged.Owned, merged.CanBuy));
        using var newDevice = new SavedGame();
        var fresh = LatePass(online, newDevice);
        Assert.Equal((aheadCoins + PassWorth, false, false), (fresh.Coins, fresh.Owned, fresh.CanBuy));
    }

    [Fact]
    public void Removed_advertisements_stay_removed_and_an_order_in_both_copies_is_not_given_again()
    {
        using var game = Player.Start(new() { Level = 3 });
        OrderLedger.Deliver("QO1", "remove_ads", QevDataManager.Instance.BuyRemoveInnerAndBanner).removesAds = true;
        OrderLedger.Deliver("QO2", "coins_1", () => ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, 500, PropChangedReason.StoreIap));
        var ledger = StaticTools_parse.ClassToStr(new QevData { m_deliveredOrders = [.. QevDataManager.Instance.DeliveredOrders.Where(order => order.orderId == "QO2")] });

        Assert.True(Save.ApplySyncData(CloudCopy(levels: 9, coins: 40, ledger)));

        Assert.True(QevDataManager.Instance.HasBuyRemoveInnerAndBanner());
        Assert.Equal(40, ItemData.Instance.GetItemCount(GameConst.ID_Gold));
        Assert.Equal(["QO2", "QO1"], QevDataManager.Instance.DeliveredOrders.Select(order => order.orderId));
    }

    /// <summary>
    /// The cloud's copy, met before the season list has come, holds a pass bought on the other device: once the seasons
    /// are known it is owned again while its season runs, and is never paid a second time in coins once it has ended.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pass_met_in_the_clouds_copy_before_the_seasons_are_known_is_owned_once_they_are(bool seasonRuns)
    {
        using var game = Player.Start(new() { Level = 20 });
        game.Step(3);
        var coins = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        var order = new DeliveredOrder { orderId = "QO5", productId = "battle_pass", passId = "spring" };

        Assert.False(Save.ApplySyncData(CloudCopy(levels: 0, coins: 0, StaticTools_parse.ClassToStr(new QevData { m_deliveredOrders = [order] }))));
        PassSeasons.ServerSends(seasonRuns
            ? PassSeasons.Season("spring", "2030-02-25", "2030-03-25")
            : PassSeasons.Season("summer", "2030-03-01", "2030-03-29"));
        game.Step(3);

        Assert.Equal((seasonRuns, coins), (Pass.BattlePassInVip(), ItemData.Instance.GetItemCount(GameConst.ID_Gold)));
        Assert.True(OrderLedger.IsDelivered("QO5"));
        Assert.Null(World.Find<Window_Reward_Enter>());
    }

    /// <summary>
    /// A pass paid before the season list came waits for it, and then opens the running season's pass or, with none
    /// running, pays its worth: its order says which, and a copy with more levels taken afterwards gets that again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pass_paid_before_the_seasons_are_known_gives_a_copy_taken_later_what_it_gave_here(bool seasonRuns)
    {
        using var game = Player.Start(new() { Level = 20, ExpectedErrors = ["grants its worth"] });
        game.Step(3);
        SDKManager.Instance.OnPurchaseSuccess("battle_pass", """{"productType":4,"parmas":["spring"]}""", "QO8");
        game.Step(3);
        PassSeasons.ServerSends(seasonRuns
            ? PassSeasons.Season("summer", "2030-03-01", "2030-03-29")
            : PassSeasons.Season("spring", "2030-02-01", "2030-02-25"));
        game.Step(3);
        var order = QevDataManager.Instance.DeliveredOrders.Single(order => order.orderId == "QO8");
        Assert.Equal(seasonRuns ? ("summer", PassGiven.Opened, 0) : ("spring", PassGiven.Worth, PassWorth),
            (order.passId, order.passGiven, order.goods.Where(goods => goods.id == GameConst.ID_Gold).Sum(goods => goods.amount)));

        Assert.True(Save.ApplySyncData(CloudCopy(levels: 30, coins: 40, StaticTools_parse.ClassToStr(new QevData()))));
        game.Step(3);

        Assert.Equal((seasonRuns, seasonRuns ? 40 : 40 + PassWorth), (Pass.BattlePassInVip(), ItemData.Instance.GetItemCount(GameConst.ID_Gold)));
        Assert.False(Pass.CanBuyPass());
    }

    /// <summary>A copy that holds what no play can reach is refused whole, whichever copy has more levels.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void A_refused_copy_gives_none_of_its_orders(int levels)
    {
        using var game = Player.Start(new() { Level = 3, ExpectedErrors = ["The cloud copy is refused"] });
        game.Step(3);
        var coins = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        var order = new DeliveredOrder { orderId = "QO9", productId = "coins_1", goods = [new() { id = GameConst.ID_Gold, amount = 500 }] };
        var copy = CloudCopy(levels, coins: -5, StaticTools_parse.ClassToStr(new QevData { m_deliveredOrders = [order] }));

        Assert.False(Save.ApplySyncData(copy));

        Assert.Equal((coins, false), (ItemData.Instance.GetItemCount(GameConst.ID_Gold), OrderLedger.IsDelivered("QO9")));
    }

    /// <summary>
    /// The copy with more levels has the offer bought here still on sale, as this device had it before buying; once
    /// that copy is taken, the offer is still had and not sold again.
    /// </summary>
    [Theory]
    [InlineData(ProductType.Store)]
    [InlineData(ProductType.PushPackage)]
    [InlineData(ProductType.PigBank)]
    [InlineData(ProductType.Endless)]
    public void A_one_off_offer_bought_here_is_not_offered_again_after_a_copy_with_more_levels_is_taken(ProductType type)
    {
        using var game = Player.Start(new() { Level = 20 });
        game.Step(3);
        var (product, offer) = PutOnSale(type);
        ISubDataProxy[] records = [StoreDataManager.Instance, PigBankDataManager.Instance, EndlessData.Instance];
        var onSale = records.ToDictionary(record => record.SaveName, record => record.Serialize());

        var cargo = StaticTools_parse.ClassToStr(new IapThroughData { productType = type, parmas = [offer] });
        SDKManager.Instance.OnPurchaseSuccess(product, cargo, "QO7");
        game.Step(3);
        Assert.True(OrderLedger.IsDelivered("QO7"));
        Assert.False(IsOnSale(type, offer));

        var copy = CloudCopy(levels: 30, coins: 40, StaticTools_parse.ClassToStr(new QevData()));
        foreach (var (name, text) in onSale) ((JsonObject)copy["root"]!)[name] = text;
        Assert.True(Save.ApplySyncData(copy));

        Assert.False(IsOnSale(type, offer));
        if (type == ProductType.Store) Assert.Equal(1, ShopPlay.Bought(offer));
    }

    /// <summary>Puts a one-off offer of the feature on sale; answers its product and the id that the purchase passes through.</summary>
    static (string Product, string Offer) PutOnSale(ProductType type)
    {
        switch (type)
        {
            case ProductType.Store:
                return (StoreDataManager.Instance.GetStoreItemConfig(ShopPlay.Starter)!.productId, ShopPlay.Starter);
            case ProductType.PushPackage:
                return ("offer_1", IapPushPackageLogic.ThroughPrefix + "101");
            case ProductType.PigBank:
                TestTables.Replace("TbPigBank",
                    """{"id":1,"targetScore":100,"levelScore":50,"reward":501,"productId":"piggy_bank_1","offRate":0.6,"duringTime":172800}""");
                while (PigBankDataManager.Instance.GetPigBankInfo()!.status != PigBankStatus.CanBuy) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
                return ("piggy_bank_1", "1");
            default:
                var chain = EndlessData.Instance;
                chain.Open(true, 1);
                var paid = Enumerable.Range(0, 20).First(index => chain.GetConfig(chain.GetCurGroupId(), index)!.Collecttype is { Length: > 0 });
                chain.m_saveData!.haveCollectIndex = paid;
                var row = chain.GetConfig(chain.GetCurGroupId(), paid)!;
                return (row.Collecttype!, row.Id.ToString(CultureInfo.InvariantCulture));
        }
    }

    static bool IsOnSale(ProductType type, string offer) => type switch
    {
        ProductType.Store => StoreDataManager.Instance.GetStoreItemIsValid(offer),
        ProductType.PushPackage => !QevDataManager.Instance.m_saveData!.IsExistPushPackageInfo(101),
        ProductType.PigBank => PigBankDataManager.Instance.GetPigBankInfo() is { id: 1, status: PigBankStatus.CanBuy },
        _ => EndlessData.Instance.GetCurrentCanGatherConfigId().ToString(CultureInfo.InvariantCulture) == offer,
    };

    static JsonObject CloudCopy(int levels, int coins, string ledger) => new()
    {
        ["root"] = new JsonObject
        {
            ["Counter"] = $$"""{"infos":[{"type":1,"value":{{levels}}}]}""",
            ["Item"] = $$"""["{\"id\":102,\"count\":{{coins}}}"]""",
            ["QevDataManager"] = ledger,
        },
    };

    const string RemoveAds = "remove_ads";

    /// <summary>
    /// One whole run of the game at level 13 or further, in its own context. Answers the levels, the coins, how often
    /// the offer was had, and whether it is still offered.
    /// </summary>
    static (int Levels, int Coins, int Had, bool Offered) Play(string server, SavedGame saved, string offer, int levels = 0, bool buy = false, bool damaged = false)
    {
        var answer = (int[])FreshContext.Run(Run, server, saved.Folder, offer, levels, buy, damaged)!;
        return (answer[0], answer[1], answer[2], answer[3] == 1);
    }

    static int[] Run(string server, string folder, string offer, int levels, bool buy, bool damaged)
    {
        using var game = CloudRig.StartLoggedIn(server, folder, level: 13);
        if (damaged) Array.ForEach(["starts afresh", "could not be read", "StrToClass", "holds no PlayerSaveData"], game.ExpectError);
        Settle(game);
        if (levels > 0) CommonCounterManager.Instance.PassLevel(levels);
        if (buy && offer == RemoveAds)
        {
            game.CollectArrivalGifts();
            Window_RemoveAd.ShowView(StatisticsHelper.Scenes_Base.home);
            game.Tap(game.Opened<Window_RemoveAd>().btn_iap);
            game.Pay();
            game.ClaimReward();
        }
        else if (buy)
        {
            game.Buy(offer);
            game.ClaimReward();
        }

        AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.Wait(DataSyncManager.FetchSyncDataInterval);
        Settle(game);
        var (had, offered) = offer == RemoveAds
            ? (QevDataManager.Instance.HasBuyRemoveInnerAndBanner() ? 1 : 0, !QevDataManager.Instance.HasBuyRemoveInnerAndBanner())
            : (ShopPlay.Bought(offer), StoreDataManager.Instance.GetStoreItemIsValid(offer));
        return [UserData.Instance.GetCurTotalLevelNum(), ItemData.Instance.GetItemCount(GameConst.ID_Gold), had, offered ? 1 : 0];
    }

    /// <summary>
    /// One whole run at level 20 or further with the server's season: answers the levels, the coins, what a tap on the
    /// pass's side of the first level paid, whether the pass shows as bought, and whether it is offered anywhere.
    /// </summary>
    static (int Levels, int Coins, int PassReward, bool Owned, bool Offered) PlayPass(string server, SavedGame saved, int levels = 0, bool buy = false, bool claim = false)
    {
        var answer = (int[])FreshContext.Run(RunPass, server, saved.Folder, levels, buy, claim)!;
        return (answer[0], answer[1], answer[2], answer[3] == 1, answer[4] == 1);
    }

    static int[] RunPass(string server, string folder, int levels, bool buy, bool claim)
    {
        using var game = CloudRig.StartLoggedIn(server, folder, level: 20);
        GuideData.Instance.SetShownBattlePassGuide();
        Settle(game);
        game.CollectArrivalGifts();
        game.WaitUntil(Pass.DataIsValid);
        if (levels > 0)
        {
            CommonCounterManager.Instance.PassLevel(levels);
            GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
        }

        var window = OpenPass(game);
        if (buy)
        {
            game.BuyPass(window);
            game.Wait(2);
        }

        var reward = 0;
        if (claim)
        {
            var before = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
            var side = window.FindListItem(Pass.GetBattlePassLevelConfigs()[0].id)!.btn_vip;
            for (var turns = 0; turns < 40 && !Player.CanTap(side); turns++)
            {
                game.Host.TurnWheel(HeadlessHost.ScreenPointOf(window.scrollList), turns < 20 ? 2 : -2);
                game.Wait(0.1);
            }

            game.Click(side);
            game.Wait(1.5);
            if (World.Find<Window_CommonTipView>() is { IsShown: true }) game.PressBack();
            reward = ItemData.Instance.GetItemCount(GameConst.ID_Gold) - before;
        }

        game.Click(window.btn_close);
        game.Wait(1);
        AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.Wait(DataSyncManager.FetchSyncDataInterval);
        Settle(game);

        window = OpenPass(game);
        var offered = window.btn_Iap.SceneObject.ActiveSelf || StoreDataManager.Instance.GetStoreItemIsValid("battle_pass");
        var owned = Pass.BattlePassInVip() && !window.FindListItem(Pass.GetBattlePassLevelConfigs()[0].id)!.lock_vip.ActiveSelf;
        return [UserData.Instance.GetCurTotalLevelNum(), ItemData.Instance.GetItemCount(GameConst.ID_Gold), reward, owned ? 1 : 0, offered ? 1 : 0];
    }

    // What the pass's price buys in coins.
    const int PassWorth = 8807;

    static string Day(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// One whole run at level 20 or further with the server's seasons, spring alone:
    /// with <paramref name="pay"/> the pass is bought with a card that goes through a day later. Answers the coins, the
    /// coins before the payment, whether spring's pass is open, and whether it can be bought.
    /// </summary>
    static (int Coins, int Before, bool Owned, bool CanBuy) LatePass(string server, SavedGame saved, bool pay = false)
    {
        var answer = (int[])FreshContext.Run(RunLatePass, server, saved.Folder, pay)!;
        return (answer[0], answer[1], answer[2] == 1, answer[3] == 1);
    }

    static int[] RunLatePass(string server, string folder, bool pay)
    {
        using var game = CloudRig.StartLoggedIn(server, folder, level: 20, pendingSeconds: pay ? 10 : 0);
        game.ExpectError("grants its worth");
        GuideData.Instance.SetShownBattlePassGuide();
        Settle(game);
        game.CollectArrivalGifts();
        game.WaitUntil(() => Pass.GetCurrentBPId() == "spring");
        var before = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        if (pay)
        {
            var window = OpenPass(game);
            game.BuyPass(window, PurchaseOutcome.Pending);
            game.Wait(1.1);
            game.Suspend(TimeSpan.FromDays(1));
            game.Wait(2);
            game.WaitFor<Window_Reward_Enter>();
            game.ClaimReward();
            game.Wait(3);
        }

        AppEventManager.SendEvent(AppEventType.SaveData_Immediate);
        GameEventManager.SendEvent(GameEventType.Account_Data_Sync_Immediate);
        game.Wait(DataSyncManager.FetchSyncDataInterval);
        Settle(game);
        return [ItemData.Instance.GetItemCount(GameConst.ID_Gold), before, Pass.BattlePassInVip() ? 1 : 0, Pass.CanBuyPass() ? 1 : 0];
    }

    /// <summary>Runs <paramref name="play"/> while the server answers every request but those of the saves, unless <paramref name="reachable"/>.</summary>
    T WithoutSaves<T>(bool reachable, Func<T> play)
    {
        if (!reachable) cloud.Relay.Script = request => request.Name is "userInfo" or "userStore" ? new("", 500) : cloud.Forward(request);
        try
        {
            return play();
        }
        finally
        {
            cloud.Relay.Script = cloud.Forward;
        }
    }

    static Window_BattlePassMain OpenPass(Player game)
    {
        Window_BattlePassMain.ShowView();
        var window = game.WaitFor<Window_BattlePassMain>();
        game.Wait(1);
        game.WaitUntil(() => window.enterAniSeq == null);
        return window;
    }

    static BattlePassManager Pass => BattlePassManager.Instance;

    static void Settle(Player game)
    {
        game.Step(3);
        game.WaitUntil(() => Sync.SyncStatus is not (DataSyncStatus.Query or DataSyncStatus.Syncing));
    }
}
