using Quillary.Game.Level.Board;

namespace Quillary.Templates.Level.Board;

/// <summary>The containers and conveyors, in each chapter's wood and paint.</summary>
static class Shelves
{
    const float Height = 2.1f;
    const float SlotWidth = 1.03f;
    const float FloorY = -0.78f;

    /// <summary>Each look, with the container table's row for its three-slot shelf.</summary>
    static readonly (string Name, int ShelfId)[] looks = [("shop", 1), ("bakery", 101), ("seaside", 201), ("toys", 301), ("winter", 401)];

    /// <summary>
    /// Where the inside of each look's shelf begins under its frame, above the middle: the frame's own inner edge, or
    /// lower where a trim hangs over it, as the bakery's paper lace and the winter snow do. A trim hangs no lower than
    /// 0.88, which leaves the tallest goods room to show over their doubles from the layer behind.
    /// </summary>
    static float CeilingOf(string look) => look is "bakery" or "winter" ? 0.88f : 0.93f;

    /// <summary>The fixed shelf's hazard stripes reach below its frame.</summary>
    const float FixedCeiling = 0.88f;

    [AssetSet]
    static IEnumerable<CodeAsset> All() => looks.SelectMany(look => new CodeAsset[]
    {
        new($"{BoardPieces.Folder}Shelf3_{look.Name}", () => Shelf(new SceneObject(), look.Name, slots: 3).SceneObject),
        new($"{BoardPieces.Folder}Shelf1_{look.Name}", () => Shelf(new SceneObject(), look.Name, slots: 1).SceneObject),
        new($"{BoardPieces.Folder}Belt_{look.Name}", () => Belt(look.Name, look.ShelfId)),
        new($"{BoardPieces.Folder}Lift_{look.Name}", () => Lift(look.Name, look.ShelfId)),
    });

    [Asset(BoardPieces.Folder + "ShelfFixed")]
    static SceneObject FixedHealth()
    {
        var shelf = Container<ContainerFixedHp>(new SceneObject(), slots: 1, FixedCeiling);
        var frame = shelf.Node("Frame");
        frame.Piece("shelf_fixed", BoardPieces.ShelfOrder);
        shelf.damageStages = [.. Enumerable.Range(1, 3).Select(stage => frame.Piece($"shelf_fixed_damage_{stage}", BoardPieces.ShelfOrder).Hidden().SceneObject)];

        var signs = frame.Signboard(BoardPieces.CoverOrder);
        shelf.hpBarRoot = signs.Row(spacing: 0).At(0, -96).Transform;
        shelf.hpBarTemplate = signs.Picture("shelf_fixed_mark", 15, 15).Hidden();
        shelf.t2dHp = signs.Picture("shelf_fixed_badge", 56, 56).Named("Badge").At(46, 84).Label("0", 36, TextStyle.Outlined).At(0, 2);
        shelf.animator = shelf.SceneObject.AddComponent(new Animator(new AnimatorGraph().State("idle").State(new MotionClip("hit")
            .On("Frame").Angle((0, 0), (0.05f, 2.5f), (0.13f, -2), (0.22f, 1), (0.3f, 0))
            .On("Frame/Signboard/Badge").Scale((0, 1), (0.1f, 1.45f), (0.35f, 1, Ease.OutBack)), then: "idle")));
        return shelf.SceneObject;
    }

    static ContainerNormal Shelf(SceneNode root, string look, int slots)
    {
        root.Piece($"shelf_{look}_{slots}", BoardPieces.ShelfOrder);
        return Container<ContainerNormal>(root, slots, CeilingOf(look));
    }

    static T Container<T>(SceneNode root, int slots, float ceiling) where T : ContainerBase, new()
    {
        var container = root.With<T>();

        // The box takes in half the gap to the next shelf, so that a drop between two is not lost.
        root.With<HitBox>().Size = new(slots + 0.55f, Height + 0.1f);
        var view = container.viewNode = root.With<ContainerViewNode>();
        view.itemRoot = root.Node("Slots");
        for (var slot = 0; slot < slots; slot++) view.itemRoot.Node($"{slot + 1}").At((slot - (slots - 1) / 2f) * SlotWidth, FloorY);
        view.boneRoot = root.Node("Bones");
        view.boneCenter = view.boneRoot.Node("center");
        view.ceiling = root.Node("Ceiling").At(0, ceiling);
        return container;
    }

    static SceneObject Belt(string look, int shelfId)
    {
        var conveyor = Conveyor(look, shelfId, ConveyorShape.Belt);
        var belt = conveyor.Piece("conveyor_horizontal", BoardPieces.ConveyorOrder).At(0, -1.2f);
        conveyor.wheels = [.. Enumerable.Range(-4, 9).Select(i => belt.Piece("conveyor_wheel", BoardPieces.ConveyorOrder).At(i * 1.8f, 0).Transform)];
        conveyor.arrows = [.. Enumerable.Range(-4, 8).Select(i => belt.Piece("conveyor_arrow", BoardPieces.ConveyorOrder).At(i * 1.8f + 0.9f, 0).Transform)];
        return conveyor.SceneObject;
    }

    static SceneObject Lift(string look, int shelfId)
    {
        var conveyor = Conveyor(look, shelfId, ConveyorShape.Lift);
        conveyor.Piece("conveyor_vertical", BoardPieces.ConveyorOrder);
        return conveyor.SceneObject;
    }

    static Conveyor Conveyor(string look, int shelfId, ConveyorShape shape)
    {
        var conveyor = new SceneObject().AddComponent(new Conveyor { containerId = shelfId, moveDirection = shape.Direction, spacing = shape.Spacing });
        conveyor.container = conveyor.Node("Shelves");
        for (var i = 0; i < shape.Shelves; i++) Shelf(conveyor.container.Node("Shelf"), look, slots: 3);
        conveyor.centerItem = conveyor.container.GetChild(shape.Shelves / 2);
        conveyor.LayoutContainers();
        return conveyor;
    }
}
