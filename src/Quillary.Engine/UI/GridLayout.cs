namespace Quillary.Engine.UI;

/// <summary>Cells of one size, row by row from the top-left. A short last row follows the alignment.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 means as many as fit the width.</summary>
    public int Columns { get; set; }

    Vector2 Step => CellSize + Spacing;

    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Spacing.X + 0.01f) / Step.X));

    protected override Vector2 ContentSize(List<Transform> items) => items.Count == 0
        ? Vector2.Zero
        : new Vector2(Math.Min(items.Count, ColumnCount), (items.Count + ColumnCount - 1) / ColumnCount) * Step - Spacing;

    protected override void Arrange(List<Transform> items, Rect box)
    {
        var columns = Math.Min(items.Count, ColumnCount);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var indent = Math.Max(0, (row + 1) * columns - items.Count) * Alignment.Fraction().X;
            Place(items[i], new Rect(box.XMin + (column + indent) * Step.X, box.YMax - row * Step.Y - CellSize.Y, CellSize.X, CellSize.Y));
        }
    }
}
