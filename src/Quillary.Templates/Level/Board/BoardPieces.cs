namespace Quillary.Templates.Level.Board;

/// <summary>What the board's templates are made of. Lengths are world units, 100 pixels each.</summary>
static class BoardPieces
{
    public const string Folder = "Assets/BundleRes/Level/Board/";

    // Goods draw between 890 and 1010, and above 1900 while they are carried.
    public const int ConveyorOrder = 50;
    public const int ShelfOrder = 100;
    public const int CoverOrder = 1100;

    const float PixelSize = 0.01f;

    extension(SceneNode parent)
    {
        /// <summary>A picture in the scene; without a name the game supplies the sprite.</summary>
        public SpriteRenderer Piece(string? sprite, int order = 0) =>
            parent.Node(sprite ?? "Piece").SceneObject.AddComponent(new SpriteRenderer { Sprite = sprite == null ? null : Art.Get(sprite), SortingOrder = order });

        /// <summary>A patch of canvas, for labels and images measured in pixels.</summary>
        public Transform Signboard(int order)
        {
            var board = parent.Node("Signboard").Scaled(PixelSize);
            board.With<Canvas>().SortingOrder = order;
            return board;
        }

        /// <summary>Particles in the scene, from a style measured in pixels.</summary>
        public ParticleEmitter Spray(ParticleStyle style, int order = 0) =>
            parent.Node("Spray").Scaled(PixelSize).SceneObject.AddComponent(new ParticleEmitter(style) { SortingOrder = order });
    }
}
