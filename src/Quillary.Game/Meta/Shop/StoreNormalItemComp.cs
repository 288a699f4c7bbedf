using System.Globalization;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>A coin offer, or a free one: its picture, the amount it gives, and the button that gets it.</summary>
public sealed class StoreNormalItemComp : StoreListItemComp
{
    public ImageLoadSpriteComp icon = null!;
    public Label propCountTxt = null!;
    public GrayBgBtn btn_free = null!;
    public GrayBgBtn btn_ad = null!;
    public GrayBgBtn btn_iap = null!;
    public StoreItemShowChecker showChecker = null!;

    public override void SetItemData(StoreItemConfig config, StoreItemRecord record, StoreListComp? listComp)
    {
        (itemConfig, itemRecord) = (config, record);
        showChecker.SetData(config.id, listComp?.scrollList?.Viewport);
        RefreshUI();
    }

    public override void ResetItem()
    {
        (itemConfig, itemRecord) = (null, null);
        showChecker.ResetData();
        icon.ReleaseImage();
    }

    public override bool IsItem(string? id) => !string.IsNullOrEmpty(id) && id == itemConfig?.id;

    public override StoreItemConfig? GetItemConfig() => itemConfig;

    public void Refresh() => RefreshUI();

    public void RefreshUI()
    {
        if (itemConfig == null || itemRecord == null) return;
        RefreshProp();
        RefreshBtn();
    }

    public void RefreshBtn() => RefreshButtons(itemConfig!, itemRecord!, btn_free, btn_ad, btn_iap);

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var button in (GrayBgBtn[])[btn_free, btn_ad, btn_iap]) button.Clicked.AddListener(ClickWithOffer);
    }

    void RefreshProp()
    {
        var items = ShownReward(itemConfig!, itemRecord!);
        propCountTxt.SceneObject.SetActive(items.Count > 0);
        if (items.Count > 0) propCountTxt.SetPlainText(items[0].count.ToString(CultureInfo.InvariantCulture));
        icon.LoadImage(itemConfig!.icon);
    }
}
