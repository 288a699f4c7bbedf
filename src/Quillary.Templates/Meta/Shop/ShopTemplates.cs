/*
 * Builds the shop's two settings, a window and a home page, around the same StoreList. StoreList
 * makes a scrolling column with two empty roots and a hidden set of offer templates, and records
 * them in StoreListComp, so that offers can be made from a template and put under a root. The
 * offer builders share Offer for their root component and, apart from the pass, OfferButtons for
 * their buttons. ItemRow also serves the remove-ads window, so its size and positions matter
 * beyond the shop.
 */
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Game.Meta.Shop;
using Quillary.Templates.Home;

namespace Quillary.Templates.Meta.Shop;

/// <summary>The shop: its page of the home screen and its window, which share one list of offers.</summary>
public static class ShopTemplates
{
    const float TopHeight = 250;
    const float ListWidth = 1000;
    const float PackageWidth = 980, PackageHeight = 560;
    /// <summary>
    /// Three cells and two gaps, 3 * 312 + 2 * 22, make 980, the same as PackageWidth, so the coins
    /// line up with the packages' edges.
    /// </summary>
    const float CoinWidth = 312, CoinHeight = 440, CoinSpacing = 22;
    const float CellSize = 124;

    [Asset(Window_Shop.TemplatePath)]
    static SceneObject ShopWindow() => Kit.Window<Window_Shop>((window, root) =>
    {
        root.Wall(Tone.Green);
        // The content is made before the top panel, so the awning, which reaches 20 below its
        // panel, is drawn over the list's upper edge.
        window.content = root.Group("Content");
        window.listComp = window.content.StoreList();
        // StoreList gives the list a fixed size; stretching it afterwards fits it to the content,
        // less the 250 that the top panel takes.
        window.listComp.Transform.Stretched(0, TopHeight, 0, 0);

        var top = window.topPanel = root.Node("Top").Docked(Alignment.Top, TopHeight);
        top.Awning(Tone.Red).Stretched(0, 0, 0, -20);
        top.Ribbon("shop_title", Tone.Blue, 470, 150).Top(96);
        var coins = top.Counter(Icons.Coin, "0", 240, 76).Named("Coins").TopLeft(170, Currencies.Line);
        window.txt_count = coins.Caption();
        window.btn_close = top.CrossButton().TopRight(84, Currencies.Line);
    });

    /// <summary>The shop's page, in the place that the home screen gives it.</summary>
    internal static Meun_Shop ShopPage(Transform sheet)
    {
        var page = sheet.With<Meun_Shop>();
        sheet.Wall(Tone.Green);

        page.lockPanel = Rooms.Locked(sheet, Rooms.Shop, "shop_locked");

        // The content leaves 250 + 110 = 360 free at the top for the counters and the title, and
        // 220 at the foot for the navigation bar. The margins are taken here, so the list itself
        // stretches without any.
        page.conten = sheet.Node("Content").Stretched(0, TopHeight + PageWallet, 0, NavigationBarHeight);
        page.listComp = page.conten.StoreList();
        page.listComp.Transform.Stretched();

        // The counters stand where the home page has them, above the title.
        page.topPanel = sheet.Node("Top").Docked(Alignment.Top, TopHeight + PageWallet);
        page.topPanel.Awning(Tone.Red).Stretched(0, 0, 0, -20);
        page.topPanel.Ribbon("tab_shop", Tone.Blue, 560, 150).Top(96 + PageWallet);
        page.topCtrl = sheet.CurrencyBar();
        page.bottomPanel = sheet.Node("Bottom").Docked(Alignment.Bottom, NavigationBarHeight);
        return page;
    }

    const float NavigationBarHeight = 220;
    /// <summary>
    /// Extra height for the counters above the title. It goes into both the top panel and the
    /// content's margin, which must agree, and moves the ribbon from 96 to 206.
    /// </summary>
    const float PageWallet = 110;

    /// <summary>The packages and the pass, a heading, then the coins in rows of three.</summary>
    static StoreListComp StoreList(this SceneNode parent)
    {
        var list = parent.Node<StoreListComp>(Kit.ScreenWidth, Kit.ScreenHeight - TopHeight);
        var view = list.scrollList = list.ScrollArea<MyScrollRect>(Kit.ScreenWidth, Kit.ScreenHeight - TopHeight);
        view.Stretched();
        // The stack sets headings and roots one under another, and the fitter takes the content's
        // height from them, so the scrolling range grows with the offers added.
        view.Content.SceneObject.AddComponent(new StackLayout { Spacing = 30, Vertical = true, Padding = new(0, 40, 0, 60) });
        view.Content.SceneObject.AddComponent(new ContentFitter { FitHeight = true });

        Heading(view.Content, "shop_packs");
        list.packageRoot = view.Content.Column(30).Named("Packages").Transform;
        Heading(view.Content, "shop_coins");
        list.coinRoot = view.Content.Grid(3, CoinWidth, CoinHeight, CoinSpacing).Named("Coins").Transform;

        // The templates stand outside the scrolled content, so the stack gives them no space, and
        // their hidden parent keeps them out of sight. The three package looks differ in tone
        // alone.
        var templates = list.Node("Templates").Hidden();
        list.template_item_normal = templates.CoinOffer();
        list.template_item_package_blue = templates.PackageOffer(Tone.Blue);
        list.template_item_package_red = templates.PackageOffer(Tone.Red);
        list.template_item_package_purple = templates.PackageOffer(Tone.Purple);
        list.template_item_battlePass = templates.PassOffer();
        return list;
    }

    static void Heading(Transform content, string key)
    {
        var heading = content.Node("Heading", ListWidth, 110);
        heading.Divider(ListWidth - 160).At(0, -4);
        heading.Plate(420, 90, Palette.Cream).Named("Plate").Text(key, 52, TextStyle.Body, 380);
    }

    static StoreNormalItemComp CoinOffer(this SceneNode parent)
    {
        var offer = parent.Offer<StoreNormalItemComp>(CoinWidth, CoinHeight);
        offer.Card(CoinWidth, CoinHeight).Named("Card").Stretched();
        offer.icon = offer.Node("Icon", 270, 234).Top(128).With<ImageLoadSpriteComp>();
        (offer.icon.image.PreserveAspect, offer.icon.image.BlocksInput) = (true, false);

        var amount = offer.Row(8).Named("Amount").Top(280);
        amount.Icon(Icons.Coin, 64);
        offer.propCountTxt = amount.Label("0", 54, TextStyle.Gold).Named("Count");

        (offer.btn_iap, offer.btn_free, offer.btn_ad) = offer.OfferButtons(272, 104, button => button.Bottom(66));
        return offer;
    }

    static StorePackageItemComp PackageOffer(this SceneNode parent, Tone tone)
    {
        var offer = parent.Offer<StorePackageItemComp>(PackageWidth, PackageHeight).Named($"Package{tone}");
        offer.Picture(tone.Sprite("frame"), PackageWidth, PackageHeight).Named("Frame").Stretched();
        // The ground is 420 high with its centre 245 from the foot, so it spans 35 to 455 and
        // leaves 105 of the frame above it for the title.
        offer.Picture(tone.Sprite("card"), PackageWidth - 70, PackageHeight - 140).Named("Ground").Bottom(245);
        offer.title = offer.Label("", 60, TextStyle.On(tone), 540).Named("Title").Aligned(Alignment.Left).TopLeft(50, 64);

        offer.icon = offer.Node("Icon", 300, 260).Left(200, 0).With<ImageLoadSpriteComp>();
        offer.icon.image.BlocksInput = false;
        var coins = offer.Row(10).Named("Coins").BottomLeft(200, 100);
        coins.Icon(Icons.Coin, 72);
        offer.propCountTxt = coins.Label("0", 60, TextStyle.Gold).Named("Count");

        // A row of four 116 cells is 4 * 116 + 30 = 494 wide, inside the well's 560. The two rows'
        // centres lie at 66 and 270 - 80 = 190 from the top, 124 apart, which leaves 8 between
        // them.
        var goods = offer.Well(560, 270).Named("Goods").TopRight(330, 267);
        offer.propList1 = goods.ItemRow(116).Named("Tools").Top(66);
        offer.propList2 = goods.ItemRow(116).Named("Boosters").Bottom(80);

        (offer.btn_iap, offer.btn_free, offer.btn_ad) = offer.OfferButtons(330, 120, button => button.BottomRight(215, 100));

        // This strip and the tag after it stand in the same corner and would overlap, the tag on
        // top, if shown together. Each panel is stored apart from its caption, so a strip can be
        // hidden whole.
        var discount = offer.Strip("shop_tag_discount", 260, 100).Named("Discount").TopRight(150, 64);
        discount.AddCaption("", 44, TextStyle.On(Tone.Red)).Stretched(70, 8, 22, 14);
        (offer.disCountPanel, offer.disCount) = (discount.SceneObject, discount.Caption());

        var tag = offer.Strip("shop_ribbon_best", 340, 90).Named("Tag").TopRight(185, 64);
        tag.AddCaption("", 40, TextStyle.On(Tone.Gold)).Stretched(60, 6, 60, 20);
        (offer.tipTagPanel, offer.tipTag) = (tag.SceneObject, tag.Caption());
        return offer;
    }

    /// <summary>
    /// Has a single button of its own instead of the three from OfferButtons, and a fixed picture
    /// instead of an icon to load.
    /// </summary>
    static StoreBattlePassItemComp PassOffer(this SceneNode parent)
    {
        var offer = parent.Offer<StoreBattlePassItemComp>(PackageWidth, 360);
        offer.Picture(Tone.Purple.Sprite("frame"), PackageWidth, 360).Named("Frame").Stretched();
        offer.Picture("shop_battle_pass").Named("Icon").Left(190, 0);
        offer.Text("shop_pass_title", 62, TextStyle.On(Tone.Purple), 560).Named("Title").Aligned(Alignment.Left).TopLeft(370, 70);

        var tag = offer.Strip("shop_ribbon_best", 420, 90).Named("Tag").TopLeft(570, 160);
        offer.tip = tag.AddCaption("", 40, TextStyle.On(Tone.Gold)).Stretched(60, 6, 60, 20);
        offer.tipTagPanel = tag.SceneObject;

        // A centre at 500 less half the width, 130, puts the counter's left end at 370, in line
        // with the title.
        var price = offer.Counter(Icons.Crown, "", 260, 76).Named("Price").BottomLeft(500, 90);
        (offer.pricePanel, offer.txt_price) = (price.SceneObject, price.Caption());
        offer.btn = offer.Button<GrayBgBtn>("battle_pass_shop_open", Tone.Green, 280, 120).Named("Open").BottomRight(190, 100);
        return offer;
    }

    /// <summary>The view of an offer, with what reports that it has been seen.</summary>
    static T Offer<T>(this SceneNode parent, float width, float height) where T : StoreListItemComp, new()
    {
        var offer = parent.Node<T>(width, height);
        offer.showChecker = offer.With<StoreItemShowChecker>();
        return offer;
    }

    /// <summary>An offer's three buttons in one place: its price, "Free", and "Free" for a video. The game shows one of them.</summary>
    static (GrayBgBtn iap, GrayBgBtn free, GrayBgBtn ad) OfferButtons(this SceneNode offer, float width, float height, Func<GrayBgBtn, GrayBgBtn> place) =>
    (
        place(offer.Button<GrayBgBtn>(null, Tone.Green, width, height).Named("Buy")),
        place(offer.Button<GrayBgBtn>("tool_free", Tone.Gold, width, height).Named("Free")).Hidden(),
        place(offer.Button<GrayBgBtn>("tool_free", Tone.Blue, width, height).Named("Watch")).WithAd().Hidden()
    );

    /// <summary>Up to four items in a row, centred whatever their number.</summary>
    internal static StorePropListComp ItemRow(this SceneNode parent, float cell = CellSize)
    {
        // Four cells and three gaps of 10: with the default cell of 124 that is 4 * 124 + 30 =
        // 526.
        var row = parent.Node<StorePropListComp>(4 * cell + 30, cell);
        for (var i = 0; i < 4; i++)
        {
            var slot = row.Node<StorePropBaseComp>(cell, cell);
            slot.icon = slot.Node("Icon", cell * 0.8f, cell * 0.8f).At(0, cell * 0.08f).With<ImageLoadSpriteComp>();
            (slot.icon.image.PreserveAspect, slot.icon.image.BlocksInput) = (true, false);
            slot.propCountTxt = slot.Label("", cell * 0.3f, TextStyle.Outlined, cell * 1.1f).Named("Count").Bottom(cell * 0.12f);
            row.items.Add(slot);
        }

        // One record for each count from 1 to 4, with x centred on zero and a step of cell + 10.
        // For a cell of 124 the step is 134: one item stands at 0, two at -67 and 67, three at
        // -134, 0 and 134. A fifth item would need another slot, another record and more width.
        for (var count = 1; count <= 4; count++)
        {
            var shown = count;
            row.itemPosRecords.Add(new() { count = shown, posList = [.. Enumerable.Range(0, shown).Select(i => new Vector2((i - (shown - 1) / 2f) * (cell + 10), 0))] });
        }
        return row;
    }
}
