/*
 * Builds three windows for the battle pass: the ladder of levels, the purchase and the
 * explanation. MainWindow sets a fixed header above a scrolling list, and its helpers
 * CurrentLevel, Highlight and Row each build one component and return it with its fields filled.
 * Row makes a single hidden template with the free reward on the left, the level in the middle and
 * the pass's reward on the right. Nothing here reads the player's progress; lit and dim, locked
 * and unlocked forms are all built, for the components to choose from.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Widgets;

namespace Quillary.Templates.Meta.BattlePass;

/// <summary>The battle pass's ladder window, its purchase window and its explanation page.</summary>
public static class BattlePassTemplates
{
    /// <summary>
    /// The side cards are centred at -300 and 300 and are 300 wide, so they cover 150 to 450 on
    /// either side. That leaves 300 in the middle for the badge and its bar, and 50 at each end of
    /// the row.
    /// </summary>
    const float RowWidth = 1000, RowHeight = 236, SideX = 300, SideWidth = 300, SideHeight = 204;
    // The counters take the top of the panel; all else stands below them.
    const float Wallet = 120;
    /// <summary>
    /// Comes to 570, and is both the header's height and the list's upper inset. Header offsets are
    /// written as Wallet plus a number, so they shift together when Wallet changes.
    /// </summary>
    const float TopHeight = 450 + Wallet;

    [Asset(Window_BattlePassMain.TemplatePath)]
    static SceneObject MainWindow() => Kit.Page<Window_BattlePassMain>("battle_pass_title", (window, body) =>
    {
        window.btn_close = body.CloseButton();
        window.btn_info = body.InfoButton();
        window.content = body.Transform;

        var top = body.Node("Top").Docked(Alignment.Top, TopHeight);
        window.topPanel = top;
        window.topCtrl = top.CurrencyBar();
        window.curLevelProgressObj = CurrentLevel(top).Top(Wallet + 72);
        window.countDownComp = top.TimeLeft(330, 70).Top(Wallet + 262, -280);
        window.btn_Iap = top.Button("battle_pass_buy", Tone.Gold, 440, 124).Top(Wallet + 236, 230).Gleam();
        // The two column heads use SideX as the rows do, so they stay above their cards.
        top.Text("battle_pass_free", 46, TextStyle.Outlined, 280).Top(Wallet + 384, -SideX);

        // The crown and the word stand together over the pass's column, however long the word is.
        var passHead = top.Row(14).Named("PassHead");
        var fit = passHead.With<ContentFitter>();
        (fit.FitWidth, fit.FitHeight) = (true, true);
        passHead.Top(Wallet + 380, SideX);
        passHead.Icon(Icons.Crown, 60);
        passHead.Text("battle_pass_pass", 46, TextStyle.Gold);

        var list = body.Node("List").Stretched(0, TopHeight, 0, 0);
        window.listPanel = list;
        list.Plate(1040, 10, Palette.Ink.WithAlpha(0.25f)).Named("Shade").Top(0);
        // The upper inset of 10 starts the list right below the shade, which is 10 high. The width
        // of 1040 leaves 20 on either side of a row.
        window.scrollList = list.ScrollList(RowWidth + 40, 1200, spacing: 10, padding: 56).Stretched(0, 10, 0, 0);
        // Placed in the scrolled content, so that the highlight travels with the rows.
        window.aniComp = Highlight(window.scrollList.Content);
        // Beside the scroll list and not within its content, so whatever flies here does not move
        // when the list is scrolled.
        window.propAniRoot = list.Group("Flights");

        window.template_item = Row(body).Hidden();
    }, Tone.Purple);

    [Asset(Window_BattlePassPay.TemplatePath)]
    static SceneObject PayWindow() => Kit.Dialog<Window_BattlePassPay>("battle_pass_pay_title", height: 1250, (window, body) =>
    {
        window.btn_close = body.CloseButton();

        var stage = body.Node("Stage", 760, 360).Top(40);
        stage.Rays(620).At(0, 0);
        stage.Picture("shop_battle_pass").At(0, 0).Bob(10);

        var player = body.Node("Player", 700, 80).Top(380);
        player.Icon(Icons.User, 70).At(-300, 0);
        // A player's name is data and not a text key, hence Verbatim.
        window.userName = player.Label("", 50, TextStyle.Body, 560).Verbatim().Aligned(Alignment.Left).At(-240, 0);

        var perks = body.Well(740, 330).Top(580);
        var column = perks.Column(20);
        // The first two lines are handed to the window, which supplies their text; the third never
        // changes, so it gets its key here and no field.
        window.glod_txt = Perk(column, Icons.Coin);
        window.item_txt = Perk(column, "chest_2");
        Perk(column, Icons.Heart).Localized("battle_pass_hearts");

        window.countDownComp = body.TimeLeft(330, 70).Bottom(250);
        window.btn_iap = body.Button(null, Tone.Gold, 560).Bottom(92).Gleam();
        window.priceText = window.btn_iap.Caption();
    }, Tone.Purple);

    [Asset(Window_BattlePassTip.TemplatePath)]
    static SceneObject TipWindow() => Kit.Window<Window_BattlePassTip>((window, root) =>
    {
        var content = root.Group("Content");
        window.content = content;
        window.rtTitle = content.Ribbon("battle_pass_tip_title", Tone.Purple, 800).Top(150).Transform;
        window.btn_close = content.CrossButton().TopRight(70, 150);

        var steps = content.Column(28).At(0, -40);
        window.animContent = steps.Transform;
        // The length of this array sets the number of steps. Step 0 uses the text
        // battle_pass_tip_1 and the last battle_pass_tip_5, so a new icon needs a new text with
        // the next number.
        string[] icons = ["pass_key", Icons.Flag, Icons.Gift, Icons.Crown, Icons.Calendar];
        for (var step = 0; step < icons.Length; step++)
        {
            var card = steps.Card(880, 196).Named($"Step{step + 1}");
            card.Picture("round_purple", 140, 140).At(-350, 0).Icon(icons[step], 96);
            card.Paragraph($"battle_pass_tip_{step + 1}", 640, 170, 42).Aligned(Alignment.Left).At(-250, 0);
        }

        content.Text("battle_pass_tip_close", 40, TextStyle.Light, 700).Bottom(150).Pulse();
    });

    static BattlePassLevelProgressComp CurrentLevel(SceneNode parent)
    {
        var widget = parent.Node<BattlePassLevelProgressComp>(900, 150);
        widget.Card(900, 150, Tone.Purple);
        widget.obj_effect = widget.Sparkles(860, 130).SceneObject;
        var badge = widget.Picture("round_gold", 130, 130).Named("Level").Left(26);
        widget.level_rect = badge.Transform;
        widget.text_LevelName = badge.Label("", 62, TextStyle.Outlined, 110).Verbatim();
        widget.Icon("pass_key", 84).Left(190);
        widget.progressBar = widget.CountBar(560, Tone.Gold, 68).At(130, 0);
        return widget;
    }

    static BattlePassAniComp Highlight(Transform content)
    {
        // Floating keeps the highlight out of the stack, where it would take up a row's place, and
        // Behind puts it under the rows. It is 15 wider than a row on each side and 4 higher above
        // and below, which stays within the 10 between rows.
        var highlight = content.Node<BattlePassAniComp>(RowWidth + 30, RowHeight + 8).Floating().Behind();
        highlight.bg = highlight.Plate(RowWidth + 30, RowHeight + 8, Palette.Sunlight.WithAlpha(0.55f), 44);
        highlight.topLine = highlight.Plate(RowWidth + 30, 10, Tone.Gold.Bright).Named("TopLine").Top(0).Transform;
        highlight.bottomLine = highlight.Plate(RowWidth + 30, 10, Tone.Gold.Bright).Named("BottomLine").Bottom(0).Transform;
        highlight.eft1 = highlight.Sparkles(260, 200).SceneObject;
        // The two sparkles sit over the free and the pass column, so each side can be lit alone.
        highlight.eft1.Transform.LocalPosition = new(-SideX, 0, 0);
        highlight.eft2 = highlight.Sparkles(260, 200).SceneObject;
        highlight.eft2.Transform.LocalPosition = new(SideX, 0, 0);
        return highlight;
    }

    static BattlePassLevelItemComp Row(SceneNode parent)
    {
        var row = parent.Node<BattlePassLevelItemComp>(RowWidth, RowHeight);

        // Only the rows in view are drawn; the lock and the rays reach a little beyond the row.
        row.With<ClipCulling>().Margin = 60;

        // The middle: the level's number on a badge, lit once it is finished, over the bar of its keys.
        var finished = row.Node("Finished", 150, 150).At(0, 24);
        // The finished and unfinished badges share one place, and each has a CanvasGroup, so one
        // can fade into the other.
        row.finishedObj = finished.With<CanvasGroup>();
        finished.Glow(230).At(0, 0);
        var litBadge = finished.Picture("round_gold", 128, 128);
        var unfinished = row.Node("Unfinished", 150, 150).At(0, 24);
        row.unfinishedObj = unfinished.With<CanvasGroup>();
        var dimBadge = unfinished.Picture("round_grey", 128, 128);
        // Index 0 is the lit badge and index 1 the dim one, in this list and in the next. Each
        // badge carries a number and a star in the same spot, so only one of the two should show.
        row.levelNames = [litBadge.Label("", 58, TextStyle.Outlined, 104).Verbatim(), dimBadge.Label("", 58, TextStyle.Outlined, 104).Verbatim()];
        row.levelNames_default = [litBadge.Icon(Icons.Star, 80).SceneObject, dimBadge.Icon(Icons.Star, 80).SceneObject];
        var bar = row.ProgressBar<UIProgressFloatBar>(190, Tone.Gold, 34).At(0, -78);
        // The bar comes with a percentage text, for which this narrow one has no use. Clearing the
        // field after destroying the label keeps the bar from writing to an object that is gone.
        bar.txt_percent!.SceneObject.Destroy();
        bar.txt_percent = null;
        row.progressBar = bar;

        // The free side.
        var normal = row.Card(SideWidth, SideHeight).Named("Normal").At(-SideX, 0);
        row.btn_normal = normal.Clickable();
        // A single item and a package share the same place on the card, because a reward is shown
        // as one or the other. The pass's side does the same.
        row.displayItem_normal = normal.ItemView(140).At(0, 26);
        row.displayPackage_normal = normal.Package(150).At(0, 26);
        (row.cliam_normal, row.cliam_normal_canvasGroup) = ClaimMarker(normal);
        row.finish_normal = Tick(normal);

        // The pass's side, behind its lock until the pass is bought.
        var special = row.Node("Special", SideWidth + 60, SideHeight + 60).At(SideX, 0);
        // The rays go in before the card, so that they shine out from behind it; their node is 60
        // larger than the card each way.
        special.Rays(330).At(0, 0);
        row.vip_reward_eft = special.SceneObject;
        var vip = row.Card(SideWidth, SideHeight, Tone.Purple).Named("Vip").At(SideX, 0);
        row.btn_vip = vip.Clickable();
        row.displayItem_vip = vip.ItemView(140).At(0, 26);
        row.displayPackage_vip = vip.Package(150).At(0, 26);
        (row.cliam_vip, row.cliam_vip_canvasGroup) = ClaimMarker(vip);
        row.finish_vip = Tick(vip);
        // The crown and the padlock mark the two states of the pass's side, in opposite corners.
        // Both are present in the template.
        row.unlock_vip = vip.Icon(Icons.Crown, 64).TopLeft(-8, -14).Turned(-18).SceneObject;
        var padlock = vip.Node("Lock", 84, 84).TopRight(12, -22).Scaled(0.8f);
        row.lock_vip = padlock.SceneObject;
        padlock.SceneObject.AddComponent(new UISkeleton(PassRigs.Lock(), BattlePassLevelItemComp.LockShake));
        row.lock_skeleton = padlock.With<CSkeletonPlayer>();
        // A child of the padlock, so it moves with it and takes on its scale of 0.8. It stays
        // hidden until the lock opens.
        var burst = padlock.Node("Burst").Hidden();
        burst.Glow(220).At(0, 0);
        burst.Sparkles(200, 200);
        row.lock_eft = burst.SceneObject;
        return row;
    }

    /// <summary>
    /// Returns the marker twice over: the object to switch it on and off, and its CanvasGroup to
    /// fade it.
    /// </summary>
    static (SceneObject, CanvasGroup) ClaimMarker(SceneNode side)
    {
        var marker = side.Badge("", Tone.Green, 62, 200).Named("Claim").Bottom(22);
        marker.Caption().Localized("battle_pass_claim");
        var group = marker.With<CanvasGroup>();
        marker.Pulse(0.06f);
        return (marker.SceneObject, group);
    }

    static CSkeletonPlayer Tick(SceneNode side)
    {
        // Sits on the card's lower right corner: x = 150 - 34 = 116 and y = -102 + 40 = -62. At
        // 110 wide it reaches 21 past the right edge and 15 below the bottom.
        var tick = side.Node("Received", 110, 110).At(SideWidth / 2 - 34, -SideHeight / 2 + 40);
        tick.SceneObject.AddComponent(new UISkeleton(PassRigs.Tick(), BattlePassLevelItemComp.TickStatic));
        return tick.With<CSkeletonPlayer>();
    }

    /// <summary>
    /// Returns the label and not the line, so that the caller can set or localize the text.
    /// </summary>
    static CTextUI Perk(SceneNode column, string icon)
    {
        var line = column.Node("Perk", 700, 90);
        line.Icon(icon, 90).At(-290, 0);
        return line.Label("", 44, TextStyle.Body, 560).Aligned(Alignment.Left).At(-220, 0);
    }
}
