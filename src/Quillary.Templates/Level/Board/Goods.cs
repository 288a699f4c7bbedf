/*
 * Builds the templates for the goods on the shelves: ordinary, collectible and the two characters.
 * All go through Good, which makes the same tree of nodes, fills in the view's references and adds
 * the animator; the callers differ in component type, sprite and glitter. Motions describes the
 * clips, which find their nodes by path from the root.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Templates.Level.Board;

/// <summary>The goods. One template serves every ordinary kind: the level dresses a copy of it in each kind's sprite.</summary>
static class Goods
{
    /// <summary>
    /// These paths must match the node names given in Good, or the clips lose their targets.
    /// </summary>
    const string Body = "Show/Lift/Body";
    const string Floor = Body + "/Shadows/Floor";
    const string Cast = Body + "/Shadows/Cast";

    [Asset(BoardPieces.Folder + "Good")]
    static SceneObject Ordinary() => Good<ContainerItemNormal>().SceneObject;

    [Asset(BoardPieces.Folder + "GoodCollect")]
    static SceneObject Collectible()
    {
        // The collectible's component keeps hold of its glitter; the characters get the same
        // glitter without such a reference.
        var good = Good<ContainerItemCollect>();
        good.loopEffect = Glitter(good).SceneObject;
        return good.SceneObject;
    }

    [Asset(BoardPieces.Folder + "GoodBob")]
    static SceneObject Bob() => Character("good_bob");

    [Asset(BoardPieces.Folder + "GoodPeter")]
    static SceneObject Peter() => Character("good_peter");

    static SceneObject Character(string sprite)
    {
        var good = Good<ContainerItemSkill>(sprite);
        Glitter(good);
        return good.SceneObject;
    }

    /// <summary>The good stands on its root, so that it squashes towards the shelf.</summary>
    static T Good<T>(string? sprite = null) where T : ContainerItemBase, new()
    {
        var good = new SceneObject().With<T>();
        // As wide as the 1.03 between two slots, so neighbours' boxes meet without a gap.
        good.SceneObject.AddComponent(new HitBox { Size = new(1.03f, 1.8f), Offset = new(0, 0.78f) });
        good.showRoot = good.Node("Show").SceneObject;

        var view = good.viewNode = good.With<ContainerItemViewNode>();
        // The clips move only Body and what lies inside it, so Lift, the view's move root, can be
        // positioned while a clip plays.
        view.moveRoot = good.showRoot.Node("Lift");
        var body = view.moveRoot.Node("Body");
        view.shadowRoot = body.Node("Shadows");
        view.shadowRoot.Piece("good_shadow").Named("Floor").At(0, 0.02f);
        // The cast shadow is the good's own sprite, blackened and shifted. Where the sprite is
        // null, the shadow and both icons start empty, and all three need the kind's sprite.
        view.shadow = view.shadowRoot.Piece(sprite).Named("Cast").At(0.05f, 0.01f);
        view.shadow.Color = Color.Black.WithAlpha(0.2f);
        view.totalIconRoot = body.Node("Icons");
        view.grayIcon = view.totalIconRoot.Piece(sprite).Named("Gray").Hidden();
        view.icon = view.totalIconRoot.Piece(sprite).Named("Icon");
        (view.iconRoot, view.grayIconRoot) = (view.icon.Transform, view.grayIcon.Transform);
        view.centerPoint = good.Node("Center").At(0, 0.8f);
        good.animator = good.SceneObject.AddComponent(new Animator(Motions()));
        return good;
    }

    /// <summary>
    /// Hangs under the icon's root, so it follows the icon; Good must have filled in the view
    /// first.
    /// </summary>
    static ParticleEmitter Glitter(ContainerItemBase good) =>
        good.viewNode.iconRoot.Spray(Sprays.Twinkles with { Box = new(80, 130), Rate = 3, Size = (26, 50) }).At(0, 0.8f);

    /// <summary>
    /// The click names no state to follow, so a picked good stays enlarged, with its floor shadow
    /// gone and its cast shadow further off. The end of a move and the single shake return to idle.
    /// The looping shake is still by 0.46 of its 0.9 seconds, which leaves a pause before each
    /// repeat.
    /// </summary>
    static AnimatorGraph Motions() => new AnimatorGraph()
        .State("idle")
        .State(new MotionClip("click")
            .On(Body).Scale((0, 1), (0.14f, 1.18f, Ease.OutBack)).Angle((0, 0), (0.08f, -6), (0.2f, 3), (0.32f, 0))
            .On(Floor).Alpha((0, 1), (0.05f, 0))
            .On(Cast).X((0, 0), (0.14f, 0.07f)).Y((0, 0), (0.14f, -0.14f)))
        .State(new MotionClip("move_end").On(Body).Squash((0, 1.08f), (0.06f, 0.84f), (0.15f, 1.07f), (0.26f, 1)), then: "idle")

        // A cleared good bursts 0.24 s in, at the top of the swell; one that was only dealt anew settles again.
        .State(new MotionClip("shake").On(Body)
            .Squash((0, 1), (0.06f, 0.86f), (0.16f, 1.1f), (0.24f, 1.16f), (0.36f, 1))
            .Y((0.06f, 0), (0.22f, 0.14f), (0.36f, 0))
            .Angle((0, 0), (0.06f, 6), (0.13f, -7), (0.2f, 5), (0.36f, 0)), then: "idle")
        .State(new MotionClip("shake_loop", 0.9f).Looping().On(Body).Angle((0, 0), (0.1f, 7), (0.22f, -7), (0.34f, 5), (0.46f, 0)));
}
