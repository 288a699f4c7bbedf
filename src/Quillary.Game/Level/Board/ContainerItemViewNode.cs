namespace Quillary.Game.Level.Board;

/// <summary>The parts of a good's template that the board needs.</summary>
public sealed class ContainerItemViewNode : Component
{
    /// <summary>Lifted while the good stands in the second layer.</summary>
    public Transform moveRoot = null!;

    /// <summary>Holds both forms of the icon.</summary>
    public Transform totalIconRoot = null!;

    public Transform iconRoot = null!;
    public SpriteRenderer icon = null!;
    public Transform grayIconRoot = null!;
    public SpriteRenderer grayIcon = null!;
    public Transform shadowRoot = null!;
    public SpriteRenderer shadow = null!;
    public Transform? centerPoint;
}
