/*
 * Builds the personal offer's dialog with all its variants at once: five titles in one ribbon and
 * four bodies in one area. Titles fills the window's title lists; the four body methods each
 * return a group and add their count label to list_count. The item bodies also call Pictures,
 * which sorts a picture of each item into the window's lists through ListOf. The window thus
 * changes the offer by switching objects and setting texts, not by building new nodes.
 */
using Quillary.Game.Meta.PushPackage;

namespace Quillary.Templates.Meta.PushPackage;

/// <summary>
/// The personal offer: a title of five, and a body of two for coins and of two for an item, each with the count it
/// brings; the time it is open, and the price on its button.
/// </summary>
public static class PushPackageTemplates
{
    const float RibbonHeight = 176;

    /// <summary>The items that an offer can bring, with their big pictures.</summary>
    static readonly (int Id, string Picture)[] Items =
    [
        (201, "item_booster_hammer_big"),
        (202, "item_booster_clock_big"),
        (204, "item_hammer_big"),
        (205, "item_wand_big"),
        (206, "item_freeze_big"),
        (207, "item_refresh_big"),
    ];

    /// <summary>
    /// The dialog is given no title key, because Titles sets the caption itself.
    /// </summary>
    [Asset(Window_PushPackage.TemplatePath)]
    static SceneObject PushPackageWindow() => Kit.Dialog<Window_PushPackage>(null, height: 1220, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        Titles(window, body);

        window.txt_time = body.Countdown(300, 70).Named("TimeLeft").Top(95).Caption();

        var bodies = body.Node("Bodies", 800, 680).Top(510);
        // The order of these four calls fixes list_count: plain coins, coins with the value tag,
        // plain item, item with the value tag. The bodies fill the same area, so one at a time
        // should be visible.
        window.obj_coin_0 = CoinsPlain(window, bodies);
        window.obj_coin_1 = CoinsValue(window, bodies);
        window.obj_prop_0 = ItemPlain(window, bodies);
        window.obj_prop_1 = ItemValue(window, bodies);

        window.btn_iap = body.Button(null, Tone.Green, 540).Named("Buy").Bottom(92).Gleam();
        window.list_price.Add(window.btn_iap.Caption());
    }, tone: Tone.Purple);

    static void Titles(Window_PushPackage window, WindowBody body)
    {
        // Title 0 reuses the caption that the dialog already has and stays active; the other four
        // are added beside it and start switched off.
        var first = body.Title.Localized("push_title_0");
        // The position in this array is also the number in the text key, so list 3 receives the
        // caption for push_title_3.
        List<SceneObject>[] lists = [window.list_title_0, window.list_title_1, window.list_title_2, window.list_title_3, window.list_title_4];
        lists[0].Add(first.SceneObject);
        for (var kind = 1; kind < lists.Length; kind++)
        {
            // As the ribbon's own caption: a purple dialog has a red ribbon.
            var title = body.TitleRibbon.AddCaption("", RibbonHeight * 0.41f, TextStyle.On(Tone.Red))
                .Stretched(RibbonHeight * 0.62f, RibbonHeight * 0.08f, RibbonHeight * 0.62f, RibbonHeight * 0.3f)
                .Named($"Title{kind}").Localized($"push_title_{kind}");
            // All five captions share the ribbon, so without this they would be drawn over one
            // another.
            title.SceneObject.SetActive(false);
            lists[kind].Add(title.SceneObject);
        }
    }

    static SceneObject CoinsPlain(Window_PushPackage window, Transform bodies)
    {
        var group = bodies.Group("Coins0");
        group.Rays(600).At(0, 130).Alpha = 0.55f;
        group.Picture("coins_5").Named("Coins").At(0, 130).Scaled(1.5f).Bob(8, 2.2f);
        // Amount both draws the row and registers its label, so it must run once per coin body.
        Amount(window, group, Icons.Coin).At(0, -120);
        group.Paragraph("push_desc_coin", 720, 110, 42).Bottom(50);
        return group.SceneObject;
    }

    static SceneObject CoinsValue(Window_PushPackage window, Transform bodies)
    {
        var group = bodies.Group("Coins1");
        var card = group.Card(700, 520, Tone.Gold).Named("Card").At(0, 10);
        card.Glow(520).At(0, 60);
        card.Picture("coins_6").Named("Coins").At(0, 80).Scaled(1.6f).Sway(3);
        // The row hangs on the card here, so its offset is measured from the card's bottom edge
        // and not the group's.
        Amount(window, card, Icons.Coin).Bottom(80);
        var tag = card.Strip("shop_ribbon_best", 400, 100).Named("Best").Top(-10);
        tag.AddCaption("", 44, TextStyle.On(Tone.Gold)).Stretched(60, 6, 60, 22).Localized("shop_best_value");
        return group.SceneObject;
    }

    static SceneObject ItemPlain(Window_PushPackage window, Transform bodies)
    {
        var group = bodies.Group("Item0");
        group.Rays(600).At(0, 110).Alpha = 0.55f;
        // Pictures and count badge are children of this stand, so they bob together.
        var stand = group.Node("Item", 340, 340).At(0, 110).Bob(8, 2.2f);
        Pictures(window, stand, 340);
        window.list_count.Add(stand.Badge("0", Tone.Red, 110).Named("Count").BottomRight(-10, -10).Caption());
        group.Paragraph("push_desc_prop", 720, 110, 42).Bottom(50);
        return group.SceneObject;
    }

    static SceneObject ItemValue(Window_PushPackage window, Transform bodies)
    {
        var group = bodies.Group("Item1");
        var card = group.Card(700, 520, Tone.Blue).Named("Card").At(0, 10);
        card.Glow(440).At(0, 70);
        var stand = card.Node("Item", 280, 280).At(0, 70).Pulse();
        // Runs after ItemPlain's call, so in each item's list the first picture belongs to the
        // plain body and the second to this one. Both need switching on for an item to show in
        // either body.
        Pictures(window, stand, 280);
        window.list_count.Add(stand.Badge("0", Tone.Gold, 100).Named("Count").BottomRight(-10, -10).Caption());
        card.Paragraph("push_desc_prop", 640, 100, 40).Bottom(50);
        var tag = card.Strip("shop_ribbon_best", 400, 100).Named("Best").Top(-10);
        tag.AddCaption("", 44, TextStyle.On(Tone.Gold)).Stretched(60, 6, 60, 22).Localized("shop_best_value");
        return group.SceneObject;
    }

    /// <summary>One picture for each item; the window shows that of the item offered.</summary>
    static void Pictures(Window_PushPackage window, Transform parent, float size)
    {
        foreach (var (id, picture) in Items)
        {
            var shown = parent.Icon(picture, size).Named($"Item{id}").SceneObject;
            // Starts hidden, as the six pictures of a stand lie on the same spot.
            shown.SetActive(false);
            ListOf(window, id).Add(shown);
        }
    }

    /// <summary>
    /// The last arm takes 207 and any id without an arm of its own, so a new entry in Items needs a
    /// list in the window and an arm here, or its picture joins those of 207.
    /// </summary>
    static List<SceneObject> ListOf(Window_PushPackage window, int id) => id switch
    {
        201 => window.list_prop_201,
        202 => window.list_prop_202,
        204 => window.list_prop_204,
        205 => window.list_prop_205,
        206 => window.list_prop_206,
        _ => window.list_prop_207,
    };

    static StackLayout Amount(Window_PushPackage window, SceneNode parent, string icon)
    {
        var row = parent.Row(16).Named("Amount");
        row.Icon(icon, 100);
        // The caller never sees the label; it gets the row back for placing, while the count is
        // reached through list_count.
        window.list_count.Add(row.Label("0", 92, TextStyle.Gold));
        return row;
    }
}
