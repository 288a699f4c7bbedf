/*
 * Builds seven gallery pages from the UI kit's fluent calls, one method to a page. A call on a
 * node usually adds a child or adjusts the node, and the result is chained on to place, caption or
 * animate it. Most of the content is fixed sample text, but the tabs, the grey switches, the
 * celebration and the motion tiles respond to clicks. MakeTabs and MakeFlip hold the click
 * handling for the controls page, and their state lives in closures.
 */
using Quillary.Game.Widgets;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.UIKit;

/// <summary>Every piece of the UI kit, made as a window's template would make it.</summary>
static class KitPages
{
    /// <summary>
    /// Paired by Zip with five amounts and five items in Indicators, and used one by one in Frames.
    /// Zip stops at the shorter side, so a tone added here will not appear there until those lists
    /// grow as well.
    /// </summary>
    static readonly Tone[] colours = [Tone.Green, Tone.Blue, Tone.Red, Tone.Gold, Tone.Purple];

    [GalleryPage("Kit dialog")]
    static void Dialog(Transform page)
    {
        page.Dim(1);
        var body = page.DialogPanel(null, 1060);
        body.Panel.At(0, -20).PopIn().Captioned("Level 12");
        body.CloseButton();
        body.Rays(440).Top(170);
        // The three stars pop in left to right at 0.2, 0.3 and 0.4. The outer two are tilted by
        // opposite angles and sit 190 to either side of the larger middle one.
        body.Icon(Icons.Star, 150).Turned(12).Top(180, -190).PopIn(0.2f);
        body.Icon(Icons.Star, 210).Top(140).PopIn(0.3f);
        body.Icon(Icons.Star, 150).Turned(-12).Top(180, 190).PopIn(0.4f);
        body.Sparkles(600, 200).Top(150);
        body.Label("Select boosters", 52).Top(330);

        // The well is turned into a row here, so the three buttons below are placed by the row
        // with a gap of 44 and give no position of their own. Only their badges and tick are
        // positioned, against a corner of the button.
        var boosters = body.Well(740, 270).Top(520).Row(44);
        boosters.SquareButton("item_booster_hammer", Tone.Blue, 190).Badge("3").BottomRight(16, 24);
        boosters.SquareButton("item_booster_clock", Tone.Gold, 190).Icon(Icons.Check, 84).BottomRight(16, 24);
        boosters.SquareButton("item_booster_double", Tone.Blue, 190).Badge("+", Tone.Green).BottomRight(16, 24);
        body.Button(null, Tone.Green, 520, 170).Captioned("Play").Bottom(115).Gleam().Pulse();
    }

    [GalleryPage("Kit buttons")]
    static void Controls(Transform page)
    {
        page.Wall();
        var column = page.Column(26);
        var tones = column.Grid(4, 240, 130, 14);
        // Reads the tones from the enum, so a new tone appears here by itself, unlike in the
        // colours list.
        foreach (var tone in Enum.GetValues<Tone>()) tones.Button(null, tone, 240, 130).Captioned(tone.ToString());

        var wide = column.Row();
        wide.Button(null, Tone.Gold, 440, 150).Captioned("Free").WithAd();
        wide.Button(null, Tone.Green, 540, 150).Captioned("Play on").WithPrice("900");

        var small = column.Row();
        small.SquareButton(Icons.Pause, Tone.Green);
        small.SquareButton(Icons.Settings).RedDot();
        small.SquareButton(Icons.Home, Tone.Red);
        small.RoundButton(Icons.Info);
        small.RoundButton(Icons.Plus, Tone.Green);
        small.CrossButton();

        var sheet = column.Node("Sheet", 1000, 960);
        var tabs = sheet.Row(12).Top(55);
        MakeTabs(tabs, "Weekly", "All time");
        var board = sheet.Picture("board_cream").Stretched(0, 100, 0, 0).Column(36);
        var switches = board.Well(760, 230).Row(56);
        // Music alone starts grey, so that both looks of the switch can be seen before anything is
        // clicked.
        foreach (var icon in new[] { Icons.Sound, Icons.Music, Icons.Shake }) MakeFlip(switches.Switch(icon), grey: icon == Icons.Music);
        var inputs = board.Row();
        inputs.SlideToggle().IsOn = true;
        inputs.Checkbox().IsOn = true;
        var name = inputs.TextBox(480, limit: 14);
        (name.Text, name.SelectAllOnFocus) = ("Shopkeeper", true);
        board.Divider(860);
        var greyable = board.Row();
        // The type argument is needed: MakeFlip calls SetGray, which it reaches through GrayBgBtn.
        MakeFlip(greyable.Button<GrayBgBtn>(null, Tone.Blue, 420, 130).Captioned("Language").WithIcon(Icons.Language), grey: false);
        MakeFlip(greyable.Button<GrayBgBtn>(null, Tone.Green, 420, 130).Captioned("Sold out"), grey: true);
        board.LinkButton("").Captioned("No thanks");
    }

    [GalleryPage("Kit indicators")]
    static void Indicators(Transform page)
    {
        page.Wall(Tone.Blue);
        page.Countertop(230);
        var column = page.Column(30).At(0, 10);
        var counters = column.Row(60);
        counters.Counter(Icons.Heart, "29:59");
        counters.Counter(Icons.Coin, "12.3K", 300, plus: true);
        counters.Countdown().Captioned("2d 4h");
        column.Ribbon(null, Tone.Gold).Captioned("Daily tasks");

        var bars = column.Grid(2, 480, 56);
        // The amounts take in both ends and a sliver of 0.03, where a bar's rounded fill is
        // hardest to draw. The caption comes from the same number: 0.65 gives "65/100".
        foreach (var (tone, amount) in colours.Zip([0, 0.03f, 0.3f, 0.65f, 1])) bars.Bar(480, tone, amount: amount).Captioned($"{amount * 100:0}/100");
        bars.ImageBar(480, Tone.Gold, amount: 0.5f);

        var marks = column.Row();
        marks.Badge("3");
        marks.Badge("12", Tone.Blue);
        marks.Badge("Free", Tone.Green, width: 150);
        marks.Tag(null).Captioned("Popular");
        marks.Sticker("-60%");
        marks.Spinner(110);

        var tiles = column.Row(14);
        // The item is only the end of the sprite's name, so "wand" loads "item_wand".
        foreach (var (tone, item) in colours.Zip(["hammer", "wand", "freeze", "refresh", "ticket"])) tiles.Card(180, 190, tone).ItemSlot($"item_{item}", "x3").At(0, 6);

        var talk = column.Row(50);
        talk.Bubble(480, 170, tailX: -120).Paragraph(null, 420, 130, 40).Text = "Three of a kind clear a shelf!";
        var contents = talk.Bubble(380, 210, tailUp: true).Row(20);
        contents.ItemSlot(Icons.Coin, "1500");
        contents.ItemSlot("item_heart_unlimited", "30m");
        column.Toast().Captioned("Unlocks at level 12");

        var styles = column.Card(1000, 120, Tone.Blue).Row(50);
        styles.Label("Body", 48, TextStyle.Body);
        styles.Label("Note", 48, TextStyle.Note);
        styles.Label("Alert", 48, TextStyle.Alert);
        styles.Label("Outlined", 48, TextStyle.Outlined);
        styles.Label("Gold", 48, TextStyle.Gold);
        var chests = column.Row(4);
        // Look is the chest's index, so this row shows looks 0 to 7.
        for (var look = 0; look < 8; look++) chests.Chest(look, 126);
    }

    [GalleryPage("Kit page")]
    static void Page(Transform page)
    {
        var body = page.PagePanel(null);
        body.Title.Text = "Leaderboard";
        body.CloseButton();
        body.InfoButton();
        var offers = body.ScrollList(1080, 330, horizontal: true).Top(190);
        for (var pile = 1; pile <= 6; pile++)
        {
            var offer = offers.Content.Card(290, 320, Tone.Gold);
            offer.Icon($"coins_{pile}", 230).Top(110);
            // The price is derived from the pile number: pile 1 gives 2 - 0.01 = $1.99 and pile 6
            // gives $11.99. The first dollar sign in the string marks interpolation and the second
            // is printed.
            offer.Button(null, Tone.Green, 240, 96).Captioned($"${pile * 2 - 0.01:0.00}").Bottom(70);
        }

        string[] medals = [Icons.Medal, Icons.MedalSilver, Icons.MedalBronze];
        // Stretched with 370 left free at the top, which is the room taken by the title and the
        // strip of offers.
        var list = body.ScrollList(1080, 0).Stretched(0, 370, 0, 0);
        for (var rank = 1; rank <= 12; rank++)
        {
            var row = list.Content.Card(1000, 170, rank == 4 ? Tone.Green : null);
            // Only ranks 1 to 3 have a medal, and rank - 1 is its index in the array. The medal is
            // added before the number, which has nearly the same position, so the number lies on
            // top of it.
            if (rank <= medals.Length) row.Icon(medals[rank - 1], 120).Left(90, -4);
            row.Label($"{rank}", 48, TextStyle.Outlined, 90).Left(90, 7);
            // The two-digit format matches the sprite names: rank 3 loads "avatar_03" and rank 12
            // "avatar_12".
            row.Avatar(128, $"avatar_{rank:00}", rank == 1 ? "avatar_frame_gold" : "avatar_frame").Left(230, 5);
            row.Label($"Player {rank * 731}", width: 370).Aligned(Alignment.Left).Left(320, 5);
            // Whole-number division makes the scores fall as the rank grows: 9000 for the first,
            // 4500 for the second and 1285 for the seventh.
            row.Counter(Icons.Star, $"{9000 / rank}", 240, 70).Right(150, 5);
        }
    }

    [GalleryPage("Kit celebration")]
    static void Celebration(Transform page)
    {
        page.Dim(1);
        // What has to be replayed goes under this one node. The "Again" button and the hand are
        // added to the page instead, so hiding the group does not take them away.
        var show = page.Group("Show");
        show.Rays(1100).At(0, 200);
        show.Glow(700).At(0, 200);
        show.Chest(3, 480).At(0, 200).PopIn(0.1f).Bob().Wiggle();
        show.Sparkles(700, 600).At(0, 200);
        show.Ribbon(null, Tone.Purple, 900, 200).Captioned("Well done!").Top(220).SlideIn(0, 300);
        show.Label("+1500", 110, TextStyle.Gold).At(0, -140).StampIn(0.4f);
        show.StarBurst(0.9f).At(0, 200);
        show.Confetti(0.4f).At(0, -200);
        var again = page.Button(null, Tone.Gold).Captioned("Again").Bottom(380).FadeIn(0.5f);
        page.Hand().Bottom(350, 170);
        // Hiding the group and switching it on again in the same click starts its entrance effects
        // over, with nothing rebuilt.
        again.Clicked.AddListener(() => show.Hidden().SceneObject.SetActive(true));
    }

    [GalleryPage("Kit motion")]
    static void Motion(Transform page)
    {
        page.Wall(Tone.Purple);
        page.Label("Click a tile to play it again", 44, TextStyle.Outlined).Top(70);
        var grid = page.ScrollGrid(1080, 1620, columns: 3, 320, 360).Bottom(810).Content;
        Tile("Pop in", icon => icon.PopIn());
        Tile("Stamp in", icon => icon.StampIn());
        Tile("Slide in", icon => icon.SlideIn(0, 200));
        Tile("Fade in", icon => icon.FadeIn());
        // An exit would leave the tile empty after one run, so these three tiles use the looping
        // clip from Exit, while the entrances play once and wait for a click.
        Tile("Pop out", icon => icon.Playing(Exit().PopsOut()));
        Tile("Slide out", icon => icon.Playing(Exit().SlidesOut(200, 0)));
        Tile("Fade out", icon => icon.Playing(Exit().FadesOut()));
        Tile("Pulse", icon => icon.Pulse(0.1f));
        Tile("Bob", icon => icon.Bob());
        Tile("Sway", icon => icon.Sway(12));
        Tile("Wiggle", icon => icon.Wiggle());
        Tile("Spin", icon => icon.Spinning(3));
        Tile("Mirrored", icon => icon.Mirrored());
        Tile("Puff", icon => icon.Particles(Sprays.Puff with { Color = Palette.Tan }));

        // The clip is 1.8 long and its movement starts after 1.3, so the icon rests in view,
        // leaves within the last 0.5 and then appears again. Each call returns a new clip, which
        // the tile then extends with its own exit.
        static MotionClip Exit() => new MotionClip("exit", 1.8f).Looping().On("", after: 1.3f);

        // Adds one card whose icon gets the effect passed in. The icon is placed before move runs,
        // so a slide or bob has its resting place to work from. The click goes to the card and
        // toggles only the icon, so the caption stays still.
        void Tile(string caption, Action<Image> move)
        {
            var card = grid.Card(320, 360);
            card.Label(caption, 44).Bottom(65);
            var icon = card.Icon(Icons.Flag, 190).At(0, 40);
            move(icon);
            card.Clickable().Clicked.AddListener(() => icon.Hidden().SceneObject.SetActive(true));
        }
    }

    [GalleryPage("Kit frames")]
    static void Frames(Transform page)
    {
        page.Wall(Tone.Gold);
        var grid = page.Grid(2, 520, 380, 10).At(0, 270);
        foreach (var tone in colours)
        {
            var body = grid.Node("Cell").DialogPanel(null, 560, tone);
            // The scale applies to the panel with its contents, which lets a full dialog frame fit
            // a grid cell of 520 by 380.
            body.Panel.Scaled(0.54f).Captioned(tone.ToString());
            body.CloseButton();
        }

        var icons = page.Well(1050, 520, dark: true).Bottom(280).Grid(11, 86, 86, 8);
        // Lists the icons by reflection, so a constant added to Icons shows up here without a
        // change. It relies on the public fields of Icons being string constants:
        // GetRawConstantValue throws for a field that is not a constant, and the cast fails for
        // another type.
        foreach (var icon in typeof(Icons).GetFields()) icons.Icon((string)icon.GetRawConstantValue()!);
    }

    /// <summary>
    /// The first caption marks the tab that starts selected. The test compares text, so captions
    /// should differ, or a repeat of the first would start selected too.
    /// </summary>
    static void MakeTabs(SceneNode row, params string[] captions)
    {
        var tabs = Array.ConvertAll(captions, caption => row.Tab("", selected: caption == captions[0]));
        foreach (var (tab, caption) in tabs.Zip(captions))
        {
            // Both faces get the caption because only one of them is shown at a time.
            tab.Part<Image>("On").Captioned(caption);
            tab.Part<Image>("Off").Captioned(caption);
            tab.Clicked.AddListener(() => Select(tab));
        }

        // Goes through the whole row on each click, switching on the "On" face of the chosen tab
        // and the "Off" face of the others. That keeps one tab selected, and clicking the selected
        // one again changes nothing.
        void Select(SceneNode chosen)
        {
            foreach (var tab in tabs)
            {
                tab.Part<Image>("On").SceneObject.SetActive(tab == chosen);
                tab.Part<Image>("Off").SceneObject.SetActive(tab != chosen);
            }
        }
    }

    /// <summary>
    /// The parameter doubles as the button's state: the listener captures it and flips it before
    /// passing it on. A button that starts with true turns coloured on the first click and grey on
    /// the second.
    /// </summary>
    static void MakeFlip(GrayBgBtn button, bool grey)
    {
        button.SetGray(grey);
        button.Clicked.AddListener(() => button.SetGray(grey = !grey));
    }
}
