/*
 * Builds the node trees of the race's main window and of its retry, notice and guide windows, and
 * hands each window the nodes, buttons and lists it works with. MainWindow sets the order: bank
 * and dock first, then title, prizes, reeds and lanes, then the buttons; a node made later is
 * drawn over the earlier ones. The helpers fill the window's lists as they go, so the order of
 * adding decides an entry's index. Lanes, dock and reeds take their places from the same few
 * constants.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Templates.Home;
using Quillary.Templates.Meta.Profile;

namespace Quillary.Templates.Activities.BoatRace;

/// <summary>
/// The boat race: a pond of five roped lanes between a grassy bank and a wooden dock, the title and the prizes on the
/// bank, the buttons on the dock; and its try-again, sign-up and rules windows.
/// </summary>
public static class BoatRaceTemplates
{
    /// <summary>
    /// Five lanes of 170 from 660 down reach to 1510.
    /// </summary>
    const float LaneHeight = 170;
    const float TrackTop = 660;
    /// <summary>
    /// Places along a lane, counted from its middle; the ducks swim to the right. The finish line
    /// at 352 lies 52 past the target point and 53 short of the final point.
    /// </summary>
    const float StartX = -250, TargetX = 300, FinalX = 405, FinishX = 352, Waterline = -24;
    const float AvatarX = -448, AnchorX = -396;

    // A name as long as "player#" and an account's id, from the screen's edge to where the wake begins.
    const float NameWidth = 210, NameX = AvatarX + 20;

    static readonly Color Water = Color.Rgb(0x3aa7e8);

    [Asset(ActivityBoatMainWindow.TemplatePath)]
    static SceneObject MainWindow() => Kit.Window<ActivityBoatMainWindow>((window, root) =>
    {
        root.Ground("Water", Water);
        // These three points hang on the root and not on the content group, so moving or fading
        // the group leaves them alone.
        window.topPoint = root.Node("TopPoint").Top(0).Transform;
        window.bottomPoint = root.Node("BottomPoint").Bottom(0).Transform;
        window.titlePoint = root.Node("TitlePoint").Top(150).Transform;

        var content = root.Group("Content");
        window.content = content;
        // The bottom edge is pinned 680 below the top of the screen, 20 past the track's start, so
        // that the first lane, drawn later, covers the seam.
        window.topBg = content.Picture("race_bank", Kit.ScreenWidth, TrackTop + 20).Named("Bank").Pivoted(Alignment.Bottom).At(0, Kit.ScreenHeight / 2 - TrackTop - 20).Transform;
        // 660 + 850 - 10 = 1500: the dock begins 10 above the end of the last lane, so no gap
        // opens between them.
        var dockTop = TrackTop + 5 * LaneHeight - 10;
        window.bottomBg = content.Picture("race_dock", Kit.ScreenWidth, Kit.ScreenHeight - dockTop).Named("Dock").Pivoted(Alignment.Top).At(0, Kit.ScreenHeight / 2 - dockTop).Transform;

        // Title, text, clock and prizes must fit above the track at 660. Top gives an element's
        // middle: the clock, 64 high at 408, covers 376 to 440, and the prizes, 150 high at 540,
        // cover 465 to 615.
        Title(window, content);
        var desc = content.Paragraph("duck_text_1", 900, 110, 40, TextStyle.Outlined).Named("Description").Top(318);
        window.t2dDesc = desc;
        window.descGroup = desc.With<CanvasGroup>();
        window.countDown = content.ActivityTimeLeft(300, 64).Top(408);
        Prizes(window, content);

        // The track is 850 high with its middle at 660 + 425 = 1085. The 5 written here, for the
        // dock and for the reeds must agree with LaneCount, which the loop below uses.
        var track = content.Node("Tracks", Kit.ScreenWidth, 5 * LaneHeight).Top(TrackTop + 5 * LaneHeight / 2);
        window.rtTracks = track;
        window.trTargetPoint = track.Node("TargetPoint").At(TargetX, 0).Transform;
        window.trFinalPoint = track.Node("FinalPoint").At(FinalX, 0).Transform;

        // Behind the lanes, so that the reeds grow from the banks and never hide a rival's face or crown.
        Scenery(track);
        // Entry i of players is lane i, counted from the top.
        for (var lane = 0; lane < ActivityBoat.LaneCount; lane++) window.players.Add(Lane(track, lane));

        Buttons(window, content, dockTop);
        window.btnInfo = content.RoundButton(Icons.Info).TopLeft(80, 80);
        window.btnClose = content.CrossButton().TopRight(80, 80);
    });

    /// <summary>
    /// The ducks of the lanes and of the dialogs share this rig and differ in the clip they start
    /// with and the skin they wear.
    /// </summary>
    static UISkeleton Duck(string clip, string skin) => new(DuckRig.Build(), clip) { Playback = { StartingSkin = skin } };

    /// <summary>
    /// Adds banner, cup and flag to titleAnims in this order, and the name after them, so that it
    /// is drawn over the banner. The name's own canvas group lets it fade apart from the rigs.
    /// </summary>
    static void Title(ActivityBoatMainWindow window, SceneNode content)
    {
        var title = content.Node("Title", 900, 220).Top(165);
        window.titleRoot = title;
        window.titleAnims.Add(Rigged(title, TitleRigs.Banner(), 0, 0));
        window.titleAnims.Add(Rigged(title, TitleRigs.Cup(), -372, -10));
        window.titleAnims.Add(Rigged(title, TitleRigs.Flag(), 340, -66));
        var name = title.Text("duck_title", 84, TextStyle.Outlined, 560).Named("Name").At(0, 8);
        window.titleFollower = name.With<CanvasGroup>();
    }

    /// <summary>
    /// The skeleton goes on the node first, and the player that is returned sits on that same node.
    /// </summary>
    static CSkeletonPlayer Rigged(SceneNode parent, Rig rig, float x, float y)
    {
        var node = parent.Node("Rig").At(x, y);
        node.SceneObject.AddComponent(new UISkeleton(rig, ActivityBoatMainWindow.TitleIdle));
        return node.With<CSkeletonPlayer>();
    }

    /// <summary>The three places' cups with their coins, on a burst of light that comes up with the race.</summary>
    static void Prizes(ActivityBoatMainWindow window, SceneNode content)
    {
        var prizes = content.Node("Prizes", 900, 150).Top(540);
        window.rewardRoot = prizes;
        var shine = prizes.Node("Shine").At(0, 0);
        shine.Glow(520, Palette.Sunlight.WithAlpha(0.7f)).At(0, 0);
        shine.Picture("rays", 620, 620).Tinted(Tone.Gold.Bright.WithAlpha(0.45f)).At(0, 0);
        // The show state grows the burst from nothing to 1.1 at 0.6 s, settles at 1 by 0.8 s and
        // passes on to the idle state. Idle makes one full turn in 24 s, so its loop joins without
        // a jump.
        window.endBgAnim = shine.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(new MotionClip(ActivityBoatMainWindow.EndBgIdle, 24).Looping().On("").Angle((0, 0), (24, 360, Ease.Linear)))
            .State(new MotionClip(ActivityBoatMainWindow.EndBgShow, 0.8f).On("").Scale((0, 0), (0.6f, 1.1f, Ease.OutBack), (0.8f, 1)).Alpha((0, 0), (0.4f, 1)), then: ActivityBoatMainWindow.EndBgIdle)));
        shine.Transform.SetAsFirstSibling();

        string[] cups = [.. ActivityBoatPlayer.CupImageList];
        // The places stand as on a podium: the first in the middle and 16 higher, the second at
        // the left, the third at the right.
        float[] xs = [0, -290, 290];
        float[] ys = [10, -6, -6];
        for (var place = 0; place < 3; place++)
        {
            var prize = prizes.Node($"Place{place + 1}", 260, 150).At(xs[place], ys[place]);
            // This list and listRewardText both grow once per place, so index 0 is the first place
            // in both.
            window.rewardGroups.Add(prize.With<CanvasGroup>());
            prize.Picture("pill_cream", 170, 62).At(40, -40);
            prize.Picture(cups[place], place == 0 ? 120 : 100, place == 0 ? 129 : 107).At(-70, 8).Bob(5, 2 + place * 0.3f, place * 0.3f);
            prize.Icon(Icons.Coin, 48).At(-14, -40);
            window.listRewardText.Add(prize.Label("0", 42, TextStyle.Body, 96).At(64, -40));
        }
    }

    /// <summary>
    /// Makes the parts of a rival and of the player in the same lane, so that either can take it.
    /// Many of them lie on the same spots, and the lists on the returned component let one set be
    /// shown without the other.
    /// </summary>
    static ActivityBoatPlayer Lane(SceneNode track, int index)
    {
        // Lane index 2, for example, lies at 2 * 170 + 85 = 425, the middle of the track.
        var lane = track.Node<ActivityBoatPlayer>(Kit.ScreenWidth, LaneHeight).Named($"Lane{index + 1}").Top(index * LaneHeight + LaneHeight / 2);
        lane.Strip("race_lane", Kit.ScreenWidth, LaneHeight).Named("Water").Stretched().Tinted(index % 2 == 0 ? Color.White : Color.Rgb(0xe2f3ff));
        var highlight = lane.Plate(Kit.ScreenWidth, LaneHeight - 16, Palette.Sunlight.WithAlpha(0.22f), 0).Named("Yours");
        lane.Picture("race_finish", 44, LaneHeight).At(FinishX, 0);
        // A rope divides a lane from the next one, so the last lane has none.
        if (index < ActivityBoat.LaneCount - 1) Rope(lane);

        lane.initPosRoot = lane.Node("Start").At(StartX, Waterline);
        lane.infoAnchor = lane.Node("Anchor").At(AnchorX, Waterline);

        // Pivoted at its left end and 0 wide, the wake grows to the right from the anchor when its
        // width is set. Both strips are stretched over it and follow; entry 0 is the rival's,
        // entry 1 the player's.
        var wake = lane.Node("Wake", 0, 58).Pivoted(Alignment.Left).At(AnchorX, Waterline + 6);
        lane.rtProgress = wake;
        lane.progressBars.Add(wake.Strip("race_wake_npc", 0, 58).Named("Rival").Stretched().SceneObject);
        lane.progressBars.Add(wake.Strip("race_wake_player", 0, 58).Named("Player").Stretched().SceneObject);

        var duck = lane.Node("Duck", 200, 160).At(StartX, Waterline);
        lane.duckRoot = duck;
        // Both particle styles hang on this one node at the duck's tail, so switching swimEffect
        // switches the two together.
        var spray = duck.Node("Spray").At(-86, 6);
        spray.Particles(new ParticleStyle(Art.Get("particle_ring"))
        {
            Rate = 12,
            Loop = true,
            Life = (0.5f, 0.8f),
            Direction = (165, 195),
            Speed = (90, 180),
            Size = (24, 46),
            Color = Color.White.WithAlpha(0.8f),
            SizeOverLife = ParticleStyle.Grow,
            AlphaOverLife = Curve.Smooth((0, 1), (1, 0)),
        });
        spray.Particles(Sprays.Puff with { Rate = 6, Loop = true, Burst = 0, Size = (18, 34), Speed = (60, 140), Direction = (120, 200), Color = Color.White.WithAlpha(0.9f) });
        lane.swimEffect = spray.SceneObject;
        // Only the body is scaled: medal and cup hang on the duck node, so they move with the duck
        // but keep their size.
        var body = duck.Node("Body").At(0, 0).Scaled(0.78f);
        body.SceneObject.AddComponent(Duck(ActivityBoatPlayer.Idle, ActivityBoatPlayer.NpcSkin));
        lane.duckSkeleton = body.With<CSkeletonPlayer>();
        (lane.medalAnimator, lane.medalImage) = Medal(duck);
        (lane.cupAnimator, lane.cupImage) = Cup(duck);

        var info = lane.Group("Info");
        lane.playerInfoRoot = info;
        var ring = info.Glow(170, Palette.Sunlight).Named("YourRing").At(AvatarX, 12);
        lane.avatarInfo = info.AvatarInfo(96).At(AvatarX, 12);
        // The order in nameTexts is rival, player, VIP, all three on one spot.
        lane.nameTexts.Add(info.Label("", 30, TextStyle.Outlined, NameWidth).Verbatim().Named("RivalName").At(NameX, -58));
        lane.nameTexts.Add(info.Label("", 30, TextStyle.Gold, NameWidth).Verbatim().Named("PlayerName").At(NameX, -58));
        // The crown hangs on this label and so shows and hides with it. Its x of -448 + 428 - 46 =
        // -66 counts from the label at -428, which gives -494 in the lane, 46 left of the face's
        // middle.
        var vip = info.Label("", 30, TextStyle.Gold, NameWidth).Verbatim().Named("VipName").At(NameX, -58);

        // The crown sits on the face's upper left corner: left of the name it would fall off the screen's edge.
        vip.Icon(Icons.Crown, 42).At(AvatarX - NameX - 46, 118);
        lane.nameTexts.Add(vip);

        var rivalSteps = info.Badge("0/0", Tone.Blue, 42, 92).Named("RivalSteps").At(AvatarX + 50, 56);
        var playerSteps = info.Badge("0/0", Tone.Gold, 42, 92).Named("PlayerSteps").At(AvatarX + 50, 56);
        lane.levelTexts.Add(rivalSteps.Caption().Verbatim());
        lane.levelTexts.Add(playerSteps.Caption().Verbatim());
        lane.npcObjects.Add(rivalSteps.SceneObject);
        // Besides the badge, the player's set holds the lane's highlight and the ring round the
        // face, which have no rival counterpart.
        lane.playerObjects.AddRange([playerSteps.SceneObject, highlight.SceneObject, ring.SceneObject]);
        return lane;
    }

    /// <summary>The medal of the duck's position, over its head; it pops in and bows out.</summary>
    static (Animator, ImageLoadSpriteComp) Medal(SceneNode duck)
    {
        var medal = duck.Node("Medal", 66, 78).At(-30, 104);
        var image = medal.Node<Image>().Stretched().With<ImageLoadSpriteComp>();
        // Still has no clip and moves nothing. The birth ends at scale 1, where the disappearance
        // begins, so the one can follow the other without a jump.
        var animator = medal.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State("Still")
            .State(new MotionClip(ActivityBoatPlayer.MedalBorn, 0.45f).On("").Scale((0, 0), (0.3f, 1.2f, Ease.OutBack), (0.45f, 1)))
            .State(new MotionClip(ActivityBoatPlayer.MedalDisappear, 0.4f).On("").Scale((0, 1), (0.15f, 1.25f), (0.4f, 0)).Alpha((0, 1), (0.4f, 0)))));
        medal.SceneObject.SetActive(false);
        return (animator, image);
    }

    /// <summary>The cup of a place, raised over the duck in a burst of light.</summary>
    static (Animator, ImageLoadSpriteComp) Cup(SceneNode duck)
    {
        var cup = duck.Node("Cup", 92, 99).At(-10, 118);
        cup.Glow(200).At(0, 0);
        cup.Picture("rays", 230, 230).Tinted(Tone.Gold.Bright.WithAlpha(0.6f)).Spinning().At(0, 0);
        var image = cup.Node<Image>().Stretched().With<ImageLoadSpriteComp>();
        // The cup shoots up to 1.45, dips to 0.92 and settles at 1, while it swings from -30
        // degrees to upright in the same 0.7 s.
        var animator = cup.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State("Still")
            .State(new MotionClip(ActivityBoatPlayer.CupShow, 0.7f).On("")
                .Scale((0, 0), (0.3f, 1.45f, Ease.OutBack), (0.5f, 0.92f), (0.7f, 1))
                .Angle((0, -30), (0.3f, 10), (0.5f, -5), (0.7f, 0)))));
        cup.SceneObject.SetActive(false);
        return (animator, image);
    }

    static void Rope(SceneNode lane)
    {
        var rope = lane.Node("Rope", Kit.ScreenWidth, 40).Bottom(0);
        rope.Strip("race_rope", Kit.ScreenWidth, 18).At(0, 0);
        // 972 / 108 = 9 gaps, so ten buoys, placed evenly about the middle.
        for (var x = -486f; x <= 486; x += 108) rope.Picture("race_buoy", 40, 34).At(x, 0);
    }

    /// <summary>Reeds where the pond meets the bank and the dock, clear of the ducks' way.</summary>
    static void Scenery(SceneNode track)
    {
        // 425 + 30 puts the reeds' middle 30 beyond the track's upper edge; the second clump
        // mirrors this at the lower edge.
        track.Picture("race_reeds", 120, 150).At(-500, 5 * LaneHeight / 2 + 30).Sway(2, 3);
        track.Picture("race_reeds", 110, 138).At(490, -5 * LaneHeight / 2 - 30).Sway(2, 3.4f);
    }

    static void Buttons(ActivityBoatMainWindow window, SceneNode content, float dockTop)
    {
        var bar = content.Node("Buttons", 900, 260).Top(dockTop + (Kit.ScreenHeight - dockTop) / 2 + 10);
        // The bar rises from 260 below, its own height, overshoots by 12 at 0.5 s and rests at 0.6
        // s; then the idle state takes over with its gentle wave.
        window.buttonAnim = bar.SceneObject.AddComponent(new Animator(new AnimatorGraph()
            .State(new MotionClip(ActivityBoatMainWindow.ButtonsIdle, 2).Looping().On("").Wave(Channel.Y, 3, 2))
            .State(new MotionClip(ActivityBoatMainWindow.ButtonsShow, 0.6f).On("").Y((0, -260), (0.5f, 12, Ease.OutBack), (0.6f, 0)).Alpha((0, 0), (0.3f, 1)),
                then: ActivityBoatMainWindow.ButtonsIdle)));

        // The play button and the three below share one spot, so they would cover each other if
        // more than one were active.
        var level = bar.Node("Level", 530, 208).At(0, 0);
        window.levelBtnRoot = level.SceneObject;
        window.btnLevel = level.PlayButton();
        window.btnTryAgain = bar.Button("duck_try_again", Tone.Green, 520).At(0, 0).Pulse(0.03f);
        window.btnConfirm = bar.Button("continue", Tone.Green, 520).At(0, 0);
        window.btnGameEnd = bar.Button("continue", Tone.Blue, 520).At(0, 0);
    }

    [Asset(ActivityBoatRetryWindow.TemplatePath)]
    static SceneObject RetryWindow() => Kit.Dialog<ActivityBoatRetryWindow>("duck_retry_title", height: 1120, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        var pond = body.Node("Pond", 700, 300).Top(110);
        pond.Plate(640, 200, Water, 60).At(0, -30);
        var duck = pond.Node("Duck").At(0, -40);
        // The player's own skin, in the pose of a lost race.
        duck.SceneObject.AddComponent(Duck(ActivityBoatPlayer.LoseIdle, ActivityBoatPlayer.PlayerSkin));
        pond.Picture("race_reeds", 110, 138).At(-270, 10).Sway(2, 3);
        pond.Picture("race_lily", 100, 64).At(250, -80).Bob(4, 3);

        body.Paragraph("duck_retry_desc", 740, 170, 44, TextStyle.Body).Top(425);
        window.countDown = body.ActivityTimeLeft(300, 64).Top(555);
        window.btnRetry = body.Button("duck_try_again", Tone.Green, 520).Bottom(240).Pulse(0.03f);
        window.btnExit = body.Button("duck_retry_exit", Tone.Blue, 400, 130).Bottom(80);
    });

    [Asset(ActivityBoatNoticeWindow.TemplatePath)]
    static SceneObject NoticeWindow() => Kit.Dialog<ActivityBoatNoticeWindow>("duck_title", height: 1240, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        var pond = body.Node("Pond", 760, 320).Top(100);
        pond.Plate(720, 220, Water, 60).At(0, -40);
        pond.Picture("race_finish", 44, 220).At(250, -40);
        pond.Picture("race_flag", 150, 190).At(264, 0).Sway(3, 2.2f);
        var duck = pond.Node("Duck").At(-80, -60);
        duck.SceneObject.AddComponent(Duck(ActivityBoatPlayer.SwimIdle, ActivityBoatPlayer.PlayerSkin));
        pond.Picture("race_lily", 100, 64).At(-300, -110).Bob(4, 3);

        window.t2dDesc = body.Paragraph("duck_text_1", 760, 170, 42, TextStyle.Body).Top(430);
        var prizes = body.Row(24).Named("Prizes").Top(660);
        string[] cups = [.. ActivityBoatPlayer.CupImageList];
        // The row sets the cards side by side in the order of the places, so here the first place
        // stands at the left, unlike on the main window; listRewardText keeps the same index in
        // both.
        for (var place = 0; place < 3; place++)
        {
            var card = prizes.Card(230, 230).Named($"Place{place + 1}");
            card.Picture(cups[place], 110, 118).At(0, 30);
            card.Icon(Icons.Coin, 46).At(-48, -72);
            window.listRewardText.Add(card.Label("0", 42, TextStyle.Body, 120).Aligned(Alignment.Left).At(26, -72));
        }

        window.btnConfirm = body.Button("duck_join", Tone.Green, 560).Bottom(100).Pulse(0.03f);
    });

    [Asset(ActivityBoatGuideWindow.TemplatePath)]
    static SceneObject GuideWindow() => Kit.Window<ActivityBoatGuideWindow>((window, root) =>
    {
        window.rtTitle = root.Ribbon("duck_guide_title", Tone.Blue, 800).Top(170).Transform;

        var panels = root.Column(30).Named("Rules").At(0, -20);
        window.animContent = panels.Transform;
        string[] icons = [Icons.Play, Icons.Clock, Icons.Trophy];
        // Rule n pairs icon n - 1 with the text duck_guide_n, so a fourth icon would also need the
        // key duck_guide_4.
        for (var rule = 0; rule < icons.Length; rule++)
        {
            var card = panels.Card(900, 240).Named($"Rule{rule + 1}");
            card.Picture("round_blue", 150, 150).At(-340, 0).Icon(icons[rule], 100);
            card.Paragraph($"duck_guide_{rule + 1}", 640, 200, 42, TextStyle.Body).Aligned(Alignment.Left).At(-240, 0);
        }

        root.Text("duck_guide_close", 40, TextStyle.Light, 700).Bottom(170).Pulse();

        // A tap anywhere, over the panels too, but not on the cross.
        window.btnFullScreen = root.Group("TapAnywhere").Clickable();
        // Made after the tap area, so it lies on top and gets its own clicks.
        window.btnClose = root.CrossButton().TopRight(70, 150);
    });
}
