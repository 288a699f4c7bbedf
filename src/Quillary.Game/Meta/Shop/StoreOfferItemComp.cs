using Quillary.Game.Meta.Purchases;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// What a coin offer and a package have in common: a picture, an amount, and the three buttons that get the offer,
/// of which the offer's kind shows one.
/// </summary>
public abstract class StoreOfferItemComp : StoreListItemComp
{
    public ImageLoadSpriteComp icon = null!;
    public Label propCountTxt = null!;
    public GrayBgBtn btn_free = null!;
    public GrayBgBtn btn_ad = null!;
    public GrayBgBtn btn_iap = null!;

    protected override IEnumerable<GrayBgBtn> OfferButtons => [btn_free, btn_ad, btn_iap];

    public override void ResetItem()
    {
        base.ResetItem();
        icon.ReleaseImage();
    }

    /// <summary>
    /// Free offers show "Free" before the first claim of the day and while they cannot be claimed, and the video
    /// button after it; bought ones show their price, greyed while a payment of it is on its way. A greyed button still answers, so that the player is told why.
    /// </summary>
    public void RefreshBtn()
    {
        if (itemConfig == null || itemRecord == null) return;
        btn_free.SceneObject.SetActive(false);
        btn_ad.SceneObject.SetActive(false);
        btn_iap.SceneObject.SetActive(false);
        var valid = itemRecord.GetIsValid();
        switch (itemConfig.useType)
        {
            case StoreItemUseType.FreeAndWatchAd when !valid || TodaysCount(itemRecord) == 0:
                btn_free.SceneObject.SetActive(true);
                btn_free.SetGray(!valid);
                break;
            case StoreItemUseType.FreeAndWatchAd:
                btn_ad.SceneObject.SetActive(true);
                btn_ad.SetGray(false);
                break;
            case StoreItemUseType.Iap:
                btn_iap.SceneObject.SetActive(true);
                ShowPrice(btn_iap, PayManager.Instance.GetProductShowPrice(itemConfig.productId));
                btn_iap.SetGray(!valid || PayManager.Instance.IsPending(PayDefine.GetProductConfig(itemConfig.productId)?.IapId));
                break;
        }
    }

    /// <summary>A price is no key of the language table, so it is shown as it stands.</summary>
    static void ShowPrice(GrayBgBtn button, string? price)
    {
        foreach (var agent in button.btnTxts) agent.GetComponent<Label>().SetPlainText(price ?? "");
    }
}
