/*
 * Builds six flight windows from two layouts. Heap gives a window one area for its pieces to spawn
 * in; Fan gives it a target, a centre point and five more points around that, each with a curve to
 * the target. Both ask the window for its item type and pass it to Piece, which makes a hidden
 * piece with its look and animator. Piece chooses among three animation graphs, whose resting
 * states take their names from FlyItem.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Templates.Rewards;

/// <summary>The windows in which pieces fly to a counter. Those that can play together begin in different places.</summary>
static class FlightTemplates
{
    /// <summary>
    /// Offsets from a fan's centre, symmetrical about x = 0: one above, two at the sides and two
    /// below.
    /// </summary>
    static readonly Vector2[] fan = [new(0, 30), new(-96, 0), new(96, 0), new(-52, -80), new(52, -80)];

    [Asset(Window_Ani_Coin.TemplatePath)]
    static SceneObject Coins() => Heap<Window_Ani_Coin>(new(-70, -20));

    [Asset(Window_Ani_Score.TemplatePath)]
    static SceneObject Stars() => Heap<Window_Ani_Score>(new(130, -200));

    [Asset(Window_Ani_BattlePass.TemplatePath)]
    static SceneObject PassKeys() => Fan<Window_Ani_BattlePass>(new(0, 180));

    [Asset(Window_Ani_ColorWar.TemplatePath)]
    static SceneObject Tickets() => Fan<Window_Ani_ColorWar>(new(170, -160));

    /// <summary>
    /// Mirrors the tickets' centre. A fan reaches 96 to each side, so this one ends at x = -74 and
    /// the tickets' begins at 74.
    /// </summary>
    [Asset(Window_Ani_PigBank.TemplatePath)]
    static SceneObject Savings() => Fan<Window_Ani_PigBank>(new(-170, -160));

    [Asset(Window_Ani_ScoreExchange.TemplatePath)]
    static SceneObject ChestStars() => Fan<Window_Ani_ScoreExchange>(new(0, 40));

    static SceneObject Heap<T>(Vector2 centre) where T : Window_Ani_Base, new() => Kit.Window<T>((window, root) =>
    {
        window.rect_spawn = root.Node("Heap", 340, 220).At(centre.X, centre.Y);
        // The type is asked for while the template is being built, so GetFlyItemType can't depend
        // on data that the window gets when it opens.
        window.pieceTemplate = Piece(root, window.GetFlyItemType());
    });

    static SceneObject Fan<T>(Vector2 centre) where T : Window_Ani_AlertBase, new() => Kit.Window<T>((window, root) =>
    {
        window.img_bg = root.Dim().Hidden();
        // Made before the spawn points, because each curve is given it as its end.
        window.rect_target = root.Node("Target");
        window.rect_spawn_center = SpawnPoint(centre, bend: 0.45f);
        // Points right of the centre bend the opposite way from those on the left, so the two
        // sides mirror each other; the point at x = 0 counts with the left.
        window.list_spawn = [.. fan.Select(offset => SpawnPoint(centre + offset, bend: offset.X > 0 ? -0.3f : 0.3f))];
        window.pieceTemplate = Piece(root, window.GetFlyItemType());
        window.txt_add = root.Label("", 84, TextStyle.Gold, 360).At(centre.X, centre.Y + 156).Hidden()
            .Playing(new MotionClip("total").PopsIn().Y((0.6f, 0), (1.2f, 70)).Alpha((0.85f, 1), (1.2f, 0)));

        Transform SpawnPoint(Vector2 place, float bend)
        {
            var path = root.Node("Spawn").At(place.X, place.Y).With<CurveUI_Bezier>();
            path.Init(path.Transform, window.rect_target);
            path.ctrl_0_upRatio = bend;
            return path.Transform;
        }
    });

    /// <summary>A window flies one kind of piece, so its template holds that look alone.</summary>
    static SceneObject Piece(Transform root, FlyItemType type)
    {
        var piece = root.Node<FlyItem>().Hidden();
        var look = piece.Node(type.ToString());
        look.Particles(Sprays.Twinkles with { Rate = 14, Prewarm = false, Life = (0.2f, 0.4f), Size = (22, 46), Radius = (10, 50), StaysBehind = true });

        // Stays null except for the parading look, the only one with a number to show.
        Label? total = null;
        // The last arm takes whatever type isn't named above it, so a new kind of piece parades
        // until it gets an arm of its own.
        var graph = type switch
        {
            FlyItemType.Ani_Coin => Falling(look, Icons.Coin, new MotionClip(FlyItem.FallenState).On("Icon").ScaleX((0, 1), (0.16f, 0.35f), (0.32f, 1))),
            FlyItemType.Ani_Score => Falling(look, Icons.Star, new MotionClip(FlyItem.FallenState).On("Icon").Spin(0.9f)),
            FlyItemType.Ani_BattlePass => Popping(look, "pass_key"),
            FlyItemType.Ani_ColorWar => Popping(look, Icons.Ticket),
            FlyItemType.Ani_PigBank => Popping(look, Icons.Coin),
            _ => Parading(look, out total),
        };
        look.SceneObject.AddComponent(new Animator(graph));
        piece.preset = [new(type, look.SceneObject, total)];
        return piece.SceneObject;
    }

    /// <summary>
    /// The icon drops from 130 to 0 by 0.28, bounces to 24 and lands at 0.44. The idle clip then
    /// loops; its name is also the state's name, which links the two.
    /// </summary>
    static AnimatorGraph Falling(Transform look, string icon, MotionClip idle)
    {
        look.Icon(icon, 112);
        var fall = new MotionClip("fall").On("Icon")
            .Scale((0, 0), (0.14f, 1.2f), (0.3f, 1))
            .Y((0, 60), (0.12f, 130, Ease.OutQuad), (0.28f, 0, Ease.InQuad), (0.36f, 24, Ease.OutQuad), (0.44f, 0, Ease.InQuad));
        return new AnimatorGraph().State(fall, then: idle.Name).State(idle.Looping());
    }

    static AnimatorGraph Popping(Transform look, string icon)
    {
        look.Icon(icon, 146);
        return Entrance(new MotionClip("spawn").On("Icon").PopsIn().Y((0, -60), (0.2f, 26), (0.4f, 0)).Angle((0, -40), (0.25f, 10), (0.4f, 0)));
    }

    /// <summary>A great star with the total below it, which shrinks to the size of a piece before it leaves.</summary>
    static AnimatorGraph Parading(Transform look, out Label total)
    {
        var light = look.Node("Light");
        light.Rays(860);
        light.Glow(560);
        look.StarBurst(delay: 0.2f);
        look.Icon(Icons.Star + "_big", 340);
        total = look.Label("", 120, TextStyle.Gold, 600).Named("Total").At(0, -250);
        // Light, star and total have appeared by 0.5 and hold until 1. Light and total then shrink
        // to nothing, while the star keeps 340 * 0.42, about 143, close to the 146 of a popping
        // icon.
        return Entrance(new MotionClip("spawn")
            .On("Light").Scale((0.1f, 0), (0.45f, 1, Ease.OutCubic), (1, 1), (1.25f, 0, Ease.InQuad))
            .On("Icon").Scale((0, 0), (0.4f, 1, Ease.OutBack), (1, 1), (1.25f, 0.42f, Ease.InBack)).Angle((0, 140), (0.45f, 0, Ease.OutBack))
            .On("Total").Scale((0.2f, 0), (0.5f, 1, Ease.OutBack), (1, 1), (1.2f, 0, Ease.InBack)));
    }

    /// <summary>
    /// The spawn clip leads into SpawnedState, which is held, so a clip's last keys set the pose
    /// that the piece keeps.
    /// </summary>
    static AnimatorGraph Entrance(MotionClip spawn) => new AnimatorGraph().State(spawn, then: FlyItem.SpawnedState).Hold(FlyItem.SpawnedState);
}
