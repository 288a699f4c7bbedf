using System.Globalization;

namespace Quillary.Game.Meta.Shop;

/// <summary>A coin offer, or a free one: its picture, the amount it gives, and the button that gets it.</summary>
public sealed class StoreNormalItemComp : StoreOfferItemComp
{
    protected override void RefreshUI(StoreItemConfig config, StoreItemRecord record)
    {
        RefreshProp(config, record);
        RefreshBtn();
    }

    // A coin offer keeps its picture's place even when the picture is missing, so that the cards stay alike.
    void RefreshProp(StoreItemConfig config, StoreItemRecord record)
    {
        var items = ShownReward(config, record);
        propCountTxt.SceneObject.SetActive(items.Count > 0);
        if (items.Count > 0) propCountTxt.SetPlainText(items[0].count.ToString(CultureInfo.InvariantCulture));
        icon.LoadImage(config.icon);
    }
}
