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
    }

    public override bool IsItem(string? id) => !string.IsNullOrEmpty(id) && id == itemConfig?.id;

    public override StoreItemConfig? GetItemConfig() => itemConfig;

    public void Refresh() => RefreshUI();

    public void RefreshUI()
    {
        if (itemConfig == null || itemRecord == null) return;
        RefreshBtn();
        RefreshTag();
    }

    public void RefreshTag()
    {
        var key = itemConfig?.desc ?? "";
        tipTagPanel.SetActive(key.Length > 0);
        if (key.Length > 0) tip.SetLocalizationText(key);
    }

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

    protected override void OnInit()
    {
        base.OnInit();
        btn.Clicked.AddListener(ClickWithOffer);
    }
}
