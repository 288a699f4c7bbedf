using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;
using Quillary.Game.Publisher;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Shop;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.Testing;
using Quillary.Tests.Activities.ColorWar;
using Quillary.Tests.Meta.BattlePass;
using Quillary.Tests.Meta.Endless;
using Quillary.Tests.Meta.LuckySpin;
using Quillary.Tests.Meta.PiggyBank;
using Quillary.Tests.Meta.PushPackage;
using Quillary.Tests.Meta.RemoveAds;
using Quillary.Tests.Meta.Shop;
using static Quillary.Tests.Meta.BattlePass.PassSeasons;

namespace Quillary.Tests.Meta.Purchases;

/// <summary>
/// What every kind of purchase needs, in the order in which docs/content.md lists it; the test names each step that
/// a product type still lacks, and where it goes.
/// </summary>
public class PurchaseChecklistTests
{
    /// <summary>
    /// One purchase of a type as its buy button asks for it, and the test that buys it through that button. Its ids
    /// name goods that are gone when <see cref="Gone"/> stands in their place.
    /// </summary>
    sealed record Purchase(string Product, string[] Ids, string Test, Action? Before = null, string Gone = "gone");

    static readonly Dictionary<ProductType, Purchase> Purchases = new()
    {
        [ProductType.RemoveInnerBanner] = new("remove_ads", [], nameof(RemoveAdTests.Its_home_icon_opens_the_offer_and_goes_once_it_is_bought)),
        [ProductType.Store] = new(ShopPlay.Starter, [ShopPlay.Starter], nameof(ShopWindowTests.Bought_coins_come_once_through_the_reward_window_and_the_shops_counter_follows_them)),
        [ProductType.PigBank] = new("piggy_bank_1", ["1"], nameof(PiggyBankTests.A_full_bank_is_bought_once_from_its_icon_and_the_next_bank_starts_empty)),
        [ProductType.BattlePass] = new(
            "battle_pass",
            ["spring"],
            nameof(BattlePassWindowTests.Rewards_are_claimed_by_clicking_and_the_pass_bought_in_its_window_opens_the_locks),
            () => ServerSends(Season("spring", "2030-02-25", "2030-03-25"))),
        [ProductType.Endless] = new("endless_1", ["2"], nameof(EndlessTests.Offers_are_taken_in_order_free_ones_with_a_tap_and_paid_ones_once_bought)),
        [ProductType.LuckySpin] = new("lucky_spin_1", ["""{"rewardId":1}"""], nameof(LuckySpinTests.A_free_an_ad_and_a_bought_spin_each_pay_the_field_the_light_stops_on), Gone: "{}"),
        [ProductType.ColorWar] = new("color_warfare_tickets", ["3"], nameof(ColorWarWindowTests.Bought_tickets_close_the_ticket_window_and_fly_to_the_activity_window)),
        [ProductType.PushPackage] = new("offer_1", [IapPushPackageLogic.ThroughPrefix + "101"], nameof(PushPackageTests.A_shortage_of_coins_brings_home_an_offer_with_its_count_down_that_is_bought_once_and_never_again)),
    };

    [Fact]
    public void Every_product_type_has_each_step_of_the_checklist()
    {
        var products = Repository.Table<TbIapMap>("tbiapmap.json");
        var missing = Enum.GetValues<ProductType>().Where(type => type != ProductType.Unknown).SelectMany(type => Missing(type, products)).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    static IEnumerable<string> Missing(ProductType type, TbIapMap products)
    {
        var purchase = Purchases.GetValueOrDefault(type);
        if (!Repository.Names("src/Quillary.Game", $"productType = ProductType.{type}") || purchase != null && products.GetOrDefault(purchase.Product) == null)
        {
            yield return $"{type}: its product type: a member of ProductType (src/Quillary.Game/Meta/Purchases/ProductType.cs) that its buy button names, productType = ProductType.{type}, in the pass-through data of IAP_RequestPurchaseProduct_ for a product of content/tables/tbiapmap.json";
        }

        if (!Repository.Names("src/Quillary.Game/Meta/Purchases", $"case ProductType.{type}"))
        {
            yield return $"{type}: its PayFinish...: a case ProductType.{type} of PayManager.Grant, src/Quillary.Game/Meta/Purchases/PayManager.Delivery.cs, that hands the product and its ids to the feature's PayFinish... method";
        }

        if (purchase == null)
        {
            yield return $"{type}: its test: a test that buys it through its buy button (game.Pay), named with one purchase of it in PurchaseChecklistTests.Purchases";
            yield break;
        }

        if (Deliver(type, purchase.Ids) <= 0)
        {
            yield return $"{type}: its entry in the ledger: what its PayFinish... grants goes through ItemData (a Reward or AddMultiItem), or a field of DeliveredOrder notes it (PayManager.NoteOwnership) and OrderLedger.Give restores it";
        }

        if (purchase.Ids.Length > 0 && Deliver(type, [purchase.Gone]) <= 0)
        {
            yield return $"{type}: its worth: where the goods that its ids name can no longer be had, its PayFinish... grants PaidWorth.Grant and answers true";
        }
    }

    /// <summary>
    /// Delivers a paid order of the type's purchase with these ids, as the store hands it over, in a game of its own.
    /// Answers how many things its entry in the ledger notes (items, the removal of advertisements, a pass), or -1
    /// without an entry.
    /// </summary>
    static int Deliver(ProductType type, string[] ids) => (int)FreshContext.Run(InGame, type, ids)!;

    static int InGame(ProductType type, string[] ids)
    {
        using var game = Player.Start(new() { Level = 20, ExpectedErrors = ["grants its worth", "grants nothing", "奖励领取失败"] });
        game.Step(3);
        var purchase = Purchases[type];
        purchase.Before?.Invoke();
        var cargo = StaticTools_parse.ClassToStr(new IapThroughData { productType = type, parmas = [.. ids] });
        SDKManager.Instance.OnPurchaseSuccess(purchase.Product, cargo, "QO1");
        game.Step(3);
        return QevDataManager.Instance.DeliveredOrders.FirstOrDefault(order => order.orderId == "QO1") is { } order
            ? order.goods.Count + (order.removesAds ? 1 : 0) + (order.passId != "" ? 1 : 0)
            : -1;
    }
}
