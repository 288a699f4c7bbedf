namespace Quillary.Templates.UIKit;

/// <summary>Containers that place their active children, and views that scroll them.</summary>
public static class Lists
{
    extension(SceneNode parent)
    {
        /// <summary>Children side by side, centred on the row's position.</summary>
        public StackLayout Row(float spacing = 30) => Stack(Holder(parent, "Row"), spacing, vertical: false);

        /// <summary>Children from top to bottom, centred on the column's position.</summary>
        public StackLayout Column(float spacing = 24) => Stack(Holder(parent, "Column"), spacing, vertical: true);

        /// <summary>Children in cells of one size, centred on the grid's position.</summary>
        public GridLayout Grid(int columns, float cellWidth, float cellHeight, float spacing = 20) =>
            Cells(Holder(parent, "Grid"), columns, new(cellWidth, cellHeight), spacing);

        /// <summary>A scrolling column, or row. Its items go under <see cref="ScrollView.Content"/>, which grows with them.</summary>
        public ScrollView ScrollList(float width, float height, float spacing = 16, float padding = 16, bool horizontal = false)
        {
            var view = parent.ScrollArea<ScrollView>(width, height, horizontal);
            Grow(Stack(view.Content, spacing, !horizontal), padding, horizontal);
            return view;
        }

        /// <summary>A grid that scrolls up and down. Its items go under <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollGrid(float width, float height, int columns, float cellWidth, float cellHeight, float spacing = 20)
        {
            var view = parent.ScrollArea<ScrollView>(width, height);
            Grow(Cells(view.Content, columns, new(cellWidth, cellHeight), spacing), spacing, horizontal: false);
            return view;
        }

        /// <summary>A clipped view of any scrolling class, for content that is sized and laid out by code.</summary>
        public T ScrollArea<T>(float width, float height, bool horizontal = false) where T : ScrollView, new()
        {
            var area = parent.Node("Scroll", width, height).HitArea();
            var viewport = area.Group("Viewport").With<RectClip>().Transform;
            var content = viewport.Node("Content").Docked(Alignment.Top, height);
            if (horizontal)
            {
                (content.AnchorMin, content.AnchorMax, content.Pivot) = (Vector2.Zero, Vector2.UnitY, Alignment.Left.Fraction());
                content.SizeDelta = new(width, 0);
            }
            return area.SceneObject.AddComponent(new T { Viewport = viewport, Content = content, Horizontal = horizontal, Vertical = !horizontal });
        }
    }

    // Inside another row or column, a container has to claim the room that its children take.
    static Transform Holder(SceneNode parent, string name)
    {
        var node = parent.Node(name);
        if (parent.GetComponent<StackLayout>() is not null) node.SceneObject.AddComponent(new ContentFitter { FitWidth = true, FitHeight = true });
        return node;
    }

    static StackLayout Stack(Transform node, float spacing, bool vertical) =>
        node.SceneObject.AddComponent(new StackLayout { Spacing = spacing, Vertical = vertical });

    static GridLayout Cells(Transform node, int columns, Vector2 cell, float spacing) =>
        node.SceneObject.AddComponent(new GridLayout { Columns = columns, CellSize = cell, Spacing = new(spacing) });

    static void Grow(LayoutGroup content, float padding, bool horizontal)
    {
        content.Padding = horizontal ? new(padding, 0, padding, 0) : new(0, padding, 0, padding);
        content.SceneObject.AddComponent(new ContentFitter { FitWidth = horizontal, FitHeight = !horizontal });
    }
}
