/*
 * Builds the dialog and passes its changing parts, the coin count, the items, the buy button and
 * the price, to Window_RemoveAd through fields. The row of items comes from the shop's ItemRow, so
 * a change there shows here too.
 */
using Quillary.Game.Meta.RemoveAds;
using Quillary.Templates.Meta.Shop;

namespace Quillary.Templates.Meta.RemoveAds;

/// <summary>The remove-ads offer: its struck-out sign, what it does, what comes with it and its price.</summary>
public static class RemoveAdsTemplates
{
    [Asset(Window_RemoveAd.TemplatePath)]
    static SceneObject RemoveAdWindow() => Kit.Dialog<Window_RemoveAd>("remove_ads_title", height: 1240, (window, body) =>
    {
        window.btn_close = body.CloseButton();

        var stage = body.Node("Stage", 760, 300).Top(190);
        stage.Rays(560).Named("Rays").At(0, 0).Alpha = 0.5f;
        stage.Picture("shop_remove_ads").Named("Sign").At(0, 0).Bob(8, 3);

        body.Paragraph("remove_ads_desc", 740, 150, 42).Top(420);

        var reward = body.Well(740, 300).Named("Reward").Top(660);
        var coins = reward.Row(12).Named("Coins").Top(70);
        coins.Icon(Icons.Coin, 84);
        window.text_propNum = coins.Label("0", 70, TextStyle.Gold).Named("Count");
        window.propListComp = reward.ItemRow(130).Named("Items").Bottom(90);

        // The button has no caption key because its text is the price, so text_price is simply the
        // button's own caption.
        var buy = body.Button(null, Tone.Green, 520).Named("Buy").Bottom(92).Gleam();
        window.btn_iap = buy;
        window.text_price = buy.Caption();
    });
}
