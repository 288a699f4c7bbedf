/*
 * Builds the home-side windows of the colour war as scene trees, and the burst for a bought
 * ticket. Each asset method lays out one window and fills that window's fields with the buttons,
 * texts and transforms it works with; Chests, Buttons, Figures and Card are parts of those
 * layouts. Movement comes in two layers: an animator holds named motion clips and rests in an
 * empty state, and a timeline control starts those clips and the sounds at set times.
 * IntroTimeline and MatchTimelines tie the two together by clip name and by node path, so node
 * names, clip names and times have to change together.
 */
using Quillary.Framework.Animators;
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Game.Activities.ColorWar;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Meta.Profile;
using Quillary.Templates.Characters;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Activities.ColorWar;

/// <summary>
/// The colour war's windows at home: its own window (a painted sky over an arena, the two camps squaring up, the chests
/// along the wins and the fight button), the ticket offer, the rules, the match-up while a duel loads, the sign-up,
/// and the burst on the ticket counter as a bought ticket lands.
/// </summary>
static class ActivityWindowTemplates
{
    /// <summary>
    /// Clip names are shared by the animator state and the timeline entry that starts it. Keeping
    /// them as constants keeps the two from drifting apart.
    /// </summary>
    const string Intro = "Intro";
    /// <summary>
    /// The length follows from the last track: the fight button starts at 1.0 and takes 0.4.
    /// Delaying or lengthening that track means raising this as well, since it also ends the
    /// timeline entry.
    /// </summary>
    const float IntroSeconds = 1.4f;
    const string PlayerEnter = "PlayerEnter";
    const string EnemyEnter = "EnemyEnter";
    const string Leave = "Leave";
    /// <summary>
    /// Used for the clip's length, its last keys and the end of its timeline entry, so the fade is
    /// complete just as the exit ends.
    /// </summary>
    const float LeaveSeconds = 0.35f;

    static readonly Color Sky = Color.Rgb(0x5a2a8c);
    /// <summary>
    /// The camp colours fill the two halves of the match-up and also bound the colours of the
    /// sparks in the ticket burst.
    /// </summary>
    static readonly Color CampRed = Color.Rgb(0xe8384f);
    static readonly Color CampBlue = Color.Rgb(0x2f7df0);

    [Asset(Window_ActivityColorWar.TemplatePath)]
    static SceneObject ActivityWindow() => Kit.Window<Window_ActivityColorWar>((window, root) =>
    {
        // Covers the screen and blocks input, so taps don't reach the home page behind the window.
        root.Ground("Sky", Sky).Blocking();
        window.tect_down_bg = root.Picture("cw_arena", 1600, 1248).Named("Arena").Pivoted(Alignment.Bottom).Bottom(0).Transform;

        // The ribbon, the countdown and the ticket counter all hang from this node, so the
        // introduction can drop them in with a single track on "Top".
        var top = window.rect_top = root.Node("Top", Kit.ScreenWidth, 400).Top(200);
        window.rect_top_bg = top.Picture("cw_top_bg", 1600, 400).Named("TopBg").Pivoted(Alignment.Bottom).Bottom(0).Transform;
        top.Ribbon("color_warfare_title", Tone.Red, 720).Named("Title").Top(70);
        var time = top.Countdown(300, 70).Top(262, -220);
        window.txt_time = time.Caption();
        var tickets = top.Counter(Icons.Ticket, "0", 260, 76, plus: true).Named("Tickets").Top(262, 220);
        window.txt_token = tickets.Caption();
        window.rect_tokenIcon = tickets.IconImage().Transform;
        // The plus is looked up by name inside the counter, which has one because it was asked for
        // with plus: true just above.
        window.btn_plus = tickets.Part<Image>("Plus").Clickable();
        // Info and close hang from the root and not from Top, so the drop of the introduction
        // leaves them where they are.
        window.btn_info = root.RoundButton(Icons.Info).TopLeft(80, 80);
        window.btn_close = root.CrossButton().TopRight(80, 80);

        var stage = root.Node("Stage", 1000, 520).Top(700);
        stage.Glow(760, Color.White.WithAlpha(0.5f)).At(0, 20);
        var red = stage.Node("Red").At(-250, 0);
        red.Icon("cw_splat_red", 330).At(0, -10).Turned(-10);
        red.Peter("idle").Transform.Scaled(0.75f).At(0, -150);
        var blue = stage.Node("Blue").At(250, 0);
        blue.Icon("cw_splat_blue", 330).At(0, -10).Turned(14);
        // The mirroring sits on an outer node and the scale on the figure within it, so neither
        // setting touches the other.
        blue.Node("Figure").Mirrored().At(0, -150).Bob("idle").Transform.Scaled(0.75f);
        stage.Icon("cw_versus", 200).Named("Versus").At(0, 40).Pulse(0.05f, 0.9f);
        var desc = root.Node("Desc", 940, 150).Top(1080);
        desc.Plate(940, 150, Palette.Night.WithAlpha(0.45f), radius: 50).At(0, 0);
        desc.Paragraph("color_warfare_desc", 880, 130, 38, TextStyle.Light).At(0, 0);

        // The order matters: the timeline names nodes such as "Chests" and "Buttons/Fight", which
        // these two calls create, so it comes last.
        Chests(window, root);
        Buttons(window, root);
        window.aniCtrl = IntroTimeline(root);
    });

    /// <summary>The three chests over the bar of wins, each with its milestone beneath.</summary>
    static void Chests(Window_ActivityColorWar window, Transform root)
    {
        var road = root.Node("Chests", 960, 360).Top(1350);
        road.Plate(960, 330, Palette.Night.WithAlpha(0.35f), radius: 60).At(0, 0);
        var track = road.Strip("bar_track", 820, 60).Named("Track").At(0, -110);
        // The room is 16 narrower and 14 lower than the track, which leaves a rim of 8 at the ends
        // and 7 above and below the fill.
        var room = track.Node("Room", 804, 46);
        var fill = room.Strip(Tone.Gold.Sprite("bar"), 0, 46).Named("Fill").Pivoted(Alignment.Left).Left(0);
        // The fill starts with no width and grows from its left end. 46 / 804, about 0.057, is the
        // share at which it is as wide as it is high, the least at which its rounded ends keep
        // their shape. Changing the room's size means changing both numbers.
        window.slider = room.SceneObject.AddComponent(new SliceSlider { m_frontRect = fill.Transform, m_minSliderValue = 46 / 804f });

        // One place for each chest. ChestCount must not be above the three listed here, or the
        // loop reads past the end of the array and throws.
        float[] xs = [-290, 0, 290];
        for (var i = 0; i < ActivityColorWar.ChestCount; i++)
        {
            var spot = road.Node($"Chest{i + 1}", 260, 250).At(xs[i], 40);
            // Chests grow with the milestone: 150, 170, then 190. Displays and texts are added in
            // the same pass, so one index stands for the same chest in both lists.
            window.array_reward_display.Add(spot.OpenablePackage(150 + i * 20).At(0, 20));
            window.array_reward_text.Add(spot.Label("", 38, TextStyle.Outlined, 240).Named("Wins").At(0, -88));
        }
    }

    static void Buttons(Window_ActivityColorWar window, Transform root)
    {
        var bar = root.Node("Buttons", 900, 260).Bottom(180);
        var fight = bar.Node("Fight", 640, 210);
        window.obj_btnFight = fight.SceneObject;
        window.rect_startBtn = fight;
        // The pulse scales the button, while the introduction scales the "Fight" node around it,
        // so the two motions can overlap without writing the same scale.
        window.btn_fight = fight.Button("color_warfare_fight", Tone.Green, 600, 190).WithPrice("1", Icons.Ticket).Gleam().Pulse(0.03f);

        var over = bar.Node("Over", 900, 260);
        window.obj_completed = over.SceneObject;
        over.Paragraph("color_warfare_over", 860, 100, 42, TextStyle.Outlined).At(0, 90);
        window.btn_completed = over.Button("continue", Tone.Blue, 520, 160).At(0, -40);
        // The fight button and the closing message share the bar. The message starts hidden, and
        // the window holds both objects so that it can swap them.
        over.Hidden();
    }

    /// <summary>A new run's introduction: the sky drops, the camps leap in from either side, the chests pop up, the button last.</summary>
    static CAnimationClip_Mono_Ctrl IntroTimeline(Transform root)
    {
        // Key times count from each track's delay: the camps start at 0.2 and land at 0.65, and
        // the chests run from 0.7 to 1.05. The overlaps make it one flowing entrance.
        var intro = new MotionClip(Intro, IntroSeconds)
            .On("Top").Y((0, 420), (0.45f, 0, Ease.OutBack))
            .On("Stage/Red", after: 0.2f).X((0, -700), (0.45f, 0, Ease.OutBack))
            .On("Stage/Blue", after: 0.2f).X((0, 700), (0.45f, 0, Ease.OutBack))
            .On("Stage/Versus", after: 0.55f).StampsIn()
            .On("Desc", after: 0.6f).FadesIn()
            .On("Chests", after: 0.7f).Scale((0, 0), (0.35f, 1, Ease.OutBack))
            .On("Buttons/Fight", after: 1.0f).Scale((0, 0), (0.4f, 1, Ease.OutBack));
        // The animator rests in "Still", a state without a clip, so nothing moves until the
        // timeline asks for the introduction. It goes back there afterwards.
        var animator = root.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("Still").State(intro, then: "Still")));
        return root.Node("Intro").With<CAnimationClip_Mono_Ctrl>()
            .Add(new AniClip_Animator { aniComp = animator, clipName = Intro }, begin: 0, end: IntroSeconds)
            .Add(new AniClip_SoundManager { soundStr = "color_warfare_enter" }, begin: 0.15f, end: 0.25f);
    }

    [Asset(Window_ActivityColorGetKey.TemplatePath)]
    static SceneObject GetKeyWindow() => Kit.Dialog<Window_ActivityColorGetKey>("color_warfare_get_tickets", height: 1160, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        var time = body.Countdown(300, 66).Top(70);
        window.txt_time = time.Caption();

        var level = body.Card(740, 380).Named("Level").Top(330);
        level.Text("color_warfare_ticket_level", 46, TextStyle.Body, 420).At(110, 100);
        // The "+2" here and the 15 on the pile below are written into the layout, and neither slot
        // is handed to the window. If the amounts granted change, these have to be changed by
        // hand.
        level.ItemSlot(Icons.Ticket, "+2", 170).At(-230, 40);
        window.btn_level = level.Button("play", Tone.Green, 400, 140).WithIcon(Icons.Play).At(110, -70);

        var pack = body.Card(740, 380, Tone.Gold).Named("Pack").Top(750);
        pack.Text("color_warfare_ticket_pack", 46, TextStyle.Body, 420).At(110, 100);
        var pile = pack.Node("Pile", 200, 200).At(-230, 40);
        pile.Glow(260).At(0, 0);
        pile.ItemSlot(Icons.Ticket, "", 190).At(0, 0).Bob(6, 2.2f).Caption().Localized("count_times", 15);
        // The button has no text key, and its caption is taken verbatim because a price arrives as
        // finished text and not as something to translate.
        var buy = pack.Button(null, Tone.Gold, 400, 140).Named("Buy").At(110, -70).Gleam();
        (window.btn_purchase, window.txt_iap) = (buy, buy.Caption().Verbatim());
    });

    [Asset(Window_ActivityColorWarGuide.TemplatePath)]
    static SceneObject GuideWindow() => Kit.Window<Window_ActivityColorWarGuide>((window, root) =>
    {
        // The shade is itself a button, so the darkened background can take a tap.
        window.btnMask = root.Dim(0.85f).Named("Shade").Clickable();
        var content = window.trContent = root.Group("Content");
        window.rtTitle = content.Ribbon("color_warfare_guide_title", Tone.Red, 800).Top(170).Transform;

        var panels = content.Column(30).Named("Rules").At(0, -20);
        window.animContent = panels.Transform;
        string[] icons = [Icons.Ticket, "cw_ball_red", Icons.Trophy];
        // The index ties each icon to its text: icon 0 goes with color_warfare_guide_1, icon 1
        // with color_warfare_guide_2. A further icon needs a text with the next number. The middle
        // rule gets a red disc to go with its red ball.
        for (var rule = 0; rule < icons.Length; rule++)
        {
            var card = panels.Card(900, 240).Named($"Rule{rule + 1}");
            card.Picture(rule == 1 ? "round_red" : "round_blue", 150, 150).At(-340, 0).Icon(icons[rule], 100);
            card.Paragraph($"color_warfare_guide_{rule + 1}", 640, 200, 40, TextStyle.Body).Aligned(Alignment.Left).At(-240, 0);
        }

        // The hint lies on a ground of its own in the gap between the activity window's chests and its fight button, so
        // neither shows through it.
        var hint = content.Plate(760, 80, Palette.Night.WithAlpha(0.95f), radius: 40).Named("CloseHint").Top(1580);
        hint.Text("duck_guide_close", 40, TextStyle.Light, 700).Pulse();

        // A tap anywhere, over the panels too, but not on the cross.
        window.btnClick = content.Group("TapAnywhere").Clickable();
        // Comes after the tap area, so it lies on top of it and receives its own taps.
        window.closeBtn = content.CrossButton().TopRight(70, 150);
    });

    [Asset(Window_ActivityColorMatch.TemplatePath)]
    static SceneObject MatchWindow() => Kit.Window<Window_ActivityColorMatch>((window, root) =>
    {
        // Everything that can be seen goes under "Content", because the leaving clip fades and
        // scales that node alone. The timelines hang from the root, outside it.
        var content = root.Group("Content");
        content.Ground("Sky", Sky).Blocking();
        content.Plate(1500, 1100, CampRed, 0).Named("RedHalf").At(-560, -300).Turned(-18);
        content.Plate(1500, 1100, CampBlue, 0).Named("BlueHalf").At(560, 300).Turned(-18);
        content.Rays(1700, Color.White.WithAlpha(0.16f)).At(0, 0).Spinning(30);

        var player = content.Node("Player", 500, 800).At(-230, -250);
        player.Icon("cw_splat_red", 420).At(0, 60).Turned(-8);
        (window.left_petter, window.left_bob) = Figures(player, mirrored: false);
        (window.playerAvatar, window.txt_playerName, window.txt_playerName_vip) = Card(player, -330);

        // Above the versus sign, which would otherwise cover the start of the words.
        var search = content.Node("Search", 420, 300).At(230, 560);
        search.Spinner(150).At(0, 40);
        search.Text("color_warfare_searching", 44, TextStyle.Outlined, 420).At(0, -90);

        var enemy = content.Node("Enemy", 500, 800).At(230, 330);
        enemy.Icon("cw_splat_blue", 420).At(0, 60).Turned(12);
        (window.right_petter, window.right_bob) = Figures(enemy, mirrored: true);
        (window.enemyAvatar, window.txt_enemyName, window.txt_enemyName_vip) = Card(enemy, 470);
        // Hidden only after it is fully built. The entrance timeline switches it on at the moment
        // the search goes off.
        enemy.Hidden();

        content.Icon("cw_versus", 250).Named("Versus").At(40, 150).Pulse(0.06f, 0.8f);
        MatchTimelines(window, root, player, enemy, search);
    });

    /// <summary>
    /// Each side gets both characters on the same spot, with Bob hidden, and returns both, so the
    /// window can show either one on either side. Mirroring is put on the node around them, so it
    /// turns whichever is shown.
    /// </summary>
    static (SceneObject Peter, SceneObject Bob) Figures(Transform side, bool mirrored)
    {
        var spot = side.Node("Figure").At(0, -40);
        if (mirrored) spot.Mirrored();
        var peter = spot.Peter("cheer").Transform.Scaled(0.85f).SceneObject;
        var bob = spot.Bob("cheer").Transform.Scaled(0.85f).Hidden().SceneObject;
        return (peter, bob);
    }

    /// <summary>
    /// The plain and the gold name lie on the same spot, and the gold one starts hidden, so only
    /// one should be shown at a time. Both are verbatim, since a player's name is not a text key.
    /// The height is relative to the side: 470 on the rival's side at 330 puts the card 800 above
    /// the middle. The clip for the rival's entrance finds it as "Card".
    /// </summary>
    static (AvatarInfoComp Avatar, CTextUI Name, CTextUI VipName) Card(Transform side, float y)
    {
        var card = side.Node("Card", 460, 150).At(0, y);
        card.Plate(460, 130, Palette.Night.WithAlpha(0.55f), radius: 65).At(0, 0);
        var avatar = card.AvatarInfo(120).At(-160, 0);
        var name = card.Label("", 40, TextStyle.Outlined, 280).Verbatim().Named("Name").At(60, 0);
        var vip = card.Label("", 40, TextStyle.Gold, 280).Verbatim().Named("VipName").At(60, 0).Hidden();
        return (avatar, name, vip);
    }

    /// <summary>
    /// The entrance: the player's side leaps in at once while the search spins; the rival's side, its switch and its
    /// fanfare all start when the window has drawn the length of the search. Leaving, the whole screen fades and shrinks.
    /// </summary>
    static void MatchTimelines(Window_ActivityColorMatch window, Transform root, Transform player, Transform enemy, Transform search)
    {
        // The empty path stands for the animator's own node, so the whole side slides and turns
        // with all it holds. Both sides overshoot and settle in 0.45 seconds, coming from opposite
        // edges.
        var playerAnimator = player.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("Still")
            .State(new MotionClip(PlayerEnter, 0.6f).On("").X((0, -700), (0.45f, 0, Ease.OutBack)).Angle((0, -20), (0.45f, 0, Ease.OutBack)), then: "Still")));
        // The name card grows in from 0.35 to 0.65, just as the rival lands. The clip lasts 1
        // second, the same span its timeline entry is given.
        var enemyAnimator = enemy.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("Still")
            .State(new MotionClip(EnemyEnter, 1).On("").X((0, 700), (0.45f, 0, Ease.OutBack)).Angle((0, 20), (0.45f, 0, Ease.OutBack))
                .On("Card", after: 0.35f).Scale((0, 0), (0.3f, 1, Ease.OutBack)), then: "Still")));
        // Goes on to the held state "Gone" and not to "Still" like the others, so the screen stays
        // faded once it has left.
        var leaveAnimator = root.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("Still")
            .State(new MotionClip(Leave, LeaveSeconds).On("Content").Alpha((0, 1), (LeaveSeconds, 0)).Scale((0, 1), (LeaveSeconds, 1.15f, Ease.InQuad)), then: "Gone").Hold("Gone")));

        // Every switch and the rival's entrance are moved to the end of the search by the window; these times are the shortest search.
        const float found = 1.5f;
        // Kept in a variable because its clip name is set after the timeline is put together. The
        // entrance has two sound clips, and that name tells this one from the whoosh of the
        // player's side.
        var fanfare = new AniClip_SoundManager { soundStr = "color_warfare_enter" };
        window.aniClip_Ctrl_Enter = root.Node("Enter").With<CAnimationClip_Mono_Ctrl>()
            .Add(new AniClip_Animator { aniComp = playerAnimator, clipName = PlayerEnter }, begin: 0, end: 0.6f)
            .Add(new AniClip_SoundManager { soundStr = "color_warfare_fly" }, begin: 0.05f, end: 0.15f)
            .Add(new AniClip_Object_Active { obj = enemy.SceneObject, active = true }, begin: found, end: found + 1)
            .Add(new AniClip_Object_Active { obj = search.SceneObject, active = false }, begin: found, end: found + 1)
            .Add(new AniClip_Animator { aniComp = enemyAnimator, clipName = EnemyEnter }, begin: found, end: found + 1)
            .Add(fanfare, begin: found, end: found + 1);
        fanfare.aniClipName = Window_ActivityColorMatch.EnemyEnterSound;
        // The exit has a control of its own, so it can be played apart from the entrance,
        // whichever point that has reached.
        window.aniClip_Ctrl_Exit = root.Node("Exit").With<CAnimationClip_Mono_Ctrl>()
            .Add(new AniClip_Animator { aniComp = leaveAnimator, clipName = Leave }, begin: 0, end: LeaveSeconds);
    }

    [Asset(Window_ActivityColorWarPopup.TemplatePath)]
    static SceneObject SignupPopup() => Kit.Dialog<Window_ActivityColorWarPopup>("color_warfare_title", height: 1320, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        var stage = body.Node("Stage", 760, 420).Top(250);
        stage.Plate(740, 400, Sky, 60).At(0, 0);
        stage.Rays(620, Color.White.WithAlpha(0.25f)).At(0, 0);
        stage.Icon("cw_splat_red", 260).At(-170, -30).Turned(-10);
        stage.Icon("cw_splat_blue", 260).At(170, -30).Turned(14);
        stage.Peter("cheer").Transform.Scaled(0.55f).At(-170, -150);
        // As in the main window, an outer node does the mirroring, so the rival faces the player
        // while the figure inside keeps its own scale.
        stage.Node("Rival").Mirrored().At(170, -150).Bob("cheer").Transform.Scaled(0.55f);
        stage.Icon("cw_versus", 150).At(0, 10).Pulse(0.05f, 0.9f);

        body.Paragraph("color_warfare_desc", 760, 200, 42, TextStyle.Body).Top(580);
        var chests = body.Row(40).Named("Chests").Top(770);
        // The three chests are a fixed picture here, sized 120, 140 and 160. The loop doesn't read
        // ChestCount, so a change to that number has to be repeated here.
        for (var i = 0; i < 3; i++) chests.Chest(i, 120 + i * 20);
        window.btnGo = body.Button("color_warfare_join", Tone.Green, 560).Bottom(90).Pulse(0.03f);
    });

    [Asset(Window_ActivityColorWar.TicketEffect)]
    static SceneObject TicketBurst()
    {
        // The object bears the effect's path as its name and is put on the UI layer, where the
        // ticket counter it plays over is drawn.
        var effect = new SceneObject(Window_ActivityColorWar.TicketEffect) { Layer = Layers.UI };
        effect.Particles(Sprays.Ring with { Size = 170, Life = 0.35f, Color = Palette.Sunlight.WithAlpha(0.8f) });
        // Sparks start within 30 of the middle. Without drag the fastest would travel 480 * 0.6 =
        // 288 in its lifetime; the drag keeps them close to the counter, and they shrink away as
        // they slow.
        effect.Particles(new ParticleStyle(Art.Get("particle_spark"))
        {
            Burst = 10,
            Life = (0.35f, 0.6f),
            Radius = 30,
            Speed = (240, 480),
            Drag = 4,
            Size = (22, 40),
            Spin = (-160, 160),
            Color = ParticleColor.Between(CampRed, CampBlue),
            SizeOverLife = ParticleStyle.Shrink,
        });
        return effect;
    }
}
