using Quillary.Game.Tables;
using Quillary.Game.Tables.Shop;
using Quillary.Game.Utilities;

namespace Quillary.Tests.Meta.Shop;

/// <summary>
/// What every offer of the shop needs, in the order in which docs/content.md lists it; the test names each step that
/// an offer still lacks, and where it goes.
/// </summary>
public class ShopOfferChecklistTests
{
    /// <summary>The card that shows each kind of offer, which a tour must photograph.</summary>
    static readonly Dictionary<StoreItemUIType, string> Cards = new()
    {
        [StoreItemUIType.Package] = "StorePackageItemComp",
        [StoreItemUIType.Coin] = "StoreNormalItemComp",
        [StoreItemUIType.BattlePass] = "StoreBattlePassItemComp",
    };

    [Fact]
    public void Every_shop_offer_has_each_step_of_the_checklist()
    {
        var offers = Repository.Table<TbStore>("tbstore.json");
        var rewards = Repository.Table<TbReward>("tbreward.json");
        var products = Repository.Table<TbIapMap>("tbiapmap.json");
        var missing = offers.DataList.SelectMany(offer => Missing(offer, rewards, products)).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    static IEnumerable<string> Missing(TbStoreConfig offer, TbReward rewards, TbIapMap products)
    {
        var reward = rewards.GetOrDefault(offer.RewardId);
        var needsReward = offer.UseType != StoreItemUseType.Custom;
        if (needsReward && reward == null || offer.DayFirstRewardId != 0 && rewards.GetOrDefault(offer.DayFirstRewardId) == null)
        {
            yield return $"{offer.Id}: its table rows: a row of content/tables/tbstore.json whose rewardId (and dayFirstRewardId, if any) is a row of content/tables/tbreward.json";
        }

        // A package's card shows its coins by themselves and every other item in one of its two lists, or not at all.
        var unlisted = offer.UIType != StoreItemUIType.Package || reward == null ? [] : reward.FixedReward
            .Select(item => item.ItemId)
            .Where(item => item != GameConst.ID_Gold && !TableConst.StorePropList1.Contains(item) && !TableConst.StorePropList2.Contains(item))
            .ToList();
        if (unlisted.Count > 0)
        {
            yield return $"{offer.Id}: its item lists: items {string.Join(", ", unlisted)} in TableConst.StorePropList1 (tools) or StorePropList2 (boosters and timed items), src/Quillary.Game/Tables/TableConst.cs";
        }

        if (offer.UseType == StoreItemUseType.Iap && products.GetOrDefault(offer.ProductId) == null)
        {
            yield return $"{offer.Id}: its product row: a row of content/tables/tbiapmap.json named by its productId";
        }

        if (!Cards.TryGetValue(offer.UIType, out var card) || !Repository.Names("tools/Quillary.Dev/Screens", card))
        {
            yield return $"{offer.Id}: its tour: a [Tour] in tools/Quillary.Dev/Screens/ShopTours.cs that photographs its card";
        }
    }
}
