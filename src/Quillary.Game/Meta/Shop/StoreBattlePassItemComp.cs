/*
 * Draws the battle-pass offer from its table row, its record and the running pass; RefreshUI
 * redraws button and tag together, and each can also be refreshed alone.
 */
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>The battle pass in the shop: its tag, and while a pass runs, its price and the button to its window.</summary>
public sealed class StoreBattlePassItemComp : StoreListItemComp
{
    public SceneObject tipTagPanel = null!;
    public Label tip = null!;
    public SceneObject pricePanel = null!;
    public Label txt_price = null!;
    public GrayBgBtn btn = null!;

    protected override IEnumerable<GrayBgBtn> OfferButtons => [btn];

    /// <summary>
    /// The row's desc serves as a localization key; an empty one hides the tag.
    /// </summary>
    public void RefreshTag()
    {
        var key = itemConfig?.desc ?? "";
        tipTagPanel.SetActive(key.Length > 0);
        if (key.Length > 0) tip.SetLocalizationText(key);
    }

    /// <summary>
    /// Hides price and button first, so that the early return leaves neither from an earlier draw.
    /// An offer that is not valid keeps its price and a grey button.
    /// </summary>
    public void RefreshBtn()
    {
        btn.SceneObject.SetActive(false);
        pricePanel.SetActive(false);
        if (itemConfig is not { conditionType: 1 } || BattlePassManager.InstanceNotAutoCreate?.GetBattlePassSaveData() is not { } pass) return;
        txt_price.SetPlainText(PayManager.Instance.GetProductShowPrice(pass.GetProductId()) ?? "");
        pricePanel.SetActive(true);
        btn.SceneObject.SetActive(true);
        btn.SetGray(itemRecord?.GetIsValid() != true);
    }

    protected override void RefreshUI(StoreItemConfig config, StoreItemRecord record)
    {
        RefreshBtn();
        RefreshTag();
    }
}
