namespace Quillary.Game.Level.Map;

/// <summary>The fixed parts of the scene in which levels are played.</summary>
public sealed class LevelSceneMap : Component
{
    public const string SceneName = "Game";

    /// <summary>Room around the backdrop, so that a shaking camera never sees its edge.</summary>
    const float Overscan = 1.04f;

    public Transform mapRoot = null!;
    public Transform bgRoot = null!;
    public Transform effectRoot = null!;
    public SpriteRenderer bg = null!;

    // The backdrop's awning and counter once more, drawn over the board so that a lift passes behind them.
    public SpriteRenderer bgTop = null!;
    public SpriteRenderer bgBottom = null!;

    public Transform containerRoot = null!;

    /// <summary>Darkens the board below the goods that a skill has lifted.</summary>
    public SpriteRenderer mapMask = null!;

    /// <summary>Stretches the backdrop and the mask over a part of the world.</summary>
    public void Cover(Rect view)
    {
        foreach (var picture in (SpriteRenderer[])[bg, mapMask])
        {
            picture.Transform.Position = view.Center.WithZ(0);
            picture.Transform.LocalScale = (view.Size * Overscan / picture.Size).WithZ(1);
        }
    }
}
