/*
 * Builds the rush's race window, its five smaller windows and three particle effects, storing in
 * each window's fields the parts it works with. In the race window, IslandPlace is the one source
 * of positions for the lanes, the islands and the prize pool, so they move together. Island adds a
 * seat record to the window as well as returning its skeleton, and the jump curves read those
 * records, so the islands must be built before the curves. The island and chest rigs come from
 * IslandRigs, while the faces get their animators here, in Avatar for the race and WinFace for the
 * win window.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Skeletons;
using Quillary.Game.Activities.Rush;
using Quillary.Templates.Home;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Activities.Rush;

/// <summary>
/// The rush: a chain of eight islands zig-zagging up a sunny sea from the start to the treasure, the players' faces
/// on them, the wins, players and time left under the title, the play button at the foot; and its rules, retry,
/// win, sign-up and quit warning.
/// </summary>
public static class RushTemplates
{
    /// <summary>
    /// The start island plus one for each win: seven wins give eight islands, numbered 0 to 7, and
    /// the last index is the treasure.
    /// </summary>
    public const int IslandCount = ActivityRush.WinLevelCount + 1;
    /// <summary>
    /// Must not exceed the length of Seats, which Island indexes up to this count; a larger value
    /// would throw while the window is built.
    /// </summary>
    public const int SeatCount = 9;
    /// <summary>
    /// How many curves RaceWindow makes in advance and puts in list_line.
    /// </summary>
    public const int CurveCount = 13;
    public const float AvatarSize = 70;

    const float IslandScale = 0.94f, TreasureScale = 0.95f;
    /// <summary>
    /// Island centres climb by IslandStep from FirstIslandY and lie IslandX to either side of the
    /// middle; IslandPlace treats the treasure apart.
    /// </summary>
    const float FirstIslandY = -590, IslandStep = 146, IslandX = 212;

    /// <summary>Seats on an island's top, the player's first in front, then the opponents' back row and front row.</summary>
    static readonly Vector2[] Seats =
    [
        new(0, -6),
        new(-102, 50), new(-34, 56), new(34, 56), new(102, 50),
        new(-142, 12), new(-72, 20), new(72, 20), new(142, 12),
    ];

    static readonly Color SeaColor = Color.Rgb(0x2aa3df);

    /// <summary>
    /// Build order matters here: lanes before islands, islands before curves, and the tap layer
    /// last so that it lies over everything else.
    /// </summary>
    [Asset(Window_ActivityRush.TemplatePath)]
    static SceneObject RaceWindow() => Kit.Window<Window_ActivityRush>((window, root) =>
    {
        root.Picture("rush_sea", Kit.ScreenWidth, Kit.ScreenHeight).Named("Sea").Stretched();
        Sea(root);

        var islands = root.Node("Islands", Kit.ScreenWidth, Kit.ScreenHeight).At(0, 0);
        // The animator sits on the islands' node and the clip's empty path means that node itself,
        // so the whole chain drops in from 100 above, dips 8 below its place and settles. Still
        // has no motion.
        window.ani_islandMain = islands.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State("Still")
            .State(new MotionClip(Window_ActivityRush.IslandMainEnter, 0.6f).On("").Y((0, 100), (0.45f, -8, Ease.OutQuad), (0.6f, 0)))));
        Chain(islands);
        // Going from the treasure down puts the lower, nearer islands later among the siblings, so
        // they overlap those behind. It also leaves window.islands with the treasure at index 0
        // and the start at the end, the reverse of List_recorder, whose index 0 is the start.
        for (var k = IslandCount - 1; k >= 0; k--) window.islands.Add(Island(islands, k, window));
        window.avatarRoot = islands.Group("Avatars");
        // The template lives under the same root as the avatars and is switched off by Avatar, so
        // it does not show as a face of its own.
        window.avatarTemplate = Avatar(window.avatarRoot);
        var curves = islands.Group("Curves");
        for (var c = 0; c < CurveCount; c++)
        {
            // The curves all begin between the front seats of islands 0 and 1, which needs both
            // records to exist already. Their arch height cycles through 1.5, 1.62 and 1.74 with c
            // % 3, so neighbouring jumps do not trace the same line.
            var curve = curves.Node($"Curve{c}").With<CurveUI_Bezier_Up>();
            curve.Init(window.List_recorder[0].list_seat[0], window.List_recorder[1].list_seat[0]);
            // In world units, a hundred canvas pixels each: an arch of one and a half islands' height.
            curve.ctrl_0_pos = 1.5f + c % 3 * 0.12f;
            window.list_line.Add(curve);
        }

        // The pool hangs off the treasure's position: with the treasure at (-40, 466) it lands at
        // (290, 506), to the right and a little higher.
        var treasure = IslandPlace(IslandCount - 1);
        var pool = root.Node("Pool", 260, 80).At(treasure.X + 330, treasure.Y + 40);
        pool.Glow(300, Palette.Sunlight.WithAlpha(0.6f));
        var counter = pool.Counter(Icons.Coin, "0", 250, 76);
        window.t2dPool = counter.Caption();
        pool.Text("rush_pool", 34, TextStyle.Outlined, 240).At(0, 58);

        Top(window, root);
        Bottom(window, root);
        TapToContinue(window, root);
    });

    /// <summary>After a jump, a tap anywhere closes the race.</summary>
    static void TapToContinue(Window_ActivityRush window, Transform root)
    {
        // The window holds the group and its clickable child separately; switching the group off
        // removes the hint and the tap area together.
        var tap = root.Group("TapToContinue");
        window.obj_tapToContinue = tap.SceneObject;
        window.btnTapToContinue = tap.Group("Tap").Clickable();
        tap.Text("rush_tap_continue", 56, TextStyle.Outlined, 900).Bottom(150).Pulse(0.04f, 1.2f);
    }

    /// <summary>
    /// The waves and rocks have different periods, from 2.1 to 3.3 s, so they drift in and out of
    /// step instead of bobbing as one. Rocks move half as far as waves.
    /// </summary>
    static void Sea(Transform root)
    {
        (float X, float Y, float Period)[] waves = [(-420, 700, 2.2f), (380, 560, 2.6f), (-320, 240, 2.4f), (430, -40, 2.1f), (-440, -320, 2.8f), (300, -520, 2.3f), (-160, -820, 2.5f), (460, -760, 2.7f)];
        foreach (var (x, y, period) in waves) root.Picture("rush_wave", 120, 40).At(x, y).Bob(6, period);
        root.Picture("rush_rock", 120, 80).At(-470, 120).Bob(3, 3.1f);
        root.Picture("rush_rock", 96, 64).At(470, 430).Bob(3, 2.9f);
        root.Picture("rush_rock", 110, 72).At(480, -360).Bob(3, 3.3f);
    }

    /// <summary>
    /// Even islands stand on the left and odd ones on the right: island 0 is at (-212, -590) and
    /// island 1 at (212, -444). The last is pulled towards the middle and raised by 34, so island 7
    /// stands at (-40, 466) where the plain rule would give (212, 432).
    /// </summary>
    static Vector2 IslandPlace(int k) =>
        k == IslandCount - 1 ? new(-40, FirstIslandY + IslandStep * k + 34) : new(k % 2 == 0 ? -IslandX : IslandX, FirstIslandY + IslandStep * k);

    /// <summary>Dotted lanes across the water from each island to the next.</summary>
    static void Chain(Transform islands)
    {
        var lanes = islands.Group("Lanes");
        // Stops one short of the last island, since each pass joins island k to k + 1; eight
        // islands have seven lanes.
        for (var k = 0; k < IslandCount - 1; k++)
        {
            var (from, to) = (IslandPlace(k), IslandPlace(k + 1));
            for (var dot = 1; dot <= 4; dot++)
            {
                // Dividing by 5 puts the four dots at 0.2 to 0.8 of the way and keeps them off the
                // island centres. From island 0 to 1 the first dot falls at (-127.2, -560.8), then
                // is raised by 10.
                var at = Vector2.Lerp(from, to, dot / 5f);
                lanes.Picture("round_grey", 16, 16).Tinted(Color.White.WithAlpha(0.55f)).At(at.X, at.Y + 10);
            }
        }
    }

    /// <summary>
    /// Returns the island's skeleton and, as a side effect, inserts its seat record into the
    /// window's List_recorder. It relies on being called from the highest k to the lowest.
    /// </summary>
    static CSkeletonPlayer Island(Transform islands, int k, Window_ActivityRush window)
    {
        var treasure = k == IslandCount - 1;
        var place = IslandPlace(k);
        var scale = treasure ? TreasureScale : IslandScale;
        var island = islands.Node($"Island{k}", 360, 220).At(place.X, place.Y);
        // The scale applies to the art alone. The seats hang from the island node beside it, so
        // changing the scale does not move them.
        var art = island.Node("Art").At(0, 0).Scaled(scale);
        art.SceneObject.AddComponent(new UISkeleton(IslandRigs.Island(k, treasure), Window_ActivityRush.Clip_Idle));
        var skeleton = art.With<CSkeletonPlayer>();

        // list_seat and list_lose_seat are filled in step, so index s in both belongs to the same
        // seat: where a face stands, and where it lands if it falls.
        var record = island.Node($"Seats{k}").At(0, 0).With<IslandPosRecord>();
        // Widens the seats for the larger treasure island, which also raises them by 18: seat 1 at
        // (-102, 50) becomes (-127.5, 80.5).
        var spread = treasure ? 1.25f : 1;
        for (var s = 0; s < SeatCount; s++)
        {
            var seat = Seats[s] * spread;
            record.list_seat.Add(record.Node($"Seat{s}").At(seat.X, seat.Y + (treasure ? 18 : 0)).Transform);
            // Pushes a fall outwards on the seat's own side, and a centre seat gets no push. On an
            // ordinary island seat 1 falls to (-177.7, -126), while seat 0 drops straight down to
            // (0, -112). The term s % 3 * 14 staggers the depth so that splashes do not line up.
            var side = seat.X == 0 ? 0 : MathF.Sign(seat.X);
            record.list_lose_seat.Add(record.Node($"Fall{s}").At(seat.X * 1.35f + side * 40, -112 - s % 3 * 14).Transform);
        }

        // Islands are made from the treasure down, and the records run from the start up.
        window.List_recorder.Insert(0, record);
        return skeleton;
    }

    /// <summary>A face on the islands: the portrait in its round frame, a shadow under it, and for the player an arrow.</summary>
    static PlayerAvator_Rush Avatar(Transform parent)
    {
        var avatar = parent.Node<PlayerAvator_Rush>(AvatarSize, AvatarSize).Named("Avatar");
        (avatar.time_suc, avatar.time_fail) = (0.75f, 0.75f);
        // A good jump eases at both ends, while the failed one below keeps gaining speed, like a
        // fall.
        avatar.curve_success = Curve.Smooth((0, 0), (1, 1, Ease.InOutSine));
        avatar.curve_failed = Curve.Smooth((0, 0), (1, 1, Ease.InQuad));
        avatar.Picture("shadow", AvatarSize * 1.1f, 24).Named("Shadow").At(0, -AvatarSize / 2 + 2);
        var face = avatar.Node("Face", AvatarSize, AvatarSize).At(0, 0);
        avatar.avatarInfo = face.AvatarInfo(AvatarSize);
        // The arrow is a child of the face, so it turns, scales and fades with it, and it can be
        // switched off through playerMark.
        var mark = face.Node("You").At(0, AvatarSize / 2 + 26);
        mark.Picture("rush_you", 40, 35).Bob(6, 0.9f);
        avatar.playerMark = mark.SceneObject;
        var splash = avatar.Picture("rush_splash", 110, 86).Named("Splash").At(0, 8);
        // Starts inactive; the JumpFail clip shows it at 0.7 s, and the other clips keep it
        // hidden.
        splash.SceneObject.SetActive(false);

        // Enter and JumpSuccess return to Idle, but JumpFail names no next state and ends with the
        // face, shadow and splash faded out. Idle therefore sets the face's and shadow's alpha
        // back to 1 and hides the splash, so an avatar used again after a fall becomes visible. In
        // JumpFail the face fades between 0.62 and 0.76 s, overlapping the splash that starts at
        // 0.7 s.
        avatar.animator = avatar.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(new MotionClip(PlayerAvator_Rush.IdleState, 1.6f).Looping().On("Face").Y((0, 0), (0.8f, 3, Ease.InOutSine), (1.6f, 0, Ease.InOutSine)).Alpha((0, 1), (1.6f, 1))
                .On("Shadow").Alpha((0, 1), (1.6f, 1)).On("Splash").Hidden())
            .State(new MotionClip(PlayerAvator_Rush.EnterState, 0.45f)
                .On("Face").Scale((0, 0), (0.28f, 1.2f, Ease.OutBack), (0.45f, 1)).Alpha((0, 0), (0.12f, 1)).Y((0, 40), (0.28f, 0, Ease.OutQuad))
                .On("Shadow").Scale((0, 0), (0.3f, 1)).On("Splash").Hidden(), then: PlayerAvator_Rush.IdleState)
            .State(new MotionClip(PlayerAvator_Rush.JumpSuccessState, 0.75f)
                .On("Face").Squash((0, 1), (0.08f, 0.82f), (0.2f, 1.12f), (0.62f, 1.08f), (0.7f, 0.86f), (0.75f, 1)).Scale((0, 1), (0.38f, 1.25f, Ease.OutQuad), (0.75f, 1, Ease.InQuad))
                .Alpha((0, 1), (0.75f, 1))
                .On("Shadow").Alpha((0, 1), (0.15f, 0), (0.65f, 0), (0.75f, 1)).On("Splash").Hidden(), then: PlayerAvator_Rush.IdleState)
            .State(new MotionClip(PlayerAvator_Rush.JumpFailState, 1.1f)
                .On("Face").Angle((0, 0), (0.7f, -220, Ease.InQuad)).Scale((0, 1), (0.3f, 1.1f), (0.75f, 0.6f, Ease.InQuad)).Alpha((0, 1), (0.62f, 1), (0.76f, 0))
                .On("Shadow").Alpha((0, 1), (0.1f, 0))
                .On("Splash").Shown(0.7f).Scale((0.7f, 0.3f), (0.85f, 1.15f, Ease.OutBack), (1.1f, 1)).Alpha((0.7f, 1), (0.9f, 1), (1.1f, 0)))));
        avatar.SceneObject.SetActive(false);
        return avatar;
    }

    static void Top(Window_ActivityRush window, Transform root)
    {
        var top = root.Node("Top", Kit.ScreenWidth, 380).Top(190);
        // This is the whole header, so moving it moves the title, the counters and both corner
        // buttons.
        window.topLeftBlock = top;
        var chest = top.Node("Chest").At(-330, 84).Scaled(1.1f);
        chest.SceneObject.AddComponent(new UISkeleton(IslandRigs.Top(), Window_ActivityRush.TopIdle));
        window.topSkeleton = chest.With<CSkeletonPlayer>();
        top.Ribbon("rush_title", Tone.Blue, 600, 150).Named("Title").At(50, 90);

        var stats = top.Row(18).Named("Stats").At(0, -70);
        window.t2dLevel = Stat(stats, Icons.Flag, "rush_levels", Tone.Green);
        window.t2dPlayers = Stat(stats, Icons.User, "rush_players", Tone.Blue);
        // Time passes no key, so its counter stands without a caption.
        window.t2dTime = Stat(stats, Icons.Clock, null, Tone.Purple);

        window.btnInfo = top.RoundButton(Icons.Info).TopLeft(80, 90);
        window.btnClose = top.CrossButton().TopRight(80, 90);
    }

    /// <summary>A counter under the title with its caption above it.</summary>
    static Label Stat(SceneNode row, string icon, string? key, Tone tone)
    {
        // The node is named after its icon, so two counters with the same icon in one row would
        // share a name.
        var stat = row.Node($"Stat_{icon}", 300, 130);
        if (key != null) stat.Text(key, 32, TextStyle.Outlined, 280).At(0, 40);
        var counter = stat.Counter(icon, "0/0", 280, 72).At(0, -18);
        counter.Tinted(tone.Bright);
        return counter.Caption().Verbatim();
    }

    static void Bottom(Window_ActivityRush window, Transform root)
    {
        // The play button and the completed ribbon are both built at the centre of this node, one
        // over the other. The window holds their objects separately, so each can be shown without
        // the other.
        var bottom = root.Node("Bottom", Kit.ScreenWidth, 260).Bottom(130);
        var level = bottom.Node("Level", 530, 208).At(0, 0);
        window.obj_level = level.SceneObject;
        window.levelCtrl = level.PlayButton();
        // The clip's empty path is the level node itself: it rises from 220 below, overshoots by
        // 12 and settles at 0.5 s, and is fully opaque by 0.2 s.
        window.ani_levelBtn = level.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State("Still")
            .State(new MotionClip(Window_ActivityRush.LevelBtnEnter, 0.5f).On("").Y((0, -220), (0.38f, 12, Ease.OutBack), (0.5f, 0)).Alpha((0, 0), (0.2f, 1)))));

        var done = bottom.Node("Completed", 560, 200).At(0, 0);
        window.obj_Completed = done.SceneObject;
        window.btnCompleted = done.Clickable();
        done.Ribbon("rush_completed", Tone.Gold, 560, 150).At(0, 0).Turned(-4).StampIn();
    }

    [Asset(Window_ActivityRushGuide.TemplatePath)]
    static SceneObject GuideWindow() => Kit.Window<Window_ActivityRushGuide>((window, root) =>
    {
        root.Dim(0.78f);
        window.rtTitle = root.Ribbon("rush_guide_title", Tone.Blue, 800).Top(190).Transform;

        var lines = root.Column(30).Named("Rules").At(0, -20);
        window.animContent = lines.Transform;
        // The array's length decides how many rules there are. Text keys run from rush_guide_1, so
        // a new picture needs a text with the next number.
        string[] pictures = ["rush_island", "rush_splash", "rush_chest"];
        for (var rule = 0; rule < pictures.Length; rule++)
        {
            var card = lines.Card(920, 260).Named($"Rule{rule + 1}");
            card.Picture("round_blue", 170, 170).At(-340, 0);
            card.Picture(pictures[rule], rule == 0 ? 150 : 120, rule == 0 ? 92 : 100).At(-340, 0);
            var text = card.Paragraph($"rush_guide_{rule + 1}", 620, 220, 42, TextStyle.Body).Aligned(Alignment.Left).At(-240, 0);
            // The third rule's paragraph is handed to the window as its pool line, so reordering
            // the rules means changing this index too.
            if (rule == 2) window.t2dPoolLine = text;
        }

        root.Text("rush_guide_close", 40, TextStyle.Light, 700).Bottom(330).Pulse();
        // Covers the window after the cards are in place. The close button is made after it, or
        // this layer would lie over the cross and take its taps.
        window.btnFullScreen = root.Group("TapAnywhere").Clickable();
        window.btnClose = root.CrossButton().TopRight(70, 170);
    });

    [Asset(Window_ActivityRushRetry.TemplatePath)]
    static SceneObject RetryWindow() => Kit.Dialog<Window_ActivityRushRetry>("rush_retry_title", height: 1120, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        // Decoration throughout: nothing under this node is stored in the window, so it can be
        // rearranged freely.
        var sea = body.Node("Sea", 700, 280).Top(190);
        sea.Plate(660, 250, SeaColor, 60).At(0, 0);
        sea.Picture("rush_wave", 120, 40).At(-230, -90).Bob(5, 2.2f);
        sea.Picture("rush_wave", 100, 34).At(240, 80).Bob(5, 2.6f);
        sea.Picture("rush_palm", 84, 112).At(-220, 20).Sway(3, 2.6f);
        sea.Picture("rush_island", 290, 177).At(-120, -20);
        sea.Picture("rush_splash", 170, 134).At(170, -30).Bob(6, 1.4f);

        body.Paragraph("rush_retry_desc", 740, 150, 44, TextStyle.Body).Top(410);
        window.t2dTime = body.Countdown(320, 68).Top(530).Caption();
        window.btnRetry = body.Button("rush_retry", Tone.Green, 520).Bottom(220).Pulse(0.03f);
        window.btnExit = body.Button("rush_retry_exit", Tone.Blue, 400, 130).Bottom(70);
    });

    [Asset(Window_ActivityRush_Win.TemplatePath)]
    static SceneObject WinWindow() => Kit.Window<Window_ActivityRush_Win>((window, root) =>
    {
        root.Dim(0.82f);
        var content = root.Node("Content", 1000, 1300).At(0, 40);
        content.Rays(1100).At(0, 300);
        content.Ribbon("rush_win_title", Tone.Gold, 820, 170).Top(40).PopIn();
        content.Picture("rush_island_treasure", 690, 405).At(0, 260);
        content.Picture("rush_chest", 230, 206).At(110, 330).Bob(6, 2);

        var crowd = content.Node("Finishers", 600, 200).At(-40, 250);
        // The size of 96 is what gives this face its arrow; WinFace adds one above 80, and the
        // opponents are 74.
        window.playerAvatar = WinFace(crowd, 96, 0, 20);
        // Eight places, which with the player's make nine faces, the same number as an island has
        // seats.
        Vector2[] places = [new(-150, 56), new(-60, 80), new(60, 80), new(150, 56), new(-210, -4), new(210, -4), new(-120, -30), new(120, -30)];
        foreach (var place in places) window.npcAvatars.Add(WinFace(crowd, 74, place.X, place.Y));
        // The player's face was made first and would lie under the crowd, so it is moved to the
        // end of the siblings.
        window.playerAvatar.Transform.SetAsLastSibling();

        window.t2dDesc = content.Paragraph("rush_end_text", 820, 140, 46, TextStyle.Light).At(0, -60);
        var prize = content.Node("Prize", 500, 160).At(0, -210);
        prize.Glow(420);
        prize.Icon(Icons.Coin, 130).At(-160, 0);
        window.t2dCoin = prize.Label("0", 96, TextStyle.Gold, 300).At(60, 0);
        // The anchor is the prize node itself, the middle of the row, and not the coin icon 160 to
        // its left.
        window.coinAnchor = prize.Transform;
        window.btnContinue = content.Button("continue", Tone.Green, 520).Bottom(80).Pulse(0.03f);
    });

    /// <summary>A finisher's face on the win window's island; it only holds still, and so needs no curves.</summary>
    static PlayerAvator_Rush WinFace(Transform parent, float size, float x, float y)
    {
        var avatar = parent.Node<PlayerAvator_Rush>(size, size).Named("Face").At(x, y);
        var face = avatar.Node("Face", size, size).At(0, 0);
        avatar.avatarInfo = face.AvatarInfo(size);
        // Size is the sole test for the arrow. At 80 or less the face gets none and playerMark is
        // left unset.
        if (size > 80)
        {
            var mark = face.Node("You").At(0, size / 2 + 28);
            mark.Picture("rush_you", 44, 38).Bob(6, 0.9f);
            avatar.playerMark = mark.SceneObject;
        }

        // Idle is the one state in this graph. The enter and jump states of the race avatars are
        // missing, so a face made here cannot play them.
        avatar.animator = avatar.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(new MotionClip(PlayerAvator_Rush.IdleState, 1.4f).Looping().On("Face").Y((0, 0), (0.7f, 6, Ease.InOutSine), (1.4f, 0, Ease.InOutSine)))));
        return avatar;
    }

    [Asset(Window_ActivityRushPopup.TemplatePath)]
    static SceneObject SignUpWindow() => Kit.Dialog<Window_ActivityRushPopup>("rush_title", height: 1240, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        var sea = body.Node("Sea", 760, 400).Top(240);
        sea.Plate(720, 360, SeaColor, 60).At(0, 0);
        sea.Picture("rush_wave", 110, 38).At(-260, 110).Bob(5, 2.3f);
        sea.Picture("rush_wave", 110, 38).At(250, -150).Bob(5, 2.7f);
        sea.Picture("rush_island", 200, 122).At(-220, -110);
        sea.Picture("rush_island", 190, 116).At(200, -60);
        sea.Picture("rush_palm", 80, 107).At(-160, 100).Sway(3, 2.4f);
        sea.Picture("rush_island_treasure", 330, 194).At(-40, 60);
        sea.Picture("rush_chest", 120, 107).At(10, 90).Bob(5, 2);

        // Localized sets the same key again with the number of wins as its argument, so the figure
        // in the text follows WinLevelCount.
        body.Paragraph("rush_desc", 760, 130, 44, TextStyle.Body).Localized("rush_desc", ActivityRush.WinLevelCount).Top(510);
        var pool = body.Node("Pool", 600, 110).Top(640);
        pool.Text("rush_pool", 40, TextStyle.Body, 240).Aligned(Alignment.Right).At(-88, 0);
        window.t2dPool = pool.Counter(Icons.Coin, "0", 300, 86).At(100, 0).Caption();
        window.t2dTime = body.Countdown(320, 66).Top(755).Caption();
        window.btnGo = body.Button("rush_go", Tone.Green, 560).Bottom(100).Pulse(0.03f);
    });

    [Asset(LevelExitWindow_Rush.TemplatePath)]
    static SceneObject QuitWarning() => Kit.Dialog<LevelExitWindow_Rush>("rush_exit_title", height: 1160, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        var sea = body.Node("Sea", 700, 240).Top(180);
        sea.Plate(640, 220, SeaColor, 60).At(0, 0);
        sea.Picture("rush_island", 260, 159).At(-120, 0);
        sea.Picture("rush_splash", 150, 118).At(170, -30).Bob(5, 1.4f);
        sea.Picture("rush_wave", 100, 34).At(230, 70).Bob(5, 2.4f);

        body.Paragraph("rush_exit_desc", 740, 150, 44, TextStyle.Body).Top(390);
        var wins = body.Node("Wins", 600, 100).Top(565);
        wins.Text("rush_exit_wins", 40, TextStyle.Body, 300).At(-150, 0);
        window.t2dWins = wins.Counter(Icons.Flag, "0/7", 220, 80).At(150, 0).Caption().Verbatim();
        // Cancel here means calling off the exit, so this button keeps the player in the level,
        // and btnOk below is the one that quits.
        window.btnCancel = body.Button("rush_exit_stay", Tone.Green, 520).Bottom(250).Pulse(0.03f);
        window.btnOk = body.Button("quit", Tone.Red, 400, 130).Bottom(90);
    });

    /// <summary>The burst of light at a counter as the player reaches the next island.</summary>
    [Asset(Window_ActivityRush.NextLevelEffect)]
    static SceneObject NextLevelBurst() => Effect(Window_ActivityRush.NextLevelEffect, effect =>
    {
        // The ring is gone after 0.35 s, while the stars last between 0.3 and 0.6 s and scatter
        // past it.
        effect.Particles(Sprays.Ring with { Size = 220, Life = 0.35f, Color = Palette.Sunlight });
        effect.Particles(Sprays.Stars with { Burst = 10, Speed = (180, 420), Life = (0.3f, 0.6f), Size = (20, 40) });
    });

    /// <summary>The puff of smoke and spray as an island sinks.</summary>
    [Asset(Window_ActivityRush.SmogEffect)]
    static SceneObject Smog() => Effect(Window_ActivityRush.SmogEffect, effect =>
    {
        // The smoke is slow and lives up to 1.1 s, so it lingers after the ring's 0.5 s.
        effect.Particles(Sprays.Puff with { Burst = 14, Speed = (30, 110), Life = (0.6f, 1.1f), Size = (40, 80), Color = Color.White.WithAlpha(0.9f) });
        effect.Particles(Sprays.Ring with { Size = 160, Life = 0.5f, Color = Color.White.WithAlpha(0.8f) });
    });

    /// <summary>Coins bursting from the win window's prize.</summary>
    [Asset(Window_ActivityRush_Win.CoinEffect)]
    static SceneObject CoinBurst() => Effect(Window_ActivityRush_Win.CoinEffect, effect =>
    {
        // Coins leave in an upward fan and fall back under gravity. One shot straight up at 900
        // slows to a stop after about 0.56 s, some 253 up, and the shortest life is 0.8 s, so even
        // the fastest are seen turning downwards.
        effect.Particles(new ParticleStyle(Art.Get(Icons.Coin))
        {
            Burst = 18,
            Direction = (30, 150),
            Speed = (420, 900),
            Gravity = -1600,
            Life = (0.8f, 1.3f),
            Size = (40, 70),
            Spin = (-360, 360),
        });
        effect.Particles(Sprays.Stars with { Burst = 12, Speed = (220, 520), Life = (0.4f, 0.8f), Size = (24, 44) });
    });

    /// <summary>
    /// Shared by the three effects: makes an object on the UI layer, then lets the caller add its
    /// sprays to the transform. The name passed is the same constant as in the caller's Asset
    /// attribute, so change both together.
    /// </summary>
    static SceneObject Effect(string name, Action<Transform> build)
    {
        var effect = new SceneObject(name) { Layer = Layers.UI };
        build(effect.Transform);
        return effect;
    }
}
