using System.Globalization;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// A package: its title and picture, its coins, its tools in one row and its boosters and timed items in another,
/// a discount or a tag from the row's text, and the button that buys it. Its three colours differ only in their template.
/// </summary>
public sealed class StorePackageItemComp : StoreOfferItemComp
{
    public SceneObject disCountPanel = null!;
    public Label disCount = null!;
    public SceneObject tipTagPanel = null!;
    public Label tipTag = null!;
    public StorePropListComp propList1 = null!;
    public StorePropListComp propList2 = null!;
    public Label title = null!;

    public override void ResetItem()
    {
        base.ResetItem();
        propList1.ResetList();
        propList2.ResetList();
    }

    public bool IsPackageItem(string? id) => itemConfig != null && itemConfig.id == id;

    /// <summary>A discount for a number between 0 and 1 ("0.3" is "30% OFF"), else the text of the key.</summary>
    public void RefreshTag()
    {
        disCountPanel.SetActive(false);
        tipTagPanel.SetActive(false);
        if (itemConfig is not { desc.Length: > 0 } config) return;

        var rate = ParseHelper.TryParseFloat(config.desc);
        if (rate > 0 && rate < 1)
        {
            disCountPanel.SetActive(true);
            disCount.SetLocalizationText("off_tip", rate.ToString("0%", CultureInfo.InvariantCulture));
            return;
        }

        tipTagPanel.SetActive(true);
        tipTag.SetLocalizationText(config.desc);
    }

    public void RefreshTitle()
    {
        if (itemConfig != null) title.SetLocalizationText(itemConfig.title);
    }

    /// <summary>A package shows no count of its own.</summary>
    public void RefreshCount() { }

    protected override void RefreshUI(StoreItemConfig config, StoreItemRecord record)
    {
        var items = ShownReward(config, record);
        RefreshCoinProp(config, items);
        RefreshPropInfo(items);
        RefreshTag();
        RefreshTitle();
        RefreshCount();
        RefreshBtn();
    }

    protected override void OnInit()
    {
        base.OnInit();
        propList1.Init();
        propList2.Init();
    }

    void RefreshCoinProp(StoreItemConfig config, List<BaseItem> items)
    {
        var coins = items.Find(item => item.id == GameConst.ID_Gold);
        propCountTxt.SceneObject.SetActive(coins != null);
        if (coins != null) propCountTxt.SetPlainText(StorePropBaseComp.GetPropCountShowStrWithSpace(coins.count));

        icon.LoadImage(config.icon);
        icon.SceneObject.SetActive(icon.HasSprite());
        icon.SetNativeSize();
    }

    void RefreshPropInfo(List<BaseItem> items)
    {
        propList1.ResetList();
        propList2.ResetList();
        propList1.SetData([.. items.Where(item => TableConst.StorePropList1.Contains(item.id))]);
        propList2.SetData([.. items.Where(item => TableConst.StorePropList2.Contains(item.id))]);
    }
}
