using Quillary.Game.Level.Board;

namespace Quillary.Templates.Level.Board;

/// <summary>The measures of a kind of conveyor, for its templates and for whoever checks a layout.</summary>
/// <param name="Shelves">The row must be longer than the screen by a shelf, so that none is seen to wrap.</param>
/// <param name="Lane">The room it takes up, about its position.</param>
/// <param name="MaxCamSize">A camera that shows more than this shows the ends.</param>
public sealed record ConveyorShape(string Name, MoveDirection Direction, int Shelves, float Spacing, Rect Lane, float MaxCamSize)
{
    public static readonly ConveyorShape Belt = new("Belt", MoveDirection.Horizontal, 5, 3.55f, Rect.Between(new(-9, -1.45f), new(9, 1.05f)), 11.7f);
    public static readonly ConveyorShape Lift = new("Lift", MoveDirection.Vertical, 11, 2.2f, Rect.Between(new(-1.85f, -13), new(1.85f, 13)), 11.7f);

    /// <summary>The shape of a template such as "Belt_shop"; null for a shelf.</summary>
    public static ConveyorShape? Of(string template) => Array.Find([Belt, Lift], shape => template.StartsWith(shape.Name + "_", StringComparison.Ordinal));
}
