/*
 * Builds the scene tree of the endless treasures' window and the spark effect for its locks.
 * EndlessWindow creates the nodes and stores those the window works with in its fields; Belt lays
 * the strips along the track, and Offer builds the card handed over as template_item. Points
 * places the cards, the belt's bends and the rollers of EndlessRigs.Works alike, while Machine
 * places both the treasure machine and the belt's far end, so a change to either moves everything
 * that depends on it. Nodes are added from back to front, which makes the order of the calls part
 * of the layout.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Meta.Endless;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;

namespace Quillary.Templates.Meta.Endless;

/// <summary>
/// The endless treasures' window: a conveyor that winds up from the offer in reach to the treasure machine, which
/// feeds it new offers from the top.
/// </summary>
public static class EndlessTemplates
{
    /// <summary>
    /// The points leave just enough room for this size: the first two lie 250 apart in height,
    /// exactly one card, and the later neighbours lie 460 apart sideways against a width of 360.
    /// </summary>
    const float CardWidth = 360, CardHeight = 250;

    /// <summary>The track's points, from the offer in reach to the last one, on the track's centre.</summary>
    static readonly Vector2[] Points = [new(0, -580), new(-230, -330), new(230, -130), new(-230, 70), new(230, 270), new(-230, 470)];

    /// <summary>
    /// Measured from the track's centre like the points, and 100 above the last of them, so the
    /// belt's final run still climbs.
    /// </summary>
    static readonly Vector2 Machine = new(260, 570);

    [Asset(Window_Endless.TemplatePath)]
    static SceneObject EndlessWindow() => Kit.Window<Window_Endless>((window, root) =>
    {
        // Each wall is inset from the opposite edge by half of Kit.ScreenWidth. At that width the
        // two meet in the middle, and on a wider root they overlap instead of leaving a gap.
        window.rect_adapt_left = root.Node("WallLeft", Kit.ScreenWidth / 2, 0).Pin(Alignment.Left).Stretched(0, 0, Kit.ScreenWidth / 2, 0);
        window.rect_adapt_left.Wall(Tone.Blue);
        window.rect_adapt_right = root.Node("WallRight", Kit.ScreenWidth / 2, 0).Stretched(Kit.ScreenWidth / 2, 0, 0, 0);
        window.rect_adapt_right.Wall(Tone.Blue);
        root.Countertop(220);

        var track = root.Node("MainTrack", Kit.ScreenWidth, 1500).At(0, -190);
        window.rect_mainTrack = track;
        Belt(track);
        var works = track.Node("Works");
        // The rig gets the same Points and Machine as the belt and starts in the run clip, so
        // rollers and gears turn from the outset. The player taken from this node next is the
        // window's handle on them.
        works.SceneObject.AddComponent(new UISkeleton(EndlessRigs.Works(Points, Machine), EndlessRigs.RunClip));
        window.sender = works.With<CSkeletonPlayer>();

        foreach (var (point, k) in Points.Select((point, k) => (point, k)))
        {
            // Added in the order of Points, so index 0 is the offer in reach and the last index is
            // the place nearest the machine.
            window.rect_point_list.Add(track.Node($"Point{k}", CardWidth, CardHeight).At(point.X, point.Y));
        }
        // Stretched without insets, this layer shares the track's centre, so a point's coordinates
        // mean the same place in it.
        window.rect_spawn = track.Node("Offers").Stretched();
        window.template_item = Offer(window.rect_spawn);
        window.rect_effectSpawn = track.Node("Floating").Stretched();

        var top = root.Node("Top", Kit.ScreenWidth, 380).Top(190);
        window.rect_topBg = top.Node("TopBg", Kit.ScreenWidth, 380).Top(190);
        window.rect_topBg.Awning(Tone.Blue, 380);
        window.rect_topTitle = top.Node("Title", Kit.ScreenWidth, 300).Top(150);
        window.rect_topTitle.Ribbon("endless_treasures_title", Tone.Gold, 760).Top(100);
        window.rect_topTitle.Paragraph("endless_treasures_desc", 820, 70, 40, TextStyle.Outlined).Top(214);

        window.rect_adapt_leftTop = root.Node("LeftTop", 300, 80).Pin(Alignment.TopLeft, 0, -290).Pivoted(Alignment.TopLeft);
        window.text_time = window.rect_adapt_leftTop.Countdown(300, 66).Pin(Alignment.TopLeft).Pivoted(Alignment.TopLeft).Caption();
        window.rect_adapt_rightTop = root.Node("RightTop", 130, 130).Pin(Alignment.TopRight, 0, -40).Pivoted(Alignment.TopRight);
        window.btn_close = window.rect_adapt_rightTop.CrossButton();
    });

    /// <summary>The belt from point to point, with the last run up to the machine.</summary>
    static void Belt(Transform track)
    {
        var belt = track.Node("Belt").Stretched();
        // The belt passes 96 below each card's centre, the same drop that the rollers have in
        // EndlessRigs.Works; change both together. The machine adds a seventh stop at (200, 450),
        // which makes six runs.
        var stops = Points.Select(point => point + new Vector2(0, -96)).Append(Machine + new Vector2(-60, -120)).ToArray();
        for (var k = 0; k + 1 < stops.Length; k++)
        {
            var (from, to) = (stops[k], stops[k + 1]);
            var middle = (from + to) / 2;
            var length = Vector2.Distance(from, to);
            var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180 / MathF.PI;
            // The strip is centred between two stops and turned along the line joining them; the
            // extra 90 makes neighbouring runs overlap at the bends. The first run goes from (0,
            // -676) to (-230, -426): 340 long, so a strip of 430 at (-115, -551), turned by about
            // 133 degrees.
            belt.Strip("endless_belt", length + 90, 100).Named($"Run{k}").At(middle.X, middle.Y).Turned(angle);
        }
    }

    static EndlessItem Offer(Transform parent)
    {
        var offer = parent.Node("Offer", CardWidth, CardHeight).With<EndlessItem>();
        offer.With<CanvasGroup>();
        offer.ani_out_curve_alpha = Curve.Of(Ease.InQuad);
        // The card swells to 1.12 by 0.3 of the way and then shrinks to nothing, while the
        // entrance curve below overshoots and settles.
        offer.ani_out_curve_scale = Curve.Smooth((0, 1), (0.3f, 1.12f, Ease.OutQuad), (1, 0, Ease.InBack));
        offer.ani_in_curve_scale = Curve.Of(Ease.OutBack);

        // Everything visible hangs under this node, so scaling it scales the whole card while the
        // offer's own node keeps its size and place.
        var root = offer.Group("ScaleRoot");
        offer.rect_scaleRoot = root;
        offer.btn_main = root.HitArea().With<ScaleButton>();
        offer.obj_bg_blue = root.Card(CardWidth, CardHeight, Tone.Blue).Named("Free").Stretched().SceneObject;
        offer.obj_bg_purple = root.Card(CardWidth, CardHeight, Tone.Purple).Named("Paid").Stretched().SceneObject;
        root.Well(CardWidth - 40, 134).Named("Shelf").At(0, 44);

        offer.rect_1_0 = root.Node("One", 110, 110).At(0, 50);
        // A pair sits 78 to either side of the centre, which leaves 46 between two rewards of 110
        // and keeps both within the 320 wide shelf.
        offer.rect_2_0 = root.Node("FirstOfTwo", 110, 110).At(-78, 50);
        offer.rect_2_1 = root.Node("SecondOfTwo", 110, 110).At(78, 50);

        var single = root.Node<EndlessItem_Single>(110, 110);
        single.item = single.ItemView<DisplayItem_Endless>(110);
        var floating = single.With<FadeInOutAni>();
        floating.canvasGroup = single.With<CanvasGroup>();
        offer.singleItem = single;

        var button = root.Strip("button_green", 280, 80).Named("Button").Bottom(42);
        offer.obj_btn = button.SceneObject;
        offer.txt_word = button.Label("", 42, TextStyle.On(Tone.Green), 200).At(0, 5);
        var padlock = button.Node("Lock").Right(30, 10).Scaled(0.7f);
        // Starts in the idle sway; EndlessRigs.Lock also holds the clip that springs the lock
        // open, to be played through skeleton_lock.
        padlock.SceneObject.AddComponent(new UISkeleton(EndlessRigs.Lock(), EndlessItem.LockIdle));
        offer.skeleton_lock = padlock.With<CSkeletonPlayer>();

        offer.obj_finished = root.Picture("endless_taken", 124, 124).Named("Taken").At(0, 10).Hidden().SceneObject;
        return offer;
    }

    /// <summary>The sparks as a lock springs open.</summary>
    [Asset(EndlessItem.UnlockEffect)]
    static SceneObject UnlockBurst()
    {
        // The longest star lives 0.6 seconds, as long as the lock's opening clip, so the sparks
        // are gone when the padlock has faded.
        var effect = new SceneObject(EndlessItem.UnlockEffect) { Layer = Layers.UI };
        effect.Transform.Particles(Sprays.Ring with { Size = 200, Life = 0.35f, Color = Palette.Sunlight });
        effect.Transform.Particles(Sprays.Stars with { Burst = 9, Speed = (220, 480), Life = (0.3f, 0.6f), Size = (20, 40) });
        return effect;
    }
}
